namespace Marrowind.Game.Kit.Pictures;

// A 2D shape described by its signed distance in pixels (negative inside). Coverage for
// anti-aliasing, outlines, soft shadows and boolean combinations all come from that one number.
public abstract class Shape
{
    public abstract RectF Bounds { get; }

    public abstract float Distance(float x, float y);

    public Shape Offset(float dx, float dy) => new Transformed(this, dx, dy, 0f, 1f, 0f, 0f);

    // Rotated by degrees (clockwise on screen) about (cx, cy).
    public Shape Rotate(float degrees, float cx, float cy) => new Transformed(this, 0f, 0f, degrees, 1f, cx, cy);

    // Scaled uniformly about (cx, cy).
    public Shape Scale(float factor, float cx, float cy) => new Transformed(this, 0f, 0f, 0f, factor, cx, cy);

    // Grown outwards by r pixels (rounding its corners).
    public Shape Grow(float r) => new Grown(this, r);

    // A band of the given width centred on the outline.
    public Shape Outline(float width) => new Outlined(this, width);

    public Shape Minus(Shape cut) => new Subtraction(this, cut);

    public Shape Within(Shape mask) => new Intersection(this, mask);

    public Shape Plus(Shape other) => new Union(this, other);
}
