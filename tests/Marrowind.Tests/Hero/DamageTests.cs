/*
 * Checks how StatusC turns hits into lost health, and how shots, damage areas, potions and the
 * health bar act on that health. Combat tests install service doubles, build a bare world through
 * World and Fighter, then call the damage methods directly or let a BulletStatusC collide while
 * the host steps. The hero tests use HeroFixture instead, which installs its own doubles.
 */
using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Platform;
using Marrowind.Platform.Physics;

namespace Marrowind.Tests.Hero;

public class DamageTests
{
    /// <summary>
    /// Records flinch directions. No code here calls Flinch directly and no interface declares it,
    /// so the hit has to find it by its name; renaming it would leave Seen empty.
    /// </summary>
    sealed class FlinchProbe : Component
    {
        public readonly List<Vector3> Seen = new();
        public void Flinch(Vector3 direction) => Seen.Add(direction);
    }

    static HeadlessHost World(Action build)
    {
        // Tags are defined before the build callback runs, because Fighter assigns one as it
        // creates each object.
        Tags.Define(Marrowind.Game.GameSetup.GameTags);
        var host = new HeadlessHost(0.02f);
        host.Build(_ => build());
        return host;
    }

    static StatusC Fighter(string name, string tag, Vector3 at, int health = 100)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        // The box is one unit deep, so a fighter at z = 0 has its faces at z = -0.5 and 0.5.
        go.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        var s = go.AddComponent<StatusC>();
        s.maxHealth = health;
        s.health = health;
        return s;
    }

    /// <summary>
    /// Defence is subtracted and the element percentage applied: 30 - 10 = 20, and 30 at 50% = 15.
    /// A hit of 5 against defence 10 would go below zero, so it is raised to 1. A dodge returns
    /// "Evaded" and costs nothing; a dead target still returns the number but keeps its health.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 100, false, false, "30", 70)]
    [InlineData(30, 10, 100, false, false, "20", 80)]
    [InlineData(30, 0, 50, false, false, "15", 85)]
    [InlineData(5, 10, 100, false, false, "1", 99)]
    [InlineData(1, 0, 100, false, false, "1", 99)]
    [InlineData(30, 0, 100, true, false, "Evaded", 100)]
    [InlineData(30, 0, 100, false, true, "30", 100)]
    public void HitsCostWhatIsLeftAfterDefenceAndElementButAtLeastOne(int amount, int def, int percent, bool dodge, bool dead, string shown, int left)
    {
        using var services = ServiceDoubles.Install();
        StatusC s = null!;
        var host = World(() => s = Fighter("Wolf", "Enemy", Vector3.Zero));
        s.def = def;
        // Index 2 matches the element passed to OnDamage below, so this percentage is the one that
        // applies.
        s.elementEffective[2] = percent;
        s.dodge = dodge;
        s.dead = dead;
        Assert.Equal(shown, s.OnDamage(amount, 2));
        Assert.Equal(left, s.health);
    }

    [Fact]
    public void MagicHitsUseMagicDefence()
    {
        using var services = ServiceDoubles.Install();
        StatusC s = null!;
        var host = World(() => s = Fighter("Wolf", "Enemy", Vector3.Zero));
        // The two defences are far apart so the result shows which was used: 30 - 5 = 25, whereas
        // a defence of 50 would leave the minimum of 1.
        s.def = 50;
        s.mdef = 5;
        Assert.Equal("25", s.OnMagicDamage(30, 0));
    }

    /// <summary>
    /// Enemy shots hurt both Player and Ally, but Player shots spare Ally. A shot that does not
    /// hurt its target also has to survive the contact, which is why the last assertion uses the
    /// same flag.
    /// </summary>
    [Theory]
    [InlineData("Player", "Enemy", true)]
    [InlineData("Player", "Player", false)]
    [InlineData("Player", "Ally", false)]
    [InlineData("Enemy", "Player", true)]
    [InlineData("Enemy", "Ally", true)]
    [InlineData("Enemy", "Enemy", false)]
    [InlineData("Enemy", "Civilian", false)]
    public void ShotsHurtOnlyTheOtherSide(string shooter, string target, bool hurts)
    {
        using var services = ServiceDoubles.Install();
        StatusC victim = null!;
        BulletStatusC shot = null!;
        var host = World(() =>
        {
            victim = Fighter("Target", target, new Vector3(0f, 1f, 0f));
            var go = new GameObject("Shot");
            go.Transform.Position = new Vector3(0f, 1f, -4f);
            go.AddComponent<BoxCollider>().IsTrigger = true;
            shot = go.AddComponent<BulletStatusC>();
            // Equal damage bounds and zero variance remove the randomness, so the total is 10 plus
            // the 5 given to Setting, and a hit leaves 100 - 15 = 85.
            shot.damage = shot.damageMax = 10;
            shot.variance = 0;
            var mover = go.AddComponent<BulletShotC>();
            mover.duration = 5f;
        });
        shot.Setting(5, 0, shooter, null);
        Assert.Equal(15, shot.totalDamage);
        host.RunSeconds(0.5f);
        Assert.Equal(hurts ? 85 : 100, victim.health);
        Assert.Equal(hurts, shot.GameObject.IsDestroyed);
    }

    /// <summary>
    /// A solid block stops the shot whatever its tag, a trigger stops it when tagged Wall, and an
    /// untagged trigger lets it through to the victim. The shot ends up destroyed in all three
    /// cases, either at the block or at the target.
    /// </summary>
    [Theory]
    [InlineData("solid", false)]
    [InlineData("wall trigger", false)]
    [InlineData("plain trigger", true)]
    public void AWallInTheWayStopsTheShotWhereItStands(string wall, bool hurts)
    {
        using var services = ServiceDoubles.Install();
        StatusC victim = null!;
        BulletStatusC shot = null!;
        var host = World(() =>
        {
            victim = Fighter("Target", "Enemy", new Vector3(0f, 1f, 0f));
            var block = new GameObject("Block");
            block.Transform.Position = new Vector3(0f, 1f, -2f);
            var box = block.AddComponent<BoxCollider>();
            // With its centre at z = -2 and a depth of 0.5, the block's near face is at z = -2.25,
            // the position asserted for the solid case.
            box.Size = new Vector3(4f, 4f, 0.5f);
            box.IsTrigger = wall != "solid";
            if (wall == "wall trigger") block.Tag = "Wall";
            var go = new GameObject("Shot");
            go.Transform.Position = new Vector3(0f, 1f, -6f);
            go.AddComponent<SphereCollider>().IsTrigger = true;
            go.AddComponent<Rigidbody>().IsKinematic = true;
            shot = go.AddComponent<BulletStatusC>();
            shot.damage = shot.damageMax = 10;
            shot.variance = 0;
            var mover = go.AddComponent<BulletShotC>();
            // At 30 units per second a 0.02 s frame covers 0.6 units, more than the block's depth,
            // so checking only end positions could miss the block.
            mover.Speed = 30f;
            mover.duration = 5f;
        });
        shot.Setting(5, 0, "Player", null);
        host.RunSeconds(0.5f);
        Assert.Equal(hurts ? 85 : 100, victim.health);
        Assert.True(shot.GameObject.IsDestroyed);
        if (wall == "solid") Assert.Equal(-2.25f, shot.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFlinchingHitSendsTheDirectionAwayFromTheShot(bool flinch)
    {
        using var services = ServiceDoubles.Install();
        FlinchProbe probe = null!;
        var host = World(() =>
        {
            var s = Fighter("Target", "Enemy", new Vector3(0f, 1f, 0f));
            probe = s.GameObject.AddComponent<FlinchProbe>();
            var go = new GameObject("Swing");
            // The swing has no mover; it starts 0.9 behind the target along Z, close enough to
            // overlap. The offset towards the target is (0, 0, 0.9), and the expected direction is
            // that offset at unit length.
            go.Transform.Position = new Vector3(0f, 1f, -0.9f);
            go.AddComponent<BoxCollider>().IsTrigger = true;
            var shot = go.AddComponent<BulletStatusC>();
            shot.flinch = flinch;
            shot.penetrate = true;
            shot.Setting(5, 0, "Player", null);
            go.AddComponent<Rigidbody>().IsKinematic = true;
        });
        host.Step(3);
        // Assert.Single also requires that three frames of contact deliver one flinch, not one per
        // frame.
        if (!flinch) Assert.Empty(probe.Seen);
        else Assert.True(Vector3.Distance(new Vector3(0f, 0f, 1f), Assert.Single(probe.Seen)) < 1e-4f);
    }

    [Fact]
    public void AnEnemyWithoutDeathBodyIsRemovedWithOnlyTheLogLine()
    {
        using var services = ServiceDoubles.Install();
        StatusC s = null!;
        var host = World(() => s = Fighter("Wolf", "Enemy", Vector3.Zero, health: 10));
        // A hit of 50 on 10 health must leave 0 rather than -40. The following frame lets the
        // removal take effect before IsDestroyed is read.
        s.OnDamage(50, 0);
        host.Step();
        Assert.True(s.dead);
        Assert.Equal(0, s.health);
        Assert.True(s.GameObject.IsDestroyed);
        Assert.Contains(StatusC.NoDeathBodyMessage, services.LogSink.Lines);
    }

    /// <summary>
    /// The enemy looks for a mark called after itself plus "Mark". The first WolfMark already has a
    /// target and must keep it, the second is free and gets the wolf, and BearMark has the wrong
    /// name.
    /// </summary>
    [Fact]
    public void AnEnemyClaimsTheFirstFreeMarkOfItsName()
    {
        using var services = ServiceDoubles.Install();
        Marrowind.Game.Player.MinimapMark taken = null!, free = null!, other = null!;
        var host = World(() =>
        {
            taken = new GameObject("WolfMark") { Tag = "Mark" }.AddComponent<Marrowind.Game.Player.MinimapMark>();
            taken.target = new GameObject("Elsewhere");
            free = new GameObject("WolfMark") { Tag = "Mark" }.AddComponent<Marrowind.Game.Player.MinimapMark>();
            other = new GameObject("BearMark") { Tag = "Mark" }.AddComponent<Marrowind.Game.Player.MinimapMark>();
            Fighter("Wolf", "Enemy", new Vector3(3f, 0f, 4f));
        });
        host.Step();
        Assert.Equal("Wolf", free.target!.Name);
        Assert.Equal("Elsewhere", taken.target!.Name);
        Assert.Null(other.target);
    }

    [Fact]
    public void ADamageAreaHurtsTheHeroOnEntry()
    {
        using var f = new HeroFixture(extra: _ =>
            HeroFixture.Box("Spikes", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 2f), trigger: true).GameObject.AddComponent<DamageAreaC>());
        f.Place(new Vector3(0f, 0f, 5f));
        // The value follows from the hero's starting health and the area's default damage. Neither
        // is set here, so changing either moves this number.
        Assert.Equal(150, f.Status.health);
    }

    /// <summary>
    /// Fill is health / 200, even though maxHealth is set to 100: 100 gives 0.5 and 16 gives 0.08.
    /// At 15 the bar is empty instead of showing 0.075.
    /// </summary>
    [Theory]
    [InlineData(200, 1f)]
    [InlineData(100, 0.5f)]
    [InlineData(16, 0.08f)]
    [InlineData(15, 0f)]
    public void TheHealthBarCountsOutOfTwoHundred(int health, float fill)
    {
        using var f = new HeroFixture();
        var bar = f.Hero.GetComponent<NewHealthBarC>()!;
        var canvas = new GameObject("Hud").AddComponent<Marrowind.Platform.UI.Canvas>();
        bar.health = Marrowind.Platform.UI.UiBuild.Centred<Marrowind.Platform.UI.Image>("Health", canvas, new Vector2(100f));
        f.Status.maxHealth = 100;
        f.Status.health = health;
        f.Host.Step();
        Assert.Equal(fill, bar.health.FillAmount, 4);
    }

    [Fact]
    public void PotionsAndEatingStopAtTheMaximum()
    {
        // The box gets no tag, so the name PotionC is what marks it as a potion.
        using var f = new HeroFixture(extra: _ =>
            HeroFixture.Box("PotionC", new Vector3(0f, 1f, 5f), new Vector3(1f), trigger: true));
        f.Status.health = 190;
        f.Place(new Vector3(0f, 0f, 5f));
        // Starting at 190 makes the potion run into the cap of 200. The later gain of 40 from 100
        // stays under it and is added in full.
        Assert.Equal(200, f.Status.health);
        f.Status.health = 100;
        f.Hero.GetComponent<NewHealthBarC>()!.increaseHealth(40);
        Assert.Equal(140, f.Status.health);
    }
}
