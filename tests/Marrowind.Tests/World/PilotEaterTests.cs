using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Pilot;
using Marrowind.Platform;

namespace Marrowind.Tests.World;

// The pilot's eating, played in the real jungle through the stick and the eat key: the
// only way it ever heals, and no won quest of today hurts the hero enough to show it.
public class PilotEaterTests
{
    [Fact]
    public void A_hurt_hero_walks_to_the_nearest_mushroom_and_bites_the_bar_nearly_full()
    {
        // The kitten quest starts the hero a short run from a mushroom, well before the kitten's dash.
        using var run = new WorldRun(quest: 2).Load();
        run.Begin();
        var engine = run.Host.Engine;
        var hero = run.Director.players[0]!;
        var status = hero.GetComponent<StatusC>()!;
        var eyes = new Eyes();
        var hands = new Hands();
        var eater = new Eater(eyes, new Walker(hands), hands, new Journal(null));
        var mushroom = Nearest(engine, hero.Transform.Position);

        Assert.False(Step(), "a hero with a full bar goes on with its quest");
        status.health = status.maxHealth / 4;
        float took = run.SecondsUntil(() => !Step() && status.health >= 0.9f * status.maxHealth, 30f);

        Assert.False(float.IsNaN(took), $"health {status.health}/{status.maxHealth} after 30 s, hero at {hero.Transform.Position}");
        Assert.True(mushroom.IsDestroyed, "the mushroom nearest the hero is the one eaten");
        Assert.True(status.health <= status.maxHealth);
        // One mushroom bitten several times in a row, not a walk on to the next one.
        Assert.True(took < 6f, $"took {took} s");

        bool Step()
        {
            double now = engine.Clock.UnscaledTime;
            hands.BeginFrame(engine, now);
            eyes.Look(engine);
            return eater.Step(hero, now, 60f);
        }
    }

    static GameObject Nearest(Engine engine, Vector3 from)
    {
        GameObject? best = null;
        foreach (var go in engine.FindAllWithTag("Food"))
            if (best == null || Vector3.Distance(go.Transform.Position, from) < Vector3.Distance(best.Transform.Position, from)) best = go;
        return best ?? throw new InvalidOperationException("no food in the jungle");
    }
}
