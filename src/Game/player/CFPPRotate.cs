using System.Numerics;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Player;

// Turns its object by the touch rig's turning strip: a touch to the right turns it left.
// The keys already turn the hero through the joystick, so only the strip counts here.
public class CFPPRotate : Component
{
    public float rotateSpeed = 90f;

    protected override void Update()
    {
        float a = TouchControls.GetTouchAxis("Horizontal");
        if (a != 0f) Transform.Rotate(new Vector3(0f, -(a * rotateSpeed * Time.DeltaTime), 0f));
    }
}
