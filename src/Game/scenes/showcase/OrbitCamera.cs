/*
 * Carries its object round Target on a level circle in LateUpdate, with Angle in degrees measured
 * from +Z towards +X, and aims it 3 units above Target.
 */
using System.Numerics;

namespace Marrowind.Game.Scenes.Showcase;

// Circles a point slowly at a height, looking at it.
public sealed class OrbitCamera : Component
{
    public Vector3 Target;
    public float Distance = 55f;
    public float Height = 24f;
    public float DegreesPerSecond = 6f;
    public float Angle = 200f;

    protected override void LateUpdate()
    {
        Angle += DegreesPerSecond * Time.DeltaTime;
        float a = Angle * MathUtil.Deg2Rad;
        Transform.Position = Target + new Vector3(MathF.Sin(a) * Distance, Height, MathF.Cos(a) * Distance);
        Transform.LookAt(Target + new Vector3(0f, 3f, 0f));
    }
}
