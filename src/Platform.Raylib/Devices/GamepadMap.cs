using Raylib_cs;

namespace Marrowind.Platform.Raylib.Devices;

// The first gamepad feeds the same named buttons the keyboard bindings do.
internal static class GamepadMap
{
    public static readonly (GamepadButton button, string name)[] Buttons =
    {
        (GamepadButton.RightFaceDown, "Jump"),      // A
        (GamepadButton.RightFaceLeft, "Fire1"),     // X
        (GamepadButton.LeftTrigger1, "Fire2"),      // LB
        (GamepadButton.RightTrigger1, "Fire3"),     // RB
        (GamepadButton.RightFaceRight, "Fire4"),    // B
        (GamepadButton.RightFaceUp, "Fire5"),       // Y
        (GamepadButton.RightTrigger2, "Shoot"),
        (GamepadButton.LeftTrigger2, "Brake"),
        (GamepadButton.RightThumb, "Special"),
        (GamepadButton.MiddleRight, "Submit"),      // Start
        (GamepadButton.MiddleLeft, "Cancel"),       // Back
    };

    public const float DeadZone = 0.15f;

    // The triggers as one pedal axis, read by the car controller.
    public const string ThrottleAxis = Marrowind.Platform.Kits.CarController.ThrottleAxis;

    // Right-stick look speed, in the units "Mouse X" and "Mouse Y" report per frame.
    public const float LookScale = 1f;
}
