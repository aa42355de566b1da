using System.Numerics;

namespace Marrowind.Platform.Physics;

// What a character controller bumped into while moving.
public sealed class ControllerColliderHit
{
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public Vector3 MoveDirection { get; internal set; }
}
