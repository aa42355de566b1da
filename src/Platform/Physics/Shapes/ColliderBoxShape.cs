/*
 * Ties a library box to the collider it was built for; the link is set only at construction.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Marrowind.Platform.Physics.Shapes;

internal sealed class ColliderBoxShape : BoxShape, IColliderShape
{
    public Collider Collider { get; }

    public ColliderBoxShape(Collider collider, JVector size) : base(size) => Collider = collider;
}
