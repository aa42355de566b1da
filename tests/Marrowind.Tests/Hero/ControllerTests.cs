/*
 * Tests the hero's movement: jumping by button, HUD and key, steering, eating and reaching a quest
 * trigger. Each test builds a HeroFixture, sends input or calls the controller, and lets simulated
 * time pass before it looks at the result. The jump tests count take-offs frame by frame through
 * TakeOffs, which also advances the time, so the seconds given to it are part of the scenario.
 */
using System.Numerics;
using Marrowind.Platform;

namespace Marrowind.Tests.Hero;

public class ControllerTests
{
    // Counts take-offs: frames where the hero leaves the ground going up.
    static int TakeOffs(HeroFixture f, float seconds)
    {
        int count = 0;
        // Read before the first step, so that a take-off in that very frame is counted.
        bool wasGrounded = f.Motor.grounded;
        int frames = (int)(seconds / HeroFixture.Step);
        for (int i = 0; i < frames; i++)
        {
            f.Host.Step();
            // The upward speed tells a jump from walking off an edge, where the hero also leaves
            // the ground.
            if (wasGrounded && !f.Motor.grounded && f.Motor.velocity.Y > 0f) count++;
            wasGrounded = f.Motor.grounded;
        }
        return count;
    }

    [Fact]
    public void HoldingJumpJumpsOnceThenAgainEachTimeTheLockOutEnds()
    {
        using var f = new HeroFixture();
        f.Host.ButtonDown("Jump");
        Assert.Equal(3, TakeOffs(f, 4.6f));
        // The jump request stays up for as long as the button is held, which is why the jumps
        // repeat; it is gone 2.5 s after the release.
        Assert.True(f.Controller.alwJump);
        f.Host.ButtonUp("Jump");
        Assert.Equal(0, TakeOffs(f, 2.5f));
        Assert.False(f.Controller.alwJump);
    }

    // The HUD button reaches the hero by the director's jump; two taps 1.2 s apart used to
    // give two jumps.
    [Fact]
    public void TheHudJumpKeepsTheLockOut()
    {
        using var f = new HeroFixture();
        f.Host.RunSeconds(0.5f);
        Marrowind.Game.Quests.WorldLinks.HeroJump(f.Hero);
        int first = TakeOffs(f, 1.2f);
        Marrowind.Game.Quests.WorldLinks.HeroJump(f.Hero);
        // The second request comes 1.2 s after the first, within the lock-out, so the two windows
        // together hold one take-off. The third comes 2.7 s after the first and works again.
        Assert.Equal(1, first + TakeOffs(f, 1f));
        f.Host.RunSeconds(0.5f);
        Marrowind.Game.Quests.WorldLinks.HeroJump(f.Hero);
        Assert.Equal(1, TakeOffs(f, 1f));
    }

    [Fact]
    public void SpaceJumpsOnlyOnItsPressAndNotWhilePaused()
    {
        using var f = new HeroFixture();
        Time.TimeScale = 0f;
        f.Host.TapKey(Key.Space);
        Assert.False(f.Controller.alwJump);
        Time.TimeScale = 1f;
        // The key is held for 1.5 s and still gives one jump. At zero time scale the tap above
        // must not be remembered either, or it would set one off here.
        f.Host.KeyDown(Key.Space);
        Assert.Equal(1, TakeOffs(f, 1.5f));
        f.Host.KeyUp(Key.Space);
        Assert.Equal(0, TakeOffs(f, 1f));
    }

    [Fact]
    public void FrozenStatusStopsSteering()
    {
        using var f = new HeroFixture();
        var start = f.Hero.Transform.Position;
        f.Status.freeze = true;
        f.Host.KeyDown(Key.W);
        f.Host.Step(30);
        // A small allowance, since the body may still settle while steering is off.
        Assert.True(Vector3.Distance(start, f.Hero.Transform.Position) < 0.05f);
        f.Status.freeze = false;
        // W has been down all along, so steering resumes without a new press.
        f.Host.Step(30);
        Assert.True(f.Hero.Transform.Position.Z > start.Z + 2f, "walks forward on W once free");
    }

    [Fact]
    public void EatingAfterLeavingStillEatsTheLastFoodAndHealsEvenWithNoneLeft()
    {
        using var f = new HeroFixture();
        // Half of the full 200, so that healing shows.
        f.Status.health = 100;
        f.Place(new Vector3(6f, 0f, 0f));
        var food = f.Host.Get("Food");
        Assert.Same(food, f.Controller.chosenFood);
        Assert.True(f.Controller.eats);
        // Walking away does not clear the chosen food, so Eat still uses up the piece left behind.
        f.Place(new Vector3(0f, 0f, 0f));
        f.Controller.Eat();
        f.Host.RunSeconds(1.1f);
        Assert.True(food.IsDestroyed);
        Assert.Equal(140, f.Status.health);

        // No food is left, yet each call heals 40: 140 becomes 180, and the next stops at 200
        // where the sum would be 220.
        f.Controller.Eat();
        f.Host.RunSeconds(1.1f);
        Assert.Equal(180, f.Status.health);
        f.Controller.Eat();
        f.Host.RunSeconds(1.1f);
        Assert.Equal(200, f.Status.health);
    }

    [Fact]
    public void QuestTriggerIsSwitchedOffWhenReached()
    {
        using var f = new HeroFixture();
        f.Place(new Vector3(0f, 0f, -8f));
        // An object that is switched off is no longer found by name, which is how the test sees
        // it.
        Assert.False(f.Host.Engine.Find("Goal") != null);
    }
}
