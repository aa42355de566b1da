using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// The first shape with the second cut out of it.
public sealed class Subtraction(Shape shape, Shape cut) : Shape
{
    public override RectF Bounds => shape.Bounds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Max(shape.Distance(x, y), -cut.Distance(x, y));
}
