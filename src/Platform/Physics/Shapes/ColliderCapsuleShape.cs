using Jitter2.Collision.Shapes;

namespace Marrowind.Platform.Physics.Shapes;

internal sealed class ColliderCapsuleShape : CapsuleShape, IColliderShape
{
    public Collider Collider { get; }

    // length is the straight part only, without the two half-spheres.
    public ColliderCapsuleShape(Collider collider, float radius, float length) : base(radius, length) => Collider = collider;
}
