/*
 * Links the state and clip names used for playback to the PoseKind that gets drawn.
 * ModelControllers names its states and many of its bools with these constants, and ModelPoser
 * passes the name of what is playing to KindOf. Several names may share one pose, so a state can
 * keep its own name and length yet look like another. A new state needs an entry in Kinds, or it
 * is drawn as idle.
 */
namespace Marrowind.Game.Kit.Animation;

// Animator state and clip names the game plays, and the pose each one shows. The match
// ignores letter case; a name that is not here falls back to Idle.
public static class PoseNames
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Stop = "stop";
    public const string Ready = "ready";
    public const string Hurt = "hurt";
    public const string HitFront = "Hit Front";
    public const string Death = "death";
    public const string Fall = "fall";
    public const string Attack = "attack";
    public const string Attack1 = "attack1";
    public const string Attack2 = "attack2";
    public const string Attack3 = "attack3";
    public const string Jump = "S_Jump_standing";
    public const string Success = "success";
    public const string Roar = "roar";
    public const string Fly = "fly";
    public const string Throw = "GiantGrabThrow2";
    public const string Grab = "Giant2HandGrab";
    public const string Point = "S_pointing_A";
    public const string Punch = "punch";
    public const string Shoot = "blend_shoot_1";
    public const string GunIdle = "gun idle";
    public const string Tusk = "TuskComboAttack";
    public const string Swing = "swing";
    public const string Sleep = "sleep";
    public const string Eat = "eat";
    public const string Bite = "bite";
    public const string Drive = "drive";
    public const string Showcase = "showcase";
    public const string Open = "open";
    public const string Closed = "closed";
    /// <summary>
    /// Maps to PoseKind.None, which makes ModelPoser skip the layer, so an extra layer resting in
    /// this state leaves the pose from the layers below untouched.
    /// </summary>
    public const string Empty = "none";

    /// <summary>
    /// The indexer form overwrites a repeated key instead of throwing, and case is ignored, so
    /// adding "RUN" would replace the entry for "run". Literal keys are extra names for a pose:
    /// "Running" looks the same as "run".
    /// </summary>
    static readonly Dictionary<string, PoseKind> Kinds = new(StringComparer.OrdinalIgnoreCase)
    {
        [Idle] = PoseKind.Idle,
        [Stop] = PoseKind.Stop,
        [Ready] = PoseKind.Ready,
        [Walk] = PoseKind.Walk,
        ["Walking"] = PoseKind.Walk,
        [Run] = PoseKind.Run,
        ["Running"] = PoseKind.Run,
        [Jump] = PoseKind.Jump,
        ["jump"] = PoseKind.Jump,
        [Success] = PoseKind.Success,
        [Attack] = PoseKind.Attack,
        [Attack1] = PoseKind.Attack,
        [Attack2] = PoseKind.Attack2,
        [Attack3] = PoseKind.Attack3,
        [Punch] = PoseKind.Punch,
        [Shoot] = PoseKind.Shoot,
        ["shoot"] = PoseKind.Shoot,
        [GunIdle] = PoseKind.GunIdle,
        [Hurt] = PoseKind.Hurt,
        [HitFront] = PoseKind.Hurt,
        [Death] = PoseKind.Death,
        ["dead"] = PoseKind.Death,
        [Fall] = PoseKind.Fall,
        [Roar] = PoseKind.Roar,
        [Fly] = PoseKind.Fly,
        [Throw] = PoseKind.Throw,
        [Grab] = PoseKind.Grab,
        [Point] = PoseKind.Point,
        [Tusk] = PoseKind.Tusk,
        [Swing] = PoseKind.Swing,
        [Sleep] = PoseKind.Sleep,
        [Eat] = PoseKind.Eat,
        [Bite] = PoseKind.Bite,
        [Drive] = PoseKind.Drive,
        [Showcase] = PoseKind.Showcase,
        [Open] = PoseKind.Open,
        [Closed] = PoseKind.Closed,
        [Empty] = PoseKind.None,
    };

    // Idle for names the kit has no pose for; None only for a layer's empty state.
    public static PoseKind KindOf(string name) => Kinds.TryGetValue(name, out var k) ? k : PoseKind.Idle;

    /// <summary>
    /// Separates a real entry from the fallback: KindOf gives Idle for both "idle" and an unknown
    /// name, while this is true only for the first. "none" counts as known too.
    /// </summary>
    public static bool IsKnown(string name) => Kinds.ContainsKey(name);
}
