using System.Numerics;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Player;

// Gives the world's control canvas its behaviour: the move joystick, the touch-controls
// rig with its zones, and the key labels. Named children that already exist are used as
// they are; missing ones are made. The world's builder calls it once the canvas exists.
public static class ControlsRig
{
    public const string JoystickName = JoystickEvent.MoveJoystickName;
    public const string RigName = "CFPP";

    // The rig's zones: what each one reports, its picture and its key. The look pad and the
    // flight and driving buttons start hidden; the walking hero shows jump, weapon, attack.
    internal static readonly (string button, string picture, Key key, bool shown)[] Zones =
    {
        ("Jump", "jump", Key.Space, true),
        ("Special", "shield", Key.J, true),
        ("Fire1", "attack", Key.LeftControl, true),
        ("", "white", Key.None, false),
        ("Fire3", "special", Key.LeftShift, false),
        ("Brake", "brake", Key.B, false),
        ("Fire2", "rope", Key.LeftAlt, false),
        ("Shoot", "fly", Key.F, false),
    };

    static readonly Vector2[] ZonePlaces =
    {
        new(-130f, 120f), new(-290f, 95f), new(-160f, 270f), new(-320f, 360f),
        new(-300f, 250f), new(-440f, 95f), new(-440f, 250f), new(-130f, 420f),
    };

    public static void Attach(GameObject controlCanvas, GameObject gameManager)
    {
        if (controlCanvas.GetComponent<Canvas>() == null && controlCanvas.GetComponentInParent<Canvas>() == null)
            controlCanvas.AddComponent<Canvas>();
        var joystick = Joystick(controlCanvas);
        var rig = Rig(controlCanvas);
        controlCanvas.AddComponent<ControlsLink>().Connect(joystick, rig, gameManager);
    }

    static TouchJoystick Joystick(GameObject canvas)
    {
        var go = Find(canvas, JoystickName) ?? new GameObject(JoystickName, canvas.Transform);
        var existing = go.GetComponent<TouchJoystick>();
        if (existing != null) return existing;
        if (go.GetComponent<UiRect>() == null) ControlWidgets.Place(go, Vector2.Zero, new Vector2(190f, 180f), new Vector2(240f));
        var background = ControlWidgets.Picture(go, "joystick_base", new Vector4(1f, 1f, 1f, 0.8f));
        var knobGo = ControlWidgets.Child(go, "Knob");
        ControlWidgets.Place(knobGo, new Vector2(0.5f), Vector2.Zero, new Vector2(110f));
        var knob = ControlWidgets.Picture(knobGo, "joystick_knob");
        knob.RaycastTarget = false;
        ControlWidgets.KeyLabel(go, "WASD / arrows");
        var j = go.AddComponent<TouchJoystick>();
        j.background = background;
        j.knob = knob;
        return j;
    }

    static TouchControls Rig(GameObject canvas)
    {
        var go = Find(canvas, RigName) ?? new GameObject(RigName, canvas.Transform);
        var rig = go.GetComponent<TouchControls>() ?? go.AddComponent<TouchControls>();
        var area = go.GetComponent<UiRect>() ?? go.AddComponent<UiRect>();
        if (go.Transform.ChildCount == 0) area.Stretch();
        for (int i = 0; i < Zones.Length; i++)
        {
            var (button, picture, key, shown) = Zones[i];
            var zoneGo = i < go.Transform.ChildCount ? go.Transform.GetChild(i).GameObject : new GameObject("Zone" + i, go.Transform);
            var zone = zoneGo.GetComponent<TouchZone>() ?? zoneGo.AddComponent<TouchZone>();
            if (zoneGo.GetComponent<UiRect>() == null)
            {
                var size = i == 3 ? new Vector2(360f, 260f) : new Vector2(i == 2 ? 130f : 112f);
                ControlWidgets.Place(zoneGo, new Vector2(1f, 0f), ZonePlaces[i], size);
            }
            zone.image = ControlWidgets.Picture(zoneGo, picture, i == 3 ? new Vector4(1f, 1f, 1f, 0.08f) : null);
            if (i == 3)
            {
                zone.kind = TouchZoneKind.Pad;
                zone.axisX = "Mouse X";
                zone.axisY = "Mouse Y";
            }
            else zone.buttonName = button;
            zone.key = key;
            if (key != Key.None) zone.keyLabel = ControlWidgets.KeyLabel(zoneGo, ControlWidgets.KeyName(key));
            else if (i == 3) zone.keyLabel = ControlWidgets.KeyLabel(zoneGo, "mouse");
            zone.disableGui = !shown;
            rig.zones[i] = zone;
        }
        return rig;
    }

    static GameObject? Find(GameObject parent, string name)
    {
        var t = parent.Transform.Find(name);
        if (t != null) return t.GameObject;
        for (int i = 0; i < parent.Transform.ChildCount; i++)
        {
            var found = Find(parent.Transform.GetChild(i).GameObject, name);
            if (found != null) return found;
        }
        return null;
    }
}
