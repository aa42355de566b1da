using System.Numerics;
using Marrowind.Game.Combat;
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
            parts.Arrows.Add(hero.Transform.Find("Arrow")!.GameObject);

            var flying = Flying(parts, i);
            parts.FlyingHeroes.Add(flying);
            var cam = new GameObject("FlightCamera" + i);
            cam.AddComponent<Camera>().FieldOfView = 60f;
            cam.SetActive(false);
            parts.FlightCameras.Add(cam);
        }
    }

    static GameObject Walking(WorldParts parts, int index, Vector3 start)
    {
        var hero = new GameObject(Names[index]) { Tag = "Player" };
        hero.Transform.Position = start;
        hero.AddComponent<Manager>().gameManager = parts.GameManager;
        Dressed(hero.Transform, index, "Model");
        Arrow(parts, hero.Transform);

        var particle = new GameObject("Particle", hero.Transform);
        particle.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var dust = particle.AddComponent<ParticleEffect>();
        dust.Kind = ParticleKind.Burst;
        dust.PlayOnAwake = false;
        particle.SetActive(false);

        Camera(hero.Transform, "ActionCamera", new Vector3(3f, 2.5f, 4f), 31f, false);
        Camera(hero.Transform, "TPS Camera", new Vector3(0.8f, 2.6f, -3.2f), 50f, false);
        // Stands in for the follow camera until the hero's cameras are in.
        var main = Camera(hero.Transform, "Main Camera", new Vector3(0f, 5.6f, -9.5f), 55f, true);
        main.Tag = Marrowind.Platform.Rendering.Camera.MainCameraTag;
        main.Transform.LocalEulerAngles = new Vector3(16f, 0f, 0f);

        HeroRig.Equip(hero, index, parts.GameManager);
        if (hero.GetComponent<StatusC>() == null) hero.AddComponent<StatusC>();
        if (hero.GetComponent<PlayerInputControllerC>() == null) hero.AddComponent<PlayerInputControllerC>();
        if (hero.GetComponent<FuriousAttack>() == null) hero.AddComponent<FuriousAttack>();
        return hero;
    }

    // A model with every body, wings, head and weapon; the registry shows the chosen ones.
    public static GameObject Dressed(Transform parent, int coatIndex, string name)
    {
        var coat = HeroSketches.Coats[coatIndex % HeroSketches.Coats.Length];
        var model = new GameObject(name, parent);
        for (int i = 0; i < HeroSketches.BodyCount; i++) Part(model, "Body" + i, HeroSketches.Body(i, coat), i == 0);
        for (int i = 0; i < HeroSketches.BodyCount; i++) Part(model, "Wings" + i, HeroSketches.Wings(i), false);
        for (int i = 0; i < HeroSketches.HeadCount; i++) Part(model, "Head" + i, HeroSketches.Head(i, coat), i == 0);
        for (int i = 0; i < HeroSketches.WeaponCount; i++) Part(model, "Weapon" + i, HeroSketches.Weapon(i), i == 0);
        return model;
    }

    static void Part(GameObject model, string name, Mesh mesh, bool shown)
    {
        var go = new GameObject(name, model.Transform);
        WorldModels.Renderer(mesh, go);
        go.SetActive(shown);
    }

    static void Arrow(WorldParts parts, Transform hero)
    {
        var arrow = new GameObject("Arrow", hero);
        arrow.Transform.LocalPosition = new Vector3(0f, 3.1f, 0f);
        var head = new GameObject("Head", arrow.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 0f, 0.9f);
        head.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        head.AddComponent(new MeshRenderer(Mesh.Cone(0.4f, 0.8f, 4), parts.Palette.ArrowMat));
        var shaft = new GameObject("Shaft", arrow.Transform);
        shaft.Transform.LocalScale = new Vector3(0.25f, 0.08f, 1.1f);
        shaft.AddComponent(new MeshRenderer(Scenery.UnitBox, parts.Palette.ArrowMat));
        arrow.SetActive(false);
    }

    static GameObject Camera(Transform hero, string name, Vector3 at, float fov, bool shown)
    {
        var go = new GameObject(name, hero);
        go.Transform.LocalPosition = at;
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fov;
        cam.FarClipPlane = 420f;
        cam.BackgroundColor = WorldScene.SkyColour;
        go.SetActive(shown);
        return go;
    }

    static GameObject Flying(WorldParts parts, int index)
    {
        var robo = new GameObject("FlyingHero" + index);
        var model = Dressed(robo.Transform, index, "Model");
        model.Transform.Find("Wings0")!.GameObject.SetActive(true);
        Arrow(parts, robo.Transform);
        new GameObject("CamRot", robo.Transform).AddComponent<Camera>().GameObject.SetActive(false);
        new GameObject("Particle", robo.Transform).SetActive(false);
        robo.SetActive(false);
        return robo;
    }
}
