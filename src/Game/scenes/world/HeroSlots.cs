using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Game.Kit.Models;
using Marrowind.Game.Player;

namespace Marrowind.Game.Scenes.World;

// One walking and one flying hero per player type, indexed by the hero index. Only the
// chosen walking hero is shown; the walk-fly switcher keeps the flying ones hidden.
internal static class HeroSlots
{
    public const int Count = 4;
    public static readonly string[] Names = { "GermanShepherd", "Husky", "Golden", "Doberman" };

    public static void Build(WorldParts parts)
    {
        var start = QuestSpots.Starts[0];
        for (int i = 0; i < Count; i++)
        {
            var hero = Walking(parts, i, start);
            hero.SetActive(i == parts.HeroIndex);
            parts.Heroes.Add(hero);
            parts.Arrows.Add(Arrow(hero, parts.TargetPoint));

            var flying = ModelKit.Shared.Build("FlyingHero" + i)!;
            Arrow(flying, parts.TargetPoint);
            flying.SetActive(false);
            parts.FlyingHeroes.Add(flying);
            var cam = new GameObject("FlightCamera" + i);
            var c = cam.AddComponent<Camera>();
            c.FieldOfView = 60f;
            c.BackgroundColor = WorldScene.SkyColour;
            c.CullingMask = GameSetup.WorldViewMask;
            cam.SetActive(false);
            parts.FlightCameras.Add(cam);
            FlyingHeroRig.Equip(flying, cam, parts.GameManager);
        }
    }

    // The hero's hovering arrow, pointing at the quest's target until the director turns it elsewhere.
    static GameObject? Arrow(GameObject hero, GameObject target)
    {
        var go = hero.Transform.Find("Arrow")?.GameObject;
        if (go != null) go.AddComponent<arrow>().destination = target;
        return go;
    }

    // The kit's hero with the world's own parts: the way back to the game manager, the
    // aiming camera, and a follow camera.
    static GameObject Walking(WorldParts parts, int index, Vector3 start)
    {
        var hero = ModelKit.Shared.Build("Hero" + index)!;
        hero.Name = Names[index];
        hero.Tag = "Player";
        hero.Transform.Position = start;
        hero.AddComponent<Manager>().gameManager = parts.GameManager;
        hero.AddComponent<CFPPRotate>();
        Camera(hero.Transform, "TPS Camera", new Vector3(0.8f, 2.6f, -3.2f), 50f, false);
        // Stands in for the follow camera until the hero's cameras are in.
        var main = Camera(hero.Transform, "Main Camera", new Vector3(0f, 5.6f, -9.5f), 55f, true);
        main.Tag = Marrowind.Platform.Rendering.Camera.MainCameraTag;
        main.Transform.LocalEulerAngles = new Vector3(16f, 0f, 0f);

        HeroRig.Equip(hero, index, parts.GameManager);
        if (hero.GetComponent<StatusC>() == null) hero.AddComponent<StatusC>();
        if (hero.GetComponent<PlayerInputControllerC>() == null) hero.AddComponent<PlayerInputControllerC>();
        if (hero.GetComponent<FuriousAttack>() == null) hero.AddComponent<FuriousAttack>();
        HeroRope.Equip(hero, parts.GameManager);
        return hero;
    }

    // A stand-in hero for the rescue scenes' success shots.
    public static GameObject Dressed(Transform parent, int variant, string name)
    {
        var model = ModelKit.Shared.Build("Hero" + variant, parent)!;
        model.Name = name;
        return model;
    }

    static GameObject Camera(Transform hero, string name, Vector3 at, float fov, bool shown)
    {
        var go = new GameObject(name, hero);
        go.Transform.LocalPosition = at;
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fov;
        cam.FarClipPlane = WorldScene.ViewDistance;
        cam.BackgroundColor = WorldScene.SkyColour;
        cam.CullingMask = GameSetup.WorldViewMask;
        go.SetActive(shown);
        return go;
    }
}
