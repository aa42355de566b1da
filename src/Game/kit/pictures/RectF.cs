namespace Marrowind.Game.Kit.Pictures;

// An axis-aligned box in pixels, used for shape bounds.
public readonly record struct RectF(float X0, float Y0, float X1, float Y1)
{
    public static RectF Empty => new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public bool IsEmpty => X1 < X0 || Y1 < Y0;

    public RectF Union(RectF o) => new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

    public RectF Intersect(RectF o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));

    public RectF Inflate(float by) => new(X0 - by, Y0 - by, X1 + by, Y1 + by);

    public RectF Offset(float dx, float dy) => new(X0 + dx, Y0 + dy, X1 + dx, Y1 + dy);

    // Distance from a point to the box (0 inside): a lower bound for anything drawn inside it.
    public float DistanceTo(float x, float y)
    {
        float dx = MathF.Max(MathF.Max(X0 - x, x - X1), 0f);
        float dy = MathF.Max(MathF.Max(Y0 - y, y - Y1), 0f);
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
