using System.Numerics;
using Jitter2.Collision.Shapes;
using Marrowind.Platform.Physics.Shapes;

namespace Marrowind.Platform.Physics;

// An upright capsule moved only by Move: it slides along walls, climbs ramps up to
// SlopeLimit, steps over bumps up to StepOffset and never passes through geometry. Bodies
// do not push it. Setting the transform's position teleports it.
public sealed class CharacterController : Collider
{
    Vector3 _center;
    float _radius = 0.5f;
    float _height = 2f;
    internal float ScaledRadius = 0.5f;
    internal float HalfLength = 0.5f;
    internal ControllerColliderHit HitInfo = new();
    internal Collider?[] HitColliders = new Collider?[8];
    internal Vector3[] HitPoints = new Vector3[8];
    internal Vector3[] HitNormals = new Vector3[8];
    internal int HitCount;
    float _verticalSpeed;

    public override Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }
    public float Height { get => _height; set { _height = value; ShapeChanged(); } }
    public float StepOffset { get; set; } = 0.3f;
    public float SlopeLimit { get; set; } = 45f;
    public float SkinWidth { get; set; } = 0.02f;

    public bool IsGrounded { get; internal set; }
    public Vector3 Velocity { get; internal set; }
    public CollisionFlags CollisionFlags { get; internal set; }

    public CollisionFlags Move(Vector3 motion)
    {
        var w = World;
        if (w == null) return CollisionFlags.None;
        return w.MoveController(this, motion);
    }

    // Moves at a speed per second along the ground, with gravity added while airborne.
    public bool SimpleMove(Vector3 speed)
    {
        var engine = GameObject.Engine;
        if (engine == null) return false;
        float dt = engine.Clock.DeltaTime;
        var g = World?.Gravity ?? PhysicsWorld.DefaultGravity;
        _verticalSpeed = IsGrounded ? g.Y * dt : _verticalSpeed + g.Y * dt;
        Move(new Vector3(speed.X * dt, _verticalSpeed * dt, speed.Z * dt));
        return IsGrounded;
    }

    // Who made the hit buffers: a copied controller carries the original's and must make its
    // own; one enabled again (an enemy back from the pool) keeps its own.
    CharacterController? _buffersOf;

    protected override void OnEnable()
    {
        if (_buffersOf != this)
        {
            HitInfo = new ControllerColliderHit();
            HitColliders = new Collider?[8];
            HitPoints = new Vector3[8];
            HitNormals = new Vector3[8];
            _buffersOf = this;
        }
        else Array.Clear(HitColliders);
        HitCount = 0;
        base.OnEnable();
    }

    internal override void ApplyScale(Vector3 absScale)
    {
        (ScaledRadius, HalfLength) = CapsuleShapes.Scaled(_radius, _height, absScale);
    }

    internal override RigidBodyShape CreatePrimitive(Collider? owner) => CapsuleShapes.Create(owner, ScaledRadius, HalfLength);

    internal override Vector3 ClosestPointLocal(Vector3 p) => PhysicsMath.ClosestOnCapsule(p, ScaledRadius, HalfLength);

    // The capsule stays upright whatever the object's rotation.
    internal override Quaternion PrimitiveRotation() => Quaternion.Identity;

    internal Vector3 CenterOffset() => Transform.TransformPoint(_center) - Transform.Position;
}
