using System.Numerics;
using Marrowind.Game.Customise;
using Marrowind.Game.Kit.Models;
using Marrowind.Game.Kit.Models.Heroes;

namespace Marrowind.Game.Scenes.FrontEnd;

// The hero on the customisation screen's stand, from the model kit: the screen shows and
// hides the kit hero's own heads, bodies, wings and weapons.
public static class PreviewHero
{
    // Turned to the camera, a little to one side, so the face and the cape both show.
    const float FacingDegrees = 200f;

    public static void Build(ChangeGadgets screen)
    {
        var player = new GameObject("Player");
        screen.Player = player;
        var hero = ModelKit.Shared.Build("Hero" + Math.Clamp(gameplay.count, 0, 3), player.Transform);
        var dresser = hero?.GetComponent<HeroDresser>();
        if (hero == null || dresser == null) return;
        hero.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, FacingDegrees * (MathF.PI / 180f));
        screen.HeadObjects = dresser.Heads;
        screen.ClothesObjects = dresser.Bodies;
        screen.ClothesObjectswings = dresser.Wings;
        screen.WeaponsObjects = dresser.Weapons;
    }
}
