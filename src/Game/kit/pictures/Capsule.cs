/*
 * Measures the signed distance to a line segment and subtracts the radius, which gives the line
 * its thickness and round ends.
 */
using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// A thick line with round ends.
public sealed class Capsule(float ax, float ay, float bx, float by, float radius) : Shape
{
    public override RectF Bounds => new(MathF.Min(ax, bx) - radius, MathF.Min(ay, by) - radius, MathF.Max(ax, bx) + radius, MathF.Max(ay, by) + radius);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float px = x - ax, py = y - ay, ex = bx - ax, ey = by - ay;
        float len2 = ex * ex + ey * ey;
        // Position of the nearest point along the segment, 0 at a and 1 at b. A segment of zero
        // length uses a, which makes a circle.
        float h = len2 > 0f ? Math.Clamp((px * ex + py * ey) / len2, 0f, 1f) : 0f;
        float dx = px - ex * h, dy = py - ey * h;
        return MathF.Sqrt(dx * dx + dy * dy) - radius;
    }
}
