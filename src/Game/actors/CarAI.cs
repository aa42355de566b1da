using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Game.Quests;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Actors;

// A car that drives itself round a loop of waypoints: ordinary traffic, or a chase car that
// stops for good when it catches the hero or rams another vehicle.
public class CarAI : Component
{
    public GameObject? buttons;
    public Transform? detectPoint;
    public GameObject? spline;
    public Transform? target;
    public List<Transform?> targets = new();
    public float rotateSpeed = 3.0f;
    public float movementSpeed = 20000f;
    public float maxVelocity = 20.0f;
    public List<Transform> points = new();
    public int currentIndx;
    public List<WheelCollider> wheelColliders = new();
    public int i = 1;
    public BoxCollider? box;
    public bool isRide;
    public object? motik, hit;
    public BoxCollider? collider;
    public bool moving = true;
    public QuestManager? questManager;
    public bool taken;
    public bool chaser;

    const float WaypointReach = 10f;
    // The push down of a car with no wheel on the ground is a hundred times its drive; on a
    // car flipped in a crash, pressing it into the road at that strength drove it through
    // and out of the world. Held to three times its weight it still keeps cars down.
    const float MaxDownAcceleration = 3f * 9.81f;
    // Below this a car has left the world: it goes back to its loop.
    const float LostBelow = -10f;
    // A car that drives but has got nowhere for this long is wedged (a crash at a crossing,
    // a kerb): it goes back to its loop too, or the lane behind it stays blocked for good.
    const float StuckSeconds = 6f;
    float _stuckFor;
    static readonly Vector3 DownForce = new(0f, -100f, 0f);

    Rigidbody? _body;
    CarSuspension? _wheels;
    // A chase car that caught something stays where it stopped, whoever walks away.
    bool _caught;

    public bool Caught => _caught;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _wheels = GetComponent<CarSuspension>();
    }

    protected override void Start()
    {
        box = GetComponent<BoxCollider>();
        collider = box;
        var manager = GetComponent<Manager>();
        if (manager != null) questManager = manager.gameManager?.GetComponent<QuestManager>();
        points.Clear();
        if (spline != null)
            for (int k = 0; k < spline.Transform.ChildCount; k++) points.Add(spline.Transform.GetChild(k));
        if (points.Count > 0) target = points[Math.Clamp(currentIndx, 0, points.Count - 1)];
    }

    public void Stop()
    {
        isRide = false;
        Enabled = false;
        if (_body != null) _body.Constraints = RigidbodyConstraints.FreezeAll;
    }

    public void Resume()
    {
        if (!taken)
        {
            isRide = true;
            Enabled = true;
            _stuckFor = 0f;
        }
        if (_body != null) _body.Constraints = RigidbodyConstraints.None;
    }

    // The hero leaving the car's zones lets traffic go on, not a chase car that caught it.
    internal void ResumeUnlessCaught()
    {
        if (!_caught) Resume();
    }

    // A chase car that reached the hero or another car.
    internal void Catch()
    {
        _caught = true;
        Stop();
    }

    public void drivingControl()
    {
        Stop();
        if (_body != null) _body.Constraints = RigidbodyConstraints.FreezeAll;
        var driver = GetComponent<CarController>();
        if (driver != null) driver.Enabled = true;
    }

    public void AIControl()
    {
        Resume();
        var driver = GetComponent<CarController>();
        if (driver != null) driver.Enabled = false;
    }

    protected override void FixedUpdate()
    {
        if (buttons != null && !isRide)
        {
            isRide = buttons.ActiveInHierarchy;
            return;
        }
        var body = _body;
        if (body == null || points.Count == 0) return;
        var t = Transform;
        var pos = t.Position;

        if (currentIndx >= points.Count) currentIndx = 0;
        var speed = body.Velocity;
        _stuckFor = speed.X * speed.X + speed.Z * speed.Z < 1f ? _stuckFor + Time.FixedDeltaTime : 0f;
        if (pos.Y < LostBelow || _stuckFor > StuckSeconds)
        {
            BackOnLoop(body);
            return;
        }
        var wp = points[currentIndx].Position;
        if (Vector3.Distance(new Vector3(wp.X, pos.Y, wp.Z), pos) < WaypointReach)
        {
            currentIndx = currentIndx + 1 >= points.Count ? 0 : currentIndx + 1;
        }
        target = points[currentIndx];
        var goal = target.Position;

        var direction = new Vector3(goal.X - pos.X, 0f, goal.Z - pos.Z);
        var rotation = t.Rotation;
        if (direction.LengthSquared() > 1e-6f)
        {
            var look = MathUtil.LookRotation(direction, Vector3.UnitY);
            rotation = Quaternion.Slerp(rotation, look, MathUtil.Clamp01(Time.FixedDeltaTime * rotateSpeed));
        }
        rotation = LimitRoll(rotation);
        body.MoveRotation(rotation);

        var v = body.Velocity;
        if (MathF.Abs(v.X) > maxVelocity)
        {
            v.X = MathF.CopySign(maxVelocity, v.X);
            direction.X = 0f;
        }
        if (MathF.Abs(v.Z) > maxVelocity)
        {
            v.Z = MathF.CopySign(maxVelocity, v.Z);
            direction.Z = 0f;
        }
        body.Velocity = v;

        var down = AnyWheelGrounded() ? Vector3.Zero : DownForce;
        var push = direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : Vector3.Zero;
        var force = (push + down) * movementSpeed;
        force.Y = MathF.Max(force.Y, -MaxDownAcceleration * body.Mass);
        body.AddForce(force);
        _wheels?.SetThrottle(1f);
    }

    // At the waypoint it left last, at rest, facing the one it was heading for.
    void BackOnLoop(Rigidbody body)
    {
        _stuckFor = 0f;
        var from = points[(currentIndx + points.Count - 1) % points.Count].Position;
        var to = points[currentIndx].Position;
        var d = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        Transform.Position = from + new Vector3(0f, 0.3f, 0f);
        if (d.LengthSquared() > 1e-6f) Transform.Rotation = MathUtil.LookRotation(d, Vector3.UnitY);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    static Quaternion LimitRoll(Quaternion rotation)
    {
        var e = MathUtil.ToEulerDegrees(rotation);
        float roll = MathUtil.Wrap360(e.Z);
        if (roll < 32f || roll > 328f) return rotation;
        e.Z = roll < 180f ? 32f : 328f;
        return MathUtil.FromEulerDegrees(e);
    }

    bool AnyWheelGrounded()
    {
        if (_wheels != null && _wheels.wheels.Count > 0) return _wheels.AnyWheelGrounded;
        for (int k = 0; k < wheelColliders.Count; k++)
            if (wheelColliders[k] != null && wheelColliders[k].IsGrounded) return true;
        return false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (other.CompareTag("Bullet"))
        {
            if (box != null) box.Enabled = false;
            i = 0;
            if (_body != null) _body.Constraints = RigidbodyConstraints.FreezeAll;
            return;
        }
        var otherCar = collision.Rigidbody?.GameObject ?? other;
        if (chaser && otherCar.CompareTag("Vehicle"))
        {
            Catch();
            Events()?.verifyVehicle(GameObject);
            RemoveMinimapItem(GameObject);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A taken car reports through the hero's driving instead.
        if (taken) return;
        var go = other.GameObject;
        if (chaser && (go.CompareTag("Player") || go.CompareTag("Vehicle"))) Catch();
        if (go.Name == "SuccessDestination" && questManager != null)
        {
            go.SetActive(false);
            Log.Info("success");
            Events()?.onCollision("Car", go);
        }
        else if (go.Name == "DeadPoint")
        {
            go.SetActive(false);
            GameObject.SetActive(false);
            RemoveMinimapItem(GameObject);
            questManager?.GameOver();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        if (GetComponent<CarController>() != null && !taken) ResumeUnlessCaught();
    }

    PlayerTriggerEvents? Events() => questManager?.GetComponent<PlayerTriggerEvents>();

    internal static void RemoveMinimapItem(GameObject go) => go.GetComponent<MinimapItem>()?.Remove();
}
