using System.Numerics;

namespace Marrowind.Platform.Physics;

public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;

    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    // The body's object when the collider belongs to one, as the game expects of a hit.
    public Transform Transform => Rigidbody != null ? Rigidbody.Transform : Collider.Transform;
    public GameObject GameObject => Transform.GameObject;
}
