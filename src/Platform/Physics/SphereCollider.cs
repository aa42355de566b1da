/*
 * Reduces a radius and the object's scale to one scaled radius, which both the primitive and the
 * closest-point test read, so ApplyScale has to run before either.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Marrowind.Platform.Physics.Shapes;

namespace Marrowind.Platform.Physics;

public sealed class SphereCollider : Collider
{
    Vector3 _center;
    float _radius = 0.5f;
    float _scaledRadius = 0.5f;

    public override Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    // A sphere stays round: the largest scale axis wins.
    internal override void ApplyScale(Vector3 absScale) =>
        _scaledRadius = MathF.Max(MathF.Abs(_radius) * PhysicsMath.MaxComponent(absScale), PhysicsMath.MinExtent);

    /// <summary>
    /// Without an owner the result is a plain library sphere, with no link back to a collider.
    /// </summary>
    internal override RigidBodyShape CreatePrimitive(Collider? owner) =>
        owner != null ? new ColliderSphereShape(owner, _scaledRadius) : new SphereShape(_scaledRadius);

    internal override Vector3 ClosestPointLocal(Vector3 p)
    {
        float len2 = p.LengthSquared();
        // Points inside come back unchanged, which also keeps a zero length out of the division;
        // with radius 0.5, (2, 0, 0) becomes (0.5, 0, 0).
        if (len2 <= _scaledRadius * _scaledRadius) return p;
        return p * (_scaledRadius / MathF.Sqrt(len2));
    }
}
