using System.Numerics;
using Jitter2.Dynamics;

namespace Marrowind.Platform.Physics;

// Contacts reported inside the library's step are only recorded there; the game hears of
// them, and of trigger enters and exits, once the step is over.
public sealed partial class PhysicsWorld
{
    readonly Action<Arbiter> _onBeginCollide;
    readonly List<ContactEvent> _contacts = new();
    readonly HashSet<ArbiterKey> _contactKeys = new();
    readonly List<Collision> _collisionPool = new();
    readonly List<TriggerEvent> _dispatching = new();
    readonly List<ContactEvent> _dispatchingContacts = new();
    int _collisionsUsed;

    // Runs inside the step, once for each body of the pair.
    void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!_contactKeys.Add(data.Key)) return;
        if (!_byShapeId.TryGetValue(data.Key.Key1, out var a) || !_byShapeId.TryGetValue(data.Key.Key2, out var b)) return;
        // Controllers report what they bump through their own callback; an object destroyed
        // earlier this frame is still simulated until the frame ends, but has left the game.
        if (a is CharacterController || b is CharacterController) return;
        if (a.IsDestroyed || b.IsDestroyed) return;
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        if (b1.Tag != a.Owner && b1.Tag != a) (a, b) = (b, a);
        ref var contact = ref data.Contact0;
        if ((data.UsageMask & ContactData.MaskContact1) != 0 && (data.UsageMask & ContactData.MaskContact0) == 0) contact = ref data.Contact1;
        Vector3 p1 = b1.Position;
        Vector3 rel = contact.RelativePosition1;
        _contacts.Add(new ContactEvent
        {
            A = a,
            B = b,
            Point = p1 + rel,
            Normal = contact.Normal,
            RelativeVelocity = (Vector3)b1.Velocity - (Vector3)b2.Velocity,
        });
    }

    void DispatchEvents()
    {
        _contactKeys.Clear();
        _collisionsUsed = 0;
        if (_contacts.Count > 0)
        {
            // Handlers may start new steps' worth of work (destroying, spawning); they
            // must not see this list change under them.
            _dispatchingContacts.AddRange(_contacts);
            _contacts.Clear();
            for (int i = 0; i < _dispatchingContacts.Count; i++)
            {
                var e = _dispatchingContacts[i];
                DeliverCollision(e.A, e.B, e.Point, -e.Normal, e.RelativeVelocity);
                DeliverCollision(e.B, e.A, e.Point, e.Normal, -e.RelativeVelocity);
            }
            _dispatchingContacts.Clear();
        }
        if (_triggerEvents.Count > 0)
        {
            _dispatching.AddRange(_triggerEvents);
            _triggerEvents.Clear();
            for (int i = 0; i < _dispatching.Count; i++)
            {
                var e = _dispatching[i];
                DeliverTrigger(e.A, e.B, e.Enter);
                DeliverTrigger(e.B, e.A, e.Enter);
            }
            _dispatching.Clear();
        }
    }

    void DeliverCollision(Collider self, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        if (_collisionsUsed == _collisionPool.Count) _collisionPool.Add(new Collision());
        var c = _collisionPool[_collisionsUsed++];
        c.Collider = other;
        c.Point = point;
        c.Normal = normal;
        c.RelativeVelocity = relativeVelocity;
        var go = self.GameObject;
        Send(go, EventKind.Collision, other, c, null);
        var ownerGo = self.Owner?.GameObject;
        if (ownerGo != null && ownerGo != go) Send(ownerGo, EventKind.Collision, other, c, null);
    }

    void DeliverTrigger(Collider self, Collider other, bool enter)
    {
        var kind = enter ? EventKind.TriggerEnter : EventKind.TriggerExit;
        var go = self.GameObject;
        Send(go, kind, other, null, null);
        var ownerGo = self.Owner?.GameObject ?? (self.World == null ? self.AttachedRigidbody?.GameObject : null);
        if (ownerGo != null && ownerGo != go) Send(ownerGo, kind, other, null, null);
    }

    internal enum EventKind { TriggerEnter, TriggerExit, Collision, ControllerHit }

    // Every component of the object hears it, enabled or not (a disabled behaviour still
    // has to learn that something left, or it could never switch itself back on); an
    // inactive or destroyed object hears nothing.
    internal static void Send(GameObject go, EventKind kind, Collider other, Collision? collision, ControllerColliderHit? hit)
    {
        if (!go.ActiveInHierarchy) return;
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var comp = list[i];
            if (comp.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case EventKind.TriggerEnter: comp.CallOnTriggerEnter(other); break;
                    case EventKind.TriggerExit: comp.CallOnTriggerExit(other); break;
                    case EventKind.Collision: comp.CallOnCollisionEnter(collision!); break;
                    default: comp.CallOnControllerColliderHit(hit!); break;
                }
            }
            catch (Exception ex)
            {
                ErrorReport.ComponentFailed(comp, kind.ToString(), ex);
            }
        }
    }
}
