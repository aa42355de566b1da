using System.Numerics;
using Marrowind.Platform.Physics;
using Marrowind.Platform.Services;

namespace Marrowind.Platform.Kits;

// Watches an object's transform and, should it ever drop below the world, puts it back on
// the last ground it stood on instead of letting it fall for ever. Works the same for a
// walking character and for a car on its rigidbody: add it to the object that moves.
// It is a net, not a floor: every rescue leaves a line in the log so a hole gets found.
public sealed class FallGuard : Component
{
    // Lower than any surface of the world.
    public float floorHeight = -10f;
    // How far below the object's origin ground still counts as stood on; a car whose origin
    // rides above its wheels sets its ride height here.
    public float groundReach = 0.3f;
    public float minGroundNormalY = 0.7f;
    // Half the width of what stands: a place counts only with ground under all of it, or a
    // car put back on the edge it drove off topples over it again.
    public float footprint = 0.5f;

    public int Rescues { get; private set; }
    public Vector3 LastGround => _lastGround;

    const float RayLift = 0.25f;
    readonly RaycastHit[] _hits = new RaycastHit[8];
    Vector3 _lastGround;
    Quaternion _lastRotation = Quaternion.Identity;
    Rigidbody? _body;

    public override int ExecutionOrder => ExecutionOrders.FallGuard;

    protected override void Start()
    {
        _lastGround = Transform.Position;
        _lastRotation = Transform.Rotation;
        _body = GetComponent<Rigidbody>();
    }

    protected override void LateUpdate()
    {
        var pos = Transform.Position;
        if (pos.Y < floorHeight)
        {
            PutBack(pos);
            return;
        }
        if (OnGround(pos) && OnGround(pos + new Vector3(footprint, 0f, 0f)) && OnGround(pos - new Vector3(footprint, 0f, 0f))
            && OnGround(pos + new Vector3(0f, 0f, footprint)) && OnGround(pos - new Vector3(0f, 0f, footprint)))
        {
            _lastGround = pos;
            _lastRotation = Transform.Rotation;
        }
    }

    bool OnGround(Vector3 pos)
    {
        var origin = pos + new Vector3(0f, RayLift, 0f);
        int n = Physics.Physics.RaycastNonAlloc(origin, -Vector3.UnitY, _hits, RayLift + groundReach);
        bool found = false;
        for (int i = 0; i < n; i++)
        {
            var c = _hits[i].Collider;
            if (c != null && !c.IsTrigger && !c.Transform.IsChildOf(Transform) && _hits[i].Normal.Y >= minGroundNormalY) found = true;
            _hits[i] = default;
        }
        return found;
    }

    void PutBack(Vector3 fellAt)
    {
        Rescues++;
        Log.Warn($"'{GameObject.Name}' fell below the world at ({fellAt.X:0.0}, {fellAt.Y:0.0}, {fellAt.Z:0.0}); put back at ({_lastGround.X:0.0}, {_lastGround.Y:0.0}, {_lastGround.Z:0.0})");
        Transform.Position = _lastGround;
        if (_body == null) return;
        // A car tumbles on the way down: it comes back the way up it last stood.
        Transform.Rotation = _lastRotation;
        if (!_body.IsKinematic)
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
        }
    }
}
