using Marrowind.Platform;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.UI;

public class TextLayoutTests
{
    // Every character 10 px wide at any size, lines as tall as the size.
    sealed class Mono : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, FontFace? font, float pixelSize) => text.Length * 10f;
        public float LineHeight(FontFace? font, float pixelSize) => pixelSize;
    }

    [Theory]
    [InlineData("the quick brown fox", 60f, "the quick\nbrown fox")]
    [InlineData("TIME UP !", 200f, "TIME UP !")]
    [InlineData("unbreakable words stay", 30f, "unbreakable\nwords\nstay")]
    [InlineData("two\n\nparagraphs here", 60f, "two\n\nparagraphs\nhere")]
    public void WrapsAtWordsAndKeepsParagraphs(string text, float width, string expected)
    {
        // size 10 with the default measurer: 5.5 px a character
        Assert.Equal(expected, TextLayout.Wrap(text, width, ApproxTextMeasurer.Instance, null, 10f));
    }

    [Theory]
    [InlineData("Hello", 100f, 20f, 16f)]        // the height decides (1.2 × size ≤ 20)
    [InlineData("Hello", 30f, 200f, 10f)]        // even the smallest size overflows: smallest
    [InlineData("Level Failed", 66f, 60f, 20f)]  // wraps onto two lines at 20 (11 px a character)
    public void BestFitTakesTheLargestSizeThatFits(string text, float width, float height, float expected)
    {
        Assert.Equal(expected, TextLayout.BestFit(text, width, height, true, 10f, 40f, 1f, ApproxTextMeasurer.Instance, null));
    }

    [Fact]
    public void TheSystemsMeasurerDecidesTheLineBreaksOfCanvasTexts()
    {
        var host = UiKit.Host();
        Text label = null!;
        host.Build(_ =>
        {
            label = UiKit.Centred<Text>("label", UiKit.Canvas(), new(100, 200));
            label.Value = "Call Leave Home";
        });
        host.Step();
        Assert.Equal("Call\nLeave\nHome", label.ShownText);   // 5.5 × 24 = 13.2 px a character

        UiSystem.For(host.Engine).TextMeasurer = new Mono();
        label.BestFit = true;
        host.Step();
        Assert.Equal("Call Leave\nHome", label.ShownText);   // 10 px a character whatever the size
        Assert.Equal(40f, label.ShownFontSize);               // two lines of 40 fit in 200
    }
}
