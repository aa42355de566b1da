/*
 * Estimates the signed distance to an ellipse by scaling the point to a unit circle and dividing
 * by the local gradient; both radii must be non-zero.
 */
using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// An axis-aligned ellipse (approximate distance, exact enough for edge coverage).
public sealed class Ellipse(float cx, float cy, float rx, float ry) : Shape
{
    public override RectF Bounds => new(cx - rx, cy - ry, cx + rx, cy + ry);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float px = (x - cx) / rx, py = (y - cy) / ry;
        float k0 = MathF.Sqrt(px * px + py * py);
        float qx = px / rx, qy = py / ry;
        float k1 = MathF.Sqrt(qx * qx + qy * qy);
        // Near the centre the formula approaches 0 / 0, so the depth there is given as the smaller
        // radius.
        if (k1 < 1e-6f)
        {
            return -MathF.Min(rx, ry);
        }

        return k0 * (k0 - 1f) / k1;
    }
}
