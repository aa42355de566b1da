namespace Marrowind.Game.Kit.Pictures;

// Ready-made compound shapes used across the pictures.
public static class ShapeMaker
{
    // A star with the given number of points; the first point is straight up.
    public static Polygon Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDegrees = 0f)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotationDegrees - 90f + i * 180f / points) * MathF.PI / 180f;
            xy[2 * i] = cx + r * MathF.Cos(a);
            xy[2 * i + 1] = cy + r * MathF.Sin(a);
        }

        return new Polygon(xy);
    }

    // A regular polygon, the first corner straight up.
    public static Polygon Regular(float cx, float cy, float radius, int sides, float rotationDegrees = 0f)
    {
        var xy = new float[sides * 2];
        for (int i = 0; i < sides; i++)
        {
            float a = (rotationDegrees - 90f + i * 360f / sides) * MathF.PI / 180f;
            xy[2 * i] = cx + radius * MathF.Cos(a);
            xy[2 * i + 1] = cy + radius * MathF.Sin(a);
        }

        return new Polygon(xy);
    }

    // A thick polyline through the points (x0, y0, x1, y1, ...) with round joins.
    public static Shape Stroke(float thickness, params float[] xy)
    {
        var parts = new List<Shape>();
        for (int i = 0; i + 3 < xy.Length; i += 2)
        {
            parts.Add(new Capsule(xy[i], xy[i + 1], xy[i + 2], xy[i + 3], thickness * 0.5f));
        }

        return new Union(parts);
    }

    // A blade-like slash from (x0, y0) to (x1, y1): pointed at both ends, widest in the middle,
    // bowed sideways by bow pixels.
    public static Polygon Slash(float x0, float y0, float x1, float y1, float width, float bow)
    {
        const int steps = 12;
        float dx = x1 - x0, dy = y1 - y0;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / len, ny = dx / len;
        var xy = new float[(steps + 1) * 4 - 4];
        int k = 0;
        for (int side = 0; side < 2; side++)
        {
            for (int i = side == 0 ? 0 : steps - 1; side == 0 ? i <= steps : i >= 1; i += side == 0 ? 1 : -1)
            {
                float t = i / (float)steps;
                float bend = bow * MathF.Sin(MathF.PI * t);
                float half = width * 0.5f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * t)), 0.8f) * (side == 0 ? 1f : -1f);
                xy[k++] = x0 + dx * t + nx * (bend + half);
                xy[k++] = y0 + dy * t + ny * (bend + half);
            }
        }

        return new Polygon(xy);
    }

    // An animal paw print: a rounded main pad and four toes, pointing up before rotation.
    public static Shape Paw(float cx, float cy, float size, float rotationDegrees = 0f)
    {
        float u = size / 100f;
        var paw = new Union(
            new Ellipse(cx, cy + 14f * u, 30f * u, 25f * u),
            new Ellipse(cx - 36f * u, cy - 14f * u, 12f * u, 16f * u).Rotate(-25f, cx - 36f * u, cy - 14f * u),
            new Ellipse(cx - 13f * u, cy - 34f * u, 12f * u, 16f * u).Rotate(-8f, cx - 13f * u, cy - 34f * u),
            new Ellipse(cx + 13f * u, cy - 34f * u, 12f * u, 16f * u).Rotate(8f, cx + 13f * u, cy - 34f * u),
            new Ellipse(cx + 36f * u, cy - 14f * u, 12f * u, 16f * u).Rotate(25f, cx + 36f * u, cy - 14f * u));
        return rotationDegrees == 0f ? paw : paw.Rotate(rotationDegrees, cx, cy);
    }

    // A heater shield outline, top edge at top, point at the bottom.
    public static Polygon HeaterShield(float cx, float top, float width, float height)
    {
        float h = width * 0.5f;
        return new Polygon(
            cx - h, top + height * 0.06f,
            cx, top,
            cx + h, top + height * 0.06f,
            cx + h, top + height * 0.45f,
            cx + h * 0.8f, top + height * 0.68f,
            cx, top + height,
            cx - h * 0.8f, top + height * 0.68f,
            cx - h, top + height * 0.45f);
    }

    // A fluffy cloud of overlapping circles resting on a flat base.
    public static Shape Cloud(float cx, float cy, float width)
    {
        float u = width / 100f;
        return new Union(
            new Circle(cx - 28f * u, cy + 2f * u, 18f * u),
            new Circle(cx - 6f * u, cy - 10f * u, 26f * u),
            new Circle(cx + 22f * u, cy - 2f * u, 20f * u),
            new Circle(cx + 38f * u, cy + 6f * u, 12f * u),
            new RoundedBox(cx - 46f * u, cy + 2f * u, cx + 50f * u, cy + 18f * u, 8f * u));
    }
}
