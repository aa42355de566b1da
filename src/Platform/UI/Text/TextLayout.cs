using System.Text;

namespace Marrowind.Platform.UI;

// Line breaking and best fit for texts. Runs only when a text, its size or its box
// changes (Text caches the result), so the per-frame draw allocates nothing.
internal static class TextLayout
{
    [ThreadStatic] static StringBuilder? _builder;

    // The text with line breaks inserted where it must wrap; the same string when none are needed.
    public static string Wrap(string text, float maxWidth, ITextMeasurer m, FontFace? font, float px)
    {
        var sb = _builder ??= new StringBuilder(256);
        sb.Clear();
        Break(text, maxWidth, true, m, font, px, sb, out _);
        return sb.Equals(text.AsSpan()) ? text : sb.ToString();
    }

    // The largest whole size from min to max (reference units) whose lines fit the box,
    // or min when none does. `scale` turns reference units into pixels.
    public static float BestFit(string text, float width, float height, bool wrap, float min, float max, float scale, ITextMeasurer m, FontFace? font)
    {
        int lo = (int)MathF.Ceiling(min), hi = (int)MathF.Floor(max);
        if (hi < lo) return min;
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            float px = mid * scale;
            int lines = Break(text, width, wrap, m, font, px, null, out float widest);
            bool fits = lines * m.LineHeight(font, px) <= height + 0.01f && widest <= width + 0.01f;
            if (fits) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return best;
    }

    // Greedy word wrap per paragraph; a word longer than the line stays whole and overflows.
    public static int Break(string text, float maxWidth, bool wrap, ITextMeasurer m, FontFace? font, float px, StringBuilder? sb, out float widest)
    {
        int lines = 0;
        widest = 0f;
        int n = text.Length;
        if (n == 0) return 0;
        int p = 0;
        while (true)
        {
            int end = text.IndexOf('\n', p);
            if (end < 0) end = n;
            if (!wrap) Emit(text, p, end, m, font, px, sb, ref lines, ref widest);
            else BreakParagraph(text, p, end, maxWidth, m, font, px, sb, ref lines, ref widest);
            if (end >= n) break;
            p = end + 1;
        }
        return lines;
    }

    static void BreakParagraph(string text, int p, int end, float maxWidth, ITextMeasurer m, FontFace? font, float px, StringBuilder? sb, ref int lines, ref float widest)
    {
        int lineStart = p, lastWordEnd = -1, i = p;
        while (i < end)
        {
            int ws = i;
            while (ws < end && text[ws] == ' ') ws++;
            if (ws >= end) break;
            int we = ws;
            while (we < end && text[we] != ' ') we++;
            if (lastWordEnd < 0)
            {
                lineStart = ws;
                lastWordEnd = we;
            }
            else if (m.MeasureWidth(text.AsSpan(lineStart, we - lineStart), font, px) <= maxWidth) lastWordEnd = we;
            else
            {
                Emit(text, lineStart, lastWordEnd, m, font, px, sb, ref lines, ref widest);
                lineStart = ws;
                lastWordEnd = we;
            }
            i = we;
        }
        if (lastWordEnd < 0) Emit(text, p, p, m, font, px, sb, ref lines, ref widest);
        else Emit(text, lineStart, lastWordEnd, m, font, px, sb, ref lines, ref widest);
    }

    static void Emit(string text, int start, int end, ITextMeasurer m, FontFace? font, float px, StringBuilder? sb, ref int lines, ref float widest)
    {
        var span = text.AsSpan(start, end - start);
        float w = m.MeasureWidth(span, font, px);
        if (w > widest) widest = w;
        if (sb != null)
        {
            if (lines > 0) sb.Append('\n');
            sb.Append(span);
        }
        lines++;
    }
}
