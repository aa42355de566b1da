/*
 * Parses hex colours and blends them as Vector4 values, leaving alpha untouched in Lighter and
 * Darker.
 */
using System.Numerics;

namespace Marrowind.Game.Kit.Models;

// Colour helpers for the kit's vertex colours.
public static class Rgb
{
    /// <summary>
    /// Expects six digits: "#141A30" shifts and masks into 20, 26 and 48, each divided by 255.
    /// </summary>
    public static Vector4 Hex(string hex)
    {
        var s = hex.TrimStart('#');
        int v = Convert.ToInt32(s, 16);
        return new Vector4(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f, 1f);
    }

    public static Vector4 Lighter(this Vector4 c, float k) => new(c.X + (1f - c.X) * k, c.Y + (1f - c.Y) * k, c.Z + (1f - c.Z) * k, c.W);

    public static Vector4 Darker(this Vector4 c, float k) => new(c.X * (1f - k), c.Y * (1f - k), c.Z * (1f - k), c.W);

    public static Vector4 Mix(this Vector4 a, Vector4 b, float k) => Vector4.Lerp(a, b, k);
}
