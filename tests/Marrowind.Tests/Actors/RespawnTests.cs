using System.Numerics;
using System.Text;
using Marrowind.Game.Actors;
using Marrowind.Game.Combat;
using Marrowind.Game.Quests;
using Marrowind.Platform;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Kits;
using Rig = Marrowind.Game.Scenes.World;

namespace Marrowind.Tests.Actors;

public sealed class RespawnTests
{
    static readonly Vector3 SpawnAt = new(60f, 0f, 60f);

    // The city's thug, rigged as the world rigs it, under a hidden holder; its body brings
    // one back at a single spawn point a second after it falls.
    sealed class Gang
    {
        public GameObject Template = null!;
        public StatusC Placed = null!;
        public QuestManager Quest = null!;

        public static Gang Build()
        {
            var gang = new Gang();
            var parts = new Rig.WorldParts();
            var holder = Rig.Actors.Hidden(new GameObject("GangTemplates"));
            var template = gang.Template = Rig.Actors.Fighter(parts, holder.Transform, "Thug", "Thug", Vector3.Zero, 0f);
            var body = template.GetComponent<StatusC>()!.deathBody!;
            var respawn = body.AddComponent<RespawnMonsterC>();
            respawn.enemy = template;
            respawn.delay = 1f;
            respawn.randomPoint = 0f;
            gang.Placed = Rig.Actors.Fighter(parts, new GameObject("Gang").Transform, "Thug", "Thug", new Vector3(30f, 0f, 0f), 0f).GetComponent<StatusC>()!;
            new GameObject("GangSpawnPoint") { Tag = "SpawnPoint" }.Transform.Position = SpawnAt;
            gang.Quest = new GameObject("GameManager").AddComponent<QuestManager>();
            return gang;
        }

        // After the director's start, which sets up its own quest.
        public void CountThugs()
        {
            Quest.target = new List<string> { "Thug" };
            Quest.Amount = new List<int> { 10 };
        }
    }

    // The thug that falls comes back as the same object, and must be the copy it was made as:
    // full health, alive, idle and on its mark, its animation and pose from the start, its
    // motor still. It is killed mid-swing while flinching, the worst state to carry over.
    // Every kill counts once, the placed one's, the copy's and the reused copy's.
    [Fact]
    public void A_respawned_thug_is_the_fallen_one_reset_and_counts_like_a_fresh_one()
    {
        Gang gang = null!;
        using var f = new ActorFixture(_ => gang = Gang.Build());
        gang.CountThugs();

        gang.Placed.OnDamage(1000, 0);
        var copy = AwaitRespawn(f);
        string fresh = Look(f, copy);
        Assert.Equal(9, gang.Quest.Amount[0]);

        // A fight: it chases, swings and is knocked back when it falls.
        copy.Transform.Position = new Vector3(0f, 0f, 1.6f);
        f.Host.RunSeconds(1.2f);
        var ai = copy.GetComponent<AIsetC>()!;
        ai.Flinch(Vector3.Zero);
        f.Host.Step();
        Assert.NotNull(ai.followTarget);
        Assert.True(ai.flinch && ai.GetComponent<CharacterMotor>()!.inputMoveDirection != Vector3.Zero);
        copy.GetComponent<StatusC>()!.OnDamage(1000, 0);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(8, gang.Quest.Amount[0]);

        var again = AwaitRespawn(f);
        Assert.Same(copy, again);
        Assert.Equal(fresh, Look(f, again));
        again.GetComponent<StatusC>()!.OnDamage(1000, 0);
        Assert.Equal(7, gang.Quest.Amount[0]);
        Assert.Same(copy, AwaitRespawn(f));
        Assert.Equal(7, gang.Quest.Amount[0]);
    }

    [Fact]
    public void A_spawner_tops_up_with_the_fallen_thug_alive_again()
    {
        Gang gang = null!;
        EnemySpawner spawner = null!;
        using var f = new ActorFixture(_ =>
        {
            gang = Gang.Build();
            spawner = new GameObject("GangSpawner").AddComponent<EnemySpawner>();
            spawner.Transform.Position = SpawnAt;
            spawner.Objectman.Add(gang.Template);
            spawner.enemyCount = 2;
            spawner.timeSpawn = 1f;
            spawner.radius = 1;
        });
        gang.CountThugs();
        gang.Template.GetComponent<StatusC>()!.deathBody = null;
        f.Host.RunSeconds(1.1f);
        var copy = Thugs(SpawnAt, 3f).Single();
        copy.GetComponent<StatusC>()!.OnDamage(1000, 0);
        f.Host.RunSeconds(1.1f);
        Assert.Same(copy, Thugs(SpawnAt, 3f).Single());
        var status = copy.GetComponent<StatusC>()!;
        Assert.Equal((false, 100, "Enemy", "Thug"), (status.dead, status.health, copy.Tag, copy.Name));
        Assert.True(status.minimapMark!.ActiveSelf);
        Assert.Equal(9, gang.Quest.Amount[0]);
    }

    // A character put away mid-fall kept its fall speed in the motor, and came back from the
    // pool dropping at it from wherever it was placed.
    [Fact]
    public void A_character_put_away_falling_comes_back_still()
    {
        GameObject template = null!;
        using var f = new ActorFixture(_ =>
        {
            template = GameObject.CreateTemplate("Faller");
            var cc = template.AddComponent<Marrowind.Platform.Physics.CharacterController>();
            (cc.Radius, cc.Height, cc.Center) = (0.4f, 1.8f, new Vector3(0f, 0.9f, 0f));
            template.AddComponent<CharacterMotor>();
        });
        var pool = f.Host.Engine.Pool;
        var faller = pool.Spawn(template, new Vector3(40f, 30f, 0f), Quaternion.Identity);
        f.Host.RunSeconds(1f);
        Assert.True(faller.GetComponent<CharacterMotor>()!.velocity.Y < -10f);
        pool.Release(faller);
        f.Host.Step();

        var again = pool.Spawn(template, new Vector3(-40f, 10f, 0f), Quaternion.Identity);
        Assert.Same(faller, again);
        f.Host.Step();
        Assert.InRange(again.Transform.Position.Y, 9.9f, 10f);
    }

    static GameObject AwaitRespawn(ActorFixture f)
    {
        for (int i = 0; i < 200; i++)
        {
            f.Host.Step();
            var near = Thugs(SpawnAt, 0.5f);
            if (near.Count == 1) return near[0];
        }
        throw new Xunit.Sdk.XunitException("no thug came back at the spawn point");
    }

    static List<GameObject> Thugs(Vector3 around, float within) =>
        GameObject.FindGameObjectsWithTag("Enemy")
            .Where(g => g.Name == "Thug" && Vector3.Distance(g.Transform.Position, around) <= within).ToList();

    // What a player or the game sees of a thug half a second after it appeared.
    static string Look(ActorFixture f, GameObject thug)
    {
        f.Host.RunSeconds(0.5f);
        var s = thug.GetComponent<StatusC>()!;
        var ai = thug.GetComponent<AIsetC>()!;
        var motor = thug.GetComponent<CharacterMotor>()!;
        var animator = thug.GetComponentInChildren<Animator>()!;
        var state = animator.GetCurrentStateInfo();
        var look = new StringBuilder();
        look.Append($"{thug.Name} {thug.Tag} {thug.Transform.Position:0.000} {thug.Transform.Rotation:0.000}");
        look.Append($" hp {s.health}/{s.maxHealth} dead {s.dead} {s.dodge}{s.freeze}{s.silence} body {s.LastDeathBody != null}");
        look.Append($" ai {ai.followState} {ai.followTarget != null} {ai.flinch}{ai.freeze}{ai.attacking}{ai.castSkill}{ai.cancelAttack} {ai.knock}");
        look.Append($" motor {motor.inputMoveDirection} {motor.velocity} {motor.jumping}");
        look.Append($" anim {state.Name} {state.NormalizedTime:0.000} run {animator.GetBool("run")} hurt {animator.GetBool("hurt")}");
        look.Append($" mark {s.minimapMark!.ActiveSelf} {s.minimapMark.GetComponent<MinimapItem>()!.IconObject != null}");
        DeathBodyTests.Parts(thug.Transform, look);
        return look.ToString();
    }
}
