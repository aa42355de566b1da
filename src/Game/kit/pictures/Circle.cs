/*
 * Gives the signed distance to a circle: the distance from its centre less the radius, so negative
 * inside and zero on the outline.
 */
using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

public sealed class Circle(float cx, float cy, float radius) : Shape
{
    public override RectF Bounds => new(cx - radius, cy - radius, cx + radius, cy + radius);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float dx = x - cx, dy = y - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - radius;
    }
}
