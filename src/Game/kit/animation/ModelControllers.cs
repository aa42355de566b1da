using Marrowind.Platform.Animation;
using N = Marrowind.Game.Kit.Animation.PoseNames;

namespace Marrowind.Game.Kit.Animation;

// The standard state machines of the kit's characters. Each is built once and shared by
// every animator that uses it (run-time state lives in the animator).
//
// Every character controller has the bools "run", "walk", "hurt", "ready", "stop", "death",
// "fall" and "attack": "death" wins from any state and holds; "fall", "hurt" and "attack"
// hold their state while set; "run", "walk", "ready" and "stop" move between the standing
// states. One-shot states (jumps, swings, throws) go back to "idle" when they end, so
// game code can just Play them.
public static class ModelControllers
{
    public const int RopeLayer = 3;
    public const string RopeTrigger = "jj";

    static AnimatorController? _hero, _flyingHero, _animal, _enemy, _person, _spider, _robot, _death, _gate, _vehicle;

    public static AnimatorController Hero() => _hero ??= BuildHero();
    public static AnimatorController FlyingHero() => _flyingHero ??= BuildFlyingHero();
    public static AnimatorController Animal() => _animal ??= BuildAnimal();
    public static AnimatorController Enemy() => _enemy ??= BuildEnemy();
    public static AnimatorController Person() => _person ??= BuildPerson();
    public static AnimatorController Spider() => _spider ??= BuildSpider();
    public static AnimatorController Robot() => _robot ??= BuildRobot();

    // Death bodies: one state, "death", that falls and holds.
    public static AnimatorController Death() => _death ??= BuildSingle("Death", N.Death, 1.1f, false);

    // A cage gate: "open" is the default state, so enabling the gate's animator swings it open.
    public static AnimatorController Gate() => _gate ??= BuildGate();

    public static AnimatorController Vehicle() => _vehicle ??= BuildVehicle();

    // Every state of a controller's base layer as a clip, for code that drives the model
    // with a ClipPlayer instead (cross-fading "Hit Front", "gun idle", "TuskComboAttack").
    // Clips are not played automatically: the state machine shows until a clip is played.
    public static void AddClips(ClipPlayer player, AnimatorController controller)
    {
        foreach (var s in controller.BaseLayer.States)
            if (!player.HasClip(s.Name)) player.AddClip(s.Name, s.Length, s.Loop);
        player.PlayAutomatically = false;
    }

    // The wings' own clips: "idle" (folded, played automatically) and "fly" (flapping).
    public static void AddWingClips(ClipPlayer player, bool flying)
    {
        if (!player.HasClip(N.Idle)) player.AddClip(N.Idle, 2.6f, true);
        if (!player.HasClip(N.Fly)) player.AddClip(N.Fly, 0.55f, true);
        player.DefaultClip = flying ? N.Fly : N.Idle;
        player.PlayAutomatically = true;
    }

    // --- recipes ----------------------------------------------------------------------

    static AnimatorController Locomotion(string name, bool withAttackState)
    {
        var c = new AnimatorController(name);
        foreach (var p in new[] { N.Run, N.Walk, N.Hurt, N.Ready, N.Stop, N.Death, N.Fall, N.Attack })
            c.AddBool(p);
        c.AddState(N.Idle, 2.4f);
        c.AddState(N.Walk, 1.1f);
        c.AddState(N.Run, 0.62f);
        c.AddState(N.Ready, 1.4f);
        c.AddState(N.Stop, 3.2f);
        c.AddState(N.Hurt, 0.5f);
        c.AddState(N.Fall, 0.7f);
        c.AddState(N.Death, 1.1f, loop: false);
        if (withAttackState) c.AddState(N.Attack, 0.75f);

        c.AddAnyStateTransition(N.Death, 0.15f).IfBool(N.Death, true);
        c.AddAnyStateTransition(N.Fall, 0.1f).IfBool(N.Fall, true).IfBool(N.Death, false);
        c.AddAnyStateTransition(N.Hurt, 0.08f).IfBool(N.Hurt, true).IfBool(N.Death, false).IfBool(N.Fall, false);
        if (withAttackState)
        {
            c.AddAnyStateTransition(N.Attack, 0.1f).IfBool(N.Attack, true).IfBool(N.Death, false).IfBool(N.Hurt, false).IfBool(N.Fall, false);
            c.AddTransition(N.Attack, N.Idle, 0.2f).IfBool(N.Attack, false);
        }
        c.AddTransition(N.Fall, N.Idle, 0.2f).IfBool(N.Fall, false);
        c.AddTransition(N.Hurt, N.Idle, 0.15f).IfBool(N.Hurt, false);

        foreach (var standing in new[] { N.Idle, N.Ready, N.Stop })
            c.AddTransition(standing, N.Walk, 0.2f).IfBool(N.Walk, true).IfBool(N.Run, false);
        foreach (var standing in new[] { N.Idle, N.Ready, N.Walk })
            c.AddTransition(standing, N.Run, 0.15f).IfBool(N.Run, true).IfBool(N.Stop, false);
        c.AddTransition(N.Run, N.Walk, 0.2f).IfBool(N.Run, false).IfBool(N.Walk, true);
        c.AddTransition(N.Run, N.Stop, 0.2f).IfBool(N.Stop, true);
        c.AddTransition(N.Run, N.Idle, 0.2f).IfBool(N.Run, false);
        c.AddTransition(N.Walk, N.Idle, 0.2f).IfBool(N.Walk, false);
        c.AddTransition(N.Idle, N.Stop, 0.2f).IfBool(N.Stop, true);
        c.AddTransition(N.Stop, N.Idle, 0.2f).IfBool(N.Stop, false);
        c.AddTransition(N.Idle, N.Ready, 0.2f).IfBool(N.Ready, true);
        c.AddTransition(N.Ready, N.Idle, 0.2f).IfBool(N.Ready, false);
        return c;
    }

    // A state that plays once and returns to idle.
    static void OneShot(AnimatorController c, string state, float length)
    {
        c.AddState(state, length, loop: false);
        c.AddTransition(state, N.Idle, 0.15f).WithExitTime(1f);
    }

    // Extra states as (name, length) lists: one-shots go back to idle, held ones loop.
    static AnimatorController With(AnimatorController c, (string State, float Length)[] oneShots, (string State, float Length)[] held)
    {
        foreach (var (state, length) in oneShots) OneShot(c, state, length);
        foreach (var (state, length) in held) c.AddState(state, length);
        return c;
    }

    static readonly (string, float)[] None = Array.Empty<(string, float)>();

    static AnimatorController BuildHero()
    {
        var c = Locomotion("Hero", withAttackState: true);
        c.AddTrigger(RopeTrigger);
        With(c,
            [(N.Jump, 0.9f), (N.Attack1, 0.55f), (N.Attack2, 0.55f), (N.Attack3, 0.7f), (N.Throw, 1.0f), (N.Grab, 1.3f),
             (N.Point, 0.8f), (N.Bite, 0.45f), (N.Roar, 1.2f), (N.HitFront, 0.5f)],
            [(N.Success, 1.1f), (N.Punch, 0.5f), (N.Shoot, 0.6f), (N.Eat, 1.2f), (N.Sleep, 3f), (N.Fly, 1.2f), (N.Showcase, 1.2f)]);
        // Layers 1 and 2 are free for game use; layer 3 is the rope swing, weighted in by the rope.
        c.AddLayer("Arms", 0f).AddState(N.Empty, 1f);
        c.AddLayer("Face", 0f).AddState(N.Empty, 1f);
        var rope = c.AddLayer("Rope", 0f);
        rope.AddState(N.Empty, 1f);
        rope.AddState(N.Swing, 1.6f);
        rope.AddAnyStateTransition(N.Swing, 0.2f).IfTrigger(RopeTrigger);
        return c;
    }

    static AnimatorController BuildFlyingHero()
    {
        var c = new AnimatorController("FlyingHero");
        c.AddBool(N.Attack).AddBool(N.Hurt).AddBool(N.Death);
        c.AddState(N.Fly, 1.2f);
        c.AddState(N.Attack, 0.6f);
        c.AddState(N.Hurt, 0.5f);
        c.AddState(N.Success, 1.1f);
        c.AddState(N.Idle, 2.4f);
        c.AddState(N.Death, 1.1f, loop: false);
        c.AddAnyStateTransition(N.Death, 0.15f).IfBool(N.Death, true);
        c.AddAnyStateTransition(N.Attack, 0.1f).IfBool(N.Attack, true).IfBool(N.Death, false);
        c.AddTransition(N.Attack, N.Fly, 0.2f).IfBool(N.Attack, false);
        c.AddAnyStateTransition(N.Hurt, 0.1f).IfBool(N.Hurt, true).IfBool(N.Death, false).IfBool(N.Attack, false);
        c.AddTransition(N.Hurt, N.Fly, 0.2f).IfBool(N.Hurt, false);
        return c;
    }

    static AnimatorController BuildAnimal() => With(Locomotion("Animal", withAttackState: true),
        [(N.Roar, 1.4f), (N.HitFront, 0.6f), (N.Tusk, 1.4f), (N.Jump, 0.8f), (N.Bite, 0.5f)],
        [(N.Eat, 2f), (N.Sleep, 3.5f), (N.Success, 0.9f)]);

    // The people's shared states: foes, passers-by and robots.
    static AnimatorController Human(string name, bool withAttackState) => With(Locomotion(name, withAttackState),
        [(N.HitFront, 0.5f), (N.Jump, 0.9f), (N.Point, 0.9f), (N.Roar, 1.2f)],
        [(N.Punch, 0.5f), (N.Shoot, 0.6f), (N.GunIdle, 2.2f), (N.Success, 1.1f)]);

    static AnimatorController BuildEnemy() => With(Human("Enemy", withAttackState: true), [(N.Attack1, 0.55f), (N.Attack2, 0.55f)], None);

    static AnimatorController BuildPerson() => With(Human("Person", withAttackState: false), None, [(N.Sleep, 3f)]);

    static AnimatorController BuildRobot() => With(Human("Robot", withAttackState: true), [(N.Grab, 1.3f), (N.Throw, 1.0f)], None);

    static AnimatorController BuildSpider() => With(Locomotion("Spider", withAttackState: true), [(N.Bite, 0.6f), (N.HitFront, 0.5f)], None);

    static AnimatorController BuildSingle(string name, string state, float length, bool loop)
    {
        var c = new AnimatorController(name);
        c.AddState(state, length, loop);
        return c;
    }

    static AnimatorController BuildGate()
    {
        var c = new AnimatorController("Gate");
        c.AddState(N.Open, 1.2f, loop: false);
        c.AddState(N.Closed, 1f);
        return c;
    }

    static AnimatorController BuildVehicle()
    {
        var c = new AnimatorController("Vehicle");
        c.AddBool(N.Run).AddBool(N.Hurt);
        c.AddState(N.Idle, 1f);
        c.AddState(N.Drive, 0.8f);
        c.AddState(N.Showcase, 1.6f);
        c.AddState(N.Hurt, 0.6f);
        c.AddTransition(N.Idle, N.Drive, 0.2f).IfBool(N.Run, true);
        c.AddTransition(N.Drive, N.Idle, 0.3f).IfBool(N.Run, false);
        c.AddTransition(N.Showcase, N.Drive, 0.2f).IfBool(N.Run, true);
        c.AddAnyStateTransition(N.Hurt, 0.05f).IfBool(N.Hurt, true);
        c.AddTransition(N.Hurt, N.Idle, 0.2f).IfBool(N.Hurt, false);
        return c;
    }
}
