/*
 * Checks how AIsetC notices, chases, strikes, flees, flinches and uses its skill, and how
 * RespawnMonsterC brings an enemy back. Each test places its characters in an ActorFixture
 * callback, runs simulated time, then judges by distance, health drops and public fields. Across
 * these tests followState reads 0 during a chase, 1 in striking reach and 2 when idle, so
 * renumbering those states breaks the assertions.
 */
using System.Numerics;
using Marrowind.Game.Actors;
using Marrowind.Game.Combat;
using Marrowind.Platform;
using static Marrowind.Tests.Actors.ActorFixture;

namespace Marrowind.Tests.Actors;

public sealed class EnemyTests
{
    // Hurt, the enemy's senses reach past its detect range.
    [Theory]
    [InlineData(10f, false, true)]
    [InlineData(20f, false, false)]
    [InlineData(40f, true, true)]
    public void An_enemy_chases_what_it_notices(float away, bool hurt, bool chases)
    {
        AIsetC ai = null!;
        using var f = new ActorFixture(_ =>
        {
            ai = Enemy("Thug", new Vector3(away, 0f, 0f));
            if (hurt) ai.GetComponent<StatusC>()!.health = 60;
        });
        f.Host.RunSeconds(1.5f);
        float now = Flat(ai.GameObject, f.Target);
        // Closing more than 4 units in 1.5 s is a real chase: from 10 away it must end nearer than
        // 6.
        if (chases) Assert.True(now < away - 4f, $"still {now:0.0} away");
        else Assert.Equal(2, ai.followState);
        if (!chases) Assert.Equal(away, now, 0.1f);
    }

    [Fact]
    public void In_reach_it_strikes_on_its_cadence_and_stops_when_the_target_falls()
    {
        AIsetC ai = null!;
        // Yaw 180 turns the enemy from +Z to face the target at the origin.
        using var f = new ActorFixture(_ => ai = Enemy("Thug", new Vector3(0f, 0f, 1.6f), 180f));
        // Cast 0.3 s, then 0.5 s before the next decision: five blows in four seconds.
        Assert.InRange(f.HitsOver(4f), 4, 6);
        Assert.Equal(1, ai.followState);

        // Deactivated rather than killed: the enemy must drop an inactive target and leave no
        // attack flag set.
        f.Target.SetActive(false);
        f.Host.RunSeconds(1f);
        Assert.Equal(2, ai.followState);
        Assert.False(ai.attacking);
    }

    [Fact]
    public void Far_away_it_gives_up_the_chase_and_heals()
    {
        AIsetC ai = null!;
        using var f = new ActorFixture(_ =>
        {
            ai = Enemy("Thug", new Vector3(20f, 0f, 0f));
            ai.lostSight = 30f;
            // Hurt on purpose: at 20 away an unhurt enemy stays idle, so there would be no chase
            // to give up.
            ai.GetComponent<StatusC>()!.health = 60;
        });
        f.Host.RunSeconds(0.5f);
        Assert.Equal(0, ai.followState);
        // Opens a gap of nearly 80, far past the lostSight of 30.
        f.Target.Transform.Position = new Vector3(-60f, 0f, 0f);
        f.Host.RunSeconds(0.5f);
        Assert.Equal(2, ai.followState);
        Assert.Equal(100, ai.GetComponent<StatusC>()!.health);
        // Another second shows that it stays idle once healed instead of taking up the chase
        // again.
        f.Host.RunSeconds(1f);
        Assert.Equal(2, ai.followState);
    }

    [Fact]
    public void A_fleeing_enemy_backs_away_and_never_strikes()
    {
        AIsetC ai = null!;
        using var f = new ActorFixture(_ =>
        {
            ai = Enemy("Coward", new Vector3(8f, 0f, 0f));
            ai.fleeModeOn = true;
        });
        f.Host.RunSeconds(2f);
        // It began 8 away, so it must have gained more than 5.
        Assert.True(Flat(ai.GameObject, f.Target) > 13f);

        // Even with the target walked right up to it.
        f.Target.Transform.Position = ai.Transform.Position + new Vector3(-1.5f, 0f, 0f);
        Assert.Equal(0, f.HitsOver(2f));
    }

    [Fact]
    public void A_flinch_during_the_cast_cancels_the_blow()
    {
        AIsetC ai = null!;
        using var f = new ActorFixture(_ => ai = Enemy("Thug", new Vector3(0f, 0f, 1.6f), 180f));
        Assert.True(f.Host.RunUntil(() => ai.attacking, 1f));
        // Sent by name, so renaming the Flinch method would not fail at compile time here.
        ai.GameObject.SendMessage("Flinch", Vector3.UnitZ);
        // Slightly longer than the 0.3 s cast, so a blow that was not cancelled would land inside
        // this window.
        Assert.Equal(0, f.HitsOver(0.35f));
        Assert.False(ai.freeze);
        Assert.True(f.HitsOver(2f) > 0, "it never struck again");
    }

    [Fact]
    public void Its_skill_strikes_from_beyond_its_reach()
    {
        AIsetC ai = null!;
        MonsterSkillC skill = null!;
        using var f = new ActorFixture(_ =>
        {
            ai = Enemy("Boss", new Vector3(0f, 0f, 1.6f), 180f);
            // The two bodies' radii add up to 0.9, so a reach of 0.5 lies inside contact and the
            // hits have to come from the skill.
            ai.approachDistance = 0.5f;
            skill = ai.GameObject.AddComponent<MonsterSkillC>();
            skill.useSkill = true;
        });
        bool cast = false;
        int hits = 0, last = f.TargetStatus.health;
        // Written out instead of using HitsOver because castSkill must be sampled at each step;
        // the flag may be down again by the end.
        for (float t = 0f; t < 6f; t += Step)
        {
            f.Host.Step();
            cast |= ai.castSkill;
            if (f.TargetStatus.health < last) hits++;
            last = f.TargetStatus.health;
        }
        Assert.True(cast);
        Assert.InRange(hits, 1, 2);
    }

    // With no spawn point it brings nothing back and clears its body away.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_brings_the_enemy_back_at_a_spawn_point(bool withPoint)
    {
        GameObject body = null!;
        using var f = new ActorFixture(_ =>
        {
            if (withPoint) new GameObject("Spawn") { Tag = "SpawnPoint" }.Transform.Position = new Vector3(50f, 0f, 50f);
            var template = GameObject.CreateTemplate("Wolf");
            var corpse = GameObject.CreateTemplate("Wolf_death");
            var respawn = corpse.AddComponent<RespawnMonsterC>();
            respawn.enemy = template;
            respawn.delay = 1f;
            body = GameObject.Instantiate(corpse, new Vector3(5f, 0f, 5f), Quaternion.Identity);
        });
        f.Host.RunSeconds(1.1f);
        var wolf = f.Host.Find("Wolf");
        // The template is also named Wolf, yet the case without a spawn point expects Find to
        // return null, so only a live copy counts.
        Assert.Equal(withPoint, wolf != null);
        if (wolf != null)
        {
            // The copy may land up to 10 beyond the point on each axis.
            Assert.InRange(wolf.Transform.Position.X, 50f, 60f);
            Assert.InRange(wolf.Transform.Position.Z, 50f, 60f);
        }
        // The body outlasts the respawn and goes within the next second. It was instantiated
        // directly, not taken from the pool, so it ends destroyed rather than hidden.
        Assert.False(body.IsDestroyed);
        f.Host.RunSeconds(1f);
        Assert.True(body.IsDestroyed);
    }
}
