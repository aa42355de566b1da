using System.Numerics;
using Marrowind.Game.Customise;

namespace Marrowind.Game.Scenes.FrontEnd;

// The showroom's 3D stage: four hero variants in a row, a light over each and the camera
// with one viewing position per variant. The models come from the art kit; until they
// are in, each variant is an empty object of its name.
public static class ShowroomStage
{
    public const float Spacing = 6f;
    static readonly Vector3 ViewOffset = new(0f, 1.6f, -5.5f);

    public static void Build(GameObject root, gameplay menu)
    {
        var stage = new GameObject("Stage", root.Transform);
        var bikes = new GameObject?[4];
        var lights = new GameObject?[4];
        var views = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            var spot = new Vector3(i * Spacing, 0f, 0f);
            var bike = new GameObject("Vehicle" + i, stage.Transform);
            bike.Transform.Position = spot;
            bikes[i] = bike;
            var light = new GameObject("Light" + i, stage.Transform);
            light.Transform.Position = spot + new Vector3(0f, 4f, -1f);
            light.SetActive(i == 0);
            lights[i] = light;
            var view = new GameObject("pos" + (i + 1), stage.Transform);
            view.Transform.Position = spot + ViewOffset;
            views[i] = view.Transform;
        }
        var cam = new GameObject("ShowroomCamera", stage.Transform);
        cam.Transform.Position = views[0].Position;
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
