using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Marrowind.Platform.Physics;

// A pooled object put away keeps its library body and shapes, asleep and empty, so its
// next use makes nothing new: a blow per swing was otherwise a fresh body every time.
public sealed partial class PhysicsWorld
{
    void Park(Rigidbody rb, RigidBody body)
    {
        body.Velocity = default;
        body.AngularVelocity = default;
        body.SetActivationState(false);
        rb.ParkedBody = body;
        rb.ParkedFor = rb;
        rb.ParkedIn = this;
    }

    RigidBody? Unpark(Rigidbody rb)
    {
        var body = rb.ParkedFor == rb && rb.ParkedIn == this ? rb.ParkedBody : null;
        rb.ParkedBody = null;
        rb.ParkedFor = null;
        rb.ParkedIn = null;
        if (body != null) body.SetActivationState(true);
        return body;
    }

    internal void FreeParked(Rigidbody rb)
    {
        var body = Unpark(rb);
        if (body != null && _simulation != null && body.World == _simulation) _simulation.Remove(body);
    }

    static void KeepSpare(Collider c, RigidBodyShape shape, RigidBody body)
    {
        c.SpareShape = shape;
        c.SpareBody = body;
        c.SpareFor = c;
        c.SpareScale = c.LastScale;
        c.SpareLocalPosition = c.LocalPosition;
        c.SpareLocalRotation = c.LocalRotation;
    }

    // The kept shape, if it still fits: same body, size and place on the body.
    static RigidBodyShape? TakeSpare(Collider c, RigidBody body, Vector3 scale)
    {
        var shape = c.SpareFor == c && c.SpareBody == body && c.SpareScale == scale
            && c.SpareLocalPosition == c.LocalPosition && c.SpareLocalRotation == c.LocalRotation ? c.SpareShape : null;
        c.SpareShape = null;
        c.SpareBody = null;
        c.SpareFor = null;
        return shape;
    }
}
