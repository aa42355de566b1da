/*
 * Paints shapes, shadows and whole layers into one float pixel buffer and turns the result into a
 * texture. Fill, Shadow and Clear all end in Paint, which samples a shape's signed distance, turns
 * it into coverage and blends the brush colour over what is there, so later calls cover earlier
 * ones. Erase scales pixels down by the same coverage, and Draw blends another canvas in. The
 * buffer stays premultiplied throughout; only PixelAt and ToTexture divide the alpha back out.
 */
using System.Runtime.CompilerServices;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Pictures;

// A picture being painted: premultiplied float RGBA, composited source-over. Shapes are
// anti-aliased from their signed distance (one pixel of soft edge).
public sealed class Canvas
{
    /// <summary>
    /// Side in pixels of the squares that Paint accepts or rejects with one distance sample.
    /// </summary>
    const int Block = 8;

    /// <summary>
    /// Four floats per pixel in the order R, G, B, A, row by row from the top; pixel (x, y) starts
    /// at (y * Width + x) * 4. A new canvas is all zeros, which is fully transparent.
    /// </summary>
    readonly float[] _px;

    public Canvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// For an even width this falls between two pixels: 128 gives 64, midway between the pixel
    /// centres 63.5 and 64.5.
    /// </summary>
    public float CenterX => Width * 0.5f;

    public float CenterY => Height * 0.5f;

    // Fills a shape.
    public void Fill(Shape shape, Brush brush, float opacity = 1f) => Paint(shape, brush, opacity, 0f);

    // A soft shadow of the shape, moved by (dx, dy) and blurred over about blur pixels.
    public void Shadow(Shape shape, float dx, float dy, float blur, KitColor color) =>
        Paint(shape.Offset(dx, dy), color, 1f, MathF.Max(blur, 0f));

    // Fills the whole canvas.
    public void Clear(Brush brush) => Fill(new RoundedBox(-2f, -2f, Width + 2f, Height + 2f, 0f), brush);

    // Cuts a shape out (makes it transparent).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Erase(Shape shape)
    {
        // The extra pixel leaves room for the soft edge, which reaches half a pixel beyond the
        // outline.
        var (x0, y0, x1, y1) = Clip(shape.Bounds.Inflate(1f));
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float cov = Coverage(shape.Distance(x + 0.5f, y + 0.5f));
                if (cov <= 0f)
                {
                    continue;
                }

                int i = (y * Width + x) * 4;
                // Scaling colour and alpha alike keeps their ratio, so a half-erased pixel fades
                // without changing hue.
                float keep = 1f - cov;
                _px[i] *= keep;
                _px[i + 1] *= keep;
                _px[i + 2] *= keep;
                _px[i + 3] *= keep;
            }
        }
    }

    // Composites another canvas on top at (left, top), with a group opacity.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(Canvas layer, int left = 0, int top = 0, float opacity = 1f)
    {
        // Parts of the layer that fall outside are skipped, so left and top may be negative.
        for (int y = 0; y < layer.Height; y++)
        {
            int ty = y + top;
            if (ty < 0 || ty >= Height)
            {
                continue;
            }

            for (int x = 0; x < layer.Width; x++)
            {
                int tx = x + left;
                if (tx < 0 || tx >= Width)
                {
                    continue;
                }

                int s = (y * layer.Width + x) * 4;
                int d = (ty * Width + tx) * 4;
                // The layer's colours already contain their alpha, so they are scaled by opacity
                // alone. A layer alpha of 0.5 at opacity 0.5 gives a = 0.25 and keeps 0.75 of what
                // lies below.
                float a = layer._px[s + 3] * opacity;
                float keep = 1f - a;
                _px[d] = layer._px[s] * opacity + _px[d] * keep;
                _px[d + 1] = layer._px[s + 1] * opacity + _px[d + 1] * keep;
                _px[d + 2] = layer._px[s + 2] * opacity + _px[d + 2] * keep;
                _px[d + 3] = a + _px[d + 3] * keep;
            }
        }
    }

    // Reads one pixel back as straight alpha.
    public KitColor PixelAt(int x, int y)
    {
        // Both coordinates must lie inside the canvas, as the index is computed from them
        // directly.
        int i = (y * Width + x) * 4;
        float a = _px[i + 3];
        return a <= 0f ? KitColor.Transparent : new KitColor(_px[i] / a, _px[i + 1] / a, _px[i + 2] / a, a);
    }

    // The finished picture, straight alpha, 8 bits per channel.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Texture ToTexture(string name)
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < _px.Length; i += 4)
        {
            float a = Math.Clamp(_px[i + 3], 0f, 1f);
            // Skipping avoids a division by zero and leaves the four bytes at their initial 0.
            if (a <= 0f)
            {
                continue;
            }

            bytes[i] = ToByte(_px[i] / a);
            bytes[i + 1] = ToByte(_px[i + 1] / a);
            bytes[i + 2] = ToByte(_px[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }

        return new Texture(name, Width, Height, bytes);
    }

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>
    /// Distance is negative inside. It gives 1 at -0.5 or less, 0.5 on the outline and 0 from 0.5
    /// outwards; 0.2 gives 0.3.
    /// </summary>
    static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Paint(Shape shape, Brush brush, float opacity, float blur)
    {
        // The bounds grow by the blur as well, or the shadow's outer half would be cut off.
        var (x0, y0, x1, y1) = Clip(shape.Bounds.Inflate(1f + blur));
        // A solid colour is read directly in the inner loop, sparing a virtual At call per pixel.
        var solid = brush as SolidBrush;
        // Distances change by at most one pixel per pixel, so one sample at a block's centre
        // tells whether the whole block is outside, fully inside or on the edge.
        float reach = Block * 0.7072f + 0.5f + blur;
        for (int by = y0; by < y1; by += Block)
        {
            int bye = Math.Min(by + Block, y1);
            for (int bx = x0; bx < x1; bx += Block)
            {
                int bxe = Math.Min(bx + Block, x1);
                float centre = shape.Distance((bx + bxe) * 0.5f, (by + bye) * 0.5f);
                if (centre > reach)
                {
                    continue;
                }

                // Beyond this depth even the block's corners have full coverage, so the distance
                // call per pixel can be skipped.
                bool inside = centre < -reach;
                for (int y = by; y < bye; y++)
                {
                    float py = y + 0.5f;
                    for (int x = bx; x < bxe; x++)
                    {
                        float px = x + 0.5f;
                        float cov = 1f;
                        if (!inside)
                        {
                            float d = shape.Distance(px, py);
                            if (blur > 0f)
                            {
                                // The blur straddles the outline: t runs from 1 at blur pixels
                                // inside to 0 at blur pixels outside, then is smoothed. With blur
                                // 4 and d = 2, t is 0.25 and coverage about 0.16.
                                float t = Math.Clamp(0.5f - d / (2f * blur), 0f, 1f);
                                cov = t * t * (3f - 2f * t);
                            }
                            else
                            {
                                cov = Coverage(d);
                            }

                            if (cov <= 0f)
                            {
                                continue;
                            }
                        }

                        var c = solid is not null ? solid.Color : brush.At(px, py);
                        float a = c.A * cov * opacity;
                        if (a <= 0f)
                        {
                            continue;
                        }

                        int i = (y * Width + x) * 4;
                        float keep = 1f - a;
                        _px[i] = c.R * a + _px[i] * keep;
                        _px[i + 1] = c.G * a + _px[i + 1] * keep;
                        _px[i + 2] = c.B * a + _px[i + 2] * keep;
                        _px[i + 3] = a + _px[i + 3] * keep;
                    }
                }
            }
        }
    }

    (int X0, int Y0, int X1, int Y1) Clip(RectF r)
    {
        // An empty range keeps the callers' loops from running, as does a start beyond the end
        // when the shape lies off the canvas.
        if (r.IsEmpty)
        {
            return (0, 0, 0, 0);
        }

        int x0 = Math.Max(0, (int)MathF.Floor(r.X0));
        int y0 = Math.Max(0, (int)MathF.Floor(r.Y0));
        // The end is exclusive, with a pixel to spare: X1 = 10.2 gives 12, so column 11 is the
        // last one visited.
        int x1 = Math.Min(Width, (int)MathF.Ceiling(r.X1) + 1);
        int y1 = Math.Min(Height, (int)MathF.Ceiling(r.Y1) + 1);
        return (x0, y0, x1, y1);
    }
}
