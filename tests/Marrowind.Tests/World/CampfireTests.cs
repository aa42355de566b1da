/*
 * Puts the hero into the campfire's heat and checks that it costs 50 health within a second.
 */
using Marrowind.Game.Combat;

namespace Marrowind.Tests.World;

public class CampfireTests
{
    [Fact]
    public void StandingInTheDenCampfireHurtsTheHeroOnce()
    {
        using var run = new WorldRun(quest: 0).Load();
        run.Begin();
        var hero = run.Director.players[0]!;
        var status = hero.GetComponent<StatusC>()!;
        int before = status.health;
        var fire = run.Host.Get("CampfireHeat").Transform.Position;
        hero.Transform.Position = fire + new System.Numerics.Vector3(0f, -1f, 0f);
        run.Host.RunSeconds(1f);
        Assert.Equal(before - 50, status.health);
        // The hero has not been moved out, so damage repeated over time would show here as a
        // second loss.
        run.Host.RunSeconds(1f);
        Assert.Equal(before - 50, status.health);
    }
}
