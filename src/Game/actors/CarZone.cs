using System.Numerics;

namespace Marrowind.Game.Actors;

// A trigger zone that rides along with a car without being part of its body: what the
// zone touches is then its own business (on the car's body, the zone reaching a parking
// bay would park the car), and it costs the physics no second moving body.
public class CarZone : Component
{
    public GameObject? car;
    public Vector3 offset;

    Marrowind.Platform.Physics.Collider? _zone;

    protected override void Awake() => _zone = GetComponent<Marrowind.Platform.Physics.Collider>();

    protected override void FixedUpdate()
    {
        // A car taken off the streets takes its zones with it.
        bool there = car != null && car.ActiveInHierarchy;
        if (_zone != null && _zone.Enabled != there) _zone.Enabled = there;
        if (there) Follow();
    }

    public void Follow()
    {
        if (car == null) return;
        var t = car.Transform;
        Transform.Position = t.TransformPoint(offset);
        Transform.Rotation = t.Rotation;
    }
}
