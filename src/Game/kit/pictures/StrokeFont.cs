/*
 * Turns text into a Shape by placing round-ended strokes from a glyph table. The table is parsed
 * once, when the class is initialised, from compact strings that Build passes to G. Text calls
 * Measure to find the left edge, then walks the characters with the same unit, widths and gap, so
 * the two methods must change together. Characters are upper-cased before lookup, and one without
 * a glyph makes both throw, so callers with arbitrary text should ask Supports first.
 */
using System.Globalization;

namespace Marrowind.Game.Kit.Pictures;

// The game's own bold letters: each glyph is a few strokes on a grid four units wide and six
// tall, with chamfered corners instead of curves. Text becomes a single shape, so it can be
// filled, outlined and shadowed like any other.
public static class StrokeFont
{
    // Grid height of a glyph.
    public const float GridHeight = 6f;

    /// <summary>
    /// Space between glyph boxes in grid units. Strokes spread half their thickness into it from
    /// both sides, so the visible gap is 2.2 units minus one stroke: at height 20 and stroke 6 that
    /// is 7.33 - 6, about 1.3 pixels.
    /// </summary>
    const float Gap = 2.2f;

    /// <summary>
    /// Keys are upper-case letters, digits, a few signs and the space.
    /// </summary>
    static readonly Dictionary<char, Glyph> Glyphs = Build();

    public static bool Supports(char c) => Glyphs.ContainsKey(char.ToUpperInvariant(c));

    // Width in pixels of the text at the given cap height.
    public static float Measure(string text, float height, float stroke)
    {
        // For "NEW" at height 20 and stroke 6 the unit is 3.33, the widths 4 + 4 + 5 and two gaps
        // make 17.4 units or 58 pixels, and the stroke brings the result to 64.
        float unit = height / GridHeight;
        float w = 0f;
        foreach (char raw in text)
        {
            w += Glyphs[char.ToUpperInvariant(raw)].Width * unit + Gap * unit;
        }

        // The loop adds a gap after the last glyph too, so one is taken off. The stroke accounts
        // for half a thickness sticking out at each end. Empty text is handled apart because the
        // formula would give stroke minus a gap.
        return text.Length == 0 ? 0f : w - Gap * unit + stroke;
    }

    // The text as one shape, centred on (cx, cy). Height is the cap height in pixels,
    // stroke the stroke thickness in pixels.
    public static Shape Text(string text, float cx, float cy, float height, float stroke)
    {
        float unit = height / GridHeight;
        float width = Measure(text, height, stroke);
        // Grid x 0 is the centre line of a stroke, so the start moves in by half a thickness to
        // keep the painted edge at cx - width / 2.
        float x = cx - width * 0.5f + stroke * 0.5f;
        float top = cy - height * 0.5f;
        var parts = new List<Shape>();
        foreach (char raw in text)
        {
            var glyph = Glyphs[char.ToUpperInvariant(raw)];
            var strokes = new List<Shape>();
            foreach (var line in glyph.Lines)
            {
                // Stepping by one point makes neighbouring segments share an end, where their
                // round caps form the joint; n points give n - 1 capsules.
                for (int i = 0; i + 3 < line.Length; i += 2)
                {
                    strokes.Add(new Capsule(
                        x + line[i] * unit, top + line[i + 1] * unit,
                        x + line[i + 2] * unit, top + line[i + 3] * unit,
                        stroke * 0.5f));
                }
            }

            // A space has no strokes, and Union throws on an empty list, so it adds no part but
            // still advances x below.
            if (strokes.Count > 0)
            {
                // One union per glyph gives each letter its own bounds, which lets the outer union
                // skip whole letters far from the queried point.
                parts.Add(new Union(strokes));
            }

            x += glyph.Width * unit + Gap * unit;
        }

        // Empty text ends up here as well as text made of spaces.
        if (parts.Count == 0)
        {
            // Only spaces: an empty shape far away.
            return new Circle(-1e6f, -1e6f, 0f);
        }

        return new Union(parts);
    }

    static Dictionary<char, Glyph> Build()
    {
        // The first point is repeated at the end to close the ring; G draws no closing segment
        // itself.
        const string o = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0";
        var d = new Dictionary<char, Glyph>
        {
            ['A'] = G("0,6 0,2 2,0 4,2 4,6|0,4 4,4"),
            ['B'] = G("0,0 3,0 4,1 4,2 3,3 0,3|3,3 4,4 4,5 3,6 0,6 0,0"),
            ['C'] = G("4,0 1,0 0,1 0,5 1,6 4,6"),
            ['D'] = G("0,0 3,0 4,1 4,5 3,6 0,6 0,0"),
            ['E'] = G("4,0 0,0 0,6 4,6|0,3 3,3"),
            ['F'] = G("4,0 0,0 0,6|0,3 3,3"),
            ['G'] = G("4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,3 2,3"),
            ['H'] = G("0,0 0,6|4,0 4,6|0,3 4,3"),
            ['I'] = G("1,0 1,6|0,0 2,0|0,6 2,6", 2f),
            ['J'] = G("4,0 4,5 3,6 1,6 0,5"),
            ['K'] = G("0,0 0,6|0,3 1,3 4,0|1,3 4,6"),
            ['L'] = G("0,0 0,6 4,6"),
            ['M'] = G("0,6 0,0 2.5,3.5 5,0 5,6", 5f),
            ['N'] = G("0,6 0,0 4,6 4,0"),
            ['O'] = G(o),
            ['P'] = G("0,6 0,0 3,0 4,1 4,2 3,3 0,3"),
            ['Q'] = G(o + "|2.5,4.5 4,6"),
            ['R'] = G("0,6 0,0 3,0 4,1 4,2 3,3 0,3|2,3 4,6"),
            ['S'] = G("4,1 3,0 1,0 0,1 0,2 1,3 3,3 4,4 4,5 3,6 1,6 0,5"),
            ['T'] = G("0,0 4,0|2,0 2,6"),
            ['U'] = G("0,0 0,5 1,6 3,6 4,5 4,0"),
            ['V'] = G("0,0 2,6 4,0"),
            ['W'] = G("0,0 1.2,6 2.5,2.5 3.8,6 5,0", 5f),
            ['X'] = G("0,0 4,6|4,0 0,6"),
            ['Y'] = G("0,0 2,3 4,0|2,3 2,6"),
            ['Z'] = G("0,0 4,0 0,6 4,6"),
            ['0'] = G(o),
            ['1'] = G("0.5,1.5 2,0 2,6|0.5,6 3.5,6"),
            ['2'] = G("0,1 1,0 3,0 4,1 4,2 0,6 4,6"),
            ['3'] = G("0,1 1,0 3,0 4,1 4,2 3,3 1.5,3|3,3 4,4 4,5 3,6 1,6 0,5"),
            ['4'] = G("3,6 3,0 0,4 4,4"),
            ['5'] = G("4,0 0,0 0,3 3,3 4,4 4,5 3,6 0,6"),
            ['6'] = G("4,0 1,0 0,1 0,5 1,6 3,6 4,5 4,4 3,3 0,3"),
            ['7'] = G("0,0 4,0 1.5,6"),
            ['8'] = G("1,0 3,0 4,1 4,2 3,3 1,3 0,2 0,1 1,0|1,3 3,3 4,4 4,5 3,6 1,6 0,5 0,4 1,3"),
            ['9'] = G("4,3 1,3 0,2 0,1 1,0 3,0 4,1 4,5 3,6 0,6"),
            ['+'] = G("2,1.5 2,4.5|0.5,3 3.5,3"),
            ['-'] = G("0.5,3 3.5,3"),
            ['!'] = G("1,0 1,3.8|1,5.9 1,6", 2f),
            ['?'] = G("0,1 1,0 3,0 4,1 4,2 2,3.5 2,4|2,5.9 2,6"),
            ['.'] = G("0.5,5.9 0.5,6", 1f),
            [' '] = new Glyph([], 2f),
        };
        return d;
    }

    /// <summary>
    /// Parses strokes split by '|', points split by spaces and x,y pairs split by commas. "0,0
    /// 4,0|2,0 2,6" becomes the two lines {0, 0, 4, 0} and {2, 0, 2, 6}. The width only sets the
    /// advance and does not scale the points.
    /// </summary>
    static Glyph G(string strokes, float width = 4f)
    {
        var lines = new List<float[]>();
        foreach (var part in strokes.Split('|'))
        {
            var pts = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var line = new float[pts.Length * 2];
            for (int i = 0; i < pts.Length; i++)
            {
                var xy = pts[i].Split(',');
                // The invariant culture keeps "2.5" readable on systems whose decimal sign is a
                // comma.
                line[2 * i] = float.Parse(xy[0], CultureInfo.InvariantCulture);
                line[2 * i + 1] = float.Parse(xy[1], CultureInfo.InvariantCulture);
            }

            lines.Add(line);
        }

        return new Glyph(lines.ToArray(), width);
    }

    sealed record Glyph(float[][] Lines, float Width);
}
