/*
 * Runs the cross-promotion feed and its picture tiles over real HTTP against a local server. The
 * constructor serves a feed of three games and their pictures; Menu loads the scene with the feed
 * object, and Tiles then loads a scene of tiles that choose from that feed. Downloads finish off
 * the main thread in real time, so tests wait with StepUntil rather than by simulated seconds. The
 * server's hit counts show what was fetched, and how often.
 */
using System.Numerics;
using Marrowind.Game.Ads;
using Marrowind.Platform;
using Marrowind.Platform.UI;
using PngEncoder = Marrowind.Game.Kit.Pictures.PngEncoder;
using PromoGame = Marrowind.Game.Ads.Game;

namespace Marrowind.Tests.Ads;

// The feed and its tiles against a real HTTP server on 127.0.0.1.
public sealed class CrossPromoTests : IDisposable
{
    const string Own = "https://play.example.invalid/store/apps/details?id=com.quillory.marrowind";
    const string Alpha = "https://play.example.invalid/store/apps/details?id=com.quillory.alpha";
    /// <summary>
    /// The market form is used on purpose: a tap is expected to open the matching https store page
    /// instead.
    /// </summary>
    const string Beta = "market://details?id=com.quillory.beta";

    readonly PromoServer _server = new();
    /// <summary>
    /// The 250 ms limit lies well below the 1000 ms delay of the slow answers, so those time out
    /// without holding up the tests for long.
    /// </summary>
    readonly HttpWebClient _client = new(TimeSpan.FromMilliseconds(250));
    readonly AdsScope _s;

    public CrossPromoTests()
    {
        // The feed address contains the server's own URL, so the server has to exist before the
        // scope is created.
        _s = new AdsScope(settings: "{ \"crossPromoUrl\": \"" + _server.Url("feed.json") + "\" }");
        Web.Client = _client;
        // Pictures per format have their own sizes, so a tile shows which one it took.
        foreach (var (game, shade) in new[] { ("alpha", (byte)200), ("beta", (byte)100), ("own", (byte)0) })
        {
            // Size and colour channel identify the format, the shade identifies the game: a red 8
            // by 2 picture of shade 200 is alpha's banner.
            _server.Serve(game + "-banner.png", KitPng(8, 2, shade, 0, 0));
            _server.Serve(game + "-inter.png", KitPng(4, 6, 0, shade, 0));
            _server.Serve(game + "-native.png", KitPng(3, 3, 0, 0, shade));
        }
        _server.Serve("feed.json", Feed(("own", Own), ("alpha", Alpha), ("beta", Beta)));
    }

    // Pictures as the game's own picture kit writes them.
    static byte[] KitPng(int w, int h, byte r, byte g, byte b)
    {
        // Four bytes per pixel in the order red, green, blue, alpha, so an 8 by 2 picture takes 64
        // bytes.
        var px = new byte[w * h * 4];
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = 255; }
        return PngEncoder.Encode(w, h, px);
    }

    public void Dispose()
    {
        // The engine goes first, then the client it downloads with, then the server that answers.
        _s.Dispose();
        _client.Dispose();
        _server.Dispose();
    }

    string Feed(params (string Id, string Link)[] games)
    {
        var items = new List<PromoGame>();
        foreach (var (id, link) in games)
            items.Add(new PromoGame
            {
                GameId = id,
                GameLink = link,
                Banner = _server.Url(id + "-banner.png"),
                Interstitial = _server.Url(id + "-inter.png"),
                Native = _server.Url(id + "-native.png"),
            });
        return JsonHelper.ToJson(items.ToArray(), true);
    }

    // Scenes: a menu holding the feed object, and a screen of tiles of the given formats.
    CrossPromo Menu(string name = "Menu")
    {
        _s.Host.Register(name, _ => new GameObject("CrossPromo").AddComponent<CrossPromo>());
        _s.Host.Load(name);
        // Returns the surviving feed object, which after a second call is still the one from the
        // first scene.
        return CrossPromo.ins!;
    }

    List<CrossPromotionAd> Tiles(params AdType[] formats)
    {
        var tiles = new List<CrossPromotionAd>();
        _s.Host.Register("Tiles", _ =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            for (int i = 0; i < formats.Length; i++)
            {
                var go = new GameObject("Tile" + i, canvas.Transform);
                var r = go.AddComponent<UiRect>();
                // Tiles stand 300 units apart, four of them at -450, -150, 150 and 450, so a tap
                // on one does not reach its neighbour.
                r.AnchoredPosition = new Vector2(-450f + 300f * i, 0f);
                go.AddComponent<Image>().Color = new Vector4(0.5f, 0.5f, 0.5f, 1f);
                go.AddComponent<Button>();
                var tile = go.AddComponent<CrossPromotionAd>();
                // The format is set while the scene is being built, before the tile picks its
                // picture.
                tile.adType = formats[i];
                tiles.Add(tile);
            }
        });
        // The scene callback runs during this call and fills the list, which is empty until then.
        _s.Host.Load("Tiles");
        return tiles;
    }

    [Fact]
    public void Tiles_show_their_format_picture_of_another_game_and_open_its_store_page_with_the_referrer()
    {
        var feed = Menu();
        _s.StepUntil(() => feed.isloaded);
        // All three games are kept, this game included; it is left out only when a tile makes its
        // choice.
        Assert.Equal(3, feed.loadedGames.Count);

        // The last value is no defined format, and such a tile is expected to use the native
        // picture.
        var tiles = Tiles(AdType.Banner, AdType.Intersitital, AdType.Native, (AdType)7);
        // Before the picture arrives a tile is invisible and takes no touches.
        Assert.All(tiles, t => Assert.Equal(0f, t.Icon!.Color.W));
        Assert.All(tiles, t => Assert.False(t.Icon!.RaycastTarget));
        _s.StepUntil(() => tiles.TrueForAll(t => t.IsShown));
        _s.Host.Step();

        var sizes = new[] { new Vector2(8, 2), new Vector2(4, 6), new Vector2(3, 3), new Vector2(3, 3) };
        for (int i = 0; i < tiles.Count; i++)
        {
            var t = tiles[i];
            Assert.NotEqual("own", t.currentGame!.GameId);
            Assert.Equal(sizes[i], new Vector2(t.Icon!.Texture!.Width, t.Icon.Texture.Height));
            byte shade = t.currentGame.GameId == "alpha" ? (byte)200 : (byte)100;
            // Looks at the first pixel's red, green or blue byte according to the tile's format,
            // so a beta interstitial must have 100 in byte 1.
            Assert.Equal(shade, t.Icon.Texture.Rgba[i == 0 ? 0 : i == 1 ? 1 : 2]);
            Assert.Equal(sizes[i], t.Icon.UiRect.Size);
            // The scene's Image has gone from the tile, but the colour given to it carries over to
            // the icon once the picture is shown.
            Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 1f), t.Icon.Color);
            Assert.True(t.Icon.RaycastTarget);
            Assert.Null(t.GetComponent<Image>());
        }

        AdUiFind.Tap(_s.Host, tiles[1].Icon!.UiRect);
        // Either game may have been chosen, so the expected link follows the choice. An https link
        // only gains the referrer, while the market link is first turned into a web address.
        string expected = tiles[1].currentGame!.GameId == "alpha"
            ? Alpha + "&referrer=utm_source=Marrowind"
            : "https://play.example.invalid/store/apps/details?id=com.quillory.beta&referrer=utm_source=Marrowind";
        Assert.Equal(new[] { expected }, _s.Services.LinkOpener.Opened);

        // The feed object stays, a second one removes itself, and nothing is fetched again.
        Menu("Menu2");
        _s.Host.RunSeconds(0.5f);
        Assert.Same(feed, CrossPromo.ins);
        Assert.Single(_s.Host.Engine.FindAll<CrossPromo>());
        Assert.Equal(1, _server.Hits("feed.json"));
        Assert.Equal(0, _server.Hits("own-banner.png") + _server.Hits("own-inter.png") + _server.Hits("own-native.png"));
    }

    [Theory]
    [InlineData("missing", "HTTP 404")]
    [InlineData("slow", "timed out")]
    [InlineData("empty", "does not decode")]
    [InlineData("notpng", "does not decode")]
    [InlineData("huge", "does not decode")]
    public void A_picture_that_fails_leaves_its_tile_hidden_with_one_log_line(string path, string logged)
    {
        // The "missing" path is served nowhere and so gets the server's 404 answer.
        _server.Serve("slow", TestPng.Solid(2, 2, 1, 2, 3), delayMs: 1000);
        _server.Serve("empty", Array.Empty<byte>());
        _server.Serve("notpng", "GIF89a this is not a picture");
        // Declares 5000 by 5000 pixels but consists of a header only, so the test needs no large
        // picture.
        _server.Serve("huge", TestPng.HeaderOnly(5000, 5000));
        var feed = Menu();
        feed.ProcessJson(JsonHelper.ToJson(new[] { new PromoGame { GameLink = Alpha, Native = _server.Url(path) } }));
        // Clears earlier lines so that the picture's failure is the only one counted.
        _s.Services.LogSink.Clear();
        var tile = Tiles(AdType.Native)[0];

        _s.StepUntil(() => _s.Lines.Count > 0);
        // Runs on for a moment so that a repeated log line would be caught.
        _s.Host.RunSeconds(0.2f);

        Assert.Single(_s.Lines);
        Assert.Contains(logged, _s.Lines[0]);
        Assert.False(tile.IsShown);
        Assert.Equal(0f, tile.Icon!.Color.W);
        // Calls the tap action directly, since a hidden tile takes no touches, and still no link
        // may open.
        tile.GameLink();
        Assert.Empty(_s.Services.LinkOpener.Opened);
    }

    [Theory]
    [InlineData("missing", ": Error: HTTP 404")]
    [InlineData("slow", ": Error: timed out")]
    [InlineData("empty", ": Error: empty response")]
    [InlineData("malformed", "Cross promotion feed refused: ")]
    [InlineData("oversized", "Cross promotion feed refused: larger than")]
    public void A_failed_feed_download_logs_once_and_the_next_scene_load_tries_again(string answer, string logged)
    {
        string good = Feed(("alpha", Alpha));
        switch (answer)
        {
            case "missing": _server.Serve("feed.json", "gone", 404); break;
            case "slow": _server.Serve("feed.json", good, delayMs: 1000); break;
            case "empty": _server.Serve("feed.json", ""); break;
            case "malformed": _server.Serve("feed.json", "{\"Items\": [ {\"GameLink\": "); break;
            // The document stays valid JSON of the right shape. Padding as long as the limit, plus
            // the games around it, puts it over on size alone.
            default: _server.Serve("feed.json", good.Replace("\"Items\"", "\"Padding\": \"" + new string('x', CrossPromo.MaxFeedChars) + "\", \"Items\"")); break;
        }
        var feed = Menu();
        // Another scene load while the first download runs starts no second one.
        _s.Host.Register("Next", _ => { });
        _s.Host.Load("Next");
        _s.StepUntil(() => _s.Lines.Count > 0);

        Assert.Single(_s.Lines);
        Assert.StartsWith(logged, _s.Lines[0]);
        // A failed download leaves the feed marked as not loaded, and that is what lets a later
        // scene load try again.
        Assert.False(feed.isloaded);
        Assert.Empty(feed.loadedGames);
        Assert.Equal(1, _server.Hits("feed.json"));

        _server.Serve("feed.json", good);
        // The feed object survives scene loads, so loading this empty scene is enough to start the
        // second download.
        _s.Host.Load("Next");
        _s.StepUntil(() => feed.isloaded);
        Assert.Equal(2, _server.Hits("feed.json"));
    }

    [Fact]
    public void Without_a_connection_nothing_is_fetched_and_tiles_stay_hidden()
    {
        _s.SetOnline(false);
        var feed = Menu();
        var tile = Tiles(AdType.Banner)[0];
        // Leaves time for an unwanted request to reach the server before its hits are counted.
        _s.Host.RunSeconds(0.5f);

        Assert.Equal(new[] { "No Internet Connection", "No Internet Connection" }, _s.Lines);
        Assert.Equal(0, _server.Hits("feed.json"));
        Assert.False(feed.isloaded);
        Assert.Null(tile.currentGame);
        Assert.False(tile.IsShown);
    }
}
