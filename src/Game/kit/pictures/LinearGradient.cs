using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// A gradient along the line from (x0, y0) to (x1, y1), flat beyond its ends.
public sealed class LinearGradient(float x0, float y0, float x1, float y1, KitColor from, KitColor to) : Brush
{
    // Top-to-bottom gradient between two heights.
    public static LinearGradient Vertical(float top, float bottom, KitColor from, KitColor to) => new(0f, top, 0f, bottom, from, to);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override KitColor At(float x, float y)
    {
        float ex = x1 - x0, ey = y1 - y0;
        float len2 = ex * ex + ey * ey;
        float t = len2 > 0f ? Math.Clamp(((x - x0) * ex + (y - y0) * ey) / len2, 0f, 1f) : 0f;
        return KitColor.Lerp(from, to, t);
    }
}
