/*
 * Tracks which colliders and bodies belong to the world and builds or tears down their
 * counterparts in the simulation. Add registers an object and leaves the rest to Flush, which
 * makes bodies through CreateBody before shapes through Attach, because a collider can only join a
 * body that already exists. Reshape, and the arrival or removal of a body, unhook the affected
 * colliders and queue them again, so Attach is the one place that picks an owner and builds a
 * shape. Objects store their own list indices and ids, and these must change together with the
 * lists.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Marrowind.Platform.Physics.Shapes;

namespace Marrowind.Platform.Physics;

// Colliders and bodies join and leave through pending lists that are applied on the next
// step or query, so the order in which an object's components wake does not matter (a
// collider added before its body still ends up on it).
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Indexed by collider id. Ids start at 1, so slot 0 stays empty and an id of 0 counts as
    /// unregistered.
    /// </summary>
    Collider?[] _byId = new Collider?[256];
    readonly Stack<int> _freeIds = new();
    int _nextId = 1;
    readonly List<int> _retiring = new();

    /// <summary>
    /// Each collider stores its index in this list and in _triggers, so removal swaps in the last
    /// entry and list order means nothing.
    /// </summary>
    readonly List<Collider> _attached = new();
    readonly List<Collider> _triggers = new();
    readonly List<Collider> _toAttach = new();
    readonly List<Rigidbody> _rigidbodies = new();
    readonly List<Rigidbody> _toCreate = new();
    readonly Dictionary<ulong, Collider> _byShapeId = new();
    readonly List<Collider> _scratchColliders = new();
    bool _dirty;

    /// <summary>
    /// Both tests matter: a removed collider keeps its slot until RetireIds, but its World is
    /// already null.
    /// </summary>
    internal bool IsRegistered(Collider c) =>
        c.World == this && c.Id > 0 && c.Id < _byId.Length && ReferenceEquals(_byId[c.Id], c);

    internal bool IsRegistered(Rigidbody rb) =>
        rb.World == this && rb.ListIndex >= 0 && rb.ListIndex < _rigidbodies.Count && ReferenceEquals(_rigidbodies[rb.ListIndex], rb);

    /// <summary>
    /// Also finds a collider removed since the last step, which QueueTrigger relies on to report
    /// its exits.
    /// </summary>
    internal Collider? ColliderById(int id) => id > 0 && id < _byId.Length ? _byId[id] : null;

    internal void Add(Collider c)
    {
        if (IsRegistered(c)) return;
        c.World = this;
        // A collider removed and added again before the next step gets a new id, since the old one
        // is still in _retiring. Its old trigger pairs then end under the old id and begin again
        // under the new one.
        c.Id = TakeId();
        _byId[c.Id] = c;
        c.Body = null;
        c.Shape = null;
        c.Owner = null;
        c.AttachedIndex = -1;
        c.TriggerIndex = -1;
        c.Moved = false;
        c.Queued = true;
        _toAttach.Add(c);
        _dirty = true;
    }

    internal void Remove(Collider c)
    {
        if (!IsRegistered(c)) return;
        if (c.Shape != null) Detach(c, keepSpare: true);
        // The entry in _toAttach may remain; Flush skips it because this flag is off.
        c.Queued = false;
        // The id stays taken until the trigger pass has reported this collider's exits.
        _retiring.Add(c.Id);
        c.World = null;
    }

    internal void Reshape(Collider c)
    {
        // Without a shape there is nothing to rebuild: Attach reads the scale and trigger flag
        // when it runs.
        if (!IsRegistered(c) || c.Shape == null) return;
        Detach(c);
        Queue(c);
    }

    void Queue(Collider c)
    {
        if (c.Queued) return;
        c.Queued = true;
        _toAttach.Add(c);
        _dirty = true;
    }

    internal void Add(Rigidbody rb)
    {
        if (IsRegistered(rb)) return;
        rb.World = this;
        rb.ListIndex = _rigidbodies.Count;
        _rigidbodies.Add(rb);
        rb.Body = null;
        if (rb.ParkedFor != rb) rb.OwnedColliders = new List<Collider>();
        else rb.OwnedColliders.Clear();
        rb.HasMovePosition = rb.HasMoveRotation = false;
        rb.SleepRequest = 0;
        // Matches no real step length, so PrepareBody sets the damping on the first step.
        rb.AppliedDampingStep = -1f;
        _toCreate.Add(rb);
        _dirty = true;
    }

    internal void Remove(Rigidbody rb)
    {
        if (!IsRegistered(rb)) return;
        var body = rb.Body;
        // A body still waiting in _toCreate has nothing to take down, and Flush passes over its
        // entry once it is unregistered.
        if (body != null)
        {
            // Its colliders become static, or join a body further up, at the next flush.
            _scratchColliders.Clear();
            _scratchColliders.AddRange(rb.OwnedColliders);
            foreach (var c in _scratchColliders)
            {
                // Not Detach: the library body is parked or removed whole, so taking shapes off
                // one by one and recomputing the mass each time would be wasted.
                ForgetShape(c);
                c.Owner = null;
                if (IsRegistered(c)) Queue(c);
            }
            _scratchColliders.Clear();
            rb.OwnedColliders.Clear();
            rb.Body = null;
            if (rb.GameObject.Pooled && !rb.GameObject.IsDestroyed) Park(rb, body);
            else Simulation.Remove(body);
        }
        // The last body fills the gap: removing index 0 of three moves body 2 to index 0. If rb is
        // itself the last, the swap writes its old index back, so ListIndex must be set to -1
        // afterwards.
        int i = rb.ListIndex, last = _rigidbodies.Count - 1;
        _rigidbodies[i] = _rigidbodies[last];
        _rigidbodies[i].ListIndex = i;
        _rigidbodies.RemoveAt(last);
        rb.ListIndex = -1;
        rb.World = null;
    }

    // Applies pending joins. Cheap when nothing is pending, so every query calls it.
    internal void Flush()
    {
        // Joins made while the library is stepping stay pending, and _dirty stays set for a later
        // call.
        if (!_dirty || _stepping) return;
        _dirty = false;
        for (int i = 0; i < _toCreate.Count; i++)
        {
            var rb = _toCreate[i];
            if (IsRegistered(rb) && rb.Body == null) CreateBody(rb);
        }
        _toCreate.Clear();
        for (int i = 0; i < _toAttach.Count; i++)
        {
            var c = _toAttach[i];
            // A collider added, removed and added again is listed twice; the first entry clears
            // Queued, so the second does nothing.
            if (!c.Queued || c.World != this) continue;
            c.Queued = false;
            // An inactive collider leaves the queue without a shape and gets none until it is
            // queued again.
            if (c.Shape == null && c.IsActiveAndEnabled) Attach(c);
        }
        _toAttach.Clear();
    }

    void CreateBody(Rigidbody rb)
    {
        var t = rb.Transform;
        var body = Unpark(rb);
        bool fresh = body == null;
        body ??= Simulation.CreateRigidBody();
        body.Tag = rb;
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Position = t.Position;
        body.Orientation = t.Rotation;
        body.AffectedByGravity = rb.UseGravity;
        body.EnableCcd = rb.CollisionDetection != CollisionDetectionMode.Discrete;
        body.AllowedMotion = AxesFor(rb);
        body.Friction = DefaultFriction;
        ApplyMass(rb, body);
        if (!rb.IsKinematic)
        {
            body.Velocity = rb.PendingVelocity;
            body.AngularVelocity = rb.PendingAngularVelocity;
        }
        // A body from Unpark is expected to carry the handler already; subscribing twice would
        // call OnBeginCollide twice per contact.
        if (fresh)
        {
            body.BeginCollide += _onBeginCollide;
            SimulationReserve.Reserve(body, moving: true);
        }
        // Must be set before the collider pass below, since FindOwner ignores bodies that have
        // none.
        rb.Body = body;
        // Starting from the current pose keeps PrepareBody from seeing a move, and WriteBack from
        // writing a pose the step did not change.
        rb.LastPosition = t.Position;
        rb.LastRotation = t.Rotation;
        rb.LastBodyPosition = body.Position;
        rb.LastBodyRotation = body.Orientation;

        // Colliders already in the world below this body now belong to it.
        _scratchColliders.Clear();
        rb.GameObject.GetComponentsInChildren(_scratchColliders);
        foreach (var c in _scratchColliders)
        {
            if (!IsRegistered(c) || c.Shape == null) continue;
            // A collider under a nearer body keeps that owner, so only those whose nearest body
            // changed are rebuilt.
            if (FindOwner(c, this) == c.Owner) continue;
            Detach(c);
            Queue(c);
        }
        _scratchColliders.Clear();
    }

    const float DefaultFriction = 0.5f;

    // The nearest enabled body at or above the collider; character controllers stand alone.
    internal static Rigidbody? FindOwner(Collider c, PhysicsWorld? world)
    {
        if (c is CharacterController) return null;
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var list = t.GameObject.ComponentList;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is not Rigidbody rb || rb.IsDestroyed) continue;
                // With a world, a body still waiting to be created is passed over; CreateBody
                // claims its colliders later. Without one, being active and enabled is enough.
                if (world == null ? rb.IsActiveAndEnabled : world.IsRegistered(rb) && rb.Body != null) return rb;
            }
        }
        return null;
    }

    /// <summary>
    /// Gives colliders under a character controller a common EntityRoot, so UpdateTriggers does not
    /// pair them with each other.
    /// </summary>
    static Transform? FindControllerRoot(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var list = t.GameObject.ComponentList;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is CharacterController cc && cc.IsActiveAndEnabled) return t;
        }
        return null;
    }

    void Attach(Collider c)
    {
        var t = c.Transform;
        // Mirroring is dropped, so a scale of -2 counts as 2. SyncBeforeStep compares in the same
        // form.
        var scale = PhysicsMath.Abs(t.LossyScale);
        c.ApplyScale(scale);
        c.LastScale = scale;
        c.LastPose = t.LocalToWorld;
        c.TriggerInWorld = c.IsTrigger;
        var owner = FindOwner(c, this);
        var controllerRoot = owner == null ? FindControllerRoot(c) : null;
        c.Owner = owner;
        c.EntityRoot = owner?.Transform ?? controllerRoot ?? t;
        c.Mobile = owner != null || controllerRoot != null;

        RigidBodyShape shape;
        RigidBody body;
        if (owner != null)
        {
            body = owner.Body!;
            var ownerT = owner.Transform;
            // The conjugate of a unit rotation is its inverse, which brings world values into the
            // owner's frame. With the owner at (5,0,0) turned 90 degrees about Y, a centre at
            // (5,0,-1) becomes (1,0,0).
            var inv = Quaternion.Conjugate(ownerT.Rotation);
            c.LocalPosition = Vector3.Transform(c.WorldCenter() - ownerT.Position, inv);
            c.LocalRotation = Quaternion.Normalize(inv * c.PrimitiveRotation());
            c.LastRelative = LocalChain(t, ownerT);
            bool offset = !PhysicsMath.IsIdentity(c.LocalPosition, c.LocalRotation);
            // A nearly zero offset is snapped to exactly zero and uses the bare primitive.
            // MoveOnBody cannot shift that kind, so a later move goes through Reshape.
            if (!offset)
            {
                c.LocalPosition = Vector3.Zero;
                c.LocalRotation = Quaternion.Identity;
            }
            shape = TakeSpare(c, body, scale) ?? (offset
                ? new ColliderOffsetShape(c, c.CreatePrimitive(null), c.LocalPosition, JMatrix.CreateFromQuaternion(c.LocalRotation))
                : c.CreatePrimitive(c));
            // Preserve leaves the mass alone here; ApplyMass then sets it once from the
            // Rigidbody's own value.
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owner.OwnedColliders.Add(c);
            ApplyMass(owner, body);
        }
        else
        {
            body = Simulation.CreateRigidBody();
            body.Tag = c;
            body.Friction = DefaultFriction;
            if (c is CharacterController)
            {
                body.MotionType = MotionType.Kinematic;
                body.AffectedByGravity = false;
            }
            else body.MotionType = MotionType.Static;
            if (!c.TriggerInWorld) SimulationReserve.Reserve(body, moving: c is CharacterController);
            shape = c.CreatePrimitive(c);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.Position = c.WorldCenter();
            body.Orientation = c.PrimitiveRotation();
            c.LocalPosition = Vector3.Zero;
            c.LocalRotation = Quaternion.Identity;
        }
        c.Body = body;
        c.Shape = shape;
        _byShapeId[shape.ShapeId] = c;
        c.AttachedIndex = _attached.Count;
        _attached.Add(c);
        if (c.TriggerInWorld)
        {
            c.TriggerIndex = _triggers.Count;
            _triggers.Add(c);
        }
    }

    void Detach(Collider c, bool keepSpare = false)
    {
        var shape = c.Shape;
        var body = c.Body;
        var owner = c.Owner;
        // Clears the collider's Shape and Body, hence the copies taken above.
        ForgetShape(c);
        if (shape == null || body == null) return;
        if (owner != null)
        {
            owner.OwnedColliders.Remove(c);
            if (owner.Body == body)
            {
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                ApplyMass(owner, body);
                if (keepSpare && c.GameObject.Pooled && !c.GameObject.IsDestroyed) KeepSpare(c, shape, body);
            }
        }
        else Simulation.Remove(body);
        c.Owner = null;
    }

    // Takes the collider out of the lists without touching the library's body.
    void ForgetShape(Collider c)
    {
        if (c.Shape != null) _byShapeId.Remove(c.Shape.ShapeId);
        c.Shape = null;
        c.Body = null;
        if (c.AttachedIndex >= 0) SwapRemove(_attached, c.AttachedIndex, static (x, i) => x.AttachedIndex = i);
        c.AttachedIndex = -1;
        if (c.TriggerIndex >= 0) SwapRemove(_triggers, c.TriggerIndex, static (x, i) => x.TriggerIndex = i);
        c.TriggerIndex = -1;
    }

    /// <summary>
    /// The setter runs even when the removed entry is the last one, so callers reset its index to
    /// -1 after this returns.
    /// </summary>
    static void SwapRemove(List<Collider> list, int index, Action<Collider, int> setIndex)
    {
        int last = list.Count - 1;
        list[index] = list[last];
        setIndex(list[index], index);
        list.RemoveAt(last);
    }

    int TakeId()
    {
        if (_freeIds.Count > 0) return _freeIds.Pop();
        int id = _nextId++;
        // Ids 1 to 255 fit the first array; id 256 doubles it to 512.
        if (id >= _byId.Length) Array.Resize(ref _byId, _byId.Length * 2);
        return id;
    }

    /// <summary>
    /// Must run after UpdateTriggers: reusing an id sooner would pin an old pair's exit on a
    /// different collider.
    /// </summary>
    void RetireIds()
    {
        for (int i = 0; i < _retiring.Count; i++)
        {
            int id = _retiring[i];
            _byId[id] = null;
            _freeIds.Push(id);
        }
        _retiring.Clear();
    }
}
