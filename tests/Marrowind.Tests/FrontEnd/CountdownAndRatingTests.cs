/*
 * Checks the text of the ad countdown as time runs, and the star rating box as it is tapped. The
 * countdown runs on a bare host with just a panel and a message, while the rating box is opened
 * from the real menu through FrontEndRig. Ratings are given in half stars, and the number lit
 * decides whether the store or the mail button is offered.
 */
using Marrowind.Game.Ads;
using Marrowind.Game.Flow;
using Marrowind.Platform;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.FrontEnd;

public class CountdownAndRatingTests
{
    [Fact]
    public void The_ad_countdown_counts_three_two_one_then_runs_its_dots()
    {
        var host = new HeadlessHost();
        Text text = null!;
        GameObject panel = null!;
        host.Build(_ =>
        {
            panel = new GameObject("Countdown");
            text = new GameObject("Message", panel.Transform).AddComponent<Text>();
            panel.AddComponent<IntersentialLoadingScrean>().m_loadingMessage = text;
        });
        string[] expected =
        [
            "Loading ad in 3", "Loading ad in 2", "Loading ad in 1",
            "Loading ", "Loading .", "Loading ..", "Loading ...", "Loading ",
        ];
        // Half a second in, each later reading falls midway between two changes of the text, so a
        // small timing error can't pick the wrong line.
        host.RunSeconds(0.5f);
        foreach (var line in expected)
        {
            Assert.Equal(line, text.Value);
            host.RunSeconds(1f);
        }

        // Shown again: from the top.
        panel.SetActive(false);
        panel.SetActive(true);
        host.RunSeconds(0.5f);
        Assert.Equal("Loading ad in 3", text.Value);
    }

    /// <summary>
    /// The caller owns the returned rig and must dispose of it.
    /// </summary>
    static (FrontEndRig Game, RateUsStarManager Box) RateBox()
    {
        var game = new FrontEndRig(FrontEndRig.Returning());
        game.OpenMenu();
        game.Tap("MainMenu/Rate");
        game.Run(0.3f);
        return (game, game.Get("RateUs").GetComponent<RateUsStarManager>()!);
    }

    /// <summary>
    /// A star counts as lit only at full opacity.
    /// </summary>
    static int LitStars(RateUsStarManager box) => box.stars.Count(s => s!.GetComponent<Image>()!.Color.W == 1f);

    /// <summary>
    /// Entries count from 0, and each is half a star. Entry 3 lights four halves, two stars, and
    /// offers mail; entry 4 lights five, two and a half stars, and offers the store.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    public void Half_star_taps_offer_the_store_from_two_and_a_half_stars(int entry, bool store)
    {
        var (game, box) = RateBox();
        using var _ = game;
        Assert.Equal(10, box.stars.Length);
        Assert.Equal(0, LitStars(box));
        Assert.False(game.Shows("RateUs/Dialog/Panel/RateUs"));
        Assert.False(game.Shows("RateUs/Dialog/Panel/WriteUs"));

        game.Tap("RateUs/Dialog/Panel/Stars/Tap" + entry);
        Assert.Equal(entry + 1, LitStars(box));
        Assert.Equal(store, game.Shows("RateUs/Dialog/Panel/RateUs"));
        Assert.Equal(!store, game.Shows("RateUs/Dialog/Panel/WriteUs"));
    }

    [Fact]
    public void A_lower_tap_clears_the_stars_above_and_the_mail_link_carries_the_release_settings()
    {
        var (game, box) = RateBox();
        using var _ = game;
        game.Tap("RateUs/Dialog/Panel/Stars/Tap8");
        game.Tap("RateUs/Dialog/Panel/Stars/Tap2");
        Assert.Equal(3, LitStars(box));

        game.Tap("RateUs/Dialog/Panel/WriteUs");
        var settings = ReleaseSettings.Current;
        string link = "mailto:" + settings.supportMail + "?subject=" + settings.supportSubject + "&body=" + settings.supportBody;
        // The opener gets the link after Links.Resolve, while the log line below holds it as it
        // was before.
        Assert.Equal(Links.Resolve(link), game.Services.LinkOpener.Opened[^1]);
        Assert.Contains(game.Services.LogSink.Lines, l => l.EndsWith("url to open : " + link));
    }
}
