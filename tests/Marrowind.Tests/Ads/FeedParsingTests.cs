/*
 * Feeds JSON documents straight into a CrossPromo component and checks which games it keeps and
 * which it offers, without any download. The constructor builds the component offline and clears
 * the log, so the lines seen later come from parsing or choosing. ProcessJson replaces the list
 * only when a document is accepted, and LoadGame then picks from that list.
 */
using Marrowind.Game.Ads;
using Marrowind.Platform;
using PromoGame = Marrowind.Game.Ads.Game;

namespace Marrowind.Tests.Ads;

public sealed class FeedParsingTests : IDisposable
{
    const string Own = "https://play.example.invalid/store/apps/details?id=com.quillory.marrowind";
    readonly AdsScope _s = new();
    readonly CrossPromo _feed;

    public FeedParsingTests()
    {
        // Going offline before the component exists keeps it from fetching a feed that could
        // replace the test's documents.
        _s.SetOnline(false);
        CrossPromo feed = null!;
        _s.Host.Build(_ => feed = new GameObject("CrossPromo").AddComponent<CrossPromo>());
        // Copied from a local because C# does not allow a readonly field to be assigned inside a
        // lambda.
        _feed = feed;
        _s.Services.LogSink.Clear();
    }

    public void Dispose() => _s.Dispose();

    static string Links(params string[] links)
    {
        var games = new PromoGame[links.Length];
        for (int i = 0; i < links.Length; i++) games[i] = new PromoGame { GameId = "g" + i, GameLink = links[i] };
        return JsonHelper.ToJson(games);
    }

    [Fact]
    public void Members_are_read_by_exact_name_missing_ones_read_empty_and_empty_entries_are_skipped()
    {
        _feed.ProcessJson("""
            { "Items": [
                { "GameId": "a", "GameLink": "https://x.example/a", "banner": "lower case", "Banner": "B", "Extra": [1, 2], "Native": null },
                null,
                { "GameId": "b" } ],
              "More": true }
            """);

        Assert.True(_feed.isloaded);
        // Three entries give two games: the null one is skipped, while "b" stays although it has
        // no link.
        Assert.Equal(2, _feed.loadedGames.Count);
        var a = _feed.loadedGames[0];
        Assert.Equal(("a", "https://x.example/a", "B", "", ""), (a.GameId, a.GameLink, a.Banner, a.Interstitial, a.Native));
        Assert.Equal("", _feed.loadedGames[1].GameLink);

        // A later document replaces the list; writing and reading again gives the same games.
        string written = JsonHelper.ToJson(new[] { new PromoGame { GameId = "c", Native = "n" } }, true);
        _feed.ProcessJson(written);
        Assert.Equal(("c", "n"), (_feed.loadedGames[0].GameId, _feed.loadedGames[0].Native));
        Assert.Single(_feed.loadedGames);
        Assert.Empty(_s.Lines);
    }

    /// <summary>
    /// The cases cover wrong shapes and types, 200 nested arrays, one game more than MaxGames, and
    /// a well-formed document whose padding exceeds MaxFeedChars.
    /// </summary>
    public static TheoryData<string> Refused() => new()
    {
        "not json at all",
        "[]",
        "{\"Items\": \"x\"}",
        "{\"Items\": [ {\"GameLink\": 5} ]}",
        "{\"Items\": [1]}",
        "{\"Items\": [" + new string('[', 200) + new string(']', 200) + "]}",
        Links(new string[CrossPromo.MaxGames + 1]),
        "{\"Items\": [], \"Pad\": \"" + new string('x', CrossPromo.MaxFeedChars) + "\"}",
        "",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_malformed_or_oversized_document_is_refused_with_one_line_and_keeps_the_feed(string document)
    {
        // Loads a good document first, so that a refusal has a feed to preserve.
        _feed.ProcessJson(Links("https://x.example/kept"));

        _feed.ProcessJson(document);

        Assert.Single(_s.Lines);
        Assert.StartsWith("Cross promotion feed refused: ", _s.Lines[0]);
        Assert.Equal("https://x.example/kept", Assert.Single(_feed.loadedGames).GameLink);
    }

    [Fact]
    public void The_choice_skips_this_game_and_unusable_links_and_gives_up_when_nothing_is_left()
    {
        // An extra query parameter does not disguise this game's own link, and a web or market
        // link without a proper target does not count either.
        string[] unusable =
        {
            Own, "market://details?id=com.quillory.marrowind", Own + "&hl=en", "mailto:someone@example.invalid",
            "javascript:alert(1)", "file:///etc/passwd", "ftp://example.invalid/x", "", "https://", "market://evil",
            "https://x.example/a\nb",
        };
        // Own + "x" is usable because its id merely begins with this game's id, so ids have to be
        // compared whole.
        string[] usable =
        {
            "https://play.example.invalid/store/apps/details?id=com.quillory.alpha",
            "market://details?id=com.quillory.beta",
            Own + "x",
            "http://games.example.invalid/gamma",
        };
        _feed.ProcessJson(Links([.. unusable, .. usable]));

        var seen = new HashSet<string>();
        // The choice is random. If the four usable links are equally likely, 200 draws miss one of
        // them with a chance of about 4 × 0.75^200, which is negligible.
        for (int i = 0; i < 200; i++) seen.Add(_feed.LoadGame()!.GameLink);
        Assert.Equal(new HashSet<string>(usable), seen);
        Assert.Empty(_s.Lines);

        _feed.ProcessJson(Links(unusable));
        Assert.Null(_feed.LoadGame());
        Assert.Null(_feed.LoadGame());
        _feed.ProcessJson("{\"Items\": []}");
        Assert.Null(_feed.LoadGame());
        // One line per failed choice: two from the unusable links and one from the empty feed.
        Assert.Equal(3, _s.Lines.Count);
        Assert.All(_s.Lines, l => Assert.StartsWith("Cross promotion: the feed holds no other game", l));
    }
}
