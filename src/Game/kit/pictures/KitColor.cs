/*
 * Holds an immutable colour that painters parse from hex and then derive shades from, each change
 * giving a new value. Lerp does not clamp, so amounts outside 0..1 can push channels out of range.
 */
using System.Globalization;

namespace Marrowind.Game.Kit.Pictures;

// A straight-alpha colour with float channels in 0..1, used while painting.
public readonly record struct KitColor(float R, float G, float B, float A = 1f)
{
    public static KitColor White => new(1f, 1f, 1f);

    public static KitColor Black => new(0f, 0f, 0f);

    public static KitColor Transparent => new(0f, 0f, 0f, 0f);

    // From "#RRGGBB" or "#RRGGBBAA".
    public static KitColor Hex(string hex)
    {
        var s = hex.AsSpan().TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
        {
            throw new FormatException($"Not a colour: '{hex}'.");
        }

        uint v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        if (s.Length == 6)
        {
            // Six digits get an opaque alpha byte, so "#7F8FAE" becomes 7F8FAEFF and both forms
            // unpack alike, with R = 127 / 255.
            v = (v << 8) | 0xFF;
        }

        return new(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    public static KitColor Lerp(KitColor a, KitColor b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public KitColor WithAlpha(float a) => this with { A = a };

    // Mixes towards black by the amount 0..1.
    public KitColor Darker(float amount) => Lerp(this, Black with { A = A }, amount);

    // Mixes towards white by the amount 0..1.
    public KitColor Lighter(float amount) => Lerp(this, White with { A = A }, amount);
}
