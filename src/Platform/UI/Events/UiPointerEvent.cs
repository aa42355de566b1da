using System.Numerics;

namespace Marrowind.Platform.UI;

// One finger (or the mouse, id 0) at one moment, in window pixels, top-left origin.
public readonly struct UiPointerEvent
{
    public int PointerId { get; init; }
    public Vector2 Position { get; init; }
    public Vector2 Delta { get; init; }
    public Vector2 PressPosition { get; init; }
}
