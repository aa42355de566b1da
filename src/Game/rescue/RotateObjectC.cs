using System.Numerics;

namespace Marrowind.Game.Rescue;

// Turns its object steadily (wheels, fans, signs), in degrees per second.
public class RotateObjectC : Component
{
    public float rotateX;
    public float rotateY = 5f;
    public float rotateZ;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Transform.Rotate(new Vector3(rotateX * dt, rotateY * dt, rotateZ * dt));
    }
}
