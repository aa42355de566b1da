/*
 * Drives the showroom as a player would: a rig loads CrazyLevelScene on a chosen set of
 * preferences, taps buttons by their path, then reads back what is shown, what is stored and which
 * hero is selected. Showroom starts such a rig and AssertOffer checks the two faces of the main
 * panel, for sale or ready to play. The selection is read from the static gameplay.count, and
 * unlocks from the preferences car1 to car3. Timed parts, such as the ad countdown and the video,
 * move only when the test runs the host.
 */
using Marrowind.Game.Customise;
using Marrowind.Game.Flow;
using Marrowind.Platform;
using Marrowind.Platform.Ads;
using Marrowind.Platform.Preferences;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.FrontEnd;

public class ShowroomTests
{
    /// <summary>
    /// Ends in a slash so that child names can be appended; a check on the panel itself has to trim
    /// it.
    /// </summary>
    const string Main = "Showroom/Menu/MainPanel/";

    /// <summary>
    /// The keys seed the preferences before the scene loads, so the showroom opens on them. The
    /// caller owns the rig and must dispose it.
    /// </summary>
    static FrontEndRig Showroom(params (string, int)[] keys)
    {
        var game = new FrontEndRig(FrontEndRig.Returning(keys));
        game.Load("CrazyLevelScene");
        return game;
    }

    /// <summary>
    /// A null price means the hero can be played: Play shows, while Buy and the score panel are
    /// hidden. With a price all three are reversed, and only then is the price text read.
    /// </summary>
    static void AssertOffer(FrontEndRig game, string? price)
    {
        Assert.Equal(price != null, game.Shows(Main + "Buy"));
        Assert.Equal(price == null, game.Shows(Main + "Play"));
        Assert.Equal(price != null, game.Shows(Main + "TopBar/ScorePanel"));
        if (price != null) Assert.Equal(price, game.Get(Main + "Price/Value").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void With_3500_points_the_first_locked_hero_opens_and_the_second_says_the_score_is_too_low()
    {
        using var game = Showroom(("TotalScore", 3500));
        Assert.True(game.Shows("Showroom"));
        Assert.Equal("FREE", game.Get(Main + "Price/Value").GetComponent<Text>()!.Value);
        Assert.True(game.Shows(Main + "Play"));

        // One step from hero 0 to hero 1, priced 2000, which a score of 3500 covers.
        game.Tap(Main + "Next");
        Assert.Equal(1, gameplay.count);
        AssertOffer(game, "2000");
        Assert.Equal("3500", game.Get(Main + "TopBar/ScorePanel/Value").GetComponent<Text>()!.Value);
        Assert.True(game.Shows("Showroom/Stage/Light1"));
        Assert.False(game.Shows("Showroom/Stage/Light0"));

        game.Tap(Main + "Buy/Unlock");
        Assert.Equal(1, Prefs.GetInt("car1"));
        AssertOffer(game, null);
        Assert.False(game.Shows(Main + "Price"));

        game.Tap(Main + "Next");
        AssertOffer(game, "4000");
        // Hero 2 costs 4000, more than 3500, so the same button opens the notice in place of the
        // menu and car2 stays 0.
        game.Tap(Main + "Buy/Unlock");
        var notEnough = game.Get("Showroom/NotEnoughScore").GetComponent<Canvas>()!;
        Assert.True(notEnough.Enabled);
        Assert.False(game.Get("Showroom/Menu").GetComponent<Canvas>()!.Enabled);
        Assert.Equal(0, Prefs.GetInt("car2"));
        // Still 3500 after opening a hero for 2000: the price is a level the score is compared
        // with, not an amount taken from it.
        Assert.Equal(3500, Prefs.GetInt("TotalScore"));
        game.Run(0.3f);
        game.Tap("Showroom/NotEnoughScore/Dialog/Panel/Ok");
        Assert.False(notEnough.Enabled);

        // Back to the hero just opened: play, without asking the store again.
        game.Store.SetInt("car1", 0);
        // The store now says that hero 1 is locked, so a fresh read would bring the offer back.
        // Play can only show if the unlock is remembered by the showroom itself.
        game.Tap(Main + "Previous");
        AssertOffer(game, null);
        // The first of these two taps goes from 1 to 0 and the second has nowhere to go, so the
        // selection stays at 0 and does not wrap round.
        game.Tap(Main + "Previous");
        game.Tap(Main + "Previous");
        Assert.Equal(0, gameplay.count);
    }

    [Fact]
    public void The_arrows_stop_at_the_ends()
    {
        using var game = Showroom(("car1", 1), ("car2", 1), ("car3", 1));
        // Three taps reach hero 3, the last one; the other two must change nothing. All three
        // later heroes are stored as unlocked, so the end position shows Play.
        for (int i = 0; i < 5; i++) game.Tap(Main + "Next");
        Assert.Equal(3, gameplay.count);
        Assert.True(game.Shows("Showroom/Stage/Light3"));
        Assert.False(game.Shows("Showroom/Stage/Light2"));
        AssertOffer(game, null);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_rewarded_video_decides_the_unlock(bool watchToTheEnd, int stored)
    {
        // Set before and after the rig is built, so that six seconds holds while the scene loads
        // and also once the test goes on.
        HouseAds.VideoSeconds = 6f;
        using var game = Showroom(("TotalScore", 0));
        HouseAds.VideoSeconds = 6f;
        // The rewarded video needs time to become ready; tapping earlier would test the case
        // without a video.
        game.Run(2f);
        Assert.True(VideoNetwork.IsReady(VideoNetwork.RewardedPlacement));
        game.Tap(Main + "Next");
        game.Tap(Main + "Buy/Video");
        var message = game.Get("Showroom/Menu/AdCountdown").GetComponent<IntersentialLoadingScrean>()!.m_loadingMessage!;
        Assert.Equal("Loading ad in 3", message.Value);
        // Just past the three-second countdown, so the video has only begun.
        game.Run(3.05f);
        Assert.Equal(VideoNetwork.RewardedPlacement, VideoNetwork.ShowingPlacement);
        Assert.False(game.Shows("Showroom/Menu/AdCountdown"));

        // 5.2 s leaves a six-second video still running. One more second takes it to 6.2 s and
        // past its end; the other case skips it here instead.
        game.Run(5.2f);
        if (watchToTheEnd) game.Run(1f);
        else Assert.True(VideoNetwork.Skip());
        game.Host.Step();
        Assert.False(VideoNetwork.IsShowing);
        // Only a video watched to the end is stored as an unlock; a skipped one leaves car1 at 0,
        // so it counts for this visit alone.
        Assert.Equal(stored, Prefs.GetInt("car1"));
        // Either way this visit may play the hero.
        Assert.False(game.Shows(Main + "Buy"));
        Assert.True(game.Shows(Main + "Play"));
        // For the skipped video a line with "Ad Skipped" is required. For the watched one the
        // first operand accepts any line, so the log only has to hold something.
        Assert.Contains(game.Services.LogSink.Lines, l => watchToTheEnd || l.Contains("Ad Skipped"));
    }

    [Fact]
    public void No_video_ready_shows_the_no_video_notice()
    {
        using var game = Showroom();
        game.Services.NetworkProbe.Value = NetworkReachability.NotReachable;
        // The probe was changed after the scene had loaded, so the network state has to be read
        // again before the tap.
        Network.Refresh();
        game.Tap(Main + "Next");
        game.Tap(Main + "Buy/Video");
        // The countdown still runs its three seconds before the notice takes the place of the
        // video.
        game.Run(3.1f);
        var noVideo = game.Get("Showroom/NoVideo").GetComponent<Canvas>()!;
        Assert.True(noVideo.Enabled);
        game.Run(0.3f);
        game.Tap("Showroom/NoVideo/Dialog/Panel/Ok");
        Assert.False(noVideo.Enabled);
        Assert.True(game.Get("Showroom/Menu").GetComponent<Canvas>()!.Enabled);
        // The hero is still for sale at 2000: a video that could not be shown opens nothing, not
        // even for this visit.
        AssertOffer(game, "2000");
    }

    [Fact]
    public void Play_leads_through_the_tool_choice_to_the_quest_choice_and_keeps_the_hero()
    {
        // Quest 2 matters here: with quest 0 a chosen tool would lead to the story and not to the
        // quest choice.
        using var game = Showroom(("Quest", 2), ("car1", 1));
        game.Tap(Main + "Next");
        game.Tap(Main + "Play");
        Assert.False(game.Shows(Main.TrimEnd('/')));
        game.Run(0.8f);
        game.Tap("Showroom/Menu/ToolSelection/Panel/Wings");
        Assert.True(game.Shows("LevelSelect"));
        Assert.False(game.Shows("Showroom"));
        Assert.Equal(1, gameplay.count);

        // Held back key on the showroom: home.
        game.Load("CrazyLevelScene");
        // The tool chosen above counts for one opening only, so loading the scene again starts at
        // the showroom.
        Assert.True(game.Shows("Showroom"));
        game.HoldKey(Key.Escape, 0.1f);
        Assert.Equal("MainMenu", game.Scene);
    }

    // One press, one action: the Escape still held on arrival must not also ask to quit.
    [Theory]
    [InlineData("InAppPurchase")]
    [InlineData("CrazyLevelScene")]
    public void A_held_back_key_goes_home_and_does_not_go_on_to_the_quit_question(string screen)
    {
        using var game = Showroom(("Quest", 2));
        game.Load(screen);
        game.Run(0.5f);
        game.HoldKey(Key.Escape, 1.5f);
        Assert.Equal("MainMenu", game.Scene);
        Assert.False(game.Get("ExitScreen").GetComponent<Marrowind.Platform.UI.Canvas>()!.Enabled);
    }

    /// <summary>
    /// Without a chosen tool the quest number makes no difference. With one, quest 0 leads to the
    /// story and a later quest, here 4, to the quest choice.
    /// </summary>
    [Theory]
    [InlineData(false, 0, CrazyLevelPages.Page.Showroom)]
    [InlineData(false, 4, CrazyLevelPages.Page.Showroom)]
    [InlineData(true, 0, CrazyLevelPages.Page.Story)]
    [InlineData(true, 4, CrazyLevelPages.Page.LevelSelect)]
    public void The_scene_opens_on_the_showroom_unless_a_tool_was_just_chosen(bool tool, int quest, CrazyLevelPages.Page page) =>
        Assert.Equal(page, CrazyLevelPages.Choose(tool, quest));
}
