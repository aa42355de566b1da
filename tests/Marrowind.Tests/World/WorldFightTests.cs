/*
 * Plays fights in the real world scene, frame by frame, and judges them by the hero's StatusC and
 * the director's panels. Each fight loads its own WorldRun and calls Begin before touching an
 * actor, so the intro and briefing are over. The hero is then set down beside an enemy found by
 * name, and simulated time decides the rest. The check of starting places needs only the loaded
 * scene, so it goes through the quests without Begin.
 */
using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Platform;
using Marrowind.Platform.Physics;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

public sealed class WorldFightTests
{
    [Theory]
    [InlineData(3, "GangBoss")]
    [InlineData(0, "Boar")]
    public void Standing_still_among_the_enemies_ends_in_the_game_over_panel(int quest, string near)
    {
        using var w = new WorldRun(quest).Load();
        w.Begin();
        var foe = Named(w, near);
        var hero = w.Director.players[0]!;
        hero.Transform.Position = foe.Transform.Position + new Vector3(3f, 0.2f, 0f);
        var status = hero.GetComponent<StatusC>()!;
        // The hero gets no input, so the enemies must close the gap themselves. NaN means 120
        // simulated seconds passed without the panel.
        float t = w.SecondsUntil(() => Shown(w.Director.gameOver), 120f);
        Assert.False(float.IsNaN(t), $"the hero still has {status.health} health");
        Console.WriteLine($"quest {quest}: dead after {t:0.0} s");
    }

    // A player who walks at the nearest enemy and keeps swinging wins, and pays for it in
    // health.
    [Theory]
    [InlineData(0, "Boar")]
    [InlineData(3, "GangBoss")]
    [InlineData(9, "Kingpin")]
    public void Walking_at_the_nearest_enemy_and_swinging_wins_the_fight(int quest, string near)
    {
        using var w = new WorldRun(quest).Load();
        w.Begin();
        var hero = w.Director.players[0]!;
        var status = hero.GetComponent<StatusC>()!;
        var body = hero.GetComponent<CharacterController>()!;
        hero.Transform.Position = Named(w, near).Transform.Position + new Vector3(3f, 0.2f, 0f);
        // At most 90 simulated seconds, in tenths. Either panel ends the loop early, so the
        // assertion after it has to tell a win from a loss.
        for (float t = 0f; t < 90f && !Shown(w.Director.successBox) && !Shown(w.Director.gameOver); t += 0.1f)
        {
            var foe = Nearest(w, hero.Transform.Position);
            if (foe != null)
            {
                var at = foe.Transform.Position;
                // Aiming at the hero's own height keeps Forward level, so the move below does not
                // push him up or down.
                hero.Transform.LookAt(new Vector3(at.X, hero.Transform.Position.Y, at.Z));
                if (Vector3.Distance(at, hero.Transform.Position) > 2f) body.Move(hero.Transform.Forward * 0.5f);
            }
            w.Host.TapKey(Key.LeftControl);
            w.Host.RunSeconds(0.1f);
        }
        // Every target count at 0 also passes as a win, for a loop that ends before the success
        // box shows.
        Assert.True(Shown(w.Director.successBox) || w.Director.Amount.TrueForAll(a => a == 0), $"{status.health} health left");
        Console.WriteLine($"quest {quest}: won with {status.health} health");
        // Alive, yet at least 10 health down: with a maxHealth of 100, 1 to 90 would pass.
        Assert.InRange(status.health, 1, status.maxHealth - 10);
    }

    // A hit shows the struck enemy's bar under the title for a while; its fall gives the
    // hero experience through the body it leaves.
    [Fact]
    public void A_hit_shows_the_enemy_bar_and_a_kill_gives_experience()
    {
        using var w = new WorldRun(3).Load();
        w.Begin();
        var hero = w.Director.players[0]!;
        var thug = Named(w, "Thug");
        var display = hero.GetComponent<ShowEnemyHealth>()!;
        hero.Transform.Position = thug.Transform.Position + new Vector3(0f, 0.2f, -1.6f);
        hero.Transform.LookAt(thug.Transform.Position with { Y = hero.Transform.Position.Y });
        w.Host.TapKey(Key.LeftControl);
        w.Host.RunSeconds(0.3f);
        Assert.True(Shown(display.healthCanvas));
        Assert.Equal("Thug", display.nameText!.Value);
        // Neither empty nor full: one swing must hurt the thug without killing it.
        Assert.InRange(display.barFiller!.FillAmount, 0.01f, 0.99f);
        w.Host.RunSeconds(display.duration + 0.5f);
        Assert.False(Shown(display.healthCanvas));

        var status = hero.GetComponent<StatusC>()!;
        // Levels are folded into the total so that levelling up cannot look like a loss: with
        // maxExp 100, level 1 and 90 exp make 190, level 2 and 10 exp make 210.
        int exp = status.exp + status.level * status.maxExp;
        thug.GetComponent<StatusC>()!.OnDamage(1000, 0);
        w.Host.Step(2);
        Assert.True(status.exp + status.level * status.maxExp > exp);
    }

    /// <summary>
    /// Takes the first active match in scene order and throws if there is none.
    /// </summary>
    static GameObject Named(WorldRun w, string name) =>
        w.Host.Engine.ActiveScene.Objects.First(o => o != null && o.Name == name && o.ActiveInHierarchy)!;

    /// <summary>
    /// Null when no active enemy with a StatusC is left; on a tie the earlier object stays.
    /// </summary>
    static GameObject? Nearest(WorldRun w, Vector3 from)
    {
        GameObject? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var o in w.Host.Engine.ActiveScene.Objects)
        {
            if (o == null || !o.ActiveInHierarchy || !o.CompareTag("Enemy") || o.GetComponent<StatusC>() == null) continue;
            float d = Vector3.Distance(o.Transform.Position, from);
            if (d < bestDistance) (best, bestDistance) = (o, d);
        }
        return best;
    }

    // An actor that starts inside a building can never be reached (the warehouse raid and the
    // hideout were lost that way).
    [Fact]
    public void Every_quest_actor_starts_on_open_ground()
    {
        // Gathered over all the quests, so one failure lists every stuck actor.
        var stuck = new List<string>();
        for (int quest = 0; quest <= 10; quest++)
        {
            using var w = new WorldRun(quest, quest == 10 ? 1 : 0).Load();
            foreach (var go in w.Host.Engine.ActiveScene.Objects)
            {
                if (go == null || !go.ActiveInHierarchy || !(go.CompareTag("Enemy") || go.CompareTag("Ally") || go.CompareTag("otherperson") || go.CompareTag("Civilian"))) continue;
                if (go.GetComponent<Collider>() == null) continue;
                // Radius 0.4 at these two heights probes from 0.5 to 1.9 above the actor's
                // position, which leaves out ground at its feet. Colliders with a rigidbody,
                // character controllers and the actor's own do not count.
                foreach (float up in new[] { 0.9f, 1.5f })
                    foreach (var c in Marrowind.Platform.Physics.Physics.OverlapSphere(go.Transform.Position + new Vector3(0f, up, 0f), 0.4f, hitTriggers: false))
                        if (c.AttachedRigidbody == null && c is not CharacterController && c.GameObject != go && !stuck.Contains($"quest {quest}: {go.Name} in {c.GameObject.Name}"))
                            stuck.Add($"quest {quest}: {go.Name} in {c.GameObject.Name}");
            }
        }
        Assert.Empty(stuck);
    }
}
