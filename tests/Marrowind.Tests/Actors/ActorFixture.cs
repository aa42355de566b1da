/*
 * Sets up a headless world for character tests: a floor, a target with 1000 health at the origin,
 * and whatever the caller's callback adds with the static helpers. The constructor runs that
 * callback while the scene is being built and then takes two steps, so a test starts with its
 * characters already live. Tests advance Host themselves and read state back, and HitsOver turns
 * the target's health into a count of blows.
 */
using System.Numerics;
using Marrowind.Game;
using Marrowind.Game.Actors;
using Marrowind.Game.Combat;
using Marrowind.Platform;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Tests.Actors;

// A floor, a target standing at the origin and whatever characters a test places around
// it. One frame is one fixed step.
public sealed class ActorFixture : IDisposable
{
    public const float Step = 0.02f;

    /// <summary>
    /// A field initializer, so the doubles are installed before the constructor body builds a host
    /// or any component.
    /// </summary>
    public readonly ServiceDoubles Services = ServiceDoubles.Install();
    public HeadlessHost Host { get; }
    public GameObject Target { get; private set; } = null!;
    public StatusC TargetStatus => Target.GetComponent<StatusC>()!;

    public ActorFixture(Action<ActorFixture> build, string targetTag = "Player")
    {
        Tags.Define(GameSetup.GameTags);
        // A fixed seed, so random rolls repeat from run to run.
        GameRandom.Seed(7);
        Host = new HeadlessHost(Step);
        Host.Build(_ =>
        {
            var floor = new GameObject("Floor");
            // Half the box's height down, which puts its top at y = 0, where the characters stand.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
            Target = new GameObject("Target") { Tag = targetTag };
            var body = Target.AddComponent<CapsuleCollider>();
            body.Radius = 0.45f;
            body.Height = 1.9f;
            body.Center = new Vector3(0f, 0.95f, 0f);
            // AddComponent on the left is evaluated first, so GetComponent already finds the new
            // StatusC.
            Target.AddComponent<StatusC>().maxHealth = Target.GetComponent<StatusC>()!.health = 1000;
            // Runs inside the constructor, before the caller's own variable is assigned; a
            // callback that needs the target must use the argument.
            build(this);
        });
        Host.Step(2);
    }

    // A hostile character that moves through a controller and a motor and swings a
    // short-lived hit-box in front of itself.
    public static AIsetC Enemy(string name, Vector3 at, float yaw = 0f)
    {
        var go = Character(name, at, yaw);
        var ai = go.AddComponent<AIsetC>();
        var point = new GameObject("AttackPoint", go.Transform);
        // Local to the character, so it turns with the yaw: at z = 1.6 and yaw 180 the point lies
        // at z = 0.6.
        point.Transform.LocalPosition = new Vector3(0f, 1f, 1f);
        ai.attackPoint = point.Transform;
        ai.bulletPrefab = Blow();
        return ai;
    }

    public static WeakAI Prey(string name, Vector3 at, float yaw = 0f)
    {
        var go = Character(name, at, yaw);
        var prey = go.AddComponent<WeakAI>();
        prey.mainModel = new GameObject("Model", go.Transform);
        return prey;
    }

    static GameObject Character(string name, Vector3 at, float yaw)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var cc = go.AddComponent<CharacterController>();
        cc.Radius = 0.45f;
        cc.Height = 1.9f;
        cc.Center = new Vector3(0f, 0.95f, 0f);
        go.AddComponent<CharacterMotor>();
        go.AddComponent<StatusC>();
        return go;
    }

    public static GameObject Blow()
    {
        var box = GameObject.CreateTemplate("Blow");
        var col = box.AddComponent<BoxCollider>();
        col.Size = new Vector3(1.2f, 1.6f, 2f);
        col.IsTrigger = true;
        box.AddComponent<Rigidbody>().IsKinematic = true;
        var damage = box.AddComponent<BulletStatusC>();
        // Equal bounds and no variance keep the blow's damage from varying.
        damage.damage = damage.damageMax = 10;
        damage.variance = 0;
        var life = box.AddComponent<BulletShotC>();
        life.Speed = 0f;
        life.duration = 0.1f;
        return box;
    }

    public static float Flat(GameObject a, GameObject b)
    {
        var d = a.Transform.Position - b.Transform.Position;
        return MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }

    // Hits the target takes over a span, counted by health drops.
    public int HitsOver(float seconds)
    {
        int hits = 0, last = TargetStatus.health;
        for (float t = 0f; t < seconds; t += Step)
        {
            Host.Step();
            // Two blows landing within one step count as one hit.
            if (TargetStatus.health < last) hits++;
            last = TargetStatus.health;
        }
        return hits;
    }

    public void Dispose() => Services.Dispose();
}
