using System.Numerics;
using Marrowind.Game.Customise;
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Kit.Models;

namespace Marrowind.Game.Scenes.FrontEnd;

// The showroom's 3D stage: the four hero variants of the model kit on stands in a row
// under spotlights, each with its car behind it, and the camera with one viewing position
// per stand.
public static class ShowroomStage
{
    public const float Spacing = 9f;
    static readonly Vector3 ViewOffset = new(0f, 1.6f, -5.8f);
    static readonly Vector3 LookOffset = new(0f, 1.3f, 0f);
    // Far enough back and aside that the car stays clear of the hero and the stand, even in a
    // 4:3 window, and the next stand's car stays out of view.
    static readonly Vector3 CarOffset = new(4.5f, -0.3f, 6.5f);
    static readonly Quaternion Facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    static readonly Quaternion CarFacing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 1.25f);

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
        spin.sway = 55f;
        var bikes = new GameObject?[4];
        var lights = new GameObject?[4];
        var views = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            var spot = new Vector3(i * Spacing, 0f, 0f);
            StageSet.DisplayStand(stage.Transform, "Stand" + i, spot);
            var bike = ModelKit.Shared.Build("Hero" + i, turntable.Transform) ?? new GameObject("Hero" + i, turntable.Transform);
            bike.Transform.Position = spot;
            bike.Transform.LocalRotation = Facing;
            bikes[i] = bike;
            // The variant's own car waits behind its stand.
            var car = ModelKit.Shared.Build("Vehicle" + i, stage.Transform);
            if (car != null)
            {
                car.Transform.Position = spot + CarOffset;
                car.Transform.LocalRotation = CarFacing;
            }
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
        menu.playerSelectAnimName = [PoseNames.Showcase, PoseNames.Showcase, PoseNames.Showcase, PoseNames.Showcase];
        var select = Platform.Audio.AudioClips.Get("vehicle_select");
        menu.selectedSound = [select, select, select, select];
    }
}
