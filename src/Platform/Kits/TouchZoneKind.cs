namespace Marrowind.Platform.Kits;

public enum TouchZoneKind
{
    // Held while a finger is on it.
    Button,

    // Reports the finger's drag as a pair of axes (a look pad).
    Pad,
}
