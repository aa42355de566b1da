/*
 * Runs a controller's move through the sweep, then sends each hit held in the controller's buffers
 * to its object's components, all before the move returns. The buffers and the single hit object
 * are shared state, emptied or refilled on every delivery.
 */
using System.Numerics;

namespace Marrowind.Platform.Physics;

// Character controllers move through the sweep, then hear what they ran into.
public sealed partial class PhysicsWorld
{
    internal CollisionFlags MoveController(CharacterController cc, Vector3 motion)
    {
        Flush();
        if (!IsRegistered(cc) || cc.Body == null) return CollisionFlags.None;
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) motion = Vector3.Zero;
        var flags = _sweep.Move(cc, motion, _engine.Clock.DeltaTime);
        DeliverControllerHits(cc, motion);
        return flags;
    }

    static void DeliverControllerHits(CharacterController cc, Vector3 motion)
    {
        int count = cc.HitCount;
        if (count == 0) return;
        float len = motion.Length();
        var hit = cc.HitInfo;
        // HitCount is read again each pass because a handler may move the controller: that nested
        // delivery leaves it at zero, which ends this loop.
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
