/*
 * Paints an RGBA picture pixel by pixel and wraps it in a Texture. Both ad panels come in through
 * For, which returns the creative's Picture if one is set and otherwise stores there what Scene
 * paints. Scene itself paints anew on each call and keeps nothing.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Platform.Ads;

// Pictures for promotions that bring none: a sky in the creative's top colour fading into
// rolling hills in its bottom colour, with a low sun. Made once per creative.
internal static class HousePictures
{
    public const int Width = 192;
    public const int Height = 108;

    public static Texture For(HouseAdCreative creative) => creative.Picture ??= Scene(creative.Headline, creative.Top, creative.Bottom);

    public static Texture Scene(string name, Vector4 top, Vector4 bottom)
    {
        var rgba = new byte[Width * Height * 4];
        var sun = new Vector2(Width * 0.72f, Height * 0.38f);
        float sunRadius = Height * 0.16f;
        var sunColour = Vector4.Lerp(top, Vector4.One, 0.7f);
        for (int y = 0; y < Height; y++)
        {
            float t = y / (float)(Height - 1);
            var sky = Vector4.Lerp(top, Vector4.Lerp(top, bottom, 0.35f), t);
            for (int x = 0; x < Width; x++)
            {
                // The far ridge stays between rows 60.5 and 73.4, so it never cuts the sun, whose
                // lower edge is near row 58.3.
                float far = Height * (0.62f + 0.06f * MathF.Sin(x * 0.045f + 1.3f));
                float near = Height * (0.74f + 0.08f * MathF.Sin(x * 0.07f));
                Vector4 c = sky;
                if (Vector2.Distance(new Vector2(x, y), sun) < sunRadius) c = sunColour;
                // Order matters: each later test overwrites the colour, so near hills cover far
                // ones.
                if (y > far) c = Vector4.Lerp(bottom, top, 0.25f);
                if (y > near) c = bottom * new Vector4(0.8f, 0.8f, 0.8f, 1f);
                int i = (y * Width + x) * 4;
                rgba[i] = ToByte(c.X);
                rgba[i + 1] = ToByte(c.Y);
                rgba[i + 2] = ToByte(c.Z);
                rgba[i + 3] = 255;
            }
        }
        return new Texture("house ad: " + name, Width, Height, rgba);
    }

    /// <summary>
    /// The clamp comes before the cast: 1.2 gives 306 and is stored as 255 instead of wrapping to
    /// 50.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
