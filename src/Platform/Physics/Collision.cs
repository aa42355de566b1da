using System.Numerics;

namespace Marrowind.Platform.Physics;

// What a collision-enter callback receives: the other collider and where they touched.
// Normal points away from the other collider, towards the receiver. The engine reuses
// these objects from step to step, so copy what you need rather than keeping it.
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public Vector3 RelativeVelocity { get; internal set; }
}
