using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Marrowind.Platform.Physics;

// Trigger overlaps are measured after every step rather than taken from the solver's
// contacts: the solver never pairs two kinematic or static shapes and reports a false exit
// whenever a body falls asleep. Each trigger asks the tree for candidates, tests them
// exactly, and this step's pairs are compared with the last step's.
public sealed partial class PhysicsWorld
{
    HashSet<long> _pairs = new();
    HashSet<long> _lastPairs = new();
    ProxySink _sink = new(256);
    readonly List<TriggerEvent> _triggerEvents = new();

    static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    void UpdateTriggers()
    {
        var tree = Simulation.DynamicTree;
        _pairs.Clear();
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            if (trigger.IsDestroyed) continue;
            var shape = trigger.Shape!;
            var body = trigger.Body!;
            JQuaternion ori = body.Orientation;
            JVector pos = body.Position;
            shape.CalculateBoundingBox(ori, pos, out var box);
            _sink.Count = 0;
            tree.Query(ref _sink, box);
            var items = _sink.Items;
            for (int k = 0; k < _sink.Count; k++)
            {
                if (items[k] is not Shapes.IColliderShape cs) continue;
                var other = cs.Collider;
                if (other == trigger || other.World != this || other.IsDestroyed) continue;
                if (other.EntityRoot == trigger.EntityRoot) continue;
                // Two colliders that have never moved would only report level geometry
                // touching itself.
                if (!(trigger.Mobile || trigger.Moved || other.Mobile || other.Moved)) continue;
                var otherShape = other.Shape!;
                var otherBody = other.Body!;
                JQuaternion otherOri = otherBody.Orientation;
                JVector otherPos = otherBody.Position;
                if (!NarrowPhase.Overlap(shape, otherShape, ori, otherOri, pos, otherPos)) continue;
                _pairs.Add(PairKey(trigger.Id, other.Id));
            }
        }
        _sink.Clear();

        foreach (var key in _pairs)
            if (!_lastPairs.Contains(key)) QueueTrigger(key, true);
        foreach (var key in _lastPairs)
            if (!_pairs.Contains(key)) QueueTrigger(key, false);
        (_lastPairs, _pairs) = (_pairs, _lastPairs);
    }

    void QueueTrigger(long key, bool enter)
    {
        var a = ColliderById((int)(key >> 32));
        var b = ColliderById((int)(key & 0xffffffff));
        if (a == null || b == null) return;
        _triggerEvents.Add(new TriggerEvent { A = a, B = b, Enter = enter });
    }

    // Whether two colliders overlap in this step's trigger pairs.
    internal bool TriggerPairActive(Collider a, Collider b) =>
        a.Id > 0 && b.Id > 0 && _lastPairs.Contains(PairKey(a.Id, b.Id));
}
