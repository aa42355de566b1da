using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Marrowind.Platform.Physics;

// Moving poses between transforms and the simulation, around each step.
public sealed partial class PhysicsWorld
{
    // A kinematic body asked to jump further than this in one step is placed, not swept:
    // sweeping it would fling everything between the two places.
    const float KinematicTeleportDistance = 2f;

    readonly List<Collider> _reshape = new();

    void SyncBeforeStep(float dt)
    {
        for (int i = 0; i < _attached.Count; i++)
        {
            var c = _attached[i];
            var t = c.Transform;
            var owner = c.Owner;
            if (owner != null)
            {
                // Only a child collider moving on its body, or a new scale, changes the shape.
                if (PhysicsMath.Abs(t.LossyScale) != c.LastScale) _reshape.Add(c);
                else if (t != owner.Transform)
                {
                    var chain = LocalChain(t, owner.Transform);
                    if (chain != c.LastRelative && !MoveOnBody(c, owner, chain)) _reshape.Add(c);
                }
                continue;
            }
            var pose = t.LocalToWorld;
            if (pose == c.LastPose) continue;
            c.LastPose = pose;
            c.Moved = true;
            if (PhysicsMath.Abs(t.LossyScale) != c.LastScale)
            {
                _reshape.Add(c);
                continue;
            }
            var body = c.Body!;
            body.Position = c.WorldCenter();
            if (c is not CharacterController) body.Orientation = c.PrimitiveRotation();
        }
        if (_reshape.Count > 0)
        {
            foreach (var c in _reshape) Reshape(c);
            _reshape.Clear();
            Flush();
        }

        for (int i = 0; i < _rigidbodies.Count; i++)
        {
            var rb = _rigidbodies[i];
            if (rb.Body != null) PrepareBody(rb, rb.Body, dt);
        }
    }

    static void PrepareBody(Rigidbody rb, RigidBody b, float dt)
    {
        var t = rb.Transform;
        var pos = t.Position;
        var rot = t.Rotation;
        bool moved = pos != rb.LastPosition || rot != rb.LastRotation;
        rb.LastPosition = pos;
        rb.LastRotation = rot;
        if (rb.AppliedDampingStep != dt)
        {
            b.Damping = (Math.Clamp(rb.Drag * dt, 0f, 1f), Math.Clamp(rb.AngularDrag * dt, 0f, 1f));
            rb.AppliedDampingStep = dt;
        }

        if (b.MotionType == MotionType.Kinematic)
        {
            var target = rb.HasMovePosition ? rb.MoveTargetPosition : pos;
            var targetRot = rb.HasMoveRotation ? rb.MoveTargetRotation : rot;
            Vector3 current = b.Position;
            var delta = target - current;
            if (delta.LengthSquared() > KinematicTeleportDistance * KinematicTeleportDistance)
            {
                b.Position = target;
                b.Orientation = targetRot;
                b.Velocity = JVector.Zero;
                b.AngularVelocity = JVector.Zero;
                return;
            }
            var v = delta / dt;
            var w = PhysicsMath.AngularVelocity(b.Orientation, targetRot, dt);
            b.Velocity = v;
            b.AngularVelocity = w;
            if (v != Vector3.Zero || w != Vector3.Zero) b.SetActivationState(true);
            return;
        }

        if (moved)
        {
            b.Position = pos;
            b.Orientation = rot;
        }
        if (rb.HasMovePosition) b.Position = rb.MoveTargetPosition;
        if (rb.HasMoveRotation) b.Orientation = rb.MoveTargetRotation;
        rb.HasMovePosition = rb.HasMoveRotation = false;
    }

    void WriteBack()
    {
        for (int i = 0; i < _rigidbodies.Count; i++)
        {
            var rb = _rigidbodies[i];
            var b = rb.Body;
            if (b == null) continue;
            // The library applies a sleep request a step or two late; until it has (or
            // gave up after a few steps), IsSleeping answers with the request.
            if (rb.SleepRequest != 0 && (b.IsActive == (rb.SleepRequest == 2) || ++rb.SleepRequestSteps > 3))
            {
                rb.SleepRequest = 0;
                rb.SleepRequestSteps = 0;
            }
            if (b.MotionType == MotionType.Kinematic)
            {
                bool driven = rb.HasMovePosition || rb.HasMoveRotation;
                rb.HasMovePosition = rb.HasMoveRotation = false;
                // Zero again, so a kinematic body left alone can fall asleep.
                b.Velocity = JVector.Zero;
                b.AngularVelocity = JVector.Zero;
                if (driven) WritePose(rb, b);
                continue;
            }
            Vector3 p = b.Position;
            Quaternion q = b.Orientation;
            if (p == (Vector3)rb.LastBodyPosition && q == (Quaternion)rb.LastBodyRotation) continue;
            WritePose(rb, b);
        }
    }

    static void WritePose(Rigidbody rb, RigidBody b)
    {
        var t = rb.Transform;
        rb.LastBodyPosition = b.Position;
        rb.LastBodyRotation = b.Orientation;
        t.Position = b.Position;
        t.Rotation = b.Orientation;
        // What the transform reads back, not what was written: under a parent the two
        // differ in the last bits, and that must not look like a teleport next step.
        rb.LastPosition = t.Position;
        rb.LastRotation = t.Rotation;
    }

    // An animated child collider (a swinging hit box) is moved on its body in place; its
    // share of the body's inertia is left as it was.
    static bool MoveOnBody(Collider c, Rigidbody owner, Matrix4x4 chain)
    {
        if (c.Shape is not Shapes.ColliderOffsetShape offset) return false;
        var ownerT = owner.Transform;
        var inv = Quaternion.Conjugate(ownerT.Rotation);
        c.LocalPosition = Vector3.Transform(c.WorldCenter() - ownerT.Position, inv);
        c.LocalRotation = Quaternion.Normalize(inv * c.PrimitiveRotation());
        c.LastRelative = chain;
        offset.Translation = c.LocalPosition;
        offset.Transformation = JMatrix.CreateFromQuaternion(c.LocalRotation);
        owner.Body!.SetActivationState(true);
        return true;
    }

    // The collider's pose on its body, from local values only, so it is bit-stable while
    // nothing changes (world matrices pick up noise as the body moves).
    internal static Matrix4x4 LocalChain(Transform child, Transform owner)
    {
        var m = Matrix4x4.Identity;
        for (var t = child; t != null && t != owner; t = t.Parent)
            m *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return m;
    }
}
