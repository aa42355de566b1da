/*
 * Wraps a shape without altering it: the constructor maps its bounds forwards, while Distance maps
 * the queried point backwards and asks the inner shape. The two mappings must remain exact
 * inverses, or bounds and outline would drift apart.
 */
using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// A shape moved, rotated and uniformly scaled about a pivot (cx, cy).
public sealed class Transformed : Shape
{
    readonly Shape _inner;
    readonly float _dx, _dy, _cos, _sin, _scale, _cx, _cy;

    public Transformed(Shape inner, float dx, float dy, float degrees, float scale, float cx, float cy)
    {
        // Distance divides by the scale, and a negative one would swap inside and outside.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(scale);

        _inner = inner;
        _dx = dx;
        _dy = dy;
        float a = degrees * MathF.PI / 180f;
        _cos = MathF.Cos(a);
        _sin = MathF.Sin(a);
        _scale = scale;
        _cx = cx;
        _cy = cy;
        var b = inner.Bounds;
        var r = RectF.Empty;
        // After a rotation any corner can be outermost, so all four are mapped. The box may be
        // loose: a 10-pixel square turned 45 degrees gets one about 14.1 wide.
        foreach (var (px, py) in new[] { (b.X0, b.Y0), (b.X1, b.Y0), (b.X0, b.Y1), (b.X1, b.Y1) })
        {
            var (fx, fy) = Forward(px, py);
            r = r.Union(new RectF(fx, fy, fx, fy));
        }

        Bounds = r;
    }

    public override RectF Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // Undo the move, then rotate back and unscale about the pivot.
        float px = x - _dx - _cx, py = y - _dy - _cy;
        float rx = (px * _cos + py * _sin) / _scale;
        float ry = (-px * _sin + py * _cos) / _scale;
        return _inner.Distance(rx + _cx, ry + _cy) * _scale;
    }

    (float X, float Y) Forward(float x, float y)
    {
        float px = (x - _cx) * _scale, py = (y - _cy) * _scale;
        return (px * _cos - py * _sin + _cx + _dx, px * _sin + py * _cos + _cy + _dy);
    }
}
