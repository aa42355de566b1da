using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Marrowind.Platform.Physics.Shapes;

namespace Marrowind.Platform.Physics;

// Character movement by capsule sweeps. A move is three passes: up by the step height,
// across with sliding, then down by the step height plus any fall. Each pass sweeps the
// capsule, stops a skin short of what it hits and slides the rest along the surface.
// One per physics world; it holds the capsule of the move in progress so the passes need
// not hand it round.
internal sealed class CharacterSweep
{
    const int SlideIterations = 4;
    const float MinSkin = 1e-3f;

    enum Pass { Up, Side, Down }

    readonly PhysicsWorld _physics;
    readonly DynamicTree.SweepCastFilterPre _pre;
    ProxySink _sink = new(64);
    CharacterController? _mover;
    float _radius, _halfLength, _skin, _cosSlope;

    public CharacterSweep(PhysicsWorld physics)
    {
        _physics = physics;
        _pre = Pre;
    }

    bool Pre(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape s) return false;
        var c = s.Collider;
        if (c.World != _physics || c.IsDestroyed || c.TriggerInWorld) return false;
        // The character's own colliders, and whatever it carries, move with it.
        return !c.Transform.IsChildOf(_mover!.Transform);
    }

    // Moves the character's body (the caller has checked it has one) and transform; the
    // hits are left on the controller for the world to deliver.
    public CollisionFlags Move(CharacterController cc, Vector3 motion, float dt)
    {
        var t = cc.Transform;
        var start = t.Position;
        var offset = cc.CenterOffset();
        var p = start + offset;
        _mover = cc;
        _radius = cc.ScaledRadius;
        _halfLength = cc.HalfLength;
        _skin = MathF.Max(cc.SkinWidth, MinSkin);
        _cosSlope = MathF.Cos(Math.Clamp(cc.SlopeLimit, 0f, 90f) * MathUtil.Deg2Rad);
        cc.HitCount = 0;
        var flags = CollisionFlags.None;

        float vertical = motion.Y;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        bool sideways = horizontal.LengthSquared() > 1e-12f;
        float step = sideways && vertical <= 0f && cc.IsGrounded ? MathF.Max(0f, cc.StepOffset) : 0f;

        bool lifted = step > 0f;
        if (lifted)
        {
            // Most moves meet nothing they need to climb: slide at ground level first and
            // only lift over a step when that ran into something too steep to walk up.
            var trial = p;
            var trialFlags = CollisionFlags.None;
            int hitsBefore = cc.HitCount;
            Travel(ref trial, horizontal, Pass.Side, false, ref trialFlags, float.MaxValue);
            if ((trialFlags & CollisionFlags.Sides) == 0)
            {
                p = trial;
                flags |= trialFlags;
                lifted = false;
            }
            else cc.HitCount = hitsBefore;
        }

        if (lifted || step <= 0f)
        {
            float rise = step + MathF.Max(vertical, 0f);
            float climbed = rise > 0f ? Travel(ref p, new Vector3(0f, rise, 0f), Pass.Up, vertical > 0f, ref flags, float.MaxValue) : 0f;
            if (sideways) Travel(ref p, horizontal, Pass.Side, false, ref flags, float.MaxValue);
            float drop = MathF.Max(-vertical, 0f) + MathF.Min(climbed, step);
            if (drop > 0f) Travel(ref p, new Vector3(0f, -drop, 0f), Pass.Down, false, ref flags, float.MaxValue);
        }
        else
        {
            // Reach down by the step height too, so the character follows kerbs and slopes
            // down instead of walking off into the air; with no ground there it only falls.
            float drop = MathF.Max(-vertical, 0f);
            Travel(ref p, new Vector3(0f, -(drop + step), 0f), Pass.Down, false, ref flags, drop);
        }

        bool grounded = (flags & CollisionFlags.Below) != 0;
        // Standing still (or moving without gravity) on the ground is still standing on it.
        if (!grounded && vertical <= 0f && Sweep(ref p, -Vector3.UnitY, _skin * 2f + 1e-3f, out _, out var n, out _, out _))
            grounded = n.Y >= _cosSlope;

        var end = p - offset;
        t.Position = end;
        cc.Body!.Position = p;
        cc.LastPose = t.LocalToWorld;
        cc.Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        cc.CollisionFlags = flags;
        cc.IsGrounded = grounded;
        _mover = null;
        return flags;
    }

    // Moves p along motion as far as it can, sliding on what it meets; returns the distance
    // covered along the motion's own direction. When the first sweep meets nothing, only
    // freeTravel of the motion is taken.
    float Travel(ref Vector3 p, Vector3 motion, Pass pass, bool reportAbove, ref CollisionFlags flags, float freeTravel)
    {
        var start = p;
        float total = motion.Length();
        var firstDir = motion / total;
        var remaining = motion;
        for (int iter = 0; iter < SlideIterations; iter++)
        {
            float len = remaining.Length();
            if (len < 1e-6f) break;
            var dir = remaining / len;
            if (!Sweep(ref p, dir, len + _skin, out float lambda, out var n, out var point, out var hitCollider))
            {
                p += iter == 0 && freeTravel < len ? dir * freeTravel : remaining;
                break;
            }
            float travel = Math.Clamp(lambda - _skin, 0f, len);
            p += dir * travel;
            RecordHit(_mover!, hitCollider, point, n);
            bool walkable = n.Y >= _cosSlope;
            var left = dir * (len - travel);
            if (pass == Pass.Up)
            {
                if (reportAbove) flags |= CollisionFlags.Above;
                break;
            }
            if (pass == Pass.Down)
            {
                if (walkable || StandsOnEdge(hitCollider, point, n))
                {
                    flags |= CollisionFlags.Below;
                    break;
                }
                // Too steep to stand on: slide down it.
                flags |= CollisionFlags.Sides;
                remaining = left - Vector3.Dot(left, n) * n;
                continue;
            }
            // Walls are treated as upright so that the slide never climbs a steep face;
            // walkable slopes are followed, which lifts the character up a ramp.
            var plane = n;
            if (!walkable)
            {
                flags |= CollisionFlags.Sides;
                var flat = new Vector3(n.X, 0f, n.Z);
                if (flat.LengthSquared() > 1e-6f) plane = Vector3.Normalize(flat);
            }
            remaining = left - Vector3.Dot(left, plane) * plane;
            if (Vector3.Dot(remaining, firstDir) <= 1e-6f) break;
        }
        return Vector3.Dot(p - start, firstDir);
    }

    // The rounded bottom meets a step's edge with a steep normal even when the face it
    // rests on is flat; without this a character slides back off every kerb it climbs.
    // Looks at the face just inside the edge instead.
    bool StandsOnEdge(Collider c, Vector3 point, Vector3 n)
    {
        var shape = c.Shape;
        if (shape == null || n.Y <= 0f) return false;
        var inward = new Vector3(-n.X, 0f, -n.Z);
        if (inward.LengthSquared() < 1e-8f) return false;
        inward = Vector3.Normalize(inward);
        JVector origin = point + inward * 0.01f + new Vector3(0f, 0.05f, 0f);
        JVector down = -JVector.UnitY;
        if (!shape.RayCast(origin, down, out var faceNormal, out float lambda) || lambda <= 0f || lambda > 0.1f) return false;
        return faceNormal.Y >= _cosSlope;
    }

    // n is the surface normal, pointing out of the obstacle towards the capsule.
    bool Sweep(ref Vector3 p, Vector3 dir, float distance, out float lambda, out Vector3 n, out Vector3 point, out Collider hit)
    {
        var tree = _physics.Simulation.DynamicTree;
        JQuaternion upright = JQuaternion.Identity;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            JVector pos = p;
            JVector d = dir;
            if (!tree.SweepCastCapsule(_radius, _halfLength, upright, pos, d, distance, _pre, null,
                    out var proxy, out _, out var pointB, out var normal, out lambda))
                break;
            hit = ((IColliderShape)proxy!).Collider;
            if (lambda > 0f)
            {
                n = -(Vector3)normal;
                point = pointB;
                return true;
            }
            // Started inside something (a teleport, a collider moved onto the character):
            // push out and sweep again. If it cannot get out, it stays put.
            if (!Depenetrate(ref p))
            {
                lambda = 0f;
                n = -dir;
                point = p;
                return true;
            }
        }
        lambda = 0f;
        n = Vector3.Zero;
        point = Vector3.Zero;
        hit = null!;
        return false;
    }

    bool Depenetrate(ref Vector3 p)
    {
        float reach = _radius + _halfLength + _skin;
        var extent = new Vector3(_radius + _skin, reach, _radius + _skin);
        var box = new JBoundingBox(p - extent, p + extent);
        _sink.Count = 0;
        _physics.Simulation.DynamicTree.Query(ref _sink, box);
        var capsule = SupportPrimitives.CreateCapsule(_radius, _halfLength);
        bool moved = false;
        for (int i = 0; i < _sink.Count; i++)
        {
            var proxy = _sink.Items[i];
            if (!Pre(proxy)) continue;
            var c = ((IColliderShape)proxy).Collider;
            var shape = c.Shape!;
            var body = c.Body!;
            JQuaternion ori = body.Orientation;
            JVector bodyPos = body.Position;
            JVector pos = p;
            if (!NarrowPhase.Collision(capsule, shape, JQuaternion.Identity, ori, pos, bodyPos,
                    out _, out _, out var normal, out float penetration))
                continue;
            if (penetration <= -_skin * 0.5f) continue;
            p -= (Vector3)normal * (penetration + _skin);
            moved = true;
        }
        _sink.Clear();
        return moved;
    }

    static void RecordHit(CharacterController cc, Collider c, Vector3 point, Vector3 normal)
    {
        for (int i = 0; i < cc.HitCount; i++)
            if (cc.HitColliders[i] == c) return;
        if (cc.HitCount == cc.HitColliders.Length) return;
        cc.HitColliders[cc.HitCount] = c;
        cc.HitPoints[cc.HitCount] = point;
        cc.HitNormals[cc.HitCount] = normal;
        cc.HitCount++;
    }
}
