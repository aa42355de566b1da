/*
 * Measures how far a point lies from a polygon's outline, negative inside. The constructor splits
 * the points into two arrays and finds their bounds; Distance walks the edges once, tracking the
 * nearest squared distance and a crossing flag that gives the sign.
 */
using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// A closed polygon (any winding, may be concave) with exact signed distance.
public sealed class Polygon : Shape
{
    readonly float[] _x;
    readonly float[] _y;
    readonly RectF _bounds;

    // Points as x0, y0, x1, y1, ...
    public Polygon(params float[] xy)
    {
        if (xy.Length < 6 || xy.Length % 2 != 0)
        {
            throw new ArgumentException("A polygon needs at least three points.", nameof(xy));
        }

        int n = xy.Length / 2;
        _x = new float[n];
        _y = new float[n];
        var b = RectF.Empty;
        for (int i = 0; i < n; i++)
        {
            _x[i] = xy[2 * i];
            _y[i] = xy[2 * i + 1];
            b = b.Union(new RectF(_x[i], _y[i], _x[i], _y[i]));
        }

        _bounds = b;
    }

    public override RectF Bounds => _bounds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        int n = _x.Length;
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            float ex = _x[j] - _x[i], ey = _y[j] - _y[i];
            float wx = x - _x[i], wy = y - _y[i];
            float len2 = ex * ex + ey * ey;
            // Clamped so the nearest point stays on the edge; a zero-length edge (a repeated
            // point) uses 0 and avoids dividing by zero.
            float h = len2 > 0f ? Math.Clamp((wx * ex + wy * ey) / len2, 0f, 1f) : 0f;
            float bx = wx - ex * h, by = wy - ey * h;
            best = MathF.Min(best, bx * bx + by * by);
            // A crossing flips the flag. Testing one end with >= and the other with < counts a
            // vertex shared by two edges once.
            bool c1 = y >= _y[i], c2 = y < _y[j], c3 = ex * wy > ey * wx;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                inside = !inside;
            }
        }

        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
