using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// A shape grown (or, with a negative amount, shrunk) by a fixed number of pixels.
public sealed class Grown(Shape inner, float amount) : Shape
{
    public override RectF Bounds => inner.Bounds.Inflate(MathF.Max(amount, 0f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => inner.Distance(x, y) - amount;
}
