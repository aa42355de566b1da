/*
 * Tests the hero's attacks in a small world made by HeroFixture: the key combo, the plain swing
 * and the skill on the Shoot button. Where an enemy is needed, the fixture's extra callback adds a
 * tagged box with a StatusC, and the test reads its health after the attack has had time to land.
 * The hero starts at the origin facing +Z, so the enemy's position alone decides whether it is
 * ahead, behind or out of reach.
 */
using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Platform;
using Marrowind.Platform.Physics;

namespace Marrowind.Tests.Hero;

public class AttackTests
{
    [Fact]
    public void CtrlSwingsTheComboOnAndRestartsAfterAPause()
    {
        using var f = new HeroFixture();
        var attack = f.Hero.GetComponent<AttackTriggerC>()!;
        f.Host.TapKey(Key.LeftControl);
        f.Host.RunSeconds(0.3f);
        Assert.Equal(1, attack.c);
        // This tap comes 0.3 s after the first and carries the combo on. The third comes 1.3 s
        // after this one, which is too late, so the combo starts over.
        f.Host.TapKey(Key.LeftControl);
        f.Host.RunSeconds(0.3f);
        Assert.Equal(2, attack.c);
        f.Host.RunSeconds(1f);
        f.Host.TapKey(Key.LeftControl);
        f.Host.RunSeconds(0.3f);
        Assert.Equal(1, attack.c);
    }

    [Fact]
    public void ASwingHurtsAnEnemyInFrontButNotTheHero()
    {
        // Filled in by the callback while the fixture is being built, so it is set before the
        // first use below.
        StatusC enemy = null!;
        using var f = new HeroFixture(extra: _ =>
        {
            var go = new GameObject("Wolf") { Tag = "Enemy" };
            // 1.8 straight ahead; the box is 1 deep, so its near face is 1.3 away.
            go.Transform.Position = new Vector3(0f, 1f, 1.8f);
            go.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
            enemy = go.AddComponent<StatusC>();
        });
        f.Hero.GetComponent<AttackTriggerC>()!.Hit();
        f.Host.RunSeconds(0.5f);
        // The range allows for damage that varies; the hero's own 200 must stay whole.
        Assert.InRange(enemy.health, 70, 95);
        Assert.Equal(200, f.Status.health);
    }

    // A swing turns the hero to the nearest enemy ahead within reach; one behind or far
    // away is left alone.
    [Theory]
    [InlineData(50f, 2.2f, true)]
    [InlineData(-30f, 1.4f, true)]
    [InlineData(150f, 2f, false)]
    [InlineData(0f, 4f, false)]
    public void ASwingFindsTheEnemyAhead(float bearing, float away, bool lands)
    {
        StatusC enemy = null!;
        using var f = new HeroFixture(extra: _ =>
        {
            var go = new GameObject("Wolf") { Tag = "Enemy" };
            float a = bearing * MathF.PI / 180f;
            // The bearing is measured from straight ahead (+Z), positive towards +X. 50 degrees at
            // 2.2 gives x 1.69 and z 1.41; 150 degrees at 2 gives z -1.73, which is behind the
            // hero.
            go.Transform.Position = new Vector3(MathF.Sin(a) * away, 1f, MathF.Cos(a) * away);
            go.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 2f, 0.9f);
            enemy = go.AddComponent<StatusC>();
        });
        f.Hero.GetComponent<AttackTriggerC>()!.Hit();
        f.Host.RunSeconds(0.5f);
        Assert.Equal(lands, enemy.health < 100);
    }

    // The skill on "Shoot" strikes all round; it needs more mana than it costs, and a key
    // only selects a skill that exists.
    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void TheSkillStrikesWhenThereIsMana(int mana, bool lands)
    {
        StatusC enemy = null!;
        using var f = new HeroFixture(extra: _ =>
        {
            var go = new GameObject("Wolf") { Tag = "Enemy" };
            // To the left and a little behind, where an attack that only reached forwards would
            // miss.
            go.Transform.Position = new Vector3(-1.8f, 1f, -0.5f);
            go.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 2f, 0.9f);
            enemy = go.AddComponent<StatusC>();
        });
        var attack = f.Hero.GetComponent<AttackTriggerC>()!;
        // There is no skill on this key, so the selection must stay at 0.
        f.Host.TapKey(Key.Alpha3);
        Assert.Equal(0, attack.skillEquip);
        f.Status.mana = mana;
        // Held for a single frame, which makes it one press and so one cast at most.
        f.Host.ButtonDown("Shoot");
        f.Host.Step();
        f.Host.ButtonUp("Shoot");
        f.Host.RunSeconds(1.5f);
        Assert.Equal(lands, enemy.health < 100);
        // Holds in both cases: a cast has ended within 1.5 s, and one refused for lack of mana
        // must not leave the hero stuck in casting.
        Assert.False(attack.isCasting);
    }
}
