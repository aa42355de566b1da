using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// A costly shape (long text, busy glyphs) with its distance sampled once on a pixel grid, so
// the several fills of an outline, a halo and a shadow read a table instead of recomputing.
// Within `margin` pixels of the shape the distance is interpolated from the table, which
// is sampled twice per pixel so edges stay within a fraction of a pixel of the exact shape.
public sealed class BakedShape : Shape
{
    readonly float[] _d;
    readonly int _w;
    readonly int _h;
    readonly float _x0;
    readonly float _y0;
    readonly float _step;
    readonly float _inv;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public BakedShape(Shape inner, float margin)
    {
        const int perPixel = 2;
        _step = 1f / perPixel;
        _inv = perPixel;
        var b = inner.Bounds.Inflate(margin + 2f);
        _x0 = MathF.Floor(b.X0);
        _y0 = MathF.Floor(b.Y0);
        _w = (int)MathF.Ceiling((b.X1 - _x0) * perPixel) + 1;
        _h = (int)MathF.Ceiling((b.Y1 - _y0) * perPixel) + 1;
        _d = new float[_w * _h];
        for (int y = 0; y < _h; y++)
        {
            for (int x = 0; x < _w; x++)
            {
                _d[y * _w + x] = inner.Distance(_x0 + x * _step, _y0 + y * _step);
            }
        }

        Bounds = inner.Bounds;
    }

    public override RectF Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float gx = (x - _x0) * _inv, gy = (y - _y0) * _inv;
        if (gx < 0f || gy < 0f || gx >= _w - 1 || gy >= _h - 1)
        {
            // Outside the table: far from the shape, the distance to its bounds is close enough.
            return Bounds.DistanceTo(x, y) + 1f;
        }

        int ix = (int)gx, iy = (int)gy;
        float fx = gx - ix, fy = gy - iy;
        int i = iy * _w + ix;
        float top = _d[i] + (_d[i + 1] - _d[i]) * fx;
        float bottom = _d[i + _w] + (_d[i + _w + 1] - _d[i + _w]) * fx;
        return top + (bottom - top) * fy;
    }
}
