using System.Numerics;

namespace Marrowind.Platform.Kits;

// What a joystick event carries: which joystick, and its deflection (-1..1 on each axis).
public readonly struct MovingJoystick
{
    public MovingJoystick(string joystickName, Vector2 joystickAxis)
    {
        this.joystickName = joystickName;
        this.joystickAxis = joystickAxis;
    }

    public readonly string joystickName;
    public readonly Vector2 joystickAxis;
}
