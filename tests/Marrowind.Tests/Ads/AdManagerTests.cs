/*
 * Checks the banner and video managers against the in-house ad networks, from start-up through
 * loading, showing and closing. Each test gets its own AdsScope, starts the managers in a scene,
 * lets simulated time pass so that loads can finish, and then reads the networks' static state and
 * the log. Many assertions compare the whole log, so an extra line fails them as surely as a
 * missing one.
 */
using Marrowind.Game.Ads;
using Marrowind.Platform;
using Marrowind.Platform.Ads;

namespace Marrowind.Tests.Ads;

public sealed class AdManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the static ad state is reset
    /// before and after every one.
    /// </summary>
    readonly AdsScope _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Offline_nothing_is_requested_or_logged_and_connecting_later_waits_for_a_control()
    {
        // Must come before the managers start, because their start-up would otherwise initialise
        // the networks and begin loading.
        _s.SetOnline(false);
        var (banner, video) = _s.StartManagers();
        banner.RequestBanner();
        banner.RequestingBanner();
        banner.RequestInterstitial();
        banner.ShowBanner();
        banner.HideBanner();
        banner.ShowInterstitial();
        banner.ShowInterstitialorfb();
        video.ShowVideoAd();
        video.ShowRewardedVideoAd();
        Assert.False(video.IsVideoReady());
        // Gives a delayed request or retry time to show itself before the counters are read.
        _s.Host.RunSeconds(3f);

        Assert.Equal(0, HouseAds.LoadsStarted);
        Assert.Empty(_s.Lines);
        Assert.False(BannerNetwork.IsInitialized);
        Assert.False(VideoNetwork.IsInitialized);
        Assert.Null(banner.bannerView);
        Assert.Null(banner.interstitial);

        // The connection comes back: nothing retries by itself.
        _s.SetOnline(true);
        _s.Host.RunSeconds(3f);
        Assert.Equal(0, HouseAds.LoadsStarted);

        banner.RequestingBanner();
        banner.RequestInterstitial();
        _s.Host.RunSeconds(2f);
        Assert.True(banner.isBannerLoaded);
        Assert.True(banner.bannerView!.IsShowing);
        Assert.True(banner.interstitial!.IsLoaded());
        // The interstitial loads without a line of its own, and the video network stays silent
        // because connecting does not repeat its start-up.
        Assert.Equal(new[] { "DEBUG_Request Banner", "DEBUG_Banner Loaded" }, _s.Lines);
    }

    [Fact]
    public void Start_initialises_both_networks_and_the_top_banner_spans_the_top_edge()
    {
        var (banner, _) = _s.StartManagers();
        _s.Host.RunSeconds(2f);

        Assert.Equal("app-1", BannerNetwork.AppId);
        // The house ads promote the game with its own quest pictures.
        Assert.Same(HousePromotions.Creatives, HouseAds.Creatives);
        Assert.Equal("quest_0", HouseAds.Creatives[0].Picture!.Name);
        Assert.True(VideoNetwork.IsInitialized);
        Assert.Equal("1000001", VideoNetwork.GameId);
        // The order shows that loading is asynchronous: the banner is requested first, the video
        // manager then starts, and the banner arrives only later.
        Assert.Equal(new[]
        {
            "DEBUG_Request Banner",
            "Initializing video ads for game ID 1000001 with test mode disabled.",
            "DEBUG_Banner Loaded",
        }, _s.Lines);
        // The scope's default screen is 1280 wide, so the full-width panel must measure 1280, with
        // its height converted from 50 dp.
        var top = banner.bannerView!.Panel!.ScreenRect;
        Assert.Equal(0f, top.X, 2);
        Assert.Equal(0f, top.Y, 2);
        Assert.Equal(1280f, top.Width, 2);
        Assert.Equal(50f * HouseAds.UnitsPerDp, top.Height, 2);

        // Once loaded, another request only logs; hide and show act on the same banner.
        var view = banner.bannerView;
        banner.RequestingBanner();
        banner.RequestBanner();
        Assert.Same(view, banner.bannerView);
        // Start-up wrote the first of these lines, so the two calls above add just one between
        // them.
        Assert.Equal(2, _s.Lines.Count(l => l == "DEBUG_Request Banner"));
        banner.HideBanner();
        Assert.False(view.IsShowing);
        banner.ShowBanner();
        Assert.True(view.IsShowing);
    }

    [Fact]
    public void Closing_an_interstitial_loads_the_next_with_one_set_of_handlers()
    {
        var (banner, _) = _s.StartManagers();
        _s.Host.RunSeconds(2f);
        var ad = banner.interstitial!;
        // The second round matters: handlers added again on each load would first show there, as a
        // listener count of two.
        for (int round = 0; round < 2; round++)
        {
            Assert.True(ad.IsLoaded());
            banner.ShowInterstitial();
            Assert.True(ad.IsShowing);
            Assert.Equal(1, ad.ClosedListenerCount);
            _s.Host.Step();

            AdUiFind.Tap(_s.Host, AdUiFind.Child(ad.Panel!, "Close"));

            Assert.False(ad.IsShowing);
            // Loading has already begun when the tap returns, so closing itself starts the next
            // request on the same ad object.
            Assert.True(ad.IsLoading);
            Assert.Equal(1, ad.ClosedListenerCount);
            Assert.Same(ad, banner.interstitial);
            // Lets the new load finish, as the next round begins by requiring a loaded ad.
            _s.Host.RunSeconds(2f);
        }
    }

    [Fact]
    public void ShowInterstitial_falls_back_to_a_ready_video_and_otherwise_shows_nothing()
    {
        const string noInterstitial = """{ "interstitialId": "", "androidGameId": "1000001", "topBannerId": "t" }""";
        // This scope replaces the static settings and networks set up by _s, so the rest of the
        // test must go through s. It is disposed at the end of the method, before _s.
        using var s = new AdsScope(settings: noInterstitial);
        var (banner, video) = s.StartManagers();

        // Everything still loading: nothing to show, and asking without checking is harmless too.
        banner.ShowInterstitial();
        banner.ShowInterstitialorfb();
        Assert.Null(HouseAdSystem.Current.FullScreen);

        // After this wait the interstitial is still not loaded but the video is ready, which is
        // the state that leads to the fallback.
        s.Host.RunSeconds(2f);
        Assert.False(banner.interstitial!.IsLoaded());
        Assert.True(video.IsVideoReady());
        banner.ShowInterstitial();
        Assert.Equal(VideoNetwork.DefaultPlacement, VideoNetwork.ShowingPlacement);
    }

    [Fact]
    public void A_second_manager_in_a_later_scene_removes_itself_and_the_first_lives_on()
    {
        _s.Host.Register("Menu", _ =>
        {
            new GameObject("BannerAds").AddComponent<BannerAdsManager>();
            new GameObject("VideoAds").AddComponent<VideoAdsManager>();
        });
        _s.Host.Register("World", _ =>
        {
            new GameObject("BannerAds2").AddComponent<BannerAdsManager>();
            new GameObject("VideoAds2").AddComponent<VideoAdsManager>();
        });
        _s.Host.Load("Menu");
        _s.Host.RunSeconds(2f);
        var first = (BannerAdsManager.Instance, VideoAdsManager.Instance);

        _s.Host.Load("World");
        _s.Host.RunSeconds(2f);
        // Going back to the first scene builds a further pair of managers under the original
        // names, so duplicates are tried both under new names and under the same ones.
        _s.Host.Load("Menu");
        _s.Host.RunSeconds(2f);

        // Compares the instances themselves, since a replacement manager could carry the same
        // object name.
        Assert.Equal(first, (BannerAdsManager.Instance, VideoAdsManager.Instance));
        Assert.NotNull(_s.Host.Find("BannerAds"));
        Assert.Null(_s.Host.Find("BannerAds2"));
        Assert.Null(_s.Host.Find("VideoAds2"));
        Assert.Single(_s.Lines, l => l.StartsWith("Initializing video ads", StringComparison.Ordinal));
        // A duplicate that got as far as starting the video network would log that it is already
        // initialised, so the absence of that line shows it stopped earlier.
        Assert.DoesNotContain(_s.Lines, l => l.Contains("already", StringComparison.Ordinal));
        Assert.Single(_s.Lines, l => l == "DEBUG_Banner Loaded");
    }

    [Fact]
    public void Rewarded_video_that_is_not_ready_shows_nothing_and_reports_nothing()
    {
        var (_, video) = _s.StartManagers();
        // StartManagers has advanced only one frame of 0.05 s, too little for the rewarded video
        // to load.
        video.ShowRewardedVideoAd();
        // Waits longer than a whole video, so a request that was kept and played late would be
        // noticed.
        _s.Host.RunSeconds(HouseAds.VideoSeconds + 3f);
        Assert.False(VideoNetwork.IsShowing);
        // Result lines begin with "Video ", whereas the start-up line begins with "Initializing"
        // and does not match.
        Assert.DoesNotContain(_s.Lines, l => l.StartsWith("Video ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(ShowResult.Finished, LogLevel.Info, "Video completed.")]
    [InlineData(ShowResult.Skipped, LogLevel.Warn, "Video was skipped.")]
    [InlineData(ShowResult.Failed, LogLevel.Error, "Video failed to show.")]
    public void Rewarded_video_results_are_logged(ShowResult result, LogLevel level, string line)
    {
        var (_, video) = _s.StartManagers();
        _s.Host.RunSeconds(2f);
        video.ShowRewardedVideoAd();
        Assert.Equal(VideoAdsManager.RewardedPlacement, VideoNetwork.ShowingPlacement);
        // Drops the start-up lines so that the result must be the only entry left.
        _s.Services.LogSink.Clear();

        switch (result)
        {
            case ShowResult.Finished:
                // The extra 0.1 s is two frames, enough to step past the end of the video.
                _s.Host.RunSeconds(HouseAds.VideoSeconds + 0.1f);
                break;
            case ShowResult.Skipped:
                // The skip control is tapped only after its waiting time has passed.
                _s.Host.RunSeconds(HouseAds.SkipAfterSeconds + 0.1f);
                AdUiFind.Tap(_s.Host, AdUiFind.Child(VideoNetwork.Playing!.Panel.Root, "Skip"));
                break;
            default:
                VideoNetwork.Playing!.Abort();
                break;
        }

        Assert.False(VideoNetwork.IsShowing);
        Assert.Equal(new[] { new LogEntry(level, line) }, _s.Services.LogSink.Entries);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method, and C# does not allow a less
    /// accessible type there.
    /// </summary>
    public enum StartCase { EmptyId, Unsupported, AlreadyInitialised, TestMode }

    [Theory]
    [InlineData(StartCase.EmptyId, LogLevel.Error, "Video ads failed to initialize: the game ID is null or empty.")]
    [InlineData(StartCase.Unsupported, LogLevel.Warn, "Video ads are not supported on this platform.")]
    [InlineData(StartCase.AlreadyInitialised, LogLevel.Info, "Video ads are already initialized.")]
    [InlineData(StartCase.TestMode, LogLevel.Info, "Initializing video ads for game ID 1000001 with test mode enabled.")]
    public void Video_start_up_logs_one_line_and_stops_where_it_must(StartCase start, LogLevel level, string line)
    {
        if (start == StartCase.Unsupported) VideoNetwork.IsSupported = false;
        // Initialising directly writes no log line, so the single expected entry comes from the
        // manager.
        if (start == StartCase.AlreadyInitialised) VideoNetwork.Initialize("42", false);
        // Built by hand rather than with StartManagers, because the fields must be set before the
        // first step and a banner manager would add lines of its own.
        _s.Host.Build(_ =>
        {
            var v = new GameObject("VideoAds").AddComponent<VideoAdsManager>();
            if (start == StartCase.EmptyId) v.androidGameID = "";
            v.enableTestMode = start == StartCase.TestMode;
        });
        _s.Host.Step();

        Assert.Equal(new[] { new LogEntry(level, line) }, _s.Services.LogSink.Entries);
        Assert.Equal(start is StartCase.AlreadyInitialised or StartCase.TestMode, VideoNetwork.IsInitialized);
        // In the already-initialised case test mode stays false, as set by the earlier direct
        // call.
        Assert.Equal(start == StartCase.TestMode, VideoNetwork.TestMode);
    }
}
