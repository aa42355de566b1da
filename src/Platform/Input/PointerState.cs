using System.Numerics;

namespace Marrowind.Platform;

// One pointer: the mouse (id 0) or a touch. Positions are in window pixels, top-left origin.
public struct PointerState
{
    public int Id;
    public Vector2 Position;
    public Vector2 Delta;
    public bool Down;
    public bool Held;
    public bool Up;
}
