using System.Numerics;

namespace Marrowind.Game.Rescue;

// Glides its object back and forth: `duration` seconds one way, then as long back.
public class UpDownObjectC : Component
{
    public float moveX;
    public float moveY = 5f;
    public float moveZ;
    public float wait;
    public float duration = 1f;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Transform.Position += new Vector3(moveX, moveY, moveZ) * dt;
        if (wait >= duration)
        {
            moveX = -moveX;
            moveY = -moveY;
            moveZ = -moveZ;
            wait = 0f;
        }
        else wait += dt;
    }
}
