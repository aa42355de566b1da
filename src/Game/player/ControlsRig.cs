using System.Numerics;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Player;

// Gives the world's controls their behaviour: the move joystick, the touch-controls rig's
// zones and the key labels and keys of the control canvas's buttons. Objects the world
// placed are used as they are (found by name from the canvas's root, the rig through the
// quest director); missing ones are made. The world's builder calls it once the control
// canvas and its named children exist.
public static class ControlsRig
{
    public const string JoystickName = JoystickEvent.MoveJoystickName;
    public const string RigName = "CFPP";

    // The rig's zones, in the world's order: what each reports, its picture when made here,
    // its key, and whether it starts shown. The unseen areas (brake, turning strip, look
    // pad, dodge) start hidden and let touches through until a mode asks for them.
    internal static readonly (string button, string picture, Key key, bool shown)[] Zones =
    {
        ("Fire1", "attack", Key.LeftControl, true),
        ("Special", "shield", Key.J, true),
        ("", "claws", Key.Q, true),
        ("Jump", "jump", Key.Space, true),
        ("Brake", "brake", Key.B, false),
        ("", "white", Key.None, false),
        ("", "white", Key.None, false),
        ("Dodge", "white", Key.None, false),
    };

    internal const int FuriousZone = 2, TurnZone = 5, LookZone = 6;

    static readonly (Vector2 at, float size)[] ZonePlaces =
    {
        (new(-130f, 130f), 170f), (new(-112f, 296f), 120f), (new(-266f, 228f), 104f), (new(-306f, 92f), 124f),
        (new(-424f, 212f), 104f), (new(-640f, 60f), 420f), (new(-480f, 360f), 360f), (new(-552f, 88f), 104f),
    };

    // The control canvas's buttons and their keys; clicks: the key presses the button.
    internal static readonly (string name, Key key, bool clicks)[] ButtonKeys =
    {
        ("HitButton", Key.LeftControl, false), ("JumpButton", Key.Space, false), ("SpecialButton", Key.J, false),
        ("FuriousButton", Key.Q, true), ("EatButton", Key.E, true), ("RopeButton", Key.R, true),
        ("FlyButton", Key.T, true), ("WalkButton", Key.G, true), ("DriveButton", Key.V, true),
        ("LeaveVehicleButton", Key.V, true), ("BrakeButton", Key.B, false), ("SleepButton", Key.Z, true),
        ("CallMateButton", Key.M, true), ("SprintButton", Key.X, true), ("SpeedDownButton", Key.X, true),
        ("WeaponSwitchButton", Key.LeftShift, false), ("FireButton", Key.J, false),
    };

    public static void Attach(GameObject controlCanvas, GameObject gameManager)
    {
        if (controlCanvas.GetComponentInParent<Canvas>() == null) controlCanvas.AddComponent<Canvas>();
        var root = controlCanvas.Transform.Root.GameObject;
        var joystick = Joystick(Find(root, JoystickName), controlCanvas);
        var director = QuestLink.Director(gameManager);
        var rigObject = QuestLink.Rig(director) ?? Find(root, RigName);
        var rig = rigObject != null ? Rig(rigObject) : Rig(MakeRigCanvas(controlCanvas));
        LabelButtons(controlCanvas);
        controlCanvas.AddComponent<ControlsLink>().Connect(joystick, rig, gameManager);
    }

    static GameObject MakeRigCanvas(GameObject controlCanvas)
    {
        var go = new GameObject(RigName, controlCanvas.Transform);
        go.AddComponent<UiRect>().Stretch();
        return go;
    }

    static TouchJoystick Joystick(GameObject? placed, GameObject canvas)
    {
        var go = placed ?? new GameObject(JoystickName, canvas.Transform);
        var existing = go.GetComponent<TouchJoystick>();
        if (existing != null) return existing;
        if (go.GetComponent<UiRect>() == null) ControlWidgets.Place(go, Vector2.Zero, new Vector2(190f, 180f), new Vector2(240f));
        var background = ControlWidgets.Picture(go, "joystick_base", placed == null ? new Vector4(1f, 1f, 1f, 0.8f) : null);
        background.RaycastTarget = true;
        var knobGo = ControlWidgets.Child(go, "Knob");
        if (knobGo.GetComponent<UiRect>() == null) ControlWidgets.Place(knobGo, new Vector2(0.5f), Vector2.Zero, new Vector2(110f));
        var knob = ControlWidgets.Picture(knobGo, "joystick_knob");
        knob.RaycastTarget = false;
        ControlWidgets.KeyLabel(go, "WASD / arrows");
        var j = go.AddComponent<TouchJoystick>();
        j.background = background;
        j.knob = knob;
        return j;
    }

    internal static TouchControls Rig(GameObject go)
    {
        var rig = go.GetComponent<TouchControls>() ?? go.AddComponent<TouchControls>();
        for (int i = 0; i < Zones.Length; i++)
        {
            var (button, picture, key, shown) = Zones[i];
            bool placed = i < go.Transform.ChildCount;
            var zoneGo = placed ? go.Transform.GetChild(i).GameObject : new GameObject("TouchZone" + i, go.Transform);
            var zone = zoneGo.GetComponent<TouchZone>() ?? zoneGo.AddComponent<TouchZone>();
            if (!placed)
            {
                var (at, size) = ZonePlaces[i];
                ControlWidgets.Place(zoneGo, new Vector2(1f, 0f), at, i == TurnZone ? new Vector2(size, 120f) : new Vector2(size));
                ControlWidgets.Picture(zoneGo, picture, shown ? null : new Vector4(1f, 1f, 1f, 0.1f));
            }
            zone.image = zoneGo.GetComponent<Image>();
            if (i == TurnZone || i == LookZone)
            {
                zone.kind = TouchZoneKind.Pad;
                zone.axisX = i == TurnZone ? "Horizontal" : "Mouse X";
                zone.axisY = i == TurnZone ? "" : "Mouse Y";
            }
            else zone.buttonName = button;
            zone.key = key;
            if (key != Key.None) zone.keyLabel = ControlWidgets.KeyLabel(zoneGo, key);
            // The turning strip takes touches though it is not drawn: it turns the hero's view.
            zone.disableGui = !shown && i != TurnZone;
            rig.zones[i] = zone;
        }
        return rig;
    }

    static void LabelButtons(GameObject controlCanvas)
    {
        foreach (var (name, key, clicks) in ButtonKeys)
        {
            var go = Find(controlCanvas, name);
            if (go == null || go.GetComponent<KeyButton>() != null) continue;
            var kb = go.AddComponent<KeyButton>();
            kb.key = key;
            kb.clicks = clicks;
            ControlWidgets.KeyLabel(go, key);
        }
    }

    internal static GameObject? Find(GameObject parent, string name)
    {
        if (parent.Name == name) return parent;
        for (int i = 0; i < parent.Transform.ChildCount; i++)
        {
            var found = Find(parent.Transform.GetChild(i).GameObject, name);
            if (found != null) return found;
        }
        return null;
    }
}
