using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// A band of constant width along another shape's edge.
public sealed class Outlined(Shape inner, float width) : Shape
{
    public override RectF Bounds => inner.Bounds.Inflate(width * 0.5f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - width * 0.5f;
}
