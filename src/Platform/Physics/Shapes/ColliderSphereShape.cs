/*
 * A library sphere that carries its collider; SphereCollider passes in a radius already scaled.
 */
using Jitter2.Collision.Shapes;

namespace Marrowind.Platform.Physics.Shapes;

internal sealed class ColliderSphereShape : SphereShape, IColliderShape
{
    public Collider Collider { get; }

    public ColliderSphereShape(Collider collider, float radius) : base(radius) => Collider = collider;
}
