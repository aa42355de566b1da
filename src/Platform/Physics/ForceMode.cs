namespace Marrowind.Platform.Physics;

public enum ForceMode
{
    // Newtons, spread over one fixed step and scaled by mass.
    Force = 0,
    // Mass-scaled change of momentum, at once.
    Impulse = 1,
    // Change of velocity, at once, whatever the mass.
    VelocityChange = 2,
    // Metres per second squared over one fixed step, whatever the mass.
    Acceleration = 5,
}
