using System.Numerics;

namespace Marrowind.Platform.Physics;

// Queries against the running engine's physics world. Rays ignore triggers unless asked;
// overlap queries return every collider, triggers included, unless asked not to. Queries
// see colliders added or removed at once; a collider moved through its transform is seen
// at its new place after the next fixed step (bodies and controllers move their shapes
// themselves).
public static class Physics
{
    static PhysicsWorld World => PhysicsWorld.For(Engine.Current);

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, bool hitTriggers = false) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, bool hitTriggers = false) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, bool hitTriggers = false) =>
        World.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, hitTriggers);

    // Every hit along the ray, nearest first. Allocates the array: per-frame callers use
    // RaycastNonAlloc.
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, bool hitTriggers = false)
    {
        var buffer = new RaycastHit[64];
        int n = World.RaycastAll(origin, direction, buffer, maxDistance, layerMask, hitTriggers);
        Array.Resize(ref buffer, n);
        return buffer;
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask,
        bool hitTriggers = false) => RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, hitTriggers);

    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, bool hitTriggers = false) =>
        World.RaycastAll(origin, direction, results, maxDistance, layerMask, hitTriggers);

    public static Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = Layers.AllMask, bool hitTriggers = true)
    {
        var list = new List<Collider>();
        World.OverlapSphere(centre, radius, list, layerMask, hitTriggers);
        return list.ToArray();
    }

    public static int OverlapSphereNonAlloc(Vector3 centre, float radius, Collider[] results, int layerMask = Layers.AllMask,
        bool hitTriggers = true) =>
        World.OverlapSphere(centre, radius, results, layerMask, hitTriggers);

    public static bool CheckSphere(Vector3 centre, float radius, int layerMask = Layers.AllMask, bool hitTriggers = false)
    {
        var one = World.SingleResult;
        return World.OverlapSphere(centre, radius, one, layerMask, hitTriggers) > 0;
    }

    public static bool WheelGrounded(Vector3 wheelCentre, Vector3 down, float radius, float suspensionDistance, out RaycastHit hit,
        Transform? ignore = null, int layerMask = Layers.AllMask) =>
        World.WheelGrounded(wheelCentre, down, radius, suspensionDistance, out hit, ignore, layerMask);
}
