using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Platform.Kits;
using static Marrowind.Game.Scenes.World.WorldUi;

namespace Marrowind.Game.Scenes.World;

// The pad a finger drags to turn the rope's aim, shown only while the rope is aimed. It
// sits left of centre above the joystick, clear of every button shown on foot.
internal static class AimPad
{
    public static GameObject Build()
    {
        var canvas = Canvas("AimPad", 1);
        canvas.GameObject.AddComponent<TouchControls>();
        var img = Image(canvas.Transform, "LookPad", "joystick_base", Left, new(270f, 70f), new(240f, 240f));
        img.RaycastTarget = true;
        img.PreserveAspect = true;
        var zone = img.GameObject.AddComponent<TouchZone>();
        zone.kind = TouchZoneKind.Pad;
        zone.axisX = "Mouse X";
        zone.axisY = "Mouse Y";
        zone.image = img;
        ControlWidgets.KeyLabel(img.GameObject, "mouse");
        canvas.GetComponent<TouchControls>()!.zones[0] = zone;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
