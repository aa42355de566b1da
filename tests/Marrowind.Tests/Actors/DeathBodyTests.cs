using System.Numerics;
using Marrowind.Game.Actors;
using Marrowind.Game.Combat;
using Marrowind.Game.Scenes.World;
using Marrowind.Platform;
using Marrowind.Platform.Animation;

namespace Marrowind.Tests.Actors;

public sealed class DeathBodyTests
{
    // A body comes from the pool and goes back once the respawn is done. Its second use must
    // fall from the start where the second thug fell, pay out experience and bring a thug
    // back again, as a fresh copy would: a reused body that skipped its fall or kept the
    // first one's place or timers would show at once.
    [Fact]
    public void A_reused_death_body_falls_pays_and_respawns_like_a_fresh_one()
    {
        GameObject template = null!;
        StatusC first = null!, second = null!;
        using var f = new ActorFixture(_ =>
        {
            new GameObject("Spawn") { Tag = "SpawnPoint" }.Transform.Position = new Vector3(60f, 0f, 60f);
            var thug = GameObject.CreateTemplate("Thug");
            thug.Tag = "Enemy";
            template = WorldModels.DeathBody("Thug")!;
            template.AddComponent<GainEXPC>();
            var respawn = template.AddComponent<RespawnMonsterC>();
            respawn.enemy = thug;
            respawn.delay = 1f;
            first = Thug(new Vector3(10f, 0f, 0f), 0f, template);
            second = Thug(new Vector3(-20f, 0f, 15f), 90f, template);
        });
        var hero = f.TargetStatus;

        var (body, fresh) = Kill(f, first);
        f.Host.RunSeconds(1.1f);
        Assert.Equal(1, Respawned(f));
        f.Host.RunSeconds(1.1f);
        Assert.False(body.ActiveSelf);
        Assert.False(body.IsDestroyed);
        Assert.Equal(1, f.Host.Engine.Pool.FreeCount(template));

        int exp = hero.exp;
        var (again, reused) = Kill(f, second);
        Assert.Same(body, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(second.Transform.Position, again.Transform.Position);
        Assert.Equal(second.Transform.Rotation, again.Transform.Rotation);
        Assert.Equal(exp + 20, hero.exp);
        Assert.Equal(fresh, reused);
        f.Host.RunSeconds(1.1f);
        Assert.Equal(2, Respawned(f));
        f.Host.RunSeconds(1.1f);
        Assert.False(again.ActiveSelf);
    }

    // The furious attack marks every enemy until one is picked. A thug from the pool that
    // fell meanwhile came back into the next fight still marked.
    [Fact]
    public void A_pooled_thug_that_fell_marked_comes_back_unmarked()
    {
        GameObject template = null!;
        using var f = new ActorFixture(_ =>
        {
            template = GameObject.CreateTemplate("Thug");
            template.Tag = "Enemy";
            template.AddComponent<StatusC>();
            new GameObject("target", template.Transform).SetActive(false);
        });
        var pool = f.Host.Engine.Pool;
        var thug = pool.Spawn(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        f.Host.Step();
        thug.Transform.Find("target")!.GameObject.SetActive(true);
        thug.GetComponent<StatusC>()!.OnDamage(1000, 0);
        f.Host.Step(2);
        Assert.False(thug.ActiveSelf);

        var again = pool.Spawn(template, new Vector3(-5f, 0f, 0f), Quaternion.Identity);
        Assert.Same(thug, again);
        Assert.False(again.Transform.Find("target")!.GameObject.ActiveSelf);
    }

    // The bar under the title follows the struck thug for seconds after the hit. If it falls
    // and the pool hands the same object out again meanwhile, the bar must stay empty, not
    // fill with the next life's health.
    [Fact]
    public void The_enemy_bar_stays_empty_when_its_thug_comes_back_from_the_pool()
    {
        GameObject template = null!;
        ShowEnemyHealth bar = null!;
        using var f = new ActorFixture(_ =>
        {
            template = GameObject.CreateTemplate("Thug");
            template.Tag = "Enemy";
            template.AddComponent<StatusC>();
            bar = new GameObject("Bar").AddComponent<ShowEnemyHealth>();
        });
        var pool = f.Host.Engine.Pool;
        var thug = pool.Spawn(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        f.Host.Step();
        var status = thug.GetComponent<StatusC>()!;
        status.OnDamage(30, 0);
        bar.GetHP(status.maxHealth, thug, "Thug");
        f.Host.Step();
        Assert.Equal(status.health, bar.hp);

        status.OnDamage(1000, 0);
        f.Host.Step(2);
        Assert.Same(thug, pool.Spawn(template, new Vector3(-5f, 0f, 0f), Quaternion.Identity));
        f.Host.Step(2);
        Assert.True(bar.show);
        Assert.Equal(0, bar.hp);
    }

    static StatusC Thug(Vector3 at, float yaw, GameObject deathBody)
    {
        var go = new GameObject("Thug") { Tag = "Enemy" };
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var s = go.AddComponent<StatusC>();
        s.deathBody = deathBody;
        return s;
    }

    // Kills the thug and returns its body with the state and pose it has 0.3 s into its fall.
    static (GameObject body, string look) Kill(ActorFixture f, StatusC thug)
    {
        thug.OnDamage(1000, 0);
        var body = thug.LastDeathBody!;
        f.Host.RunSeconds(0.3f);
        var state = body.GetComponentInChildren<Animator>()!.GetCurrentStateInfo();
        var look = new System.Text.StringBuilder($"{state.Name} {state.NormalizedTime:0.000}");
        Parts(body.Transform, look);
        return (body, look.ToString());
    }

    internal static void Parts(Transform t, System.Text.StringBuilder look)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            var q = c.LocalRotation;
            look.Append($" {c.GameObject.Name}:{c.GameObject.ActiveSelf} {c.LocalPosition:0.000} {q.X:0.000},{q.Y:0.000},{q.Z:0.000},{q.W:0.000}");
            Parts(c, look);
        }
    }

    static int Respawned(ActorFixture f)
    {
        int n = 0;
        foreach (var go in GameObject.FindGameObjectsWithTag("Enemy"))
            if (go.Name == "Thug" && go.Transform.Position.X >= 60f) n++;
        return n;
    }
}
