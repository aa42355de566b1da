/*
 * Stores a corner and a size, and works out the far edges and centre from them on each read, so
 * changing X or Y moves the rectangle without resizing it.
 */
using System.Numerics;

namespace Marrowind.Platform.UI;

// A rectangle in window pixels, top-left origin, y growing downwards: what immediate-mode
// code and screen rectangles use.
public struct Rect : IEquatable<Rect>
{
    public float X;
    public float Y;
    public float Width;
    public float Height;

    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    /// <summary>
    /// Corners (10, 20) and (110, 50) give width 100 and height 30. Nothing reorders swapped
    /// corners: the size goes negative and Contains then accepts no point.
    /// </summary>
    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public readonly float XMin => X;
    public readonly float YMin => Y;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Position => new(X, Y);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    // Edges count as inside, so a tap on the border of a button still lands.
    public readonly bool Contains(Vector2 p) => Contains(p.X, p.Y);

    public readonly bool Contains(float x, float y) => x >= X && x <= X + Width && y >= Y && y <= Y + Height;

    /// <summary>
    /// Strict comparisons, unlike Contains: spans 0 to 10 and 10 to 20 only touch, and 10 &lt; 10
    /// fails, so they do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect o) => o.X < XMax && o.XMax > X && o.Y < YMax && o.YMax > Y;

    /// <summary>
    /// Exact float comparison without tolerance, so rectangles differing only by rounding are
    /// unequal.
    /// </summary>
    public readonly bool Equals(Rect o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public override readonly string ToString() => $"(x {X:0.##}, y {Y:0.##}, w {Width:0.##}, h {Height:0.##})";
}
