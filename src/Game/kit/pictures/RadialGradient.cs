using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// A gradient from the centre outwards to the radius, flat beyond it.
public sealed class RadialGradient(float cx, float cy, float radius, KitColor inner, KitColor outer) : Brush
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override KitColor At(float x, float y)
    {
        float dx = x - cx, dy = y - cy;
        float t = Math.Clamp(MathF.Sqrt(dx * dx + dy * dy) / radius, 0f, 1f);
        return KitColor.Lerp(inner, outer, t);
    }
}
