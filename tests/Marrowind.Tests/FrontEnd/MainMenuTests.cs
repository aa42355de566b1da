/*
 * Exercises the main menu's buttons and dialogs: exit, modes, reset, play, rating and more games.
 * Most tests seed a returning player's store, call OpenMenu to get past the splash, and tap
 * controls by path. Results are read from the scene name, the preferences and the recording
 * doubles in Services, which collect analytics events, log lines and opened links instead of
 * sending them anywhere.
 */
using Marrowind.Game.Ads;
using Marrowind.Platform;
using Marrowind.Platform.Ads;
using Marrowind.Platform.Preferences;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.FrontEnd;

public class MainMenuTests
{
    [Fact]
    public void Holding_the_back_key_opens_the_exit_confirmation_once_with_one_video()
    {
        using var game = new FrontEndRig(FrontEndRig.Returning());
        // Set after the rig is built, since its constructor calls HouseAds.Reset, and before the
        // menu opens.
        HouseAds.VideoSeconds = 2f;
        game.OpenMenu();
        Assert.True(VideoAdsManager.Instance!.IsVideoReady());
        var exit = game.Get("ExitScreen").GetComponent<Canvas>()!;
        Assert.False(exit.Enabled);

        // The key stays down over many frames, so a menu that reacted on each one would ask for a
        // video again and again. The log check below looks for the message of such a repeated
        // request.
        game.HoldKey(Key.Escape, 1f);
        Assert.True(exit.Enabled);
        Assert.Equal(VideoNetwork.DefaultPlacement, VideoNetwork.ShowingPlacement);
        Assert.DoesNotContain(game.Services.LogSink.Lines, l => l.Contains("another full-screen ad"));

        // Once the video is over: no, back to the menu; the quit button asks again.
        game.Run(1.5f);
        Assert.False(VideoNetwork.IsShowing);
        game.Tap("ExitScreen/Dialog/Panel/No");
        Assert.False(exit.Enabled);

        Assert.False(Application.QuitRequested);
        game.Tap("MainMenu/Quit");
        Assert.True(exit.Enabled);
        game.Run(0.3f);
        game.Tap("ExitScreen/Dialog/Panel/Yes");
        Assert.True(Application.QuitRequested);
        Assert.Contains("Game Exit", game.Services.AnalyticsRecorder.Events);
    }

    /// <summary>
    /// Quest 8 is one short and stays locked, while 9 opens the mode. A stored "unlocked" wins over
    /// a low quest such as 2, which is what keeps it open for good, and a stored "locked" gives way
    /// once the quest is high enough, as with 12.
    /// </summary>
    [Theory]
    [InlineData(8, null, true)]
    [InlineData(9, null, false)]
    [InlineData(2, "unlocked", false)]
    [InlineData(12, "locked", false)]
    public void Free_mode_opens_for_good_once_quest_nine_is_reached(int quest, string? stored, bool locked)
    {
        var store = FrontEndRig.Returning(("Quest", quest));
        if (stored != null) store.SetString("FreeModeLock", stored);
        using var game = new FrontEndRig(store);
        game.OpenMenu();
        game.Tap("MainMenu/ModesButton");
        game.Run(0.3f);
        Assert.Equal(locked, game.Shows("MainMenu/Modes/Panel/FreeMode/Lock"));
        // Opening must also be written to the store, not just drawn; a locked mode must not leave
        // "unlocked" there.
        Assert.Equal(!locked, Prefs.GetString("FreeModeLock") == "unlocked");

        if (locked)
        {
            // The lock takes the tap and explains itself; the mode does not start.
            game.Tap("MainMenu/Modes/Panel/FreeMode/Button");
            Assert.True(game.Shows("MainMenu/Modes/Panel/CnvFreeMode"));
            Assert.Equal("MainMenu", game.Scene);
            // Nothing a video could unlock here, so the notice offers none; OK closes it.
            Assert.Null(game.Find("MainMenu/Modes/Panel/CnvFreeMode/Panel/Video"));
            game.Tap("MainMenu/Modes/Panel/CnvFreeMode/Panel/Ok");
            Assert.False(game.Shows("MainMenu/Modes/Panel/CnvFreeMode"));
            return;
        }
        game.Tap("MainMenu/Modes/Panel/FreeMode/Button");
        // The scene change needs one more step than the tap itself runs.
        game.Host.Step();
        Assert.Equal("Loading", game.Scene);
        Assert.Equal(1, Prefs.GetInt("FreeMode"));
        Assert.Equal("CutScene", Prefs.GetString("Scene"));
    }

    [Fact]
    public void Reset_locks_the_free_mode_again_and_restarts_the_campaign_only()
    {
        // Each seed differs from what a full wipe would leave, so the checks can tell cleared keys
        // from kept ones: Quest and FreeModeLock go, while score, SavedQuest, car and welcome
        // stay. Tutorial starts at 0, so finding 1 proves that the reset wrote it.
        var store = FrontEndRig.Returning(("Quest", 9), ("TotalScore", 4000), ("SavedQuest", 9), ("car1", 1));
        store.SetString("FreeModeLock", "unlocked");
        store.SetInt("Tutorial", 0);
        using var game = new FrontEndRig(store);
        game.OpenMenu();
        game.Tap("MainMenu/Reset");
        game.Run(0.3f);
        game.Tap("MainMenu/ResetDialog/Panel/Yes");
        Assert.Equal(0, Prefs.GetInt("Quest"));
        Assert.Equal(1, Prefs.GetInt("Tutorial"));
        Assert.False(Prefs.HasKey("FreeModeLock"));
        Assert.Equal(4000, Prefs.GetInt("TotalScore"));
        Assert.Equal(9, Prefs.GetInt("SavedQuest"));
        Assert.Equal(1, Prefs.GetInt("car1"));
        Assert.True(Prefs.HasKey("OnBoardMM"));
    }

    [Fact]
    public void Play_and_career_lead_to_the_customisation_screen()
    {
        using (var game = new FrontEndRig(FrontEndRig.Returning()))
        {
            game.OpenMenu();
            game.Tap("MainMenu/Play");
            Assert.Equal("InAppPurchase", game.Scene);
            Assert.Contains("Game Play", game.Services.AnalyticsRecorder.Events);
        }
        // A second launch with its own store, so nothing from the play button's path can make the
        // career path pass.
        using (var game = new FrontEndRig(FrontEndRig.Returning()))
        {
            game.OpenMenu();
            game.Tap("MainMenu/ModesButton");
            game.Run(0.3f);
            game.Tap("MainMenu/Modes/Panel/Career/Button");
            game.Host.Step();
            Assert.Equal("InAppPurchase", game.Scene);
            Assert.Equal(0, Prefs.GetInt("FreeMode"));
            Assert.Equal("CutScene", Prefs.GetString("Scene"));
        }
    }

    [Fact]
    public void Rating_and_more_games_open_the_store()
    {
        using var game = new FrontEndRig(FrontEndRig.Returning());
        game.OpenMenu();
        game.Tap("MainMenu/More");
        game.Tap("MainMenu/Rate");
        Assert.True(game.Get("RateUs").GetComponent<Canvas>()!.Enabled);
        // The order matters: More was tapped first, then Rate. The expected addresses go through
        // Links.Resolve because the opener records them already resolved.
        Assert.Equal(
            new[] { Links.Resolve(Idspack.MORE_APPS_URL)!, Links.Resolve("market://details?id=com.quillory.marrowind")! },
            game.Services.LinkOpener.Opened);
        game.Run(0.3f);
        game.Tap("RateUs/Dialog/Panel/Close");
        Assert.False(game.Get("RateUs").GetComponent<Canvas>()!.Enabled);
    }
}
