namespace Marrowind.Platform.UI;

// Every character is 0.55 of the size wide and lines are 1.2 sizes apart: close enough
// for a typical sans-serif font that headless layout gives the same line breaks.
public sealed class ApproxTextMeasurer : ITextMeasurer
{
    public const float CharWidth = 0.55f;
    public const float LineSpacing = 1.2f;

    public static readonly ApproxTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, FontFace? font, float pixelSize) => text.Length * CharWidth * pixelSize;

    public float LineHeight(FontFace? font, float pixelSize) => LineSpacing * pixelSize;
}
