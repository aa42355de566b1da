/*
 * Finds the signed distance by folding the point into one quadrant about the centre and measuring
 * to a box inset by the corner radius.
 */
using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// An axis-aligned rectangle with rounded corners, given by its edges.
public sealed class RoundedBox(float x0, float y0, float x1, float y1, float radius) : Shape
{
    public override RectF Bounds => new(x0, y0, x1, y1);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float hx = (x1 - x0) * 0.5f, hy = (y1 - y0) * 0.5f;
        // Capped at half the shorter side: a 20 by 10 box given radius 8 uses 5.
        float r = MathF.Min(radius, MathF.Min(hx, hy));
        float qx = MathF.Abs(x - (x0 + hx)) - hx + r;
        float qy = MathF.Abs(y - (y0 + hy)) - hy + r;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        // The root is non-zero only outside the inset box, the min term only inside it.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }
}
