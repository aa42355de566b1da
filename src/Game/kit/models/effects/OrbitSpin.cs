using System.Numerics;

namespace Marrowind.Game.Kit.Models.Effects;

// Turns its object about the world's vertical axis: the flying hero's success camera rig.
public sealed class OrbitSpin : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime, Space.World);
}
