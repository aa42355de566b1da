using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Marrowind.Platform.Physics;

// A simulated body. Its colliders are the ones on its object and on children that have no
// body of their own. After every fixed step the body writes its pose into the transform;
// a kinematic body instead follows its transform (or MovePosition) and pushes what it meets.
public sealed class Rigidbody : Component
{
    float _mass = 1f;
    bool _useGravity = true;
    bool _isKinematic;
    Vector3 _velocity;
    Vector3 _angularVelocity;
    RigidbodyConstraints _constraints;
    float _drag;
    float _angularDrag = 0.05f;
    CollisionDetectionMode _collisionDetection;

    // --- state kept by the physics world ------------------------------------------------
    internal PhysicsWorld? World;
    internal int ListIndex = -1;
    internal RigidBody? Body;
    internal List<Collider> OwnedColliders = new();
    internal Vector3 LastPosition;
    internal Quaternion LastRotation = Quaternion.Identity;
    internal JVector LastBodyPosition;
    internal JQuaternion LastBodyRotation;
    internal bool HasMovePosition, HasMoveRotation;
    internal Vector3 MoveTargetPosition;
    internal Quaternion MoveTargetRotation = Quaternion.Identity;
    internal int SleepRequest; // 0 none, 1 sleep, 2 wake
    internal int SleepRequestSteps;
    internal float AppliedDampingStep = -1f;
    // A pooled object's body, kept out of the simulation while the object is put away. The
    // owner check keeps a copy of this component from taking it.
    internal RigidBody? ParkedBody;
    internal Rigidbody? ParkedFor;
    internal PhysicsWorld? ParkedIn;

    protected override void OnEnable()
    {
        var engine = GameObject.Engine;
        if (engine != null) PhysicsWorld.For(engine).Add(this);
    }

    protected override void OnDisable() => World?.Remove(this);

    protected override void OnDestroy() => ParkedIn?.FreeParked(this);

    // The simulated body, once the world has made it. A copied object carries the
    // original's references until it joins the world itself, hence the identity check.
    RigidBody? Live
    {
        get
        {
            var w = World;
            if (w == null || !w.IsRegistered(this)) return null;
            w.Flush();
            return Body;
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 1e-6f && float.IsFinite(value) ? value : 1e-6f;
            var b = Live;
            if (b != null) PhysicsWorld.ApplyMass(this, b);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            var b = Live;
            if (b != null) b.AffectedByGravity = value;
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            var b = Live;
            if (b == null) return;
            b.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
            b.AllowedMotion = PhysicsWorld.AxesFor(this);
            b.SetActivationState(true);
            HasMovePosition = HasMoveRotation = false;
        }
    }

    public Vector3 Velocity
    {
        get { var b = Live; return b != null ? b.Velocity : _velocity; }
        set
        {
            _velocity = value;
            var b = Live;
            if (b == null || _isKinematic) return;
            b.Velocity = value;
            if (value != Vector3.Zero) Wake(b);
        }
    }

    public Vector3 AngularVelocity
    {
        get { var b = Live; return b != null ? b.AngularVelocity : _angularVelocity; }
        set
        {
            _angularVelocity = value;
            var b = Live;
            if (b == null || _isKinematic) return;
            b.AngularVelocity = value;
            if (value != Vector3.Zero) Wake(b);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            var b = Live;
            if (b != null) b.AllowedMotion = PhysicsWorld.AxesFor(this);
        }
    }

    // Share of velocity lost per second: a drag of 1 takes 2% off each 0.02 s step.
    public float Drag { get => _drag; set { _drag = MathF.Max(0f, value); AppliedDampingStep = -1f; } }
    public float AngularDrag { get => _angularDrag; set { _angularDrag = MathF.Max(0f, value); AppliedDampingStep = -1f; } }

    public CollisionDetectionMode CollisionDetection
    {
        get => _collisionDetection;
        set
        {
            _collisionDetection = value;
            var b = Live;
            if (b != null) b.EnableCcd = value != CollisionDetectionMode.Discrete;
        }
    }

    public Vector3 Position { get { var b = Live; return b != null ? b.Position : Transform.Position; } }
    public Quaternion Rotation { get { var b = Live; return b != null ? b.Orientation : Transform.Rotation; } }

    public bool IsSleeping
    {
        get
        {
            var b = Live;
            if (b == null) return false;
            if (SleepRequest == 1) return true;
            if (SleepRequest == 2) return false;
            return !b.IsActive;
        }
    }

    public void Sleep()
    {
        var b = Live;
        if (b == null) return;
        b.SetActivationState(false);
        SleepRequest = 1;
        SleepRequestSteps = 0;
    }

    public void WakeUp()
    {
        var b = Live;
        if (b != null) Wake(b);
    }

    void Wake(RigidBody b)
    {
        b.SetActivationState(true);
        SleepRequest = 2;
        SleepRequestSteps = 0;
    }

    // A kinematic body travels there during the next step, pushing what is in the way; a
    // dynamic body is put there at the next step and keeps its velocity.
    public void MovePosition(Vector3 position)
    {
        MoveTargetPosition = position;
        HasMovePosition = true;
    }

    public void MoveRotation(Quaternion rotation)
    {
        MoveTargetRotation = Quaternion.Normalize(rotation);
        HasMoveRotation = true;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var b = Live;
        var impulse = ToImpulse(force, mode);
        if (b == null) { _velocity += impulse / _mass; return; }
        if (_isKinematic || impulse == Vector3.Zero) return;
        b.ApplyImpulse(impulse);
        SleepRequest = 2;
        SleepRequestSteps = 0;
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        var b = Live;
        var impulse = ToImpulse(force, mode);
        if (b == null) { _velocity += impulse / _mass; return; }
        if (_isKinematic || impulse == Vector3.Zero) return;
        b.ApplyImpulse(impulse, position);
        SleepRequest = 2;
        SleepRequestSteps = 0;
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        var b = Live;
        if (b == null || _isKinematic) return;
        JVector angularImpulse = ToImpulse(torque, mode);
        JVector dw;
        if (mode is ForceMode.VelocityChange or ForceMode.Acceleration) dw = angularImpulse * (1f / _mass);
        else dw = JVector.Transform(angularImpulse, b.Data.InverseInertiaWorld);
        b.AngularVelocity += dw;
        Wake(b);
    }

    // The force falls off linearly to nothing at the radius (a radius of 0 reaches
    // everywhere at full strength). It pushes from the centre towards the nearest point of
    // the body, with the centre lowered by upwardsModifier so that blasts lift.
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var b = Live;
        if (b == null || _isKinematic) return;
        Vector3 nearest = b.Position;
        float best = float.PositiveInfinity;
        for (int i = 0; i < OwnedColliders.Count; i++)
        {
            var p = OwnedColliders[i].ClosestPoint(explosionPosition);
            float d = Vector3.DistanceSquared(p, explosionPosition);
            if (d < best) { best = d; nearest = p; }
        }
        float distance = MathF.Sqrt(Vector3.DistanceSquared(nearest, explosionPosition));
        if (explosionRadius > 0f && distance > explosionRadius) return;
        float strength = explosionRadius > 0f ? explosionForce * (1f - distance / explosionRadius) : explosionForce;
        var from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var dir = nearest - from;
        if (dir.LengthSquared() < 1e-12f) dir = (Vector3)b.Position - from;
        if (dir.LengthSquared() < 1e-12f) dir = Vector3.UnitY;
        AddForceAtPosition(Vector3.Normalize(dir) * strength, nearest, mode);
    }

    Vector3 ToImpulse(Vector3 v, ForceMode mode)
    {
        float dt = GameObject.Engine?.Clock.FixedDeltaTime ?? Clock.DefaultFixedDeltaTime;
        return mode switch
        {
            ForceMode.Force => v * dt,
            ForceMode.Acceleration => v * (_mass * dt),
            ForceMode.Impulse => v,
            _ => v * _mass,
        };
    }

    // Values set before the body existed, read when the world creates it.
    internal Vector3 PendingVelocity => _velocity;
    internal Vector3 PendingAngularVelocity => _angularVelocity;
}
