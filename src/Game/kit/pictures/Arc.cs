/*
 * Computes the signed distance to an arc stroke, negative inside: between the arc's ends it
 * measures to the ring, beyond them to the nearer round cap.
 */
using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// A thick circular arc with round ends. Angles in degrees, 0 pointing right, growing clockwise
// on screen (y down); the arc runs from `startDegrees` over `sweepDegrees`.
public sealed class Arc(float cx, float cy, float radius, float thickness, float startDegrees, float sweepDegrees) : Shape
{
    public override RectF Bounds => new Circle(cx, cy, radius + thickness * 0.5f).Bounds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float half = thickness * 0.5f;
        float dx = x - cx, dy = y - cy;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float mid = (startDegrees + sweepDegrees * 0.5f) * MathF.PI / 180f;
        float halfSweep = MathF.Abs(sweepDegrees) * 0.5f * MathF.PI / 180f;
        // Measuring from the arc's middle handles negative sweeps and wrap-around. Start 350 with
        // sweep 40 gives mid 370; a point at 5 degrees is then at -365, which the remainder turns
        // into -5, within the half sweep of 20.
        float a = MathF.Atan2(dy, dx) - mid;
        a = MathF.IEEERemainder(a, MathF.Tau);
        if (MathF.Abs(a) <= halfSweep)
        {
            return MathF.Abs(len - radius) - half;
        }

        float e0 = mid - halfSweep, e1 = mid + halfSweep;
        float d0x = x - (cx + radius * MathF.Cos(e0)), d0y = y - (cy + radius * MathF.Sin(e0));
        float d1x = x - (cx + radius * MathF.Cos(e1)), d1y = y - (cy + radius * MathF.Sin(e1));
        return MathF.Sqrt(MathF.Min(d0x * d0x + d0y * d0y, d1x * d1x + d1y * d1y)) - half;
    }
}
