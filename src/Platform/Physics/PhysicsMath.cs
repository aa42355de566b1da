/*
 * Stateless vector and quaternion helpers for the physics code, with tolerances and early returns
 * that keep near-zero lengths out of the divisions.
 */
using System.Numerics;

namespace Marrowind.Platform.Physics;

internal static class PhysicsMath
{
    // The physics library rejects empty shapes; a flattened box is still a floor.
    public const float MinExtent = 1e-3f;

    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    public static float MaxComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));

    /// <summary>
    /// A quaternion and its negative are the same rotation, so W near -1 passes too.
    /// </summary>
    public static bool IsIdentity(Vector3 p, Quaternion q) =>
        p.LengthSquared() < 1e-12f && MathF.Abs(MathF.Abs(q.W) - 1f) < 1e-6f;

    // Angular velocity that turns 'from' into 'to' over dt.
    public static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var d = to * Quaternion.Conjugate(from);
        // Takes the shorter way round: a 270 degree turn has W near -0.707 and becomes 90 degrees
        // the other way.
        if (d.W < 0f) d = new Quaternion(-d.X, -d.Y, -d.Z, -d.W);
        var axis = new Vector3(d.X, d.Y, d.Z);
        float s = axis.Length();
        if (s < 1e-7f || dt <= 0f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(s, d.W);
        return axis / s * (angle / dt);
    }

    /// <summary>
    /// halfLength must not be negative, or Math.Clamp throws. With radius 0.5 and halfLength 1, (0,
    /// 3, 0) gives (0, 1.5, 0).
    /// </summary>
    public static Vector3 ClosestOnCapsule(Vector3 p, float radius, float halfLength)
    {
        var axisPoint = new Vector3(0f, Math.Clamp(p.Y, -halfLength, halfLength), 0f);
        var d = p - axisPoint;
        float len2 = d.LengthSquared();
        if (len2 <= radius * radius) return p;
        return axisPoint + d * (radius / MathF.Sqrt(len2));
    }
}
