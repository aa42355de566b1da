/*
 * Converts float colours for raylib: channels are clamped to 0..1 and rounded, so 0.5 becomes 128;
 * Rgb drops alpha.
 */
using System.Numerics;
using Raylib_cs;

namespace Marrowind.Platform.Raylib.Drawing;

internal static class ColorUtil
{
    public static Color ToColor(Vector4 c)
    {
        c = Vector4.Clamp(c, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return new Color((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)c.W);
    }

    public static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);
}
