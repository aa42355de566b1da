/*
 * Checks the draw commands that a UI tree produces after a frame: their fill values, order,
 * opacity, rotation and text. Each test builds its tree inside the host's Build, steps the host so
 * that components update and layout runs, then reads the commands back through UiKit. Expected
 * positions and sizes are in screen pixels, so a 2560 x 1440 window doubles the units used when
 * building.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// Adds a quarter to the fill each frame with no upper check of its own, which leaves the limit
    /// at 1 to Image.
    /// </summary>
    sealed class Bar : Component
    {
        public Image Fill = null!;
        protected override void Update() => Fill.FillAmount += 0.25f;
    }

    [Fact]
    public void FillSettingsReachTheCommandsTheSameFrameAndTheAmountStopsAtFull()
    {
        var host = UiKit.Host();
        Image ring = null!, bar = null!;
        host.Build(_ =>
        {
            var canvas = UiKit.Canvas();
            ring = UiKit.Centred<Image>("ring", canvas, new(100, 100));
            ring.Texture = UiKit.Tex("ring");
            ring.FillMethod = FillMethod.Radial360;
            ring.FillAmount = 0.3f;
            ring.FillOrigin = 2;
            ring.FillClockwise = false;
            bar = UiKit.Centred<Image>("bar", canvas, new(300, 20), new(0, -100));
            bar.Texture = UiKit.Tex("bar");
            bar.FillMethod = FillMethod.Horizontal;
            bar.FillAmount = 0f;
            canvas.GameObject.AddComponent(new Bar { Fill = bar });
        });
        host.Step();

        var r = UiKit.Find(host, "ring");
        Assert.Equal((FillMethod.Radial360, 0.3f, 2, false), (r.Fill, r.FillAmount, r.FillOrigin, r.FillClockwise));
        // The bar was built empty, so 0.25 here shows that the command was made after this frame's
        // Update, not before it.
        Assert.Equal(0.25f, UiKit.Find(host, "bar").FillAmount);
        // Six updates in all would add up to 1.5; the amount must stop at 1.
        host.Step(5);
        Assert.Equal(1f, UiKit.Find(host, "bar").FillAmount);
    }

    [Fact]
    public void ChildrenDrawAfterParentsInChildOrderAndCanvasesInSortOrder()
    {
        var host = UiKit.Host();
        host.Build(_ =>
        {
            // The front canvas is built first on purpose: creation order would put "f" at the
            // start, so only the sort order can give the expected list.
            var front = UiKit.Canvas("front", sortOrder: 2);
            UiKit.FullScreen<Image>("f", front).Texture = UiKit.Tex("f");
            var back = UiKit.Canvas("back", sortOrder: 1);
            var panel = UiKit.FullScreen<Image>("p", back);
            panel.Texture = UiKit.Tex("p");
            var a = UiKit.Centred<Image>("a", panel, new(10, 10));
            a.Texture = UiKit.Tex("a");
            // As a child of "a", this must come straight after it and before its parent's sibling
            // "b": the walk goes depth first.
            UiKit.Centred<Image>("a1", a, new(5, 5)).Texture = UiKit.Tex("a1");
            UiKit.Centred<Image>("b", panel, new(10, 10)).Texture = UiKit.Tex("b");
            var hidden = UiKit.Centred<Image>("h", panel, new(10, 10));
            hidden.Texture = UiKit.Tex("h");
            // An inactive object adds no command, so "h" is missing from the expected order.
            hidden.GameObject.SetActive(false);
        });
        host.Step();
        var order = new List<string>();
        foreach (var c in UiKit.Draws(host).AsSpan()) order.Add(c.Texture!.Name);
        Assert.Equal(new[] { "p", "a", "a1", "b", "f" }, order);
    }

    [Fact]
    public void OpacityMultipliesDownThroughGroupsAndTurnsShowInTheCommand()
    {
        var host = UiKit.Host(2560, 1440);
        Image child = null!;
        UiGroup group = null!;
        host.Build(_ =>
        {
            var canvas = UiKit.Canvas();
            var panel = UiKit.Centred<Image>("panel", canvas, new(400, 400));
            panel.Texture = UiKit.Tex("panel");
            panel.Color = new Vector4(1, 1, 1, 0.5f);  // its own opacity is its own
            group = panel.GameObject.AddComponent<UiGroup>();
            // Groups pass opacity down while a picture's own colour does not. The panel gets 0.5 x
            // 0.5 = 0.25; the child gets 0.8 x 0.5 x 0.5 = 0.2, untouched by the panel's colour
            // alpha.
            group.Alpha = 0.5f;
            var inner = UiKit.Centred<Image>("inner", panel, new(200, 100));
            inner.GameObject.AddComponent<UiGroup>().Alpha = 0.5f;
            child = UiKit.Centred<Image>("child", inner, new(100, 50));
            child.Texture = UiKit.Tex("child");
            child.Color = new Vector4(1, 0, 0, 0.8f);
            child.UiRect.Rotation = 30f;
        });
        host.Step();
        Assert.Equal(0.25f, UiKit.Find(host, "panel").Color.W, 4);
        var c = UiKit.Find(host, "child");
        Assert.Equal(0.2f, c.Color.W, 4);
        Assert.Equal(-30f, c.Rotation, 3);           // counter-clockwise on screen
        Assert.Equal(new Vector2(200, 100), c.Size);  // scaled by 2, not by the turn
        // Position is the top-left corner before the turn: the screen centre less half of the 200
        // x 100 size.
        Assert.Equal(new Vector2(1280 - 100, 720 - 50), c.Position);

        // At zero opacity the group's whole subtree is left out of the list, rather than drawn
        // invisibly.
        group.Alpha = 0f;
        host.Step();
        Assert.Equal(0, UiKit.Draws(host).Count);
    }

    [Fact]
    public void TextCommandsCarryScaledSizeDefaultFontAndTheirLineBreaks()
    {
        var host = UiKit.Host(2560, 1440);
        var font = new FontFace("Hero", "fonts/hero.ttf");
        // The default font is shared static state, so the finally block clears it even when an
        // assertion fails; otherwise it would leak into other tests.
        FontFace.Default = font;
        Text label = null!;
        try
        {
            host.Build(_ =>
            {
                var canvas = UiKit.Canvas();
                label = UiKit.Centred<Text>("label", canvas, new(110, 100));
                label.FontSize = 20;  // 11 units a character with the default measurer
                // "Get Ready" is 9 x 11 = 99 units and fits in 110, but adding " For" makes 143.
                // "For New" is 77, and " Quest" would again take it to 143, hence three lines.
                label.Value = "Get Ready For New Quest";
                label.Alignment = TextAlign.MiddleCenter;
            });
            host.Step();
            var t = UiKit.Draws(host)[0];
            Assert.Equal(UiDrawKind.Text, t.Kind);
            Assert.Same(font, t.Font);
            Assert.Equal(40f, t.FontSize);
            Assert.Equal("Get Ready\nFor New\nQuest", t.Text);
            Assert.Equal(TextAlign.MiddleCenter, t.Align);
            Assert.False(label.RaycastTarget);
        }
        finally
        {
            FontFace.Default = null;
        }
    }
}
