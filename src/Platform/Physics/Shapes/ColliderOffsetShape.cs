using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Marrowind.Platform.Physics.Shapes;

// A collider that sits away from its body's origin (an offset centre, or a child object
// of the body). Only used when needed: the wrapped form loses the primitives' fast paths.
internal sealed class ColliderOffsetShape : TransformedShape, IColliderShape
{
    public Collider Collider { get; }

    public ColliderOffsetShape(Collider collider, RigidBodyShape inner, JVector translation, JMatrix orientation)
        : base(inner, translation, orientation) => Collider = collider;
}
