using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Platform;
using Marrowind.Platform.Rendering;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

public sealed class FuriousAttackTests
{
    // The markers come up, a tap on a boar sends the hero at it in slow motion, and the bites
    // kill it for the quest; normal time and the controls come back, the markers go.
    [Fact]
    public void A_tapped_enemy_is_charged_bitten_and_killed_in_slow_motion()
    {
        using var w = new WorldRun(0).Load().PassTutorial();
        w.Begin();
        var hero = w.Director.players[0]!;
        var boar = w.Host.Engine.ActiveScene.Objects.First(o => o != null && o.Name == "Boar" && o.ActiveInHierarchy)!;
        hero.Transform.Position = boar.Transform.Position + new Vector3(9f, 0.2f, 0f);
        hero.Transform.LookAt(boar.Transform.Position with { Y = hero.Transform.Position.Y });
        w.Host.Step(2);
        int boarsLeft = w.Director.Amount[1];

        w.Director.startFuriousAttack();
        w.Host.Step();
        var ring = boar.Transform.Find("target")!.GameObject;
        Assert.True(ring.ActiveSelf);
        var furious = hero.GetComponent<FuriousAttack>()!;
        Assert.True(furious.enableAttack);

        // A tap lands where the player sees the boar: pointers count from the top left, the
        // camera's screen points from the bottom left.
        var screen = Camera.Main!.WorldToScreenPoint(boar.Transform.Position + new Vector3(0f, 1f, 0f));
        w.Host.Click(screen.X, Screen.Height - screen.Y);
        Assert.Equal(FuriousAttack.SlowMotion, Time.TimeScale);
        Assert.False(ring.ActiveSelf);
        w.Host.Step();
        Assert.False(furious.MainCam!.ActiveSelf);

        float slow = 0f;
        while (!boar.IsDestroyed && slow < 5f)
        {
            Assert.Equal(FuriousAttack.SlowMotion, Time.TimeScale);
            w.Host.Step();
            slow += w.Host.FrameTime;
        }
        Assert.True(boar.IsDestroyed, "the boar outlived the bites");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(boarsLeft - 1, w.Director.Amount[1]);
        Assert.False(furious.rotate);
        Assert.False(furious.ActionCamera!.ActiveSelf);
        Assert.True(furious.MainCam!.ActiveSelf);
        Assert.Same(furious.MainCam, Camera.Main!.GameObject);
        Assert.True(Shown(furious.biteImage));
        w.Host.RunSeconds(1.2f);
        Assert.False(Shown(furious.biteImage));
    }

    [Fact]
    public void A_tap_on_open_ground_keeps_the_markers_and_normal_time()
    {
        using var w = new WorldRun(0).Load().PassTutorial();
        w.Begin();
        w.Director.startFuriousAttack();
        w.Host.Step();
        w.Host.Click(5f, 5f);
        w.Host.Step();
        var furious = w.Director.players[0]!.GetComponent<FuriousAttack>()!;
        Assert.True(furious.enableAttack);
        Assert.Equal(1f, Time.TimeScale);
    }
}
