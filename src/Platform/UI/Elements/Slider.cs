namespace Marrowind.Platform.UI;

// A horizontal slider: a press or a drag anywhere along its rect sets the value from the
// finger's place, 0 at the left edge and 1 at the right. The fill shows the value.
public sealed class Slider : Component, IPointerHandler
{
    float _value = 1f;

    public Image? Fill;
    public Action<float>? OnValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (Fill != null) Fill.FillAmount = v;
            if (v == _value) return;
            _value = v;
            OnValueChanged?.Invoke(v);
        }
    }

    // Sets the value without telling the listeners, for showing a stored value.
    public void Show(float value)
    {
        _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (Fill != null) Fill.FillAmount = _value;
    }

    public void OnPointerDown(in UiPointerEvent e) => Follow(e);
    public void OnDrag(in UiPointerEvent e) => Follow(e);
    public void OnPointerUp(in UiPointerEvent e) { }

    void Follow(in UiPointerEvent e)
    {
        var rect = GetComponent<UiRect>();
        if (rect == null) return;
        var r = rect.ScreenRect;
        if (r.Width > 0f) Value = (e.Position.X - r.X) / r.Width;
    }
}
