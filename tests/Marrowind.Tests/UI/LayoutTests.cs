using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(2400, 1080, 1.5f)]   // a wide phone: the height decides
    [InlineData(1024, 768, 0.8f)]    // a squarer screen: the width decides, nothing leaves it
    public void AnchorsPivotsAndScaleFollowTheWindow(float w, float h, float s)
    {
        var host = UiKit.Host(w, h);
        UiRect badge = null!, strip = null!, inset = null!, scaledChild = null!, turned = null!;
        Canvas canvas = null!;
        host.Build(_ =>
        {
            canvas = UiKit.Canvas();
            // top-right corner, 20 in from the right and 10 down from the top
            badge = UiKit.Element<Image>("badge", canvas, Vector2.One, Vector2.One, Vector2.One, new(-20, -10), new(200, 100)).UiRect;
            // the bottom quarter, 20 short of each side
            strip = UiKit.Element<Image>("strip", canvas, Vector2.Zero, new(1, 0.25f), new(0.5f), Vector2.Zero, new(-40, 0)).UiRect;
            // stretched inside the badge, 10 in on every side
            inset = UiKit.Element<Image>("inset", badge, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20, -20)).UiRect;
            // the top-right corner of a half-scaled centred panel
            var panel = UiKit.Centred<Image>("panel", canvas, new(400, 200)).UiRect;
            panel.LocalScale = new Vector2(0.5f);
            scaledChild = UiKit.Element<Image>("corner", panel, Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(100, 50)).UiRect;
            turned = UiKit.Centred<Image>("turned", canvas, new(200, 100)).UiRect;
            turned.Rotation = 90f;
        });
        host.Step();

        Assert.Equal(s, canvas.Scale, 4);
        UiKit.AssertRect(new Rect(w - 220 * s, 10 * s, 200 * s, 100 * s), badge.ScreenRect);
        UiKit.AssertRect(new Rect(20 * s, 0.75f * h, w - 40 * s, 0.25f * h), strip.ScreenRect);
        UiKit.AssertRect(new Rect(w - 210 * s, 20 * s, 180 * s, 80 * s), inset.ScreenRect);
        UiKit.AssertRect(new Rect(w / 2 + 50 * s, h / 2 - 50 * s, 50 * s, 25 * s), scaledChild.ScreenRect);
        UiKit.AssertRect(new Rect(w / 2 - 50 * s, h / 2 - 100 * s, 100 * s, 200 * s), turned.ScreenRect);
    }

    [Fact]
    public void ResizingTheWindowRelaysOutAndLocalPositionMovesThePivot()
    {
        var host = UiKit.Host();
        UiRect icon = null!;
        host.Build(_ =>
        {
            var canvas = UiKit.Canvas();
            var list = UiKit.Element<Image>("list", canvas, new(0, 1), new(0, 1), new(0, 1), new(10, -10), new(200, 400)).UiRect;
            icon = UiKit.Centred<Image>("icon", list, new(80, 80)).UiRect;
        });
        host.Step();
        // Icons stack downwards by lowering their local y.
        icon.LocalPosition = new Vector2(icon.LocalPosition.X, 190.13f - 87.36f);
        host.Step();
        Assert.Equal(102.77f, icon.LocalPosition.Y, 3);
        // Relative to the list's pivot, its top-left corner at (10, 10) from the window's top-left.
        UiKit.AssertRect(new Rect(10 + 60, 10 - 102.77f - 40, 80, 80), icon.ScreenRect);

        host.Engine.Input.ScreenSize = new Vector2(2560, 1440);
        host.Step();
        UiKit.AssertRect(new Rect(140, 2 * (10 - 102.77f - 40), 160, 160), icon.ScreenRect, 0.05f);
    }
}
