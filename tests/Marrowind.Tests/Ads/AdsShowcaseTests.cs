/*
 * Plays the ad showcase scene on a 2400 by 1080 screen and checks, from the UI draw list, what is
 * visible at three moments. Time accumulates across the checks: banners at 2 s, an interstitial at
 * 6 s and a video at 15 s, so changing one wait shifts all later ones.
 */
using System.Numerics;
using Marrowind.Game.Ads;
using Marrowind.Platform.Ads;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.Ads;

public sealed class AdsShowcaseTests : IDisposable
{
    readonly AdsScope _s = new(2400, 1080);

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// A plain loop, because the commands come as a span, which LINQ cannot enumerate.
    /// </summary>
    static bool Drew(UiDrawList list, Func<UiDrawCommand, bool> match)
    {
        foreach (var c in list.AsSpan()) if (match(c)) return true;
        return false;
    }

    [Fact]
    public void The_showcase_shows_banners_then_an_interstitial_then_a_video_even_offline()
    {
        // Set before the scene loads, so all the ads have to appear without a connection.
        Network.Offline = true;
        AdsScenes.Register(_s.Host.Engine.Scenes);
        _s.Host.Register("Elsewhere", _ => { });
        _s.Host.Load(AdsScenes.AdsShowcase);
        var draws = UiSystem.For(_s.Host.Engine).DrawList;

        _s.Host.RunSeconds(2f);
        Assert.Null(HouseAdSystem.Current.FullScreen);
        Assert.True(Drew(draws, c => c.Kind == UiDrawKind.Text && c.Text != null && c.Text.StartsWith("MARROWIND · ", StringComparison.Ordinal)));

        _s.Host.RunSeconds(4f);
        Assert.IsType<InterstitialAd>(HouseAdSystem.Current.FullScreen);
        Assert.True(Drew(draws, c => c.Kind == UiDrawKind.Text && c.Text == "MARROWIND"));
        // A see-through backdrop over the whole window marks the interstitial; the video's is
        // fully opaque.
        Assert.True(Drew(draws, c => c.Size == new Vector2(2400, 1080) && c.Color.W is > 0f and < 1f));
        // Everything the ads draw stays inside the window.
        foreach (var c in draws.AsSpan())
            Assert.True(c.Position.X >= -0.01f && c.Position.Y >= -0.01f && c.Position.X + c.Size.X <= 2400.01f && c.Position.Y + c.Size.Y <= 1080.01f, $"{c.Kind} {c.Text} at {c.Position} size {c.Size}");

        _s.Host.RunSeconds(9f);
        Assert.True(VideoNetwork.IsShowing);
        Assert.True(Drew(draws, c => c.Kind == UiDrawKind.Text && c.Text != null && c.Text.StartsWith("Video ends in", StringComparison.Ordinal)));
        Assert.True(Drew(draws, c => c.Size == new Vector2(2400, 1080) && c.Color.W == 1f));

        _s.Host.Load("Elsewhere");
        _s.Host.Step();
        // Leaving the scene must clear this static switch, or later scenes would ignore the
        // connection state too.
        Assert.False(HouseAds.IgnoreReachability);
        Assert.DoesNotContain(_s.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }
}
