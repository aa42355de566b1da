using System.Numerics;
using Jitter2.Collision.Shapes;
using Marrowind.Platform.Physics.Shapes;

namespace Marrowind.Platform.Physics;

// The upright capsule that capsule colliders and character controllers both become.
internal static class CapsuleShapes
{
    // Radius and half the length of the straight part, after the object's scale.
    public static (float radius, float halfLength) Scaled(float radius, float height, Vector3 absScale)
    {
        float r = MathF.Max(MathF.Abs(radius) * MathF.Max(absScale.X, absScale.Z), PhysicsMath.MinExtent);
        return (r, MathF.Max(0f, MathF.Abs(height) * absScale.Y * 0.5f - r));
    }

    public static RigidBodyShape Create(Collider? owner, float radius, float halfLength) =>
        owner != null
            ? new ColliderCapsuleShape(owner, radius, halfLength * 2f)
            : new CapsuleShape(radius, halfLength * 2f);
}
