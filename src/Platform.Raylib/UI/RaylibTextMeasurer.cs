using Marrowind.Platform.UI;

namespace Marrowind.Platform.Raylib.UI;

// Measures with the fonts the rasteriser draws with, so wrapping in the core matches
// what ends up on screen.
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    readonly UiRasterizer _raster;

    public RaylibTextMeasurer(UiRasterizer raster) => _raster = raster;

    public float MeasureWidth(ReadOnlySpan<char> text, FontFace? font, float px) => _raster.MeasureText(text, font, px).X;

    public float LineHeight(FontFace? font, float px) => _raster.Fonts.Get(font, px).LineHeight;
}
