using System.Numerics;
using Marrowind.Platform.Physics;

namespace Marrowind.Platform.Kits;

// The tyres of a car's rigid body: a spring and damper under each wheel collider that holds
// the body up at its ride height, and grip that takes away sliding sideways while any
// wheel touches the ground. It runs whoever drives, the player or the traffic.
public sealed class CarSuspension : Component
{
    public List<WheelCollider> wheels = new();
    // Share of the sideways speed the tyres take away per second.
    public float grip = 8f;
    // Loss of speed along the car per second while no one is on the throttle.
    public float rollingResistance = 0.4f;
    public float damping = 0.7f;

    Rigidbody? _body;
    int _groundedCount;
    float _throttle;

    public int GroundedWheels => _groundedCount;
    public bool AnyWheelGrounded => _groundedCount > 0;

    // Set by whoever drives this step, so coasting only slows a car no one pushes.
    public void SetThrottle(float throttle) => _throttle = throttle;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        var body = _body;
        if (body == null || body.IsKinematic || wheels.Count == 0) return;
        float dt = Time.FixedDeltaTime;
        var t = Transform;
        var up = t.Up;
        var v = body.Velocity;
        var w = body.AngularVelocity;
        var centre = body.Position;
        // Each wheel carries its share of the weight when its spring is fully compressed.
        float share = body.Mass * 9.81f / wheels.Count;
        _groundedCount = 0;
        for (int i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            if (!wheel.GetGroundHit(out var hit)) continue;
            _groundedCount++;
            float travel = MathF.Max(0.05f, wheel.SuspensionDistance);
            float reach = wheel.Radius + travel;
            float compression = Math.Clamp(reach - hit.Distance, 0f, reach);
            float stiffness = share / travel;
            var at = hit.Point;
            var pointVelocity = v + Vector3.Cross(w, at - centre);
            float closing = Vector3.Dot(pointVelocity, up);
            float critical = 2f * MathF.Sqrt(stiffness * body.Mass / wheels.Count);
            float force = MathF.Max(0f, stiffness * compression - damping * critical * closing);
            body.AddForceAtPosition(up * force, at);
        }
        if (_groundedCount == 0) return;

        var right = t.Right;
        var forward = t.Forward;
        float side = Vector3.Dot(v, right);
        float along = Vector3.Dot(v, forward);
        float keepSide = MathF.Max(0f, 1f - grip * dt);
        float keepAlong = _throttle == 0f ? MathF.Max(0f, 1f - rollingResistance * dt) : 1f;
        var change = right * (side * keepSide - side) + forward * (along * keepAlong - along);
        body.AddForce(change, ForceMode.VelocityChange);
        _throttle = 0f;
    }
}
