using System.Numerics;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;

namespace Marrowind.Platform.Kits;

// One touch zone of a touch-controls rig: a virtual button read by name, or a pad whose
// drag feeds two named axes. Its picture swaps between the released and pressed textures;
// disableGui hides the picture and lets touches through, Disable greys it out and ignores
// touches until Enable.
public sealed class TouchZone : Component, IPointerHandler
{
    public TouchZoneKind kind = TouchZoneKind.Button;
    public string buttonName = "";
    public string axisX = "";
    public string axisY = "";

    // Axis units per reference unit of finger travel in one frame.
    public float padSensitivity = 0.05f;
    public Texture? pressedTexture;
    public Texture? releasedTexture;
    public Image? image;

    // Raised when a finger goes down on the zone (a zone over an action that has no name).
    public UiEvent OnPressed = new();

    // The key that does the same on a keyboard, shown as a small label; None: no label.
    public Key key = Key.None;
    public Text? keyLabel;

    bool _disableGui;
    float? _baseAlpha;
    bool _enabled = true;
    int _pointer = -1;
    long _pressFrame = -1;
    long _releaseFrame = -1;
    Vector2 _padDelta;
    long _padFrame = -1;
    bool _lastHeld;

    public bool disableGui
    {
        get => _disableGui;
        set { _disableGui = value; Refresh(); }
    }

    public bool IsEnabled => _enabled;
    public bool Held => _pointer >= 0 && _enabled;
    public bool PressedThisFrame => _enabled && _pressFrame == Time.FrameCount;
    public bool ReleasedThisFrame => _releaseFrame == Time.FrameCount;

    public float AxisX => _enabled && _padFrame == Time.FrameCount ? Math.Clamp(_padDelta.X * padSensitivity, -1f, 1f) : 0f;
    public float AxisY => _enabled && _padFrame == Time.FrameCount ? Math.Clamp(_padDelta.Y * padSensitivity, -1f, 1f) : 0f;

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        releasedTexture ??= image?.Texture;
        Refresh();
    }

    protected override void OnDisable()
    {
        _pointer = -1;
        _lastHeld = false;
    }

    public void Disable()
    {
        _enabled = false;
        _pointer = -1;
        Refresh();
    }

    public void Enable()
    {
        _enabled = true;
        Refresh();
    }

    public void SetTextures(Texture? pressed, Texture? released)
    {
        pressedTexture = pressed;
        releasedTexture = released;
        Refresh();
    }

    void Refresh()
    {
        if (image == null) return;
        image.Enabled = !_disableGui;
        image.RaycastTarget = !_disableGui;
        var tex = Held && pressedTexture != null ? pressedTexture : releasedTexture;
        if (tex != null) image.Texture = tex;
        var c = image.Color;
        // A zone drawn faint or unseen on purpose keeps that; greying out scales it.
        _baseAlpha ??= c.W;
        image.Color = new Vector4(c.X, c.Y, c.Z, _baseAlpha.Value * (_enabled ? 1f : 0.45f));
        if (keyLabel != null) keyLabel.Enabled = !_disableGui;
    }

    protected override void LateUpdate()
    {
        bool held = Held;
        if (held == _lastHeld) return;
        _lastHeld = held;
        Refresh();
    }

    public void OnPointerDown(in UiPointerEvent e)
    {
        if (!_enabled || _disableGui) return;
        _pointer = e.PointerId;
        _pressFrame = Time.FrameCount;
        OnPressed.Invoke();
    }

    public void OnDrag(in UiPointerEvent e)
    {
        if (e.PointerId != _pointer || kind != TouchZoneKind.Pad) return;
        var scale = image?.UiRect.Canvas?.Scale ?? 1f;
        var d = e.Delta / MathF.Max(0.01f, scale);
        if (_padFrame != Time.FrameCount) _padDelta = Vector2.Zero;
        // Screen y grows downwards; the pad's "up" is a drag towards the top.
        _padDelta += new Vector2(d.X, -d.Y);
        _padFrame = Time.FrameCount;
    }

    public void OnPointerUp(in UiPointerEvent e)
    {
        if (e.PointerId != _pointer) return;
        _pointer = -1;
        _releaseFrame = Time.FrameCount;
    }
}
