using System.Numerics;

namespace Marrowind.Game.Ambience;

// Spins a decoration about its own axes by dir x speed degrees each frame.
public class RotateAroundSelf : Component
{
    public Vector3 dir = new(0f, 1f, 0f);
    public float speed = 1f;

    protected override void Update() => Transform.Rotate(dir * speed, Space.Self);
}
