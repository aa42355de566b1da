using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Platform.UI;

// A picture or a plain coloured rectangle, optionally filled part-way (bars, timers, refills).
public sealed class Image : Graphic, IStateDescriber
{
    float _fillAmount = 1f;

    // Null: a solid rectangle of Color.
    public Texture? Texture { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    // Clamped to 0..1, so code that keeps adding to it stops at full.
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    // Horizontal: 0 left, 1 right; vertical: 0 bottom, 1 top; radial: 0 bottom, 1 right, 2 top, 3 left.
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    // Keeps the texture's proportions inside the rectangle, centred.
    public bool PreserveAspect { get; set; }

    public void SetNativeSize()
    {
        if (Texture != null) UiRect.SetSize(new Vector2(Texture.Width, Texture.Height));
    }

    internal override void Emit(UiDrawList list, in UiNode node, UiSystem system)
    {
        var color = FinalColor(in node);
        if (!Begin(in node, color, out var centre, out var size, out float rotation, out _)) return;
        if (PreserveAspect && Texture is { Width: > 0, Height: > 0 } t) size = Fit(size, t.Width / (float)t.Height);
        ref var c = ref list.Add();
        c.Kind = UiDrawKind.Image;
        c.Position = centre - size * 0.5f;
        c.Size = size;
        c.Rotation = rotation;
        c.Color = color;
        c.Texture = Texture;
        c.Fill = FillMethod;
        c.FillAmount = _fillAmount;
        c.FillOrigin = FillOrigin;
        c.FillClockwise = FillClockwise;
    }

    internal static Vector2 Fit(Vector2 box, float aspect)
    {
        if (box.X / box.Y > aspect) return new Vector2(box.Y * aspect, box.Y);
        return new Vector2(box.X, box.X / aspect);
    }

    public void Describe(StateDumpWriter writer)
    {
        writer.Write("fill", FillAmount);
        writer.Write("alpha", Color.W);
    }
}
