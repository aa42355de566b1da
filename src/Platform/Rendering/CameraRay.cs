using System.Numerics;

namespace Marrowind.Platform.Rendering;

// A ray out of a camera: from a point on its near plane, along a unit direction.
public readonly struct CameraRay
{
    public readonly Vector3 Origin;
    public readonly Vector3 Direction;

    public CameraRay(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction;
    }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public void Deconstruct(out Vector3 origin, out Vector3 direction)
    {
        origin = Origin;
        direction = Direction;
    }

    // So a ray through the screen can go straight into a physics query.
    public static implicit operator Physics.Ray(CameraRay ray) => new(ray.Origin, ray.Direction);

    public override string ToString() => $"Origin: {Origin}, Dir: {Direction}";
}
