/*
 * A box collider whose setters report each change through ShapeChanged, while shape creation and
 * closest-point queries read only the half extents ApplyScale last stored.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Marrowind.Platform.Physics.Shapes;

namespace Marrowind.Platform.Physics;

public sealed class BoxCollider : Collider
{
    Vector3 _center;
    Vector3 _size = Vector3.One;
    Vector3 _half = new(0.5f);

    public override Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }
    public Vector3 Size { get => _size; set { _size = value; ShapeChanged(); } }

    /// <summary>
    /// Each edge is floored at MinExtent before halving, so a flat box keeps some thickness; size 2
    /// at scale 3 gives half 3.
    /// </summary>
    internal override void ApplyScale(Vector3 absScale) =>
        _half = Vector3.Max(PhysicsMath.Abs(_size) * absScale, new Vector3(PhysicsMath.MinExtent)) * 0.5f;

    internal override RigidBodyShape CreatePrimitive(Collider? owner) =>
        owner != null ? new ColliderBoxShape(owner, _half * 2f) : new BoxShape(_half * 2f);

    internal override Vector3 ClosestPointLocal(Vector3 p) => Vector3.Clamp(p, -_half, _half);
}
