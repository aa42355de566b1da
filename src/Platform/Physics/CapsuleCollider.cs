/*
 * A capsule collider that keeps its unscaled dimensions apart from the scaled pair ApplyScale
 * derives, which both the physics shape and closest-point queries read.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Marrowind.Platform.Physics.Shapes;

namespace Marrowind.Platform.Physics;

// Upright along the object's Y axis; Height is tip to tip, as with the character controller.
public sealed class CapsuleCollider : Collider
{
    Vector3 _center;
    float _radius = 0.5f;
    float _height = 2f;
    float _scaledRadius = 0.5f;
    float _halfLength = 0.5f;

    public override Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }
    public float Height { get => _height; set { _height = value; ShapeChanged(); } }

    /// <summary>
    /// The larger of the X and Z scales widens the radius: radius 0.5, height 2 at scale (1, 2, 3)
    /// give 1.5 and half length 0.5. Too short a height leaves half length 0, a sphere.
    /// </summary>
    internal override void ApplyScale(Vector3 absScale)
    {
        (_scaledRadius, _halfLength) = CapsuleShapes.Scaled(_radius, _height, absScale);
    }

    internal override RigidBodyShape CreatePrimitive(Collider? owner) => CapsuleShapes.Create(owner, _scaledRadius, _halfLength);

    internal override Vector3 ClosestPointLocal(Vector3 p) => PhysicsMath.ClosestOnCapsule(p, _scaledRadius, _halfLength);
}
