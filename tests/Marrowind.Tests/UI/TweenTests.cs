/*
 * Checks two time-driven effects: the cross-fade of an image and the opening and closing of an
 * animated panel. WhiteScreen and GameOverPanel build the scenes; the tests then set the clock's
 * time scale, run the host for real seconds and read both the component state and the resulting
 * draw commands. Slowing or stopping the clock is what tells game time from real time.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.UI;

public class TweenTests
{
    static (HeadlessHost host, Image screen) WhiteScreen()
    {
        var host = UiKit.Host();
        Image white = null!;
        host.Build(_ =>
        {
            white = UiKit.FullScreen<Image>("white", UiKit.Canvas());
            white.Texture = UiKit.Tex("white");
        });
        host.Step();
        return (host, white);
    }

    [Fact]
    public void CrossFadeMovesTheAlphaOverGameTimeAndKeepsTheColour()
    {
        var (host, white) = WhiteScreen();
        host.Engine.Clock.TimeScale = 0.5f;
        white.CrossFadeAlpha(0f, 1f, false);
        host.RunSeconds(1f);   // half a second of game time
        Assert.Equal(0.5f, white.FadeAlpha, 2);
        // The drawn opacity is the colour's alpha times the fade, 1 x 0.5, while the colour itself
        // stays at 1.
        Assert.Equal(0.5f, UiKit.Find(host, "white").Color.W, 2);
        Assert.Equal(1f, white.Color.W);
        // Adds 0.55 seconds of game time, 1.05 in all, just past the one-second fade.
        host.RunSeconds(1.1f);
        Assert.Equal(0f, white.FadeAlpha);
        Assert.False(white.IsFading);
        Assert.Equal(0, UiKit.Draws(host).Count);
    }

    [Theory]
    [InlineData(0f, false, 1f)]     // paused game time: a scaled fade waits
    [InlineData(0f, true, 0f)]      // a real-time fade finishes while paused
    [InlineData(0.001f, true, 0f)]
    public void CrossFadeWhilePaused(float timeScale, bool ignoreTimeScale, float expected)
    {
        var (host, white) = WhiteScreen();
        host.Engine.Clock.TimeScale = timeScale;
        white.CrossFadeAlpha(0f, 1f, ignoreTimeScale);
        // A real-time fade of one second is over by now; a scaled one has had no time at all when
        // the scale is 0.
        host.RunSeconds(1.1f);
        Assert.Equal(expected, white.FadeAlpha, 3);
    }

    [Fact]
    public void HidingAFadingPictureLandsItOnItsTarget()
    {
        var (host, white) = WhiteScreen();
        white.CrossFadeAlpha(0f, 1f, true);
        host.RunSeconds(0.2f);
        // Hiding ends the fade at its target at once; a mere freeze would leave about 0.8.
        white.GameObject.SetActive(false);
        Assert.Equal(0f, white.FadeAlpha);
        white.GameObject.SetActive(true);
        // A fresh fade must start from the landed value of 0 and work normally after the picture
        // is shown again.
        white.CrossFadeAlpha(1f, 1f, true);
        host.RunSeconds(1.05f);
        Assert.Equal(1f, white.FadeAlpha);
    }

    static (HeadlessHost host, PanelAnimator panel, List<string> clicks) GameOverPanel()
    {
        var host = UiKit.Host();
        var clicks = new List<string>();
        PanelAnimator panel = null!;
        host.Build(_ =>
        {
            var canvas = UiKit.Canvas();
            var bg = UiKit.Centred<Image>("gameOverPanel", canvas, new(400, 300));
            bg.Texture = UiKit.Tex("panel");
            panel = bg.GameObject.AddComponent<PanelAnimator>();
            UiKit.ButtonAt("restart", bg, new(100, 50), Vector2.Zero, clicks);
            // Starts hidden, so Play has to activate the panel itself.
            bg.GameObject.SetActive(false);
        });
        // At this scale 0.3 real seconds are only 0.0003 of game time, so an animation that
        // finishes must be running on real time.
        host.Engine.Clock.TimeScale = 0.001f;
        host.Step();
        return (host, panel, clicks);
    }

    [Fact]
    public void PanelOpensFromSmallAndClearInRealTime()
    {
        var (host, panel, clicks) = GameOverPanel();
        Assert.True(panel.Play("GameOver_Open"));
        Assert.True(panel.GameObject.ActiveSelf);
        host.Step(6);   // 0.1 s
        var mid = UiKit.Find(host, "panel");
        // Part-way open: at least 80% of the full 400 width but not yet all of it.
        Assert.InRange(mid.Size.X, 320f, 399f);
        Assert.InRange(mid.Color.W, 0.01f, 0.99f);

        host.RunSeconds(0.2f);
        Assert.False(panel.IsPlaying);
        var end = UiKit.Find(host, "panel");
        Assert.Equal((400f, 1f), (end.Size.X, end.Color.W));
        host.Click(640, 360);
        Assert.Equal(new[] { "restart" }, clicks);
    }

    [Fact]
    public void PanelClosesThenHidesAndTakesNoTapsWhileClosing()
    {
        var (host, panel, clicks) = GameOverPanel();
        panel.Play("GameOver_Open");
        host.RunSeconds(0.3f);

        panel.Play("GameOver_Close");
        // The press and release take two frames right after closing starts, while the panel is
        // still active and its button would otherwise catch them.
        host.PointerDown(640, 360);
        host.Step();
        host.PointerUp(640, 360);
        host.Step();
        Assert.Empty(clicks);
        Assert.True(panel.GameObject.ActiveSelf);

        host.RunSeconds(0.3f);
        Assert.False(panel.GameObject.ActiveSelf);
        // Scale and opacity are back at 1 once the panel is hidden, which is why plain activation
        // below shows it whole.
        Assert.Equal((1f, 1f), (panel.Scale, panel.Alpha));
        Assert.Equal(0, UiKit.Draws(host).Count);

        // Shown again by plain activation: whole, not stuck at the closed look.
        panel.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(1f, UiKit.Find(host, "panel").Color.W);
        // An unknown animation name is refused with false.
        Assert.False(panel.Play("GameOver_Spin"));
    }
}
