namespace Marrowind.Platform.Kits;

// A rig of touch zones (0 to 7) read as virtual buttons and axes by name. The static
// readers answer for every shown rig of the running engine together with the platform's
// own named inputs, so a key binding or a gamepad button of the same name does the same.
public sealed class TouchControls : Component
{
    static readonly List<TouchControls> Shown = new();

    public TouchZone?[] zones = new TouchZone?[8];

    public TouchZone? Zone(int index) => index >= 0 && index < zones.Length ? zones[index] : null;

    public void Disable(int zone) => Zone(zone)?.Disable();
    public void Enable(int zone) => Zone(zone)?.Enable();

    public void SetDisableGui(int zone, bool value)
    {
        var z = Zone(zone);
        if (z != null) z.disableGui = value;
    }

    protected override void OnEnable()
    {
        if (!Shown.Contains(this)) Shown.Add(this);
    }

    protected override void OnDisable() => Shown.Remove(this);

    protected override void OnDestroy() => Shown.Remove(this);

    public bool ZoneButton(string name)
    {
        for (int i = 0; i < zones.Length; i++)
        {
            var z = zones[i];
            if (z != null && z.kind == TouchZoneKind.Button && z.buttonName == name && z.IsActiveAndEnabled && z.Held) return true;
        }
        return false;
    }

    public bool ZoneButtonDown(string name)
    {
        for (int i = 0; i < zones.Length; i++)
        {
            var z = zones[i];
            if (z != null && z.kind == TouchZoneKind.Button && z.buttonName == name && z.IsActiveAndEnabled && z.PressedThisFrame) return true;
        }
        return false;
    }

    public float ZoneAxis(string name)
    {
        float v = 0f;
        for (int i = 0; i < zones.Length; i++)
        {
            var z = zones[i];
            if (z == null || z.kind != TouchZoneKind.Pad || !z.IsActiveAndEnabled) continue;
            if (z.axisX == name) v += z.AxisX;
            else if (z.axisY == name) v += z.AxisY;
        }
        return v;
    }

    static bool Here(TouchControls rig) => rig.GameObject.Engine == Engine.Current && rig.IsActiveAndEnabled;

    public static bool GetButton(string name)
    {
        if (Input.GetButton(name)) return true;
        for (int i = 0; i < Shown.Count; i++)
            if (Here(Shown[i]) && Shown[i].ZoneButton(name)) return true;
        return false;
    }

    public static bool GetButtonDown(string name)
    {
        if (Input.GetButtonDown(name)) return true;
        for (int i = 0; i < Shown.Count; i++)
            if (Here(Shown[i]) && Shown[i].ZoneButtonDown(name)) return true;
        return false;
    }

    public static float GetAxis(string name) => Math.Clamp(Input.GetAxis(name) + ZoneAxes(name), -1f, 1f);

    // The zones alone, for a control the keyboard already drives another way.
    public static float GetTouchAxis(string name) => Math.Clamp(ZoneAxes(name), -1f, 1f);

    static float ZoneAxes(string name)
    {
        float v = 0f;
        for (int i = 0; i < Shown.Count; i++)
            if (Here(Shown[i])) v += Shown[i].ZoneAxis(name);
        return v;
    }
}
