using Marrowind.Platform;

namespace Marrowind.Tests.World;

public class FirstQuestWalkTests
{
    // The first quest halts the joystick after the first move for its tutorial step; the
    // hero must be able to walk on once that step has passed.
    [Fact]
    public void HeroWalksOnInTheFirstQuestAfterTheFirstMoveStep()
    {
        using var run = new WorldRun(quest: 0).Load();
        run.Host.SetAxis("Vertical", 1f);
        run.Host.RunSeconds(0.3f);
        run.Host.SetAxis("Vertical", 0f);
        run.Host.RunSeconds(1.6f);
        run.PassTutorial();
        run.Begin();
        var hero = run.Director.players[0]!.Transform;
        var start = hero.Position;
        run.Host.KeyDown(Key.W);
        run.Host.RunSeconds(6f);
        run.Host.KeyUp(Key.W);
        var walked = System.Numerics.Vector3.Distance(start, hero.Position);
        Assert.True(walked > 8f, $"the hero only moved {walked:0.0} m in six seconds");
    }
}
