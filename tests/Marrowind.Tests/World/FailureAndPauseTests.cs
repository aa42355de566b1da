/*
 * Checks what the quest director shows and stores when play is broken off: failing, skipping a
 * quest, pausing, going home and eating. The tests call the director directly or press keys and
 * buttons, run the host for the delays, then read the panels, the time scale and the saved
 * preferences. Where a panel takes controls away, they also check that closing it gives them back.
 */
using Marrowind.Game.Quests;
using Marrowind.Platform;
using Marrowind.Platform.Preferences;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

public sealed class FailureAndPauseTests
{
    [Fact]
    public void Failures_take_turns_between_the_game_over_panel_and_the_skip_offer()
    {
        using var w = new WorldRun(3).Load();
        var qm = w.Director;
        w.Begin();

        qm.GameOver();
        Assert.True(qm.death);
        Assert.False(qm.health!.ActiveSelf);
        Assert.False(Shown(qm.CFPP));
        // The panel must still be hidden at 2.9 seconds and be up at 3.1, which pins the delay to
        // about three seconds from both sides.
        w.Host.RunSeconds(2.9f);
        Assert.False(Shown(qm.gameOver));
        w.Host.RunSeconds(0.2f);
        Assert.True(Shown(qm.gameOver));
        Assert.Equal(QuestManager.ResultTimeScale, w.Host.Engine.Clock.TimeScale);
        Assert.False(Shown(qm.Joystick));

        qm.Revive();
        Assert.False(Shown(qm.gameOver));
        qm.GameOver();
        // The second failure in the same run brings the skip offer instead, and the third below
        // returns to the game-over panel, so the turn has to survive Revive.
        w.Host.RunSeconds(3.1f);
        Assert.True(Shown(qm.skipPopUp));
        Assert.False(Shown(qm.gameOver));

        // No video to be had: the notice, then the game-over panel again.
        qm.Skip();
        Assert.False(Shown(qm.skipPopUp));
        Assert.True(Shown(qm.noVideoPopUp));
        qm.OkayNoVideo();
        Assert.True(Shown(qm.gameOver));

        qm.Revive();
        qm.GameOver();
        w.Host.RunSeconds(3.1f);
        Assert.True(Shown(qm.gameOver));
        // One event for each of the three GameOver calls, whichever panel followed; the declined
        // video adds none.
        Assert.Equal(3, w.Services.AnalyticsRecorder.Events.Count(e => e == "Level Failed31"));
    }

    [Fact]
    public void A_watched_skip_video_passes_the_quest_without_score_or_unlock()
    {
        using var w = new WorldRun(5).Load();
        // A known score is stored first, so finding 2000 again afterwards shows that the skip paid
        // nothing, while the quest still moves from 5 to 6.
        Prefs.SetInt("TotalScore", 2000);
        w.Director.skipVideoWatched();
        w.Host.Step();

        Assert.Equal("CrazyLevelScene", w.SceneName);
        Assert.Equal(6, Prefs.GetInt("Quest"));
        Assert.Equal(6, Prefs.GetInt("SavedQuest"));
        Assert.Equal(2000, Prefs.GetInt("TotalScore"));
        Assert.False(Prefs.HasKey("HeadObjects"));
        Assert.Equal(1f, w.Host.Engine.Clock.TimeScale);
    }

    [Fact]
    public void The_back_key_opens_and_closes_the_pause_window()
    {
        using var w = new WorldRun(3).Load();
        var qm = w.Director;
        w.Begin();
        // Both controls are seen on screen before the pause, so their absence during it can be put
        // down to the pause window.
        Assert.True(Shown(qm.Joystick));
        Assert.True(Shown(qm.CFPP));

        w.Host.TapKey(Key.Escape);
        Assert.True(Shown(qm.pauseWindow));
        Assert.True(qm.showWindow);
        Assert.Equal(0f, w.Host.Engine.Clock.TimeScale);
        Assert.False(Shown(qm.Joystick));
        Assert.False(Shown(qm.CFPP));

        w.Host.TapKey(Key.Escape);
        Assert.False(Shown(qm.pauseWindow));
        Assert.False(qm.showWindow);
        Assert.Equal(1f, w.Host.Engine.Clock.TimeScale);
        Assert.True(Shown(qm.Joystick));
        Assert.True(Shown(qm.CFPP));
    }

    [Fact]
    public void Home_from_the_pause_window_keeps_the_quest_and_goes_to_the_main_menu()
    {
        using var w = new WorldRun(quest: 4).Load();
        w.Begin();
        w.Host.TapKey(Key.Escape);
        w.Click(w.Director.pauseWindow!.Transform.Find("Box/HomeButton")!.GameObject.GetComponent<Marrowind.Platform.UI.Button>()!);
        Assert.Equal("MainMenu", w.SceneName);
        Assert.Equal(4, Prefs.GetInt("Quest"));
    }

    [Fact]
    public void A_full_eating_bar_gives_five_bites_and_the_sixth_press_closes_and_refills_it()
    {
        using var w = new WorldRun(0).Load().PassTutorial();
        var qm = w.Director;
        w.Begin();
        qm.showEat();
        w.Host.Step();
        var button = qm.Eat!.GetComponent<Marrowind.Platform.UI.Button>()!;

        var fills = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            w.Click(button);
            fills.Add(qm.EatBAR!.FillAmount);
            Assert.True(qm.allowEat);
            Assert.True(Shown(qm.Eat));
        }
        // Each bite takes a fifth of the bar. The fills are rounded because taking 0.2 away
        // repeatedly in floats does not land exactly on these values.
        Assert.Equal(new[] { 0.8f, 0.6f, 0.4f, 0.2f, 0f }, fills.Select(f => MathF.Round(f, 3)));

        // The sixth press is made by calling the handler directly, as its false result is part of
        // the check. An empty bar closes the button and goes back to 1, ready for the next meal.
        Assert.False(qm.Eatbar());
        Assert.False(Shown(qm.Eat));
        Assert.Equal(1f, qm.eatProgress);
        Assert.False(qm.allowEat);
    }
}
