/*
 * Plays quests to their end and checks what the director shows next: the time-up message, the
 * success box after a celebration, or the rating box for quests two and ten. Each test loads a
 * fresh world, calls Begin to start play, brings the outcome about and steps the host until the
 * panel shows. SecondsUntil gives the elapsed time, or NaN when its limit runs out, so its result
 * is both a clock reading and proof that the panel came.
 */
using Marrowind.Game.Player;
using Marrowind.Game.Quests;
using Marrowind.Platform;
using Marrowind.Platform.Preferences;
using Marrowind.Platform.UI;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

public sealed class QuestOutcomeTests
{
    [Fact]
    public void The_countdown_shows_nineteen_down_to_zero_then_time_up_and_the_quest_can_still_be_won()
    {
        using var w = new WorldRun(1).Load();
        var qm = w.Director;
        w.Begin();
        // The rock holds still: this is about the clock, not the race.
        qm.zone2enemies!.Transform.GetChild(0).GameObject.GetComponent<Marrowind.Game.Rescue.finaljunglesecond>()!.pausehorse();

        // Begin has already taken the first second off, so the list opens with 19; the condition
        // below then adds a value when the text differs from the last one noted.
        var shown = new List<string> { qm.timerText!.Value };
        float timeUp = w.SecondsUntil(() =>
        {
            if (shown[^1] != qm.timerText.Value) shown.Add(qm.timerText.Value);
            return Shown(qm.gameOverPanel);
        }, 25f);

        var expected = new List<string>();
        for (int s = 19; s >= 0; s--) expected.Add(s.ToString());
        Assert.Equal(expected, shown);
        // One second per step, plus the frame each step waits for the next check.
        Assert.InRange(timeUp, 20f, 20.5f);
        Assert.Equal(QuestManager.TimeUpText, qm.gameOverPanel!.GetComponentInChildren<Text>(true)!.Value);
        Assert.False(Shown(qm.timerLabel));
        Assert.False(qm.health!.ActiveSelf);
        Assert.False(qm.pausebutton!.ActiveSelf);
        Assert.True(qm.startQuest);

        w.Host.RunSeconds(3.5f);
        Assert.False(qm.gameOverPanel.ActiveSelf);
        qm.consumed("Cat");
        // A NaN from a timeout also fails this comparison, so the box must appear, and only after
        // the seven seconds.
        Assert.True(w.SecondsUntil(() => Shown(qm.successBox), 10f) > 7f);
        Assert.Contains("Level Success11", w.Services.AnalyticsRecorder.Events);
    }

    [Theory]
    [InlineData(false, 8f)]
    [InlineData(true, 4f)]
    public void Success_celebrates_then_shows_the_box_in_slow_time(bool flying, float seconds)
    {
        using var w = new WorldRun(3).Load();
        var qm = w.Director;
        w.Begin();
        qm.GetComponent<Tranformation>()!.flying = flying;
        var camera = w.Host.Engine.FindFirst<QuestProgress>()!.rotationCam!;

        // Kills are counted by name, so a bare object with the target's name will do; the copy
        // keeps the loop valid should the list change under it.
        foreach (var name in qm.target.ToArray())
            while (qm.Amount[qm.target.IndexOf(name)] > 0) qm.targetKilled(new GameObject(name));
        w.Host.Step();
        Assert.False(qm.startQuest);
        Assert.False(qm.TargetPoint!.ActiveSelf);

        w.Host.RunSeconds(2.1f);
        Assert.True(camera.ActiveSelf);
        Assert.False(Shown(qm.canvas));

        // Adds back the 2.1 seconds already run: a flying hero's box, due at 4, must appear
        // between 3.95 and 4.1.
        float shown = 2.1f + w.SecondsUntil(() => Shown(qm.successBox), 10f);
        Assert.InRange(shown, seconds - 0.05f, seconds + 0.1f);
        Assert.False(camera.ActiveSelf);
        Assert.Equal(QuestManager.ResultTimeScale, w.Host.Engine.Clock.TimeScale);
        Assert.False(Shown(qm.rateBox));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    public void Quests_two_and_ten_ask_for_a_rating_instead(int quest)
    {
        using var w = new WorldRun(quest, freeMode: quest == 10 ? 1 : 0).Load();
        var qm = w.Director;
        w.Begin();
        // Jump straight to the outcome: finish whatever the quest asks for.
        for (int i = 0; i < qm.Amount.Count; i++) qm.Amount[i] = 0;
        w.SecondsUntil(() => Shown(qm.rateBox), 10f);
        Assert.True(Shown(qm.rateBox));
        Assert.False(Shown(qm.successBox));

        w.Click(qm.rateBox!.Transform.Find("Box/RateButton")!.GameObject.GetComponent<Button>()!);
        Assert.Equal(1f, w.Host.Engine.Clock.TimeScale);
        Assert.True(Shown(qm.rateuscanvas));
        Assert.Single(w.Services.LinkOpener.Opened);
        Assert.EndsWith("com.quillory.marrowind", w.Services.LinkOpener.Opened[0]);
    }

    // The instant win is a developer's shortcut: players pressing L get nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_L_key_wins_only_when_the_developer_option_is_on(bool enabled)
    {
        QuestManager.WinKeyEnabled = enabled;
        try
        {
            using var w = new WorldRun(3).Load();
            var qm = w.Director;
            w.Begin();
            w.Host.TapKey(Key.L);
            w.Host.Step();
            Assert.Equal(!enabled, qm.startQuest);
            // NaN means the box never came within ten seconds, which is the right result with the
            // option off.
            Assert.Equal(enabled, !float.IsNaN(w.SecondsUntil(() => Shown(qm.successBox), 10f)));
        }
        finally
        {
            QuestManager.WinKeyEnabled = false;
        }
    }
}
