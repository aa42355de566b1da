using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Player;

// The flying hero's flight model: roll, pitch and yaw requests turn the body, which flies
// along its nose at cruise plus added speed. An autopilot steers to a point instead. A
// roof trigger lands the hero on it.
public class FlightSystem : Component
{
    public const string RoofName = "Roof";

    public float Speed = 50f;
    public float SpeedMax = 60f;
    public float RotationSpeed = 50f;
    public float SpeedPitch = 2f;
    public float SpeedRoll = 3f;
    public float SpeedYaw = 1f;
    public float DampingTarget = 10f;
    public bool AutoPilot;
    public float MoveSpeed = 10f;
    public bool SimpleControl;
    public bool FollowTarget;
    public Vector3 PositionTarget;
    public DamageManager? DamageManage;
    public WeaponController? WeaponControl;
    public Vector3 positionTarget;
    public Quaternion mainRot = Quaternion.Identity;
    public float roll;
    public float pitch;
    public float yaw;
    public Vector2 LimitAxisControl = new(2f, 1f);
    public bool FixedX;
    public bool FixedY;
    public bool FixedZ;
    public float Mess = 30f;
    public bool DirectVelocity = true;
    public float DampingVelocity = 5f;

    Rigidbody? _body;

    protected override void Start()
    {
        DamageManage = GetComponent<DamageManager>();
        WeaponControl = GetComponent<WeaponController>();
        mainRot = Transform.Rotation;
        _body = GetComponent<Rigidbody>();
        if (_body != null) _body.Mass = Mess;
    }

    public void AxisControl(float x, float y)
    {
        if (SimpleControl) LimitAxisControl.Y = LimitAxisControl.X;
        float dt = Time.DeltaTime;
        roll = MathUtil.Lerp(roll, Math.Clamp(x, -LimitAxisControl.X, LimitAxisControl.X) * SpeedRoll, dt);
        pitch = MathUtil.Lerp(pitch, Math.Clamp(y, -LimitAxisControl.Y, LimitAxisControl.Y) * SpeedPitch, dt);
    }

    public void TurnControl(float turn) => yaw += Time.DeltaTime * turn * SpeedYaw;

    public void SpeedUp(float delta)
    {
        if (delta < 0f) return;
        MoveSpeed = MathUtil.Lerp(MoveSpeed, SpeedMax, delta * 10f * Time.DeltaTime);
    }

    public void SpeedUp() => SpeedUp(1f);

    protected override void FixedUpdate()
    {
        var body = _body;
        if (body == null) return;
        float step = Time.FixedDeltaTime;
        if (AutoPilot)
        {
            if (FollowTarget)
            {
                positionTarget = Vector3.Lerp(positionTarget, PositionTarget, MathUtil.Clamp01(step * DampingTarget));
                var local = Transform.InverseTransformPoint(positionTarget);
                var n = local.LengthSquared() > 1e-12f ? Vector3.Normalize(local) : Vector3.Zero;
                mainRot = MathUtil.LookRotation(positionTarget - Transform.Position, Vector3.UnitY);
                var turned = Lerp(Transform.Rotation, mainRot, step * RotationSpeed * 0.01f);
                // It banks into the turn.
                Transform.Rotation = turned * MathUtil.FromEulerDegrees(-2f * n.Y, 0f, -10f * n.X);
            }
        }
        else
        {
            mainRot *= MathUtil.FromEulerDegrees(pitch, yaw, -roll);
            if (SimpleControl)
            {
                var e = MathUtil.ToEulerDegrees(mainRot);
                if (FixedX) e.X = 1f;
                if (FixedY) e.Y = 1f;
                if (FixedZ) e.Z = 1f;
                mainRot = Lerp(mainRot, MathUtil.FromEulerDegrees(e), step * 2f);
            }
            Transform.Rotation = Lerp(Transform.Rotation, mainRot, step * RotationSpeed);
        }
        var target = Transform.Forward * (Speed + MoveSpeed);
        body.Velocity = DirectVelocity ? target : Vector3.Lerp(body.Velocity, target, MathUtil.Clamp01(step * DampingVelocity));
        Slide(body, step);
        // Turning and extra speed fade out once the input stops.
        yaw = MathUtil.Lerp(yaw, 0f, step);
        MoveSpeed = MathUtil.Lerp(MoveSpeed, Speed, step);
    }

    static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, MathUtil.Clamp01(t));

    // The velocity follows the nose every step, so a nose pointing into the street pushed
    // the flyer through it and under the world. What lies ahead within this step's travel
    // turns the flight along its surface instead (straight back off a wall met head-on),
    // and a fast enough meeting is a crash.
    void Slide(Rigidbody body, float step)
    {
        var v = body.Velocity;
        float speed = v.Length();
        if (speed < 1e-3f) return;
        var from = Transform.TransformPoint(BodyCentre);
        // Along the flight for what is met head-on; straight down too, since a shallow dive
        // reaches the ground long before a ray along it does.
        if (Meet(body, from, v / speed, speed * step + BodyRadius + 0.3f, speed)) return;
        if (v.Y < 0f) Meet(body, from, -Vector3.UnitY, -v.Y * step + BodyRadius + 0.3f, speed);
    }

    bool Meet(Rigidbody body, Vector3 from, Vector3 dir, float reach, float speed)
    {
        int n = Physics.RaycastNonAlloc(from, dir, _ahead, reach);
        bool met = false;
        for (int i = 0; i < n && !met; i++)
        {
            var hit = _ahead[i];
            if (hit.Collider.Transform.IsChildOf(Transform)) continue;
            met = true;
            var v = body.Velocity;
            var normal = hit.Normal;
            float into = -Vector3.Dot(v, normal);
            if (into <= 0f) break;
            var along = v + into * normal;
            if (along.LengthSquared() < 0.01f * speed * speed) along = v + 2f * into * normal;
            body.Velocity = Vector3.Normalize(along) * speed;
            mainRot = MathUtil.LookRotation(along, Vector3.UnitY);
            if (into >= DamageManager.CrashSpeed) DamageManage?.Crash(into);
        }
        for (int i = 0; i < n; i++) _ahead[i] = default;
        return met;
    }

    readonly RaycastHit[] _ahead = new RaycastHit[8];
    public static readonly Vector3 BodyCentre = new(0f, 1f, 0f);
    public const float BodyRadius = 0.9f;

    protected override void OnTriggerEnter(Collider other)
    {
        var roof = other.GameObject;
        if (roof.Name != RoofName) return;
        roof.SetActive(false);
        var switcher = GetComponent<Manager>()?.Switcher;
        if (switcher == null) return;
        switcher.walkSetting();
        var at = roof.Transform.Position;
        switcher.spawnWalkerAtPoint(at.X, at.Y, at.Z);
    }
}
