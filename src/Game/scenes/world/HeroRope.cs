using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Game.Player;

namespace Marrowind.Game.Scenes.World;

// The rope of a walking hero: where it leaves the hero (a point at the chest whose child
// draws the line) and the rope component, aimed through the shared walking camera.
internal static class HeroRope
{
    public const string PointName = "RopePoint";

    public static ropegenerator Equip(GameObject hero, GameObject gameManager)
    {
        var point = new GameObject(PointName, hero.Transform);
        point.Transform.LocalPosition = new Vector3(0.25f, 1.4f, 0.4f);
        var line = new GameObject("Rope", point.Transform).AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.Width = 0.12f;
        line.Color = new Vector4(0.55f, 0.4f, 0.22f, 1f);
        var rope = hero.AddComponent<ropegenerator>();
        rope.player = hero;
        rope.rop_gen_point = point;
        var model = hero.GetComponent<AttackTriggerC>()?.mainModel;
        rope.wings = model?.Transform.Find("Hips/Wings")?.GameObject;
        var world = gameManager.GetComponent<HeroWorld>();
        rope.TpsCamera = world?.tpsCamera;
        rope.camera = world?.tpsCamera?.GetComponent<Camera>();
        return rope;
    }
}
