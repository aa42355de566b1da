namespace Marrowind.Platform.UI;

// Measures text for wrapping and best fit. The core has no font rasteriser; the backend
// installs one that asks the real font (UiSystem.TextMeasurer), so the lines the core
// breaks are the lines the backend draws.
public interface ITextMeasurer
{
    // Width in pixels of one line drawn at the given pixel size.
    float MeasureWidth(ReadOnlySpan<char> text, FontFace? font, float pixelSize);

    // Distance between two baselines, in pixels.
    float LineHeight(FontFace? font, float pixelSize);
}
