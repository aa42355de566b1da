/*
 * Draw walks the interface list in order, so later items cover earlier ones, and sends each to
 * DrawImage or DrawText. Images become one quad or, for a partial radial fill, a fan of them; text
 * is split by the shared layout and drawn glyph by glyph. MeasureText uses the same fonts and
 * layout as DrawText, which keeps measured and drawn widths in step. It all needs an open window,
 * since even the constructor asks rlgl for its default texture.
 */
using System.Numerics;
using Marrowind.Platform.Raylib.Drawing;
using Marrowind.Platform.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Marrowind.Platform.Raylib.UI;

// Rasterises the frame's interface list over the 3D picture: every rectangle is emitted as
// textured geometry through raylib's batch, so rotation and the fill methods share one path.
internal sealed unsafe class UiRasterizer
{
    // Everything goes out as quads (a triangle repeats its last corner): rlgl resets the
    // texture whenever the batch switches between quads and triangles.
    const int Quads = 0x0007;

    readonly TextureUploader _textures;
    /// <summary>
    /// Shared by drawing and measuring: each Build overwrites the lines of the one before, so read
    /// them before building again.
    /// </summary>
    readonly TextLayout _layout = new();
    readonly uint _white;

    public FontCache Fonts { get; } = new();

    public UiRasterizer(TextureUploader textures)
    {
        _textures = textures;
        _white = Rlgl.GetTextureIdDefault();
    }

    public int Draw(UiDrawList list)
    {
        var items = list.AsSpan();
        // A radial fill winds its triangles one way or the other depending on its direction, and
        // culling would drop one of the two.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var c = ref items[i];
            // Fully transparent items are skipped but still count in the returned total.
            if (c.Color.W <= 0f) continue;
            bool rotated = c.Rotation != 0f;
            if (rotated) BeginRotation(c.Position + c.Size * 0.5f, c.Rotation);
            if (c.Kind == UiDrawKind.Text) DrawText(c.Text, c.Font, c.FontSize, c.Position, c.Size, c.Align, ColorUtil.ToColor(c.Color));
            else DrawImage(c);
            if (rotated) Rlgl.PopMatrix();
        }
        // The batch must go out while culling is still off; queued geometry is drawn with the
        // state in force at the flush.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        return items.Length;
    }

    static void BeginRotation(Vector2 centre, float degrees)
    {
        // The last transform applies to a vertex first: the centre moves to the origin, the turn
        // happens there, then it moves back. The caller pops the matrix.
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        // Screen y points down, so a positive angle about z turns clockwise.
        Rlgl.Rotatef(degrees, 0f, 0f, 1f);
        Rlgl.Translatef(-centre.X, -centre.Y, 0f);
    }

    void DrawImage(in UiDrawCommand c)
    {
        // Without a texture, the default white one lets the plain colour through.
        uint tex = c.Texture != null ? _textures.Get(c.Texture).Id : _white;
        var color = ColorUtil.ToColor(c.Color);
        float x0 = c.Position.X, y0 = c.Position.Y, x1 = x0 + c.Size.X, y1 = y0 + c.Size.Y;
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
        float a = Math.Clamp(c.FillAmount, 0f, 1f);
        switch (c.Fill)
        {
            case FillMethod.Horizontal:
                if (a <= 0f) return;
                // Origin 1 keeps the right edge, otherwise the left. Position and texture are cut
                // together so the picture is cropped, not squeezed: x 20, width 100, amount 0.25
                // gives x0 = 95 and u0 = 0.75.
                if (c.FillOrigin == 1) { x0 = x1 - c.Size.X * a; u0 = 1f - a; }
                else { x1 = x0 + c.Size.X * a; u1 = a; }
                break;
            case FillMethod.Vertical:
                if (a <= 0f) return;
                // Origin 1 fills down from the top edge, otherwise up from the bottom.
                if (c.FillOrigin == 1) { y1 = y0 + c.Size.Y * a; v1 = a; }
                else { y0 = y1 - c.Size.Y * a; v0 = 1f - a; }
                break;
            case FillMethod.Radial360:
                if (a <= 0f) return;
                // A full circle covers the whole rectangle, so it falls through to the plain quad.
                if (a < 1f)
                {
                    DrawRadial(tex, c, a, color);
                    return;
                }
                break;
        }
        Quad(tex, x0, y0, x1, y1, u0, v0, u1, v1, color);
    }

    static void Quad(uint tex, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color c)
    {
        // Room for all four corners is secured before Begin, so a full batch is flushed between
        // quads and not inside one.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
    }

    // A pie of the rectangle: from the origin side's middle, sweeping amount x 360 degrees.
    // Angles are measured clockwise from straight up; the rectangle's corners are added as
    // extra points so every triangle's outer edge lies on the rectangle's edge.
    static void DrawRadial(uint tex, in UiDrawCommand c, float amount, Color color)
    {
        float hw = c.Size.X * 0.5f, hh = c.Size.Y * 0.5f;
        if (hw <= 0f || hh <= 0f) return;
        var centre = c.Position + new Vector2(hw, hh);
        // Starting sides: 1 is right, 2 top, 3 left, anything else bottom.
        float start = c.FillOrigin switch { 1 => 90f, 2 => 0f, 3 => 270f, _ => 180f };
        float sweep = amount * 360f;
        float sign = c.FillClockwise ? 1f : -1f;
        // Angle from straight up to the top right corner: 45 degrees for a square, about 63.4 for
        // a 200 x 100 rectangle.
        float corner = MathF.Atan2(hw, hh) * MathUtil.Rad2Deg;
        Span<float> cornerAngles = stackalloc float[] { corner, 180f - corner, 180f + corner, 360f - corner };
        // Six places hold the start, up to four corners and the end.
        Span<float> offsets = stackalloc float[6];
        int n = 0;
        offsets[n++] = 0f;
        foreach (var ca in cornerAngles)
        {
            // Distance from the start in the sweep's own direction; corners outside the sweep are
            // dropped. A square filled a quarter clockwise from the top keeps only the 45 degree
            // corner, giving offsets 0, 45, 90 and two triangles.
            float off = MathUtil.Wrap360(sign * (ca - start));
            if (off > 0f && off < sweep) offsets[n++] = off;
        }
        offsets[n++] = sweep;
        // Corners were collected in fixed order, not from the start side, and the fan joins
        // neighbours, so they must be sorted.
        offsets[..n].Sort();

        Rlgl.CheckRenderBatchLimit(4 * n);
        Rlgl.SetTexture(tex);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var prev = Edge(start, offsets[0], sign, hw, hh);
        for (int i = 1; i < n; i++)
        {
            var next = Edge(start, offsets[i], sign, hw, hh);
            Vertex(centre, Vector2.Zero, hw, hh);
            Vertex(centre, prev, hw, hh);
            Vertex(centre, next, hw, hh);
            Vertex(centre, next, hw, hh);
            prev = next;
        }
        Rlgl.End();
    }

    // The point where a ray from the centre at this angle leaves the rectangle.
    static Vector2 Edge(float start, float offset, float sign, float hw, float hh)
    {
        float a = (start + sign * offset) * MathUtil.Deg2Rad;
        // Zero degrees gives (0, -1), which is up on screen.
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        // A ray almost parallel to a side never meets it; the huge distance lets the other axis
        // decide and avoids dividing by almost zero.
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hw / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hh / MathF.Abs(d.Y);
        return d * MathF.Min(tx, ty);
    }

    static void Vertex(Vector2 centre, Vector2 local, float hw, float hh)
    {
        // Maps the offset from the centre to the texture, with 0.5 in the middle, so the picture
        // stays in place as the pie grows.
        Rlgl.TexCoord2f(0.5f + local.X / (2f * hw), 0.5f + local.Y / (2f * hh));
        Rlgl.Vertex2f(centre.X + local.X, centre.Y + local.Y);
    }

    public void DrawText(ReadOnlySpan<char> text, FontFace? face, float size, Vector2 position, Vector2 box, TextAlign align, Color color)
    {
        if (text.IsEmpty || size <= 0f) return;
        var font = Fonts.Get(face, size);
        _layout.Build(text, font);
        var lines = _layout.Lines;
        float lineHeight = font.LineHeight;
        float total = lines.Length * lineHeight;
        // The factor shares out the spare height. Text taller than its box makes that negative, so
        // middle-aligned text spills equally above and below.
        float top = position.Y + (box.Y - total) * TextLayout.VerticalFactor(align);
        float hf = TextLayout.HorizontalFactor(align);
        for (int li = 0; li < lines.Length; li++)
        {
            var line = lines[li];
            float x = position.X + (box.X - line.Width) * hf;
            // Centres the glyph's pixel size in the taller line: at 16 px the line is 20, so
            // glyphs start 2 px down. Whole pixels keep them sharp.
            float y = MathF.Round(top + li * lineHeight + (lineHeight - font.PixelSize) * 0.5f);
            var span = text.Slice(line.Start, line.Length);
            for (int i = 0; i < span.Length; i++)
            {
                int cp = span[i];
                if (char.IsHighSurrogate(span[i]) && i + 1 < span.Length) cp = char.ConvertToUtf32(span[i], span[++i]);
                // Only the drawn position is rounded; x keeps its fraction, so rounding errors do
                // not add up along the line.
                if (cp != ' ') RL.DrawTextCodepoint(font.Font, cp, new Vector2(MathF.Round(x), y), font.PixelSize, color);
                x += font.Advance(cp);
            }
        }
    }

    /// <summary>
    /// The widest line by the height of all lines. Empty text still counts as one line, so it
    /// measures zero wide and one line high.
    /// </summary>
    public Vector2 MeasureText(ReadOnlySpan<char> text, FontFace? face, float size)
    {
        var font = Fonts.Get(face, size);
        _layout.Build(text, font);
        float w = 0f;
        foreach (var l in _layout.Lines) w = MathF.Max(w, l.Width);
        return new Vector2(w, _layout.Count * font.LineHeight);
    }
}
