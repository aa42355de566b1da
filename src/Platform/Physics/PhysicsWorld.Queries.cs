using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Marrowind.Platform.Physics.Shapes;

namespace Marrowind.Platform.Physics;

// Rays and overlap queries against the tree. The filters are cached delegates reading the
// current query's settings from fields, so a query allocates nothing.
public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre _rayPre;
    readonly DynamicTree.RayCastFilterPost _rayPost;
    readonly DynamicTree.RayCastFilterPost _rayPostAll;
    int _queryMask;
    bool _queryTriggers;
    Transform? _queryIgnore;
    readonly List<RaycastHit> _rayHits = new();
    internal readonly Collider[] SingleResult = new Collider[1];
    Vector3 _rayOrigin, _rayDirection;

    bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape s) return false;
        var c = s.Collider;
        if (c.World != this || c.IsDestroyed) return false;
        if (c.TriggerInWorld && !_queryTriggers) return false;
        if (((1 << c.GameObject.Layer) & _queryMask) == 0) return false;
        return _queryIgnore == null || !c.Transform.IsChildOf(_queryIgnore);
    }

    bool RayPre(IDynamicTreeProxy proxy) => Accepts(proxy);

    // A ray starting inside a collider does not hit that collider.
    static bool RayPost(DynamicTree.RayCastResult r) => r.Lambda > 0f;

    bool RayPostAll(DynamicTree.RayCastResult r)
    {
        if (r.Lambda > 0f && r.Entity is IColliderShape s)
            _rayHits.Add(new RaycastHit { Point = _rayOrigin + _rayDirection * r.Lambda, Normal = r.Normal, Distance = r.Lambda, Collider = s.Collider });
        // Turning every hit down makes the tree visit them all.
        return false;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, bool hitTriggers = false, Transform? ignore = null)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-12f || !(maxDistance > 0f)) return false;
        Flush();
        var dir = direction / len;
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        _queryIgnore = ignore;
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        var tree = Simulation.DynamicTree;
        if (float.IsPositiveInfinity(maxDistance)) found = tree.RayCast(origin, dir, _rayPre, _rayPost, out proxy, out normal, out lambda);
        else found = tree.RayCast(origin, dir, maxDistance, _rayPre, _rayPost, out proxy, out normal, out lambda);
        _queryIgnore = null;
        if (!found || proxy is not IColliderShape s) return false;
        hit = new RaycastHit { Point = origin + dir * lambda, Normal = normal, Distance = lambda, Collider = s.Collider };
        return true;
    }

    // Every hit along the ray, nearest first, into results; returns how many were written.
    public int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, bool hitTriggers = false)
    {
        float len = direction.Length();
        if (len < 1e-12f || !(maxDistance > 0f)) return 0;
        Flush();
        _rayOrigin = origin;
        _rayDirection = direction / len;
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        _queryIgnore = null;
        _rayHits.Clear();
        var tree = Simulation.DynamicTree;
        if (float.IsPositiveInfinity(maxDistance)) tree.RayCast(origin, _rayDirection, _rayPre, _rayPostAll, out _, out _, out _);
        else tree.RayCast(origin, _rayDirection, maxDistance, _rayPre, _rayPostAll, out _, out _, out _);
        // Insertion sort: a ray crosses few colliders, and this keeps the call allocation-free.
        for (int i = 1; i < _rayHits.Count; i++)
        {
            var h = _rayHits[i];
            int j = i - 1;
            while (j >= 0 && _rayHits[j].Distance > h.Distance) { _rayHits[j + 1] = _rayHits[j]; j--; }
            _rayHits[j + 1] = h;
        }
        int n = Math.Min(results.Length, _rayHits.Count);
        for (int i = 0; i < n; i++) results[i] = _rayHits[i];
        _rayHits.Clear();
        return n;
    }

    // Every collider whose shape comes within radius of centre: tested exactly, not by
    // bounding box. Writes up to results.Length colliders and returns how many.
    public int OverlapSphere(Vector3 centre, float radius, Collider[] results, int layerMask = Layers.AllMask, bool hitTriggers = true)
    {
        int n = 0;
        OverlapSphere(centre, radius, layerMask, hitTriggers, results, null, ref n);
        return n;
    }

    public void OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = Layers.AllMask, bool hitTriggers = true)
    {
        int n = 0;
        OverlapSphere(centre, radius, layerMask, hitTriggers, null, results, ref n);
    }

    void OverlapSphere(Vector3 centre, float radius, int layerMask, bool hitTriggers, Collider[]? array, List<Collider>? list, ref int n)
    {
        if (!(radius >= 0f)) return;
        Flush();
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        _queryIgnore = null;
        var r = new Vector3(radius);
        var box = new JBoundingBox(centre - r, centre + r);
        _sink.Count = 0;
        Simulation.DynamicTree.Query(ref _sink, box);
        float r2 = radius * radius;
        var items = _sink.Items;
        for (int i = 0; i < _sink.Count; i++)
        {
            var proxy = items[i];
            if (!Accepts(proxy)) continue;
            var c = ((IColliderShape)proxy).Collider;
            if (c.DistanceSquaredTo(centre) > r2) continue;
            if (array != null)
            {
                if (n >= array.Length) break;
                array[n++] = c;
            }
            else list!.Add(c);
        }
        _sink.Clear();
    }

    // Whether a wheel touches ground: a ray from the wheel's centre along 'down' that must
    // land within the suspension travel plus the wheel's radius. Colliders at or below
    // ignore (the car itself) are not ground.
    public bool WheelGrounded(Vector3 wheelCentre, Vector3 down, float radius, float suspensionDistance, out RaycastHit hit,
        Transform? ignore = null, int layerMask = Layers.AllMask)
    {
        return Raycast(wheelCentre, down, out hit, MathF.Max(0f, suspensionDistance) + MathF.Max(0f, radius), layerMask, false, ignore);
    }
}
