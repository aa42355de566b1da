using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Marrowind.Platform.Physics;

// Base of every collider shape on an object. A collider on an object with a Rigidbody, or on
// a child of one, is part of that body; otherwise it is static and follows its transform.
public abstract class Collider : Component
{
    bool _isTrigger;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (InWorld) return Owner;
            return PhysicsWorld.FindOwner(this, null);
        }
    }

    // --- state kept by the physics world -----------------------------------------------
    // Everything below is reset when the collider joins a world, so a copied object never
    // shares the original's bodies.

    internal PhysicsWorld? World;
    internal int Id;
    internal int AttachedIndex = -1;
    internal int TriggerIndex = -1;
    internal bool Queued;
    internal RigidBody? Body;
    internal RigidBodyShape? Shape;
    internal Rigidbody? Owner;
    internal Transform? EntityRoot;
    internal bool Mobile;
    internal bool Moved;
    internal bool TriggerInWorld;
    internal Vector3 LocalPosition;
    internal Quaternion LocalRotation = Quaternion.Identity;
    internal Matrix4x4 LastPose;

    // A copied object carries the original's references until it joins the world itself.
    internal bool InWorld => World != null && Shape != null && World.IsRegistered(this);
    internal Matrix4x4 LastRelative;
    internal Vector3 LastScale;
    // A pooled object's shape, kept for its next use on the same parked body.
    internal RigidBodyShape? SpareShape;
    internal RigidBody? SpareBody;
    internal Collider? SpareFor;
    internal Vector3 SpareScale;
    internal Vector3 SpareLocalPosition;
    internal Quaternion SpareLocalRotation;

    protected override void OnEnable()
    {
        var engine = GameObject.Engine;
        if (engine != null) PhysicsWorld.For(engine).Add(this);
    }

    protected override void OnDisable() => World?.Remove(this);

    // Size or trigger changes rebuild the shape; the collider keeps its identity, so a
    // resized trigger does not report its occupants leaving and coming back.
    protected void ShapeChanged()
    {
        SpareShape = null;
        World?.Reshape(this);
    }

    // --- geometry -------------------------------------------------------------------------

    public abstract Vector3 Center { get; set; }

    // Sizes after the object's scale; set when the shape is built.
    internal abstract void ApplyScale(Vector3 absScale);

    // The primitive in its own frame (centred, unrotated). With owner set the shape reports
    // this collider to rays and queries.
    internal abstract RigidBodyShape CreatePrimitive(Collider? owner);

    // Closest point to p on or inside the primitive, both in the primitive's frame.
    internal abstract Vector3 ClosestPointLocal(Vector3 p);

    // Where the primitive is in the world now: from the simulated body while in a world,
    // from the transform otherwise.
    internal void GetPose(out Vector3 position, out Quaternion rotation)
    {
        if (InWorld)
        {
            Vector3 bodyPos = Body!.Position;
            Quaternion bodyRot = Body.Orientation;
            position = bodyPos + Vector3.Transform(LocalPosition, bodyRot);
            rotation = bodyRot * LocalRotation;
            return;
        }
        ApplyScale(PhysicsMath.Abs(Transform.LossyScale));
        position = WorldCenter();
        rotation = PrimitiveRotation();
    }

    internal virtual Vector3 WorldCenter() => Transform.TransformPoint(Center);

    internal virtual Quaternion PrimitiveRotation() => Transform.Rotation;

    // The point of this collider nearest to position; position itself when it is inside.
    public Vector3 ClosestPoint(Vector3 position)
    {
        World?.Flush();
        GetPose(out var pos, out var rot);
        var local = Vector3.Transform(position - pos, Quaternion.Conjugate(rot));
        return pos + Vector3.Transform(ClosestPointLocal(local), rot);
    }

    internal float DistanceSquaredTo(Vector3 point)
    {
        GetPose(out var pos, out var rot);
        var local = Vector3.Transform(point - pos, Quaternion.Conjugate(rot));
        return Vector3.DistanceSquared(local, ClosestPointLocal(local));
    }

    // A ray against this collider alone, whatever its layer.
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        World?.Flush();
        if (!InWorld || ray.Direction == Vector3.Zero) return false;
        if (!Shape!.RayCast(ray.Origin, ray.Direction, out var normal, out var lambda)) return false;
        if (lambda <= 0f || lambda > maxDistance) return false;
        hit = new RaycastHit { Point = ray.GetPoint(lambda), Normal = normal, Distance = lambda, Collider = this };
        return true;
    }
}
