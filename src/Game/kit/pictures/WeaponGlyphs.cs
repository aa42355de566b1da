namespace Marrowind.Game.Kit.Pictures;

// The hero's weapons as white symbols in a 128-pixel box centred on (64, 64).
public static class WeaponGlyphs
{
    // A war hammer, tilted.
    public static Shape Hammer() => new Union(
        new RoundedBox(32f, 24f, 96f, 56f, 7f),
        new RoundedBox(57f, 52f, 71f, 106f, 5f)).Rotate(35f, 64f, 64f);

    // A heater shield with the pack's paw and an inner trim line.
    public static Shape Shield()
    {
        var shield = ShapeMaker.HeaterShield(64f, 20f, 66f, 88f);
        return shield
            .Minus(shield.Grow(-8f).Outline(4f))
            .Minus(ShapeMaker.Paw(64f, 58f, 36f).Grow(1f));
    }

    // A spider web: eight spokes and three sagging rings.
    public static Shape Web()
    {
        const float cx = 64f, cy = 64f;
        var parts = new List<Shape>();
        for (int i = 0; i < 8; i++)
        {
            float a = (i * 45f + 22.5f) * MathF.PI / 180f;
            parts.Add(new Capsule(cx, cy, cx + 46f * MathF.Cos(a), cy + 46f * MathF.Sin(a), 3f));
        }

        foreach (float r in new[] { 13f, 25f, 37f })
        {
            for (int i = 0; i < 8; i++)
            {
                float a0 = (i * 45f + 22.5f) * MathF.PI / 180f;
                float a1 = a0 + MathF.PI / 4f;
                float am = (a0 + a1) * 0.5f;
                float sag = r - r * 0.12f;
                float x0 = cx + r * MathF.Cos(a0), y0 = cy + r * MathF.Sin(a0);
                float xm = cx + sag * MathF.Cos(am), ym = cy + sag * MathF.Sin(am);
                float x1 = cx + r * MathF.Cos(a1), y1 = cy + r * MathF.Sin(a1);
                parts.Add(new Capsule(x0, y0, xm, ym, 2.6f));
                parts.Add(new Capsule(xm, ym, x1, y1, 2.6f));
            }
        }

        parts.Add(new Circle(cx, cy, 5f));
        return new Union(parts);
    }

    // Three hooked claws hanging from a knuckle guard, curving to sharp tips.
    public static Shape Claws() => new Union(
        Claw(40f, 36f, 58f),
        Claw(64f, 36f, 66f),
        Claw(88f, 36f, 58f),
        new RoundedBox(26f, 22f, 102f, 42f, 10f));

    // A sword, point up and to the right.
    public static Shape Sword() => new Union(
        new Polygon(64f, 14f, 73f, 28f, 73f, 82f, 55f, 82f, 55f, 28f),
        new RoundedBox(40f, 80f, 88f, 90f, 4f),
        new RoundedBox(59f, 88f, 69f, 106f, 3f),
        new Circle(64f, 110f, 6f)).Scale(0.92f, 64f, 64f).Rotate(40f, 64f, 64f);

    // One claw: wide at its root (x, top), bending left to a point length below.
    static Polygon Claw(float x, float top, float length)
    {
        const int steps = 8;
        var xy = new List<float>();
        float tipX = x - 14f, tipY = top + length;
        // Outer edge: root right corner to the tip, bowing out to the right.
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            xy.Add(Bezier(x + 8f, x + 14f, tipX, t));
            xy.Add(Bezier(top, top + length * 0.7f, tipY, t));
        }

        // Inner edge: back from the tip to the root's left corner.
        for (int i = steps - 1; i >= 0; i--)
        {
            float t = i / (float)steps;
            xy.Add(Bezier(x - 8f, x - 2f, tipX, t));
            xy.Add(Bezier(top, top + length * 0.55f, tipY, t));
        }

        return new Polygon(xy.ToArray());
    }

    static float Bezier(float a, float b, float c, float t) => (1f - t) * (1f - t) * a + 2f * (1f - t) * t * b + t * t * c;
}
