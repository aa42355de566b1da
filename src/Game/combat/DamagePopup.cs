/*
 * Draws a text label over a world point, lifting and fading it with age until the pool takes the
 * object back. The spawner fills in damage after creating it, and an empty text draws nothing.
 */
using System.Numerics;

namespace Marrowind.Game.Combat;

// The number that rises from a hit character and fades.
public class DamagePopup : Component
{
    static readonly GuiStyle Style = new() { FontSize = 30f, Alignment = TextAlign.MiddleCenter, TextColor = new Vector4(1f, 0.85f, 0.2f, 1f) };

    public string damage = "";
    public float duration = 1f;
    public float rise = 1.5f;
    public Vector4 color = new(1f, 0.85f, 0.2f, 1f);

    float _age;
    Vector3 _start;

    protected override void Start()
    {
        _age = 0f;
        _start = Transform.Position + new Vector3(0f, 2f, 0f);
        Engine.Current.Pool.Release(GameObject, duration);
    }

    protected override void Update() => _age += Time.DeltaTime;

    protected override void OnGui()
    {
        var cam = Camera.Main;
        if (cam == null || string.IsNullOrEmpty(damage)) return;
        // With the defaults, age 0.25 gives t = 0.25: the label sits 0.375 higher and its alpha is
        // 0.75.
        float t = duration > 0f ? Math.Clamp(_age / duration, 0f, 1f) : 1f;
        var p = cam.WorldToScreenPoint(_start + new Vector3(0f, rise * t, 0f));
        if (p.Z <= 0f) return;
        float y = Gui.ScreenSize.Y - p.Y;
        Gui.Color = new Vector4(1f, 1f, 1f, 1f - t);
        Style.TextColor = color;
        Gui.Label(new Rect(p.X - 80f, y - 20f, 160f, 40f), damage, Style);
        // The tint is shared GUI state, so it returns to white for whatever draws next.
        Gui.Color = Vector4.One;
    }
}
