using System.Numerics;
using Marrowind.Game.Kit.Models.Heroes;

namespace Marrowind.Game.Kit.Models.Catalogue;

// The hero in its four vehicle-menu variants, walking and flying, its death model and the
// five weapons on their own (for display stands and thrown shields).
internal static class HeroCatalogue
{
    public static void Register(ModelKit kit)
    {
        for (int i = 0; i < 4; i++)
        {
            int v = i;
            kit.Add("Hero" + v, ModelCategory.Hero, root => HeroBuilder.Build(root, HeroKind.Walking, v));
        }
        for (int i = 0; i < 4; i++)
        {
            int v = i;
            kit.Add("FlyingHero" + v, ModelCategory.Hero, root => HeroBuilder.Build(root, HeroKind.Flying, v));
        }
        kit.Add("HeroDeath", ModelCategory.Death, root => HeroBuilder.Build(root, HeroKind.Death, 0));
        foreach (var weapon in HeroStyle.WeaponNames)
        {
            string w = weapon;
            kit.Add(w, ModelCategory.HeroPart, root => WeaponOnItsOwn(root, w));
        }
    }

    // The weapon mesh is built around the hand; moved here so the weapon sits on its origin.
    static void WeaponOnItsOwn(GameObject root, string weapon)
    {
        var mesh = HeroParts.Weapon(weapon);
        var holder = Rig.Child(root, "Model", -mesh.BoundsCenter + new Vector3(0f, mesh.BoundsCenter.Y - mesh.BoundsMin.Y, 0f));
        Rig.Draw(holder, mesh);
    }
}
