using System.Numerics;

namespace Marrowind.Platform.Physics;

// A car wheel's ground contact, found by a ray along the object's down axis from the
// wheel's centre over the suspension travel plus the radius. It adds no shape of its own:
// the car's body carries the collision.
public sealed class WheelCollider : Component
{
    public Vector3 Center;
    public float Radius = 0.5f;
    public float SuspensionDistance = 0.3f;
    public int LayerMask = Layers.AllMask;

    public bool IsGrounded => GetGroundHit(out _);

    public bool GetGroundHit(out RaycastHit hit)
    {
        hit = default;
        var engine = GameObject.Engine;
        if (engine == null || !IsActiveAndEnabled) return false;
        var t = Transform;
        var body = GetComponentInParent<Rigidbody>();
        var ignore = body != null ? body.Transform : t;
        return PhysicsWorld.For(engine).WheelGrounded(t.TransformPoint(Center), -t.Up, Radius * PhysicsMath.MaxComponent(PhysicsMath.Abs(t.LossyScale)),
            SuspensionDistance, out hit, ignore, LayerMask);
    }
}
