using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Platform.UI;

// The immediate-mode interface: call these from a component's OnGui only. Rectangles are
// in window pixels, top-left origin, y down, as immediate-mode code expects; set Matrix
// (for instance with ScaleToReference) to draw in 1280 x 720 reference pixels instead.
// Only the matrix's scale and translation are used. Matrix, Color and the window offset
// start fresh at each pass. Everything drawn here lands in the frame's draw list after
// the canvases.
public static class Gui
{
    public const float WindowTitleHeight = 20f;

    public static Matrix3x2 Matrix
    {
        get => UiSystem.ForGui().GuiMatrix;
        set => UiSystem.ForGui().GuiMatrix = value;
    }

    // Tints everything drawn afterwards in this pass.
    public static Vector4 Color
    {
        get => UiSystem.ForGui().GuiColor;
        set => UiSystem.ForGui().GuiColor = value;
    }

    public static Vector2 ScreenSize => Engine.Current.Input.ScreenSize;

    // Window pixels per reference pixel, by the canvas rule: the reference area always fits.
    public static float ReferenceScale(float width = 1280f, float height = 720f) =>
        Canvas.ScaleFor(ScreenSize, new Vector2(width, height));

    public static void ScaleToReference(float width = 1280f, float height = 720f) =>
        Matrix = Matrix3x2.CreateScale(ReferenceScale(width, height));

    // Where a rectangle given to these calls lands in the window.
    public static Rect ToScreen(Rect r) => ToScreen(UiSystem.ForGui(), r);

    static Rect ToScreen(UiSystem s, Rect r)
    {
        var m = s.GuiMatrix;
        float x = r.X + s.GuiOffset.X, y = r.Y + s.GuiOffset.Y;
        return new Rect(x * m.M11 + m.M31, y * m.M22 + m.M32, r.Width * m.M11, r.Height * m.M22);
    }

    public static void Label(Rect position, string text, GuiStyle? style = null)
    {
        var s = UiSystem.ForGui();
        DrawText(s, ToScreen(s, position), text, style ?? GuiStyle.DefaultLabel);
    }

    public static void Box(Rect position, string? text = null, GuiStyle? style = null)
    {
        var s = UiSystem.ForGui();
        style ??= GuiStyle.DefaultBox;
        var screen = ToScreen(s, position);
        s.AddGuiArea(screen);
        DrawBackground(s, screen, style, false);
        if (!string.IsNullOrEmpty(text)) DrawText(s, screen, text, style);
    }

    // True in the frame a finger is lifted inside the rectangle it went down in.
    public static bool Button(Rect position, string text, GuiStyle? style = null)
    {
        var s = UiSystem.ForGui();
        style ??= GuiStyle.DefaultButton;
        var screen = ToScreen(s, position);
        bool clicked = Poll(s, screen, out bool held);
        DrawBackground(s, screen, style, held);
        if (!string.IsNullOrEmpty(text)) DrawText(s, screen, text, style);
        return clicked;
    }

    public static bool Button(Rect position, Texture image, GuiStyle? style = null)
    {
        var s = UiSystem.ForGui();
        style ??= GuiStyle.DefaultButton;
        var screen = ToScreen(s, position);
        bool clicked = Poll(s, screen, out bool held);
        DrawBackground(s, screen, style, held);
        var inner = Inset(screen, style.Padding * s.GuiMatrix.M22);
        if (inner.Width > 0f && inner.Height > 0f)
            DrawImage(s, inner, image, Vector4.One, preserveAspect: true);
        return clicked;
    }

    public static void DrawTexture(Rect position, Texture texture, bool preserveAspect = false)
    {
        var s = UiSystem.ForGui();
        DrawImage(s, ToScreen(s, position), texture, Vector4.One, preserveAspect);
    }

    // A framed panel with a title strip; the body draws relative to the window's corner.
    public static Rect Window(int id, Rect position, Action<int> body, string title, GuiStyle? style = null)
    {
        var s = UiSystem.ForGui();
        style ??= GuiStyle.DefaultWindow;
        var screen = ToScreen(s, position);
        s.AddGuiArea(screen);
        DrawBackground(s, screen, style, false);
        if (!string.IsNullOrEmpty(title))
            DrawText(s, ToScreen(s, new Rect(position.X, position.Y, position.Width, WindowTitleHeight)), title, style);
        var saved = s.GuiOffset;
        s.GuiOffset += position.Position;
        try { body(id); }
        finally { s.GuiOffset = saved; }
        return position;
    }

    // --- drawing ------------------------------------------------------------------------

    static bool Poll(UiSystem s, Rect screen, out bool held)
    {
        s.AddGuiArea(screen);
        held = false;
        bool clicked = false;
        var input = s.Engine.Input;
        for (int i = 0; i < input.PointerCount; i++)
        {
            var p = input.GetPointer(i);
            if (!s.TryGetPress(p.Id, out var press) || !screen.Contains(press) || !screen.Contains(p.Position)) continue;
            if (p.Up) clicked = true;
            else if (p.Held) held = true;
        }
        return clicked;
    }

    static void DrawBackground(UiSystem s, Rect screen, GuiStyle style, bool pressed)
    {
        var bg = pressed && style.PressedBackground.W > 0f ? style.PressedBackground : style.Background;
        if (style.BackgroundTexture != null)
            DrawImage(s, screen, style.BackgroundTexture, bg.W > 0f ? bg : Vector4.One, false);
        else if (bg.W > 0f)
            DrawImage(s, screen, null, bg, false);
    }

    static void DrawImage(UiSystem s, Rect screen, Texture? texture, Vector4 color, bool preserveAspect)
    {
        color *= s.GuiColor;
        if (color.W <= 0f || screen.Width <= 0f || screen.Height <= 0f) return;
        var size = screen.Size;
        if (preserveAspect && texture is { Width: > 0, Height: > 0 }) size = Image.Fit(size, texture.Width / (float)texture.Height);
        ref var c = ref s.DrawList.Add();
        c.Kind = UiDrawKind.Image;
        c.Position = screen.Center - size * 0.5f;
        c.Size = size;
        c.Color = color;
        c.Texture = texture;
        c.Fill = FillMethod.None;
        c.FillAmount = 1f;
    }

    static void DrawText(UiSystem s, Rect screen, string text, GuiStyle style)
    {
        if (string.IsNullOrEmpty(text)) return;
        var color = style.TextColor * s.GuiColor;
        if (color.W <= 0f) return;
        var box = Inset(screen, style.Padding * s.GuiMatrix.M22);
        float px = style.FontSize * s.GuiMatrix.M22;
        var font = style.Font ?? FontFace.Default;
        ref var c = ref s.DrawList.Add();
        c.Kind = UiDrawKind.Text;
        c.Position = box.Position;
        c.Size = box.Size;
        c.Color = color;
        // Immediate code rebuilds its strings every frame anyway; breaking lines here only
        // allocates for texts that really need more than one line.
        c.Text = style.Wrap ? TextLayout.Wrap(text, box.Width, s.TextMeasurer, font, px) : text;
        c.Font = font;
        c.FontSize = px;
        c.Align = style.Alignment;
    }

    static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2f * by), MathF.Max(0f, r.Height - 2f * by));
}
