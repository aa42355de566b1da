/*
 * Registers effects by name, each callback handing its root object to the matching KitEffects
 * method. Snowfall is the exception, as it also moves the root.
 */
using System.Numerics;
using Marrowind.Game.Kit.Models.Effects;

namespace Marrowind.Game.Kit.Models.Catalogue;

// Effects as objects: bursts play when shown, fire, smoke and snow loop.
internal static class EffectCatalogue
{
    public static void Register(ModelKit kit)
    {
        kit.Add("HitFlash", ModelCategory.Effect, root => KitEffects.HitFlash(root));
        kit.Add("ThunderStrike", ModelCategory.Effect, root => KitEffects.ThunderStrike(root));
        kit.Add("Explosion", ModelCategory.Effect, root => KitEffects.Explosion(root));
        kit.Add("Fire", ModelCategory.Effect, root => KitEffects.Fire(root));
        kit.Add("Smoke", ModelCategory.Effect, root => KitEffects.Smoke(root));
        kit.Add("Snowfall", ModelCategory.Effect, root =>
        {
            // Raises the root itself 20 units above its parent's origin, so code that later
            // overwrites the root's local position loses this height and must add it back.
            root.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
            KitEffects.Snowfall(root);
        });
        kit.Add("Sparkle", ModelCategory.Effect, root => KitEffects.Sparkle(root));
        kit.Add("Footprint", ModelCategory.Effect, root => KitEffects.Footprint(root));
        kit.Add("Rope", ModelCategory.Effect, root => KitEffects.Rope(root));
    }
}
