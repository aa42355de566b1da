using System.Numerics;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Player;

// Turns its object by the touch rig's "Horizontal" axis: a touch to the right turns it left.
public class CFPPRotate : Component
{
    public float rotateSpeed = 90f;

    protected override void Update()
    {
        float a = TouchControls.GetAxis("Horizontal");
        if (a != 0f) Transform.Rotate(new Vector3(0f, -(a * rotateSpeed * Time.DeltaTime), 0f));
    }
}
