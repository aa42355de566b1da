using System.Numerics;
using Marrowind.Game.Quests;
using Marrowind.Platform;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

// Every way out of a panel leaves the player able to move on: controls handed back, the
// hero able to walk, the pause and info buttons there to press.
public sealed class NoDeadEndTests
{
    static float WalkFor(WorldRun w, float seconds)
    {
        var hero = w.Director.players[0]!.Transform;
        var start = hero.Position;
        w.Host.KeyDown(Key.W);
        w.Host.RunSeconds(seconds);
        w.Host.KeyUp(Key.W);
        w.Host.Step();
        return Vector3.Distance(start, hero.Position);
    }

    [Fact]
    public void Revive_hands_back_every_control_the_death_took_and_the_hero_walks()
    {
        using var w = new WorldRun(3).Load();
        var qm = w.Director;
        w.Begin();
        qm.GameOver();
        w.Host.RunSeconds(QuestManager.GameOverDelay + 0.1f);
        Assert.True(Shown(qm.gameOver));

        // Dead, the back key leaves the failure panel alone instead of pausing over it.
        w.Host.TapKey(Key.Escape);
        Assert.False(Shown(qm.pauseWindow));

        qm.Revive();
        w.Host.Step();
        Assert.False(qm.death);
        Assert.All(new[] { qm.health, qm.pausebutton, qm.infobutton, qm.Joystick, qm.CFPP }, c => Assert.True(Shown(c)));
        Assert.Equal(1f, w.Host.Engine.Clock.TimeScale);
        Assert.True(WalkFor(w, 1.5f) > 1f);
    }

    [Fact]
    public void After_time_up_the_pause_and_info_buttons_come_back()
    {
        using var w = new WorldRun(1).Load();
        var qm = w.Director;
        w.Begin();
        // The rock holds still, so the clock runs out before the rescue is lost.
        qm.zone2enemies!.Transform.GetChild(0).GameObject.GetComponent<Marrowind.Game.Rescue.finaljunglesecond>()!.pausehorse();
        Assert.False(float.IsNaN(w.SecondsUntil(() => Shown(qm.gameOverPanel), 25f)));
        Assert.False(Shown(qm.pausebutton));

        Assert.False(float.IsNaN(w.SecondsUntil(() => Shown(qm.pausebutton) && Shown(qm.infobutton), 4f)));
        w.Click(qm.pausebutton!.GetComponent<Marrowind.Platform.UI.Button>()!);
        Assert.True(Shown(qm.pauseWindow));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.4f)]
    [InlineData(1f)]
    public void Closing_the_quest_info_panel_at_any_moment_leaves_the_hero_walking(float openFor)
    {
        using var w = new WorldRun(3).Load();
        var qm = w.Director;
        w.Begin();
        qm.OpenInfoPanel();
        w.Host.RunSeconds(openFor);
        qm.CloseInfoPanel();
        w.Host.RunSeconds(1f);
        Assert.True(Shown(qm.Joystick));
        Assert.True(WalkFor(w, 1.5f) > 1f);
    }
}
