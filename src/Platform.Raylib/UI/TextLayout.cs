using Marrowind.Platform.UI;

namespace Marrowind.Platform.Raylib.UI;

// Splits a text into its lines and measures them. The core has already broken wrapped
// texts into lines (with this backend's measurements), so only line breaks split here:
// breaking again at the box's edge with other rounding moved words between lines.
// Reuses its arrays: no allocation per text.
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
    public ReadOnlySpan<Line> Lines => new(_lines, 0, Count);

    public void Build(ReadOnlySpan<char> text, LoadedFont font)
    {
        Count = 0;
        int lineStart = 0;
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '\n')
            {
                Add(lineStart, i - lineStart, width);
                lineStart = i + 1;
                width = 0f;
                continue;
            }
            if (ch == '\r') continue;
            int cp = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) cp = char.ConvertToUtf32(ch, text[++i]);
            width += font.Advance(cp);
        }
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
