/*
 * Sets up driving for the world: a canvas of four touch zones, a following camera, and the links
 * Tranformation needs to switch between walking and driving. The control canvas must be built
 * first, since its children and the drive button are looked up here. Canvas and camera are left
 * inactive. Build adds to a list and to click listeners, so a second run on the same objects would
 * double those entries.
 */
using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Platform.Kits;
using static Marrowind.Game.Scenes.World.WorldUi;

namespace Marrowind.Game.Scenes.World;

// What driving needs on screen: the driving canvas (pedals bottom right, steering bottom
// left, where the walking joystick was), the driving camera, and the drive and leave
// buttons bound to getting in and out.
internal static class DrivingRig
{
    public static void Build(WorldParts parts, Tranformation tr)
    {
        var canvas = Canvas("rccCanvas", 4);
        var rig = canvas.GameObject.AddComponent<TouchControls>();
        var t = canvas.Transform;
        // Zones are filled by index, so the array must already have room for four. Each zone ties
        // a CarController button name to a key, giving touch and keyboard the same control.
        rig.zones[0] = Pedal(t, "Gas", CarController.GasButton, "speed", BottomRight, new(-90f, 90f), 150f, Key.W, null);
        rig.zones[1] = Pedal(t, "Reverse", CarController.ReverseButton, "brake", BottomRight, new(-270f, 70f), 120f, Key.S, null);
        rig.zones[2] = Pedal(t, "SteerLeft", CarController.LeftButton, "bar_back", BottomLeft, new(100f, 90f), 140f, Key.A, "LEFT");
        rig.zones[3] = Pedal(t, "SteerRight", CarController.RightButton, "bar_back", BottomLeft, new(270f, 90f), 140f, Key.D, "RIGHT");
        canvas.GameObject.SetActive(false);

        var cam = new GameObject("DrivingCamera");
        var c = cam.AddComponent<Camera>();
        c.FieldOfView = 60f;
        c.FarClipPlane = WorldScene.ViewDistance;
        c.BackgroundColor = WorldScene.SkyColour;
        var follow = cam.AddComponent<FollowCamera>();
        follow.distance = 9f;
        follow.height = 3.6f;
        follow.lookAtHeight = 1.4f;
        cam.SetActive(false);

        var screen = parts.Screen;
        tr.rccCanvas = canvas.GameObject;
        tr.drivingCam = cam;
        tr.Drive = screen.Drive;
        tr.WalkFromDrive = screen.Controlcanvas.Transform.GetChild(ControlCanvasBuilder.LeaveVehicle).GameObject;
        // These four are filled in only if still null, so a value set earlier is kept, whereas the
        // fields above are overwritten.
        tr.Fly ??= screen.Controlcanvas.Transform.GetChild(ControlCanvasBuilder.TakeOff).GameObject;
        tr.Walk ??= screen.Controlcanvas.Transform.GetChild(ControlCanvasBuilder.Land).GameObject;
        tr.RopeButton ??= screen.Controlcanvas.Transform.GetChild(ControlCanvasBuilder.Rope).GameObject;
        tr.Aim ??= screen.Controlcanvas.Transform.GetChild(ControlCanvasBuilder.Aim).GameObject;
        foreach (int i in new[] { ControlCanvasBuilder.Hit, ControlCanvasBuilder.Jump, ControlCanvasBuilder.Furious, ControlCanvasBuilder.Special, ControlCanvasBuilder.Eat, ControlCanvasBuilder.Sprint, ControlCanvasBuilder.SpeedDown })
            tr.hiddenWhileDriving.Add(screen.Controlcanvas.Transform.GetChild(i).GameObject);
        // The control canvas made both buttons without a click action, so this is where they get
        // one. A missing Button component would throw here.
        screen.Drive.GetComponent<Button>()!.OnClick.AddListener(tr.sitInVehicle);
        tr.WalkFromDrive.GetComponent<Button>()!.OnClick.AddListener(tr.getOutOfVehicle);
        // Nothing to drive until the hero stands by a car.
        screen.Drive.SetActive(false);
    }

    static TouchZone Pedal(Transform parent, string name, string button, string picture, Vector2 anchor, Vector2 at, float size, Key key, string? caption)
    {
        // Without a caption the picture is square; with one it is flattened to 0.6 of its width,
        // so a steering button of 140 becomes 140 by 84, which still holds the caption's height of
        // 40.
        var img = Image(parent, name, picture, anchor, at, caption == null ? new Vector2(size) : new Vector2(size, size * 0.6f));
        img.RaycastTarget = true;
        if (caption != null) Label(img.Transform, "Caption", caption, Centre, Vector2.Zero, new Vector2(size, 40f), 26f);
        var zone = img.GameObject.AddComponent<TouchZone>();
        zone.buttonName = button;
        zone.image = img;
        zone.key = key;
        zone.keyLabel = ControlWidgets.KeyLabel(img.GameObject, ControlWidgets.KeyName(key));
        return zone;
    }
}
