using System.Numerics;
using Marrowind.Game.Customise;

namespace Marrowind.Game.Scenes.FrontEnd;

// The showroom's 3D stage: four stands in a row under spotlights, and the camera with one
// viewing position per stand. The hero variants come from the art kit; until they are in,
// each variant is an empty object of its name on its stand.
public static class ShowroomStage
{
    public const float Spacing = 6f;
    static readonly Vector3 ViewOffset = new(0f, 1.7f, -5.6f);
    static readonly Vector3 LookOffset = new(0f, 0.9f, 0f);

    public static void Build(GameObject root, gameplay menu)
    {
        var stage = new GameObject("Stage", root.Transform);
        StageSet.Lighting(stage.Transform, new Vector4(0.38f, 0.4f, 0.5f, 1f));
        var floor = StageSet.Floor(stage.Transform, 240f, new Vector4(0.16f, 0.19f, 0.3f, 1f));
        floor.Transform.Position = new Vector3(Spacing * 1.5f, -0.3f, 60f);
        // The heroes turn slowly on their stands.
        var turntable = new GameObject("Vehicles", stage.Transform);
        var spin = turntable.AddComponent<ItemRotator>();
        spin.rotate = true;
        spin.offset = new Vector3(0f, 0.12f, 0f);
        spin.speed = 0.1f;
        var bikes = new GameObject?[4];
        var lights = new GameObject?[4];
        var views = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            var spot = new Vector3(i * Spacing, 0f, 0f);
            StageSet.DisplayStand(stage.Transform, "Stand" + i, spot);
            var bike = new GameObject("Vehicle" + i, turntable.Transform);
            bike.Transform.Position = spot;
            bikes[i] = bike;
            var light = StageSet.SpotBeam(stage.Transform, "Light" + i, spot);
            light.SetActive(i == 0);
            lights[i] = light;
            var view = new GameObject("pos" + (i + 1), stage.Transform);
            view.Transform.Position = spot + ViewOffset;
            views[i] = view.Transform;
        }
        var cam = StageSet.Camera("ShowroomCamera", stage.Transform, views[0].Position, LookOffset, new Vector4(0.07f, 0.09f, 0.17f, 1f));
        menu.bikes = bikes;
        menu.lights = lights;
        menu.cam = cam.Transform;
        menu.pos1 = views[0];
        menu.pos2 = views[1];
        menu.pos3 = views[2];
        menu.pos4 = views[3];
        menu.playerSelectAnimName = ["Select", "Select", "Select", "Select"];
        var select = Platform.Audio.AudioClips.Get("vehicle_select");
        menu.selectedSound = [select, select, select, select];
    }
}
