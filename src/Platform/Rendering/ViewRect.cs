using System.Numerics;

namespace Marrowind.Platform.Rendering;

// A rectangle of the screen, origin at the bottom-left, y up: in pixels (a camera's
// PixelRect) or in fractions of the screen (its Rect).
public struct ViewRect : IEquatable<ViewRect>
{
    public float X, Y, Width, Height;

    public ViewRect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public static ViewRect Full => new(0, 0, 1, 1);

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;

    public readonly bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    public readonly bool Equals(ViewRect o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
    public override readonly bool Equals(object? obj) => obj is ViewRect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public static bool operator ==(ViewRect a, ViewRect b) => a.Equals(b);
    public static bool operator !=(ViewRect a, ViewRect b) => !a.Equals(b);

    public override readonly string ToString() => $"({X}, {Y}, {Width}, {Height})";
}
