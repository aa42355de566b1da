using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Marrowind.Platform.Physics.Shapes;

namespace Marrowind.Platform.Physics;

// Character movement by capsule sweeps. A move is three passes: up by the step height,
// across with sliding, then down by the step height plus any fall. Each pass sweeps the
// capsule, stops a skin short of what it hits and slides the rest along the surface.
public sealed partial class PhysicsWorld
{
    const int SlideIterations = 4;
    const float MinSkin = 1e-3f;

    enum Pass { Up, Side, Down }

    readonly DynamicTree.SweepCastFilterPre _sweepPre;
    ProxySink _moveSink = new(64);
    CharacterController? _mover;
    float _moveRadius, _moveHalfLength, _moveSkin, _moveCosSlope;

    bool SweepPre(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape s) return false;
        var c = s.Collider;
        if (c.World != this || c.IsDestroyed || c.TriggerInWorld) return false;
        // The character's own colliders, and whatever it carries, move with it.
        return !c.Transform.IsChildOf(_mover!.Transform);
    }

    internal CollisionFlags MoveController(CharacterController cc, Vector3 motion)
    {
        Flush();
        if (!IsRegistered(cc) || cc.Body == null) return CollisionFlags.None;
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) motion = Vector3.Zero;
        var t = cc.Transform;
        var start = t.Position;
        var offset = cc.CenterOffset();
        var p = start + offset;
        _mover = cc;
        _moveRadius = cc.ScaledRadius;
        _moveHalfLength = cc.HalfLength;
        _moveSkin = MathF.Max(cc.SkinWidth, MinSkin);
        _moveCosSlope = MathF.Cos(Math.Clamp(cc.SlopeLimit, 0f, 90f) * MathUtil.Deg2Rad);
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
        if (!grounded && vertical <= 0f && Sweep(ref p, -Vector3.UnitY, _moveSkin * 2f + 1e-3f, out _, out var n, out _, out _))
            grounded = n.Y >= _moveCosSlope;

        var end = p - offset;
        t.Position = end;
        cc.Body.Position = p;
        cc.LastPose = t.LocalToWorld;
        float dt = _engine.Clock.DeltaTime;
        cc.Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        cc.CollisionFlags = flags;
        cc.IsGrounded = grounded;
        _mover = null;
        DeliverControllerHits(cc, motion);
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
            if (!Sweep(ref p, dir, len + _moveSkin, out float lambda, out var n, out var point, out var hitCollider))
            {
                p += iter == 0 && freeTravel < len ? dir * freeTravel : remaining;
                break;
            }
            float travel = Math.Clamp(lambda - _moveSkin, 0f, len);
            p += dir * travel;
            RecordHit(_mover!, hitCollider, point, n);
            bool walkable = n.Y >= _moveCosSlope;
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
        return faceNormal.Y >= _moveCosSlope;
    }

    // n is the surface normal, pointing out of the obstacle towards the capsule.
    bool Sweep(ref Vector3 p, Vector3 dir, float distance, out float lambda, out Vector3 n, out Vector3 point, out Collider hit)
    {
        var tree = _world.DynamicTree;
        JQuaternion upright = JQuaternion.Identity;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            JVector pos = p;
            JVector d = dir;
            if (!tree.SweepCastCapsule(_moveRadius, _moveHalfLength, upright, pos, d, distance, _sweepPre, null,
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
        float reach = _moveRadius + _moveHalfLength + _moveSkin;
        var extent = new Vector3(_moveRadius + _moveSkin, reach, _moveRadius + _moveSkin);
        var box = new JBoundingBox(p - extent, p + extent);
        _moveSink.Count = 0;
        _world.DynamicTree.Query(ref _moveSink, box);
        var capsule = SupportPrimitives.CreateCapsule(_moveRadius, _moveHalfLength);
        bool moved = false;
        for (int i = 0; i < _moveSink.Count; i++)
        {
            var proxy = _moveSink.Items[i];
            if (!SweepPre(proxy)) continue;
            var c = ((IColliderShape)proxy).Collider;
            var shape = c.Shape!;
            var body = c.Body!;
            JQuaternion ori = body.Orientation;
            JVector bodyPos = body.Position;
            JVector pos = p;
            if (!NarrowPhase.Collision(capsule, shape, JQuaternion.Identity, ori, pos, bodyPos,
                    out _, out _, out var normal, out float penetration))
                continue;
            if (penetration <= -_moveSkin * 0.5f) continue;
            p -= (Vector3)normal * (penetration + _moveSkin);
            moved = true;
        }
        _moveSink.Clear();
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

    static void DeliverControllerHits(CharacterController cc, Vector3 motion)
    {
        int count = cc.HitCount;
        if (count == 0) return;
        float len = motion.Length();
        var hit = cc.HitInfo;
        for (int i = 0; i < count && i < cc.HitCount; i++)
        {
            var c = cc.HitColliders[i]!;
            cc.HitColliders[i] = null;
            hit.Controller = cc;
            hit.Collider = c;
            hit.Point = cc.HitPoints[i];
            hit.Normal = cc.HitNormals[i];
            hit.MoveDirection = len > 0f ? motion / len : Vector3.Zero;
            hit.MoveLength = len;
            Send(cc.GameObject, EventKind.ControllerHit, c, null, hit);
        }
        cc.HitCount = 0;
    }
}
