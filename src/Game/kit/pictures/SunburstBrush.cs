using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// Rays around a centre: a base brush with every other wedge lightened. Cheaper than filling
// one wedge shape per ray, and the wedges meet without seams.
public sealed class SunburstBrush(Brush under, float cx, float cy, int rays, KitColor ray, float rotationDegrees = 0f) : Brush
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override KitColor At(float x, float y)
    {
        var c = under.At(x, y);
        float a = MathF.Atan2(y - cy, x - cx) * 180f / MathF.PI - rotationDegrees;
        float k = (a + 360f) * rays / 360f;
        float f = k - MathF.Floor(k);
        // Soft edge of about a pixel at typical radii.
        float t = Math.Clamp((0.5f - MathF.Abs(f - 0.25f) * 2f) * 40f + 0.5f, 0f, 1f);
        if (t <= 0f)
        {
            return c;
        }

        float w = ray.A * t;
        return new KitColor(c.R + (ray.R - c.R) * w, c.G + (ray.G - c.G) * w, c.B + (ray.B - c.B) * w, c.A);
    }
}
