using System.Numerics;
using Marrowind.Platform.Physics;

namespace Marrowind.Platform.Kits;

// The player's driving of a car: throttle and brake along the car, steering that turns
// it faster the quicker it rolls, and a top speed. Enabled only while someone drives.
// Input comes from the named axes (keys, stick), the gamepad's pedal axis and the
// driving canvas's pedals and steering buttons.
public sealed class CarController : Component
{
    public const string ThrottleAxis = "Throttle";
    public const string GasButton = "Gas", ReverseButton = "Reverse", LeftButton = "SteerLeft", RightButton = "SteerRight";

    public float acceleration = 9f;
    public float brakeDeceleration = 22f;
    public float reverseAcceleration = 5f;
    // Metres per second: 30 is 108 km/h.
    public float topSpeed = 30f;
    public float reverseTopSpeed = 8f;
    // Degrees per second of turn at full lock once the car rolls at turnFullSpeed or more.
    public float turnRate = 75f;
    public float turnFullSpeed = 8f;

    // Set by the reading of the inputs every step; tests and the traffic may set them
    // directly by clearing readInput.
    public bool readInput = true;
    public float throttle;
    public float steer;

    Rigidbody? _body;
    CarSuspension? _wheels;

    // Kilometres per hour along the car, negative backwards.
    public float speed { get; private set; }
    public float SpeedKmh => MathF.Abs(speed);

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _wheels = GetComponent<CarSuspension>();
    }

    protected override void OnDisable()
    {
        throttle = 0f;
        steer = 0f;
    }

    protected override void FixedUpdate()
    {
        var body = _body;
        if (body == null || body.IsKinematic) return;
        if (readInput) ReadInput();
        var forward = Transform.Forward;
        var v = body.Velocity;
        float along = Vector3.Dot(v, forward);
        speed = along * 3.6f;
        if (_wheels != null && !_wheels.AnyWheelGrounded) return;
        _wheels?.SetThrottle(throttle);
        float dt = Time.FixedDeltaTime;

        float change = 0f;
        if (throttle > 0f)
            change = along < -0.2f ? brakeDeceleration * throttle * dt : MathF.Min(acceleration * throttle * dt, MathF.Max(0f, topSpeed - along));
        else if (throttle < 0f)
            change = along > 0.2f ? -MathF.Min(brakeDeceleration * -throttle * dt, along) : -MathF.Min(reverseAcceleration * -throttle * dt, MathF.Max(0f, reverseTopSpeed + along));
        if (change != 0f) body.AddForce(forward * change, ForceMode.VelocityChange);

        // Steering sets the yaw rate; reversing turns the other way, as a real car does.
        float roll = Math.Clamp(along / turnFullSpeed, -1f, 1f);
        var w = body.AngularVelocity;
        float yaw = steer * turnRate * MathUtil.Deg2Rad * roll;
        body.AngularVelocity = new Vector3(w.X, yaw, w.Z);
    }

    void ReadInput()
    {
        float t = Input.GetAxis("Vertical") + Input.GetAxis(ThrottleAxis);
        if (TouchControls.GetButton(GasButton)) t += 1f;
        if (TouchControls.GetButton(ReverseButton)) t -= 1f;
        float s = Input.GetAxis("Horizontal");
        if (TouchControls.GetButton(LeftButton)) s -= 1f;
        if (TouchControls.GetButton(RightButton)) s += 1f;
        throttle = Math.Clamp(t, -1f, 1f);
        steer = Math.Clamp(s, -1f, 1f);
    }
}
