using System.Diagnostics;
using System.Numerics;
using Marrowind.Game.Ads;
using Marrowind.Platform;
using Marrowind.Platform.Ads;

namespace Marrowind.Tests.Ads;

// One test's world: service doubles, fresh ad networks, known release settings and a
// headless engine. Everything goes back on Dispose.
public sealed class AdsScope : IDisposable
{
    public const string Settings = """
        {
          "bannerAppId": "app-1", "topBannerId": "top-1", "interstitialId": "inter-1",
          "rewardedId": "reward-1", "worldBannerId": "world-1",
          "androidGameId": "1000001", "iOSGameId": "1000002",
          "crossPromoUrl": "http://127.0.0.1:9/feed.json",
          "storeAppPage": "https://play.example.invalid/store/apps/details?id="
        }
        """;

    public ServiceDoubles Services { get; } = ServiceDoubles.Install();
    public HeadlessHost Host { get; }

    public AdsScope(float width = 1280, float height = 720, string settings = Settings)
    {
        HouseAds.Reset();
        ReleaseSettings.Current = ReleaseSettings.Parse(settings);
        Host = new HeadlessHost(0.05f);
        Host.Engine.Input.ScreenSize = new Vector2(width, height);
    }

    public IReadOnlyList<string> Lines => Services.LogSink.Lines;

    public void SetOnline(bool online)
    {
        Services.NetworkProbe.Value = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        Network.Refresh();
    }

    // The run-long ad objects of the first scene, as the game's first scene holds them.
    public (BannerAdsManager Banner, VideoAdsManager Video) StartManagers(Action<GameObject>? more = null)
    {
        BannerAdsManager b = null!;
        VideoAdsManager v = null!;
        Host.Build(_ =>
        {
            b = new GameObject("BannerAds").AddComponent<BannerAdsManager>();
            v = new GameObject("VideoAds").AddComponent<VideoAdsManager>();
            more?.Invoke(v.GameObject);
        });
        Host.Step();
        return (b, v);
    }

    // Steps frames until the condition holds, for work done off the main thread (downloads,
    // decoding); fails the test after a wall-clock limit.
    public void StepUntil(Func<bool> condition, double seconds = 2.0)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "condition never held");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        HouseAds.Reset();
        ReleaseSettings.Current = null;
        Services.Dispose();
    }
}
