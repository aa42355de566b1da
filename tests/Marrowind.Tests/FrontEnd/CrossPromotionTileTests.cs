/*
 * Runs the promotion tiles in the real menus against a local server that hands out the feed and
 * its pictures. The constructor points the release settings and web client at that server before
 * any test loads a menu. Web answers arrive in real time while the game moves only when stepped,
 * so RunUntil does both in turn. The last test needs no menu and checks only which override
 * addresses are accepted.
 */
using Marrowind.Game.Ads;
using Marrowind.Platform;
using Marrowind.Tests.Ads;
using PromoGame = Marrowind.Game.Ads.Game;

namespace Marrowind.Tests.FrontEnd;

// The feed and its tiles in the real menus, against a feed served on 127.0.0.1.
public sealed class CrossPromotionTileTests : IDisposable
{
    const string Alpha = "https://play.example.invalid/store/apps/details?id=com.quillory.alpha";

    readonly PromoServer _server = new();
    readonly HttpWebClient _client = new(TimeSpan.FromMilliseconds(500));
    readonly FrontEndRig _game = new(FrontEndRig.Returning());

    public CrossPromotionTileTests()
    {
        ReleaseSettings.Current = ReleaseSettings.WithFeedOverride(ReleaseSettings.Parse(AdsScope.Settings), _server.Url("feed.json"));
        Web.Client = _client;
        _server.Serve("native.png", TestPng.Solid(6, 4, 10, 20, 30));
        _server.Serve("banner.png", TestPng.Solid(12, 2, 10, 20, 30));
    }

    public void Dispose()
    {
        // The game goes first, while the client and server it uses still exist.
        _game.Dispose();
        _client.Dispose();
        _server.Dispose();
    }

    CrossPromotionAd Tile(string path) => _game.Get(path).GetComponent<CrossPromotionAd>()!;

    /// <summary>
    /// Sleeps 5 ms and steps once a turn, up to 300 turns, so that real web answers have time to
    /// arrive. It gives up silently, so the caller must check the condition afterwards.
    /// </summary>
    void RunUntil(Func<bool> done)
    {
        for (int i = 0; i < 300 && !done(); i++)
        {
            Thread.Sleep(5);
            _game.Host.Step();
        }
    }

    [Fact]
    public void The_menu_and_exit_tiles_show_a_promoted_game_and_open_its_page()
    {
        _server.Serve("feed.json", JsonHelper.ToJson(new[]
        {
            new PromoGame { GameId = "alpha", GameLink = Alpha, Native = _server.Url("native.png"), Banner = _server.Url("banner.png") },
        }));
        // The feed comes in during the splash, as it does in real time.
        _game.Load("MainMenu");
        RunUntil(() => CrossPromo.ins!.isloaded);
        _game.OpenMenu();
        var menuTile = Tile("MainMenu/CrossPromotion");
        RunUntil(() => menuTile.IsShown);
        Assert.True(menuTile.IsShown);
        _game.Host.Step();
        _game.Tap("MainMenu/CrossPromotion");
        // The page is opened with the referrer tag added to the feed's link, and just once.
        Assert.Equal(new[] { Alpha + CrossPromo.ReferrerTag }, _game.Services.LinkOpener.Opened);

        // Back at the menu the feed is already in, so the exit screen's tile shows too.
        _game.Load("InAppPurchase");
        _game.OpenMenu();
        var exitTile = Tile("ExitScreen/CrossPromotion");
        RunUntil(() => exitTile.IsShown);
        Assert.True(exitTile.IsShown);
        // One request served both visits, so the feed is kept when scenes change.
        Assert.Equal(1, _server.Hits("feed.json"));
    }

    [Fact]
    public void Without_a_feed_the_tiles_stay_invisible_and_take_no_touches()
    {
        _server.Serve("feed.json", "gone", 404);
        _game.OpenMenu();
        // Waits for the request to reach the server; the second after it lets the 404 come back
        // and be dealt with.
        RunUntil(() => _server.Hits("feed.json") > 0);
        _game.Run(1f);
        foreach (var path in new[] { "MainMenu/CrossPromotion", "ExitScreen/CrossPromotion" })
        {
            var tile = Tile(path);
            Assert.False(tile.IsShown);
            Assert.Equal(0f, tile.Icon!.Color.W);
            // An invisible picture could still catch touches, so this is checked apart from its
            // opacity.
            Assert.False(tile.Icon.RaycastTarget);
        }
        _game.Tap("MainMenu/CrossPromotion");
        Assert.Empty(_game.Services.LinkOpener.Opened);
    }

    /// <summary>
    /// Spaces around an address are trimmed. An empty value keeps the configured address without a
    /// word, while a file path or plain text keeps it and logs a line.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8000/feed.json", "http://127.0.0.1:8000/feed.json", false)]
    [InlineData("  https://promo.example.invalid/f.json ", "https://promo.example.invalid/f.json", false)]
    [InlineData("", "http://127.0.0.1:9/feed.json", false)]
    [InlineData("file:///etc/passwd", "http://127.0.0.1:9/feed.json", true)]
    [InlineData("not an address", "http://127.0.0.1:9/feed.json", true)]
    public void The_feed_address_can_be_overridden_by_a_web_address_only(string value, string expected, bool logged)
    {
        // Cleared so that the count below covers this override alone.
        _game.Services.LogSink.Clear();
        var settings = ReleaseSettings.WithFeedOverride(ReleaseSettings.Parse(AdsScope.Settings), value);
        Assert.Equal(expected, settings.crossPromoUrl);
        Assert.Equal(logged, _game.Services.LogSink.Lines.Count == 1);
    }
}
