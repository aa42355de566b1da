/*
 * Takes the larger of two signed distances, which is negative, meaning inside, only where both
 * shapes are.
 */
using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// Only where both shapes are.
public sealed class Intersection(Shape a, Shape b) : Shape
{
    public override RectF Bounds => a.Bounds.Intersect(b.Bounds);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
}
