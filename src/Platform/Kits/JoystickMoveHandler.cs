/*
 * Handler signature for joystick events, receiving the joystick's name and deflection.
 */
namespace Marrowind.Platform.Kits;

public delegate void JoystickMoveHandler(MovingJoystick move);
