/*
 * Turns its object about Axis in world space, scaled by frame time so the rate does not depend on
 * the frame rate.
 */
using System.Numerics;

namespace Marrowind.Game.Scenes.Showcase;

// Turns its object about an axis.
public sealed class Spinner : Component
{
    public Vector3 Axis = Vector3.UnitY;
    public float DegreesPerSecond = 45f;

    protected override void Update() => Transform.Rotate(Axis, DegreesPerSecond * Time.DeltaTime, Space.World);
}
