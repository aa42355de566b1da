/*
 * Scales each glyph's advance once, when the font is wrapped, so that measuring and drawing later
 * only look widths up and agree on them.
 */
using Raylib_cs;

namespace Marrowind.Platform.Raylib.UI;

// A font file rasterised at one pixel size, with the advance of every loaded glyph.
internal sealed class LoadedFont
{
    public Font Font;
    public int PixelSize;
    public float LineHeight;
    public float Ascent;
    readonly Dictionary<int, float> _advances = new();
    readonly float[] _ascii = new float[256];
    float _fallback;

    public unsafe LoadedFont(Font font, int pixelSize)
    {
        Font = font;
        PixelSize = pixelSize;
        // Glyph metrics are in the font's base size: base 10 shown at 25 px scales by 2.5.
        float scale = pixelSize / (float)Math.Max(1, font.BaseSize);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            float adv = (g.AdvanceX == 0 ? font.Recs[i].Width : g.AdvanceX) * scale;
            if (g.Value is >= 0 and < 256) _ascii[g.Value] = adv;
            else _advances[g.Value] = adv;
            if (g.Value == '?') _fallback = adv;
        }
        LineHeight = MathF.Ceiling(pixelSize * 1.2f);
        Ascent = pixelSize;
    }

    public float Advance(int codepoint)
    {
        if (codepoint is >= 0 and < 256)
        {
            float a = _ascii[codepoint];
            // Zero in the table means no such glyph was loaded, so the width of '?' stands in.
            return a > 0f || codepoint == 0 ? a : _fallback;
        }
        return _advances.TryGetValue(codepoint, out var v) ? v : _fallback;
    }
}
