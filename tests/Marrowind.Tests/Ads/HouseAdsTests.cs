/*
 * Drives the house ads through a headless host: interstitials, banners and the skippable video,
 * checked by what is drawn, what a tap reaches and which callbacks run. A test builds a game
 * screen in the shared scope, starts a load, runs the host past HouseAds.LoadSeconds, then shows
 * the ad and taps children found by name in its panel. Nothing advances unless the host steps, so
 * the run after a load is what completes it. The scope is disposed after each test, because xUnit
 * creates a new instance of the class per test case.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Ads;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.Ads;

public sealed class HouseAdsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the theory over window sizes swaps in a scope of its own; Dispose then
    /// releases whichever scope is held last.
    /// </summary>
    AdsScope _s = new();

    public void Dispose() => _s.Dispose();

    // A game screen with its own canvas and a button, to see that ads cover it.
    Button GameScreen(List<string> clicks)
    {
        // Filled in by the build callback, so it holds a button only once the host has run that
        // callback; the Step below comes before the return for the same reason as a real frame
        // would.
        Button b = null!;
        // An empty second scene, there for the test that loads it by name while an ad is up.
        _s.Host.Register("Elsewhere", _ => { });
        _s.Host.Build(_ =>
        {
            var canvas = new GameObject("GameCanvas").AddComponent<Canvas>();
            // Gives the game a raised sort order, so an ad has to be placed above it on purpose to
            // cover it.
            canvas.SortOrder = 100;
            var r = new GameObject("Play", canvas.Transform).AddComponent<UiRect>();
            // The button fills the canvas, so a click anywhere in the window counts as "play"
            // unless something above it takes the click.
            r.Stretch();
            r.GameObject.AddComponent<Image>();
            b = r.GameObject.AddComponent<Button>();
            b.OnClick.AddListener(() => clicks.Add("play"));
        });
        _s.Host.Step();
        return b;
    }

    InterstitialAd LoadedInterstitial()
    {
        var ad = new InterstitialAd("inter-1");
        ad.LoadAd(AdRequest.BuildDefault());
        // The extra 0.1 s carries the clock past the end of the load, so the result does not hang
        // on float rounding at the exact boundary.
        _s.Host.RunSeconds(HouseAds.LoadSeconds + 0.1f);
        Assert.True(ad.IsLoaded());
        return ad;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    [InlineData(1024, 768)]
    public void The_interstitial_covers_the_game_with_a_centred_card_and_the_close_button_in_the_corner(int w, int h)
    {
        // The scope made by the field initialiser has the default window size. It is disposed
        // before the sized one is created, so two scopes never overlap.
        _s.Dispose();
        _s = new AdsScope(w, h);
        var clicks = new List<string>();
        GameScreen(clicks);
        var ad = LoadedInterstitial();
        ad.Show();
        _s.Host.Step();

        // After every game command comes the veil, which spans the whole window.
        var draws = UiSystem.For(_s.Host.Engine).DrawList.AsSpan();
        // -1 means not found. The search stops at the first draw that spans the window and is
        // translucent; the game's opaque full-window image is passed over because its alpha is not
        // below 1.
        int veil = -1;
        for (int i = 0; i < draws.Length && veil < 0; i++)
            if (draws[i].Size == new Vector2(w, h) && draws[i].Color.W < 1f) veil = i;
        // Greater than zero rather than zero or more: index 0 would mean that nothing of the game
        // had been drawn beneath the veil.
        Assert.True(veil > 0, "no full-window veil after the game's picture");
        Assert.Equal(Vector2.Zero, draws[veil].Position);

        var card = AdUiFind.Child(ad.Panel!, "Card").ScreenRect;
        Assert.Equal(w / 2f, card.Center.X, 1);
        Assert.Equal(h / 2f, card.Center.Y, 1);
        var close = AdUiFind.Child(ad.Panel!, "Close").ScreenRect;
        // Passes when the button lies right of the card or above it, with one pixel of overlap
        // tolerated on either side.
        Assert.True(close.X > card.XMax - 1f || close.YMax < card.Y + 1f, "the close button sits on the card");
        // The 60 pixel margin is for a height of 720 and grows with the window: at 2400 x 1080 it
        // is 90, so the button's right edge must lie beyond 2310.
        Assert.True(close.XMax <= w && close.Y >= 0 && close.XMax > w - 60f * h / 720f, $"close button at {close}");

        // A tap on the veil does not reach the game below; the close button closes.
        _s.Host.Click(w * 0.1f, h * 0.9f);
        Assert.Empty(clicks);
        Assert.True(ad.IsShowing);
        AdUiFind.Tap(_s.Host, AdUiFind.Child(ad.Panel!, "Close"));
        Assert.False(ad.IsShowing);
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_first_ad_of_a_run_can_come_from_a_button_tap()
    {
        InterstitialAd? ad = null;
        var play = GameScreen(new List<string>());
        // Adds to the listener from GameScreen, so the ad is created and starts loading in the
        // middle of click handling, with no ad object made beforehand.
        play.OnClick.AddListener(() =>
        {
            ad = new InterstitialAd("inter-1");
            ad.LoadAd(AdRequest.BuildDefault());
        });
        _s.Host.Click(640f, 360f);
        _s.Host.RunSeconds(HouseAds.LoadSeconds + 0.1f);
        Assert.True(ad!.IsLoaded());
    }

    [Fact]
    public void Ads_run_in_real_time_and_outlast_scene_loads()
    {
        var events = new List<string>();
        GameScreen(new List<string>());
        // With game time stopped, the load below can finish only if ads count real time.
        Time.TimeScale = 0f;
        var ad = new InterstitialAd("inter-1");
        ad.OnAdLoaded += (_, _) => events.Add("loaded");
        ad.OnAdOpening += (_, _) => events.Add("opening");
        ad.OnAdClosed += (_, _) => events.Add("closed");
        ad.OnAdLeavingApplication += (_, _) => events.Add("left");
        ad.LoadAd(AdRequest.BuildDefault());
        _s.Host.RunSeconds(HouseAds.LoadSeconds + 0.1f);
        ad.Show();
        _s.Host.Load("Elsewhere");
        _s.Host.Step();
        // The panel is still active after the scene that was current when it opened has been
        // replaced.
        Assert.True(ad.Panel!.GameObject.ActiveInHierarchy);
        // Tapping the card raises the leaving event but does not close the ad, hence the separate
        // Close and the order "left", "closed".
        AdUiFind.Tap(_s.Host, AdUiFind.Child(ad.Panel!, "Card"));
        ad.Close();
        Assert.Equal(new[] { "loaded", "opening", "left", "closed" }, events);
        // Opening and closing the ad must hand back the game's own time scale, here still 0, and
        // not reset it to 1.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_video_counts_down_and_allows_a_skip_only_after_the_set_seconds()
    {
        GameScreen(new List<string>());
        Time.TimeScale = 0f;
        VideoNetwork.Initialize("1", true);
        _s.Host.RunSeconds(HouseAds.LoadSeconds + 0.1f);
        var results = new List<ShowResult>();
        VideoNetwork.Show(VideoNetwork.DefaultPlacement, new ShowOptions { resultCallback = results.Add });
        _s.Host.RunSeconds(1f);

        var panel = VideoNetwork.Playing!.Panel;
        Assert.Equal("Video ends in 14", panel.Countdown.Value);
        Assert.Equal("Skip in 4", panel.SkipLabel.Value);
        Assert.NotNull(AdUiFind.Child(panel.Root, "TestMode"));
        // Too early: neither the tap nor the direct Skip call ends the video, and no result is
        // reported.
        AdUiFind.Tap(_s.Host, AdUiFind.Child(panel.Root, "Skip"));
        Assert.False(VideoNetwork.Skip());
        Assert.Empty(results);
        Assert.False(VideoNetwork.IsReady());

        // One second has already played, so this run ends a full second past the point where
        // skipping opens.
        _s.Host.RunSeconds(HouseAds.SkipAfterSeconds);
        Assert.Equal("Skip video", panel.SkipLabel.Value);
        var skip = AdUiFind.Child(panel.Root, "Skip").ScreenRect;
        // The button must lie wholly inside the 1280 x 720 window and in its lower right quarter.
        Assert.True(skip.XMax <= 1280f && skip.YMax <= 720f && skip.X > 640f && skip.Y > 360f, $"skip button at {skip}");
        AdUiFind.Tap(_s.Host, AdUiFind.Child(panel.Root, "Skip"));
        Assert.Equal(new[] { ShowResult.Skipped }, results);
        // Either outcome counts as gone, whether the panel is destroyed or merely switched off.
        Assert.True(panel.Root.IsDestroyed || !panel.Root.GameObject.ActiveInHierarchy);

        // The next video loads once this one is over.
        _s.Host.RunSeconds(HouseAds.LoadSeconds + 0.1f);
        Assert.True(VideoNetwork.IsReady());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Game_time_stands_still_while_a_full_screen_ad_covers_the_game(bool video)
    {
        GameScreen(new List<string>());
        var clock = _s.Host.Engine.Clock;
        Action close;
        if (video)
        {
            VideoNetwork.Initialize("1", true);
            _s.Host.RunSeconds(HouseAds.LoadSeconds + 0.1f);
            VideoNetwork.Show(VideoNetwork.DefaultPlacement, new ShowOptions());
            // Here the video closes by running out: 3 s have played by then, so the full length
            // plus 0.5 s is sure to pass its end.
            close = () => _s.Host.RunSeconds(HouseAds.VideoSeconds + 0.5f);
        }
        else
        {
            var ad = LoadedInterstitial();
            ad.Show();
            close = ad.Close;
        }

        double shownAt = clock.Time;
        _s.Host.RunSeconds(3f);
        // Exact equality is meant: not one frame may add to game time. The scale stays 1, so the
        // pause does not work through TimeScale.
        Assert.Equal(shownAt, clock.Time);
        Assert.Equal(1f, clock.TimeScale);

        close();
        _s.Host.RunSeconds(1f);
        // One second runs after the close, and 0.9 leaves room for the frame in which time starts
        // again.
        Assert.True(clock.Time > shownAt + 0.9, $"game time {clock.Time - shownAt:0.00} s after the ad closed");
    }

    public enum Failure { NoFill, Offline, EmptyUnit }

    [Theory]
    [InlineData(Failure.NoFill, "No fill")]
    [InlineData(Failure.Offline, "Network error")]
    [InlineData(Failure.EmptyUnit, "Invalid ad unit id")]
    public void Failed_loads_report_why_and_an_unready_video_reports_failed(Failure failure, string message)
    {
        GameScreen(new List<string>());
        // Set before the loads start and left false for the other two cases, which fail by a lost
        // connection or an empty unit id.
        HouseAds.FailLoads = failure == Failure.NoFill;
        var banner = new BannerView(failure == Failure.EmptyUnit ? "" : "top-1", AdSize.Banner, AdPosition.Bottom);
        var interstitial = new InterstitialAd(failure == Failure.EmptyUnit ? "" : "inter-1");
        var why = new List<string>();
        banner.OnAdFailedToLoad += (_, e) => why.Add(e.Message);
        interstitial.OnAdFailedToLoad += (_, e) => why.Add(e.Message);
        banner.LoadAd(AdRequest.BuildDefault());
        interstitial.LoadAd(AdRequest.BuildDefault());
        VideoNetwork.Initialize("1", false);
        // Loads fail when they end, not when they start, so a connection lost mid-load counts.
        if (failure == Failure.Offline) _s.SetOnline(false);
        _s.Host.RunSeconds(HouseAds.LoadSeconds + 0.1f);

        // One message from the banner and one from the interstitial.
        Assert.Equal(new[] { message, message }, why);
        Assert.False(banner.IsLoaded());
        Assert.Null(banner.Panel);
        // Showing an ad that failed to load is ignored rather than throwing.
        interstitial.Show();
        Assert.False(interstitial.IsShowing);
        // An empty unit id affects only the banner and interstitial; the video would load normally
        // in that case, so there is no failure to expect from it.
        if (failure != Failure.EmptyUnit)
        {
            var results = new List<ShowResult>();
            VideoNetwork.Show(VideoNetwork.RewardedPlacement, new ShowOptions { resultCallback = results.Add });
            Assert.Equal(new[] { ShowResult.Failed }, results);
            Assert.False(VideoNetwork.IsShowing);
        }
    }
}
