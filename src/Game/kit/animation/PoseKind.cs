namespace Marrowind.Game.Kit.Animation;

// The poses the kit knows how to draw. Animator states and clips map onto these by name
// (PoseNames); anything unknown is drawn as Idle.
public enum PoseKind : byte
{
    None,
    Idle,
    Stop,
    Ready,
    Walk,
    Run,
    Jump,
    Success,
    Attack,
    Attack2,
    Attack3,
    Punch,
    Shoot,
    GunIdle,
    Hurt,
    Death,
    Fall,
    Roar,
    Fly,
    Throw,
    Grab,
    Point,
    Tusk,
    Swing,
    Sleep,
    Eat,
    Bite,
    Drive,
    Showcase,
    Open,
    Closed,
}
