using System.Numerics;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Player;

// The aiming camera while the rope is aimed: the look pad turns it within limits about
// its rest orientation, and it stays where it was turned to.
public class TPSCameraC : Component
{
    public GameObject? target;
    public float angularSpeed = 50f;
    public float minY = -30f;
    public float maxY = 30f;
    public float minx = -30f;
    public float maxx = 30f;
    public bool lockOn;
    public float RotLeftRight;
    public float RotUpDown;
    public Vector3 euler;

    protected override void Update()
    {
        if (target == null) return;
        // The angles worked out last frame are the ones shown this frame.
        Transform.LocalEulerAngles = euler;
        float dt = Time.DeltaTime;
        RotUpDown = -(dt * TouchControls.GetAxis("Mouse Y") * angularSpeed * 10f);
        RotLeftRight = dt * TouchControls.GetAxis("Mouse X") * angularSpeed * 10f;
        euler.X = Math.Clamp(euler.X + RotUpDown, minx, maxx);
        euler.Y = Math.Clamp(euler.Y + RotLeftRight, minY, maxY);
    }

    public void melee()
    {
        TakeOverAngles();
        lockOn = false;
    }

    public void shoot()
    {
        TakeOverAngles();
        lockOn = true;
    }

    public void shootMode() { }

    void TakeOverAngles()
    {
        var e = Transform.LocalEulerAngles;
        euler = new Vector3(Signed(e.X), Signed(e.Y), Signed(e.Z));
    }

    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
