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
        StatusC enemy = null!;
        using var f = new HeroFixture(extra: _ =>
        {
            var go = new GameObject("Wolf") { Tag = "Enemy" };
            go.Transform.Position = new Vector3(0f, 1f, 1.8f);
            go.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
            enemy = go.AddComponent<StatusC>();
        });
        f.Hero.GetComponent<AttackTriggerC>()!.Hit();
        f.Host.RunSeconds(0.5f);
        Assert.InRange(enemy.health, 70, 95);
        Assert.Equal(200, f.Status.health);
    }
}
