using System.Numerics;

namespace Marrowind.Platform.Physics;

// A contact that began during a step; Normal points from A towards B.
internal struct ContactEvent
{
    public Collider A;
    public Collider B;
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 RelativeVelocity;
}
