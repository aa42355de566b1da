/*
 * Build walks the text once, adding up glyph widths, and stores each finished line through Add;
 * callers then read Lines. A line is only a range into the text plus its width, so drawing it
 * needs the same text again. Each Build starts over in the same array. The two factor methods
 * stand apart and turn an alignment into a fraction per axis.
 */
using Marrowind.Platform.UI;

namespace Marrowind.Platform.Raylib.Ui;

// Splits a text into lines (at line breaks and, when wrapping, at spaces that keep a line
// inside the box) and measures them. Reuses its arrays: no allocation per text.
internal sealed class TextLayout
{
    public struct Line
    {
        public int Start;
        public int Length;
        public float Width;
    }

    Line[] _lines = new Line[16];
    public int Count { get; private set; }
    /// <summary>
    /// A view of the reused array: read it before the next Build, which overwrites the entries.
    /// </summary>
    public ReadOnlySpan<Line> Lines => new(_lines, 0, Count);

    public void Build(ReadOnlySpan<char> text, LoadedFont font, float maxWidth, bool wrap)
    {
        Count = 0;
        int lineStart = 0;
        float width = 0f;
        int lastSpace = -1;
        float widthAtSpace = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '\n')
            {
                Add(lineStart, i - lineStart, width);
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            if (ch == '\r') continue;
            int cp = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) cp = char.ConvertToUtf32(ch, text[i + 1]);
            float adv = font.Advance(cp);
            // The i > lineStart test keeps at least one character on a line, so a glyph wider than
            // the box can't yield empty lines.
            if (wrap && maxWidth > 0f && width + adv > maxWidth && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    // Break at the last space; the words after it start the next line.
                    Add(lineStart, lastSpace - lineStart, widthAtSpace);
                    // Keeps the width of the word carried over. At 10 per glyph in a box of 50,
                    // "aaa bbb" overflows at the second b: 50 less 30 and the space's 10 leaves 10
                    // for the first b.
                    width -= widthAtSpace + font.Advance(' ');
                    lineStart = lastSpace + 1;
                    lastSpace = -1;
                }
                else
                {
                    // One word wider than the box: break inside it.
                    Add(lineStart, i - lineStart, width);
                    lineStart = i;
                    width = 0f;
                }
            }
            if (ch == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += adv;
            // The surrogate pair was measured as one code point, so its low half is skipped.
            if (cp > 0xFFFF) i++;
        }
        // Runs for empty text and after a final line break too, so Build leaves at least one line.
        Add(lineStart, text.Length - lineStart, width);
    }

    void Add(int start, int length, float width)
    {
        if (Count == _lines.Length) Array.Resize(ref _lines, Count * 2);
        _lines[Count++] = new Line { Start = start, Length = Math.Max(0, length), Width = width };
    }

    public static float HorizontalFactor(TextAlign a) => a switch
    {
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => 0.5f,
        TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => 1f,
        _ => 0f,
    };

    public static float VerticalFactor(TextAlign a) => a switch
    {
        TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => 0.5f,
        TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => 1f,
        _ => 0f,
    };
}
