/*
 * Places WeakAI prey 5 units from the target, facing it, and checks that it bolts and settles
 * again, and that WeakPatrollingAI holds its wandering back meanwhile.
 */
using System.Numerics;
using Marrowind.Game.Actors;
using static Marrowind.Tests.Actors.ActorFixture;

namespace Marrowind.Tests.Actors;

public sealed class PreyTests
{
    [Fact]
    public void Prey_runs_off_from_the_hero_then_calms_down()
    {
        WeakAI deer = null!;
        using var f = new ActorFixture(_ => deer = Prey("Deer", new Vector3(0f, 0f, 5f), 180f));
        f.Host.RunSeconds(0.5f);
        Assert.True(deer.RunningInRange);
        // The model shows the run; the animal's own heading stays.
        Assert.Equal(180f, MathF.Abs(deer.mainModel!.Transform.LocalEulerAngles.Y), 1f);

        f.Host.RunSeconds(4f);
        Assert.False(deer.RunningInRange);
        Assert.Equal(2, deer.followState);
        // From 5 away, it must have gained more than 12.
        Assert.True(Flat(deer.GameObject, f.Target) > 17f);
    }

    [Fact]
    public void Wandering_waits_while_the_prey_runs()
    {
        WeakAI deer = null!;
        WeakPatrollingAI wander = null!;
        using var f = new ActorFixture(_ =>
        {
            deer = Prey("Deer", new Vector3(0f, 0f, 5f), 180f);
            wander = deer.GameObject.AddComponent<WeakPatrollingAI>();
        });
        f.Host.RunSeconds(3f);
        Assert.Equal(0, wander.state);
        // The wait timer must not build up either, not just the state.
        Assert.Equal(0f, wander.wait, 0.05f);
    }
}
