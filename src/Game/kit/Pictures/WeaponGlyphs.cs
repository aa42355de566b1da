namespace Marrowind.Game.Kit.Pictures;

/// <summary>The hero's weapons as white symbols in a 128-pixel box centred on (64, 64).</summary>
public static class WeaponGlyphs
{
    /// <summary>A war hammer, tilted.</summary>
    public static Shape Hammer() => new Union(
        new RoundedBox(32f, 24f, 96f, 56f, 7f),
        new RoundedBox(57f, 52f, 71f, 106f, 5f)).Rotate(35f, 64f, 64f);

    /// <summary>A heater shield with a star and an inner trim line.</summary>
    public static Shape Shield()
    {
        var shield = ShapeMaker.HeaterShield(64f, 20f, 66f, 88f);
        return shield
            .Minus(shield.Grow(-8f).Outline(4f))
            .Minus(ShapeMaker.Star(64f, 58f, 17f, 7.5f).Grow(1f));
    }

    /// <summary>A spider web: eight spokes and three sagging rings.</summary>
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

    /// <summary>Three curved blades rising from a knuckle guard.</summary>
    public static Shape Claws() => new Union(
        ShapeMaker.Slash(30f, 140f, 46f, 24f, 17f, -20f).Within(new RoundedBox(0f, 0f, 128f, 90f, 0f)),
        ShapeMaker.Slash(54f, 140f, 70f, 16f, 17f, -20f).Within(new RoundedBox(0f, 0f, 128f, 90f, 0f)),
        ShapeMaker.Slash(78f, 140f, 94f, 24f, 17f, -20f).Within(new RoundedBox(0f, 0f, 128f, 90f, 0f)),
        new RoundedBox(26f, 82f, 102f, 102f, 9f));

    /// <summary>A sword, point up and to the right.</summary>
    public static Shape Sword() => new Union(
        new Polygon(64f, 14f, 73f, 28f, 73f, 82f, 55f, 82f, 55f, 28f),
        new RoundedBox(40f, 80f, 88f, 90f, 4f),
        new RoundedBox(59f, 88f, 69f, 106f, 3f),
        new Circle(64f, 110f, 6f)).Scale(0.92f, 64f, 64f).Rotate(40f, 64f, 64f);
}
