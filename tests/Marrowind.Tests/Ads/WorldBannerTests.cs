/*
 * Tests the banner shown in the game world and the small component that passes video results on to
 * a director. StartWorld builds a scene holding the banner component, and the tests call its
 * methods as the game would, running the host to let loads finish. The scope supplies the host,
 * the connection switch and the captured log lines.
 */
using Marrowind.Game.Ads;
using Marrowind.Platform;
using Marrowind.Platform.Ads;

namespace Marrowind.Tests.Ads;

public sealed class WorldBannerTests : IDisposable
{
    readonly AdsScope _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Stands in for the game's director and records the calls in order, so one list shows both
    /// what was forwarded and what was not.
    /// </summary>
    sealed class Director : Component, ISkipOfferHandler
    {
        public readonly List<string> Calls = new();
        public void HideBanner() => Calls.Add("HideBanner");
        public void skipVideoWatched() => Calls.Add("skipVideoWatched");
        public void skipVideoNotWatched() => Calls.Add("skipVideoNotWatched");
    }

    BannerAd StartWorld()
    {
        BannerAd ad = null!;
        // An empty scene to leave for, which shows what happens to the banner when its world is
        // unloaded.
        _s.Host.Register("Other", _ => { });
        _s.Host.Build(_ => ad = new GameObject("AdsObj").AddComponent<BannerAd>(), "MainScene");
        _s.Host.Step();
        return ad;
    }

    [Fact]
    public void A_request_replaces_the_held_banner_with_a_medium_rectangle_below_the_top_left_corner()
    {
        var ad = StartWorld();
        ad.RequestBanner();
        var first = ad.bannerView!;
        _s.Host.RunSeconds(2f);
        Assert.True(first.IsShowing);
        Assert.Equal("world-1", first.AdUnitId);
        Assert.Same(AdSize.MediumRectangle, first.Size);

        // Sizes are given in dp and converted to screen units: the banner is 300 x 250 dp, flush
        // left and 45 dp from the top.
        float k = HouseAds.UnitsPerDp;
        var r = first.Panel!.ScreenRect;
        Assert.Equal(0f, r.X, 2);
        Assert.Equal(45f * k, r.Y, 2);
        Assert.Equal(300f * k, r.Width, 2);
        Assert.Equal(250f * k, r.Height, 2);

        ad.RequestBanner();
        // The old banner is destroyed as soon as the new request is made, without waiting for the
        // new one to load.
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, ad.bannerView);
        // Hidden before it loaded: it stays hidden when it does.
        ad.HideBanner();
        _s.Host.RunSeconds(2f);
        Assert.True(ad.bannerView!.IsLoaded());
        Assert.False(ad.bannerView.IsShowing);
        Assert.Contains("World banner loaded.", _s.Lines);

        // Leaving the world takes its banner along.
        var last = ad.bannerView;
        _s.Host.Load("Other");
        Assert.True(last.IsDestroyed);
    }

    [Fact]
    public void Offline_the_world_banner_does_nothing()
    {
        var ad = StartWorld();
        _s.SetOnline(false);
        ad.RequestBanner();
        ad.HideBanner();
        _s.Host.RunSeconds(2f);
        Assert.Null(ad.bannerView);
        // Stronger than a null view: no load was even begun while offline.
        Assert.Equal(0, HouseAds.LoadsStarted);
    }

    [Fact]
    public void The_video_gate_forwards_to_a_director_on_its_object_and_ignores_objects_without_one()
    {
        Director director = null!;
        watchvideo gate = null!, lone = null!;
        _s.Host.Build(_ =>
        {
            var manager = new GameObject("GameManager");
            director = manager.AddComponent<Director>();
            gate = manager.AddComponent<watchvideo>();
            // Has no director beside it, so its three calls must neither throw nor reach the other
            // object's director.
            lone = new GameObject("Modes").AddComponent<watchvideo>();
        }, "MainScene");
        _s.Host.Step();

        gate.watchVideo();
        gate.ifVideoWatched();
        gate.ifVideoNotWatched();
        lone.watchVideo();
        lone.ifVideoWatched();
        lone.ifVideoNotWatched();

        // Exactly three entries also proves that the calls on the lone component added nothing.
        Assert.Equal(new[] { "HideBanner", "skipVideoWatched", "skipVideoNotWatched" }, director.Calls);
        Assert.Equal("MainScene", gate.levelname);
    }
}
