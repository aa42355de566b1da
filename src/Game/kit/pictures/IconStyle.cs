namespace Marrowind.Game.Kit.Pictures;

// The one look shared by every button picture: a coloured disc with a darker rim, a soft
// drop shadow and a gentle top light, carrying a white glyph that casts a rim-coloured shadow.
public static class IconStyle
{
    // Paints a round button filling a square canvas, with the glyph drawn in 128-pixel units.
    public static void RoundButton(Canvas c, KitColor color, Shape? glyph)
    {
        float s = c.Width / 128f;
        float cx = c.CenterX, cy = c.CenterY - 2f * s;
        var rim = color.Darker(0.35f);
        var outer = new Circle(cx, cy, 58f * s);
        var face = new Circle(cx, cy, 50f * s);

        c.Shadow(outer, 0f, 4f * s, 4f * s, KitColor.Black.WithAlpha(0.4f));
        c.Fill(outer, LinearGradient.Vertical(cy - 58f * s, cy + 58f * s, rim.Lighter(0.1f), rim.Darker(0.15f)));
        c.Fill(face, LinearGradient.Vertical(cy - 50f * s, cy + 50f * s, color.Lighter(0.18f), color.Darker(0.05f)));
        // The lower half of the face a shade darker: the flat-shaded, faceted look of the game.
        c.Fill(face.Within(new RoundedBox(cx - 60f * s, cy + 8f * s, cx + 60f * s, cy + 60f * s, 0f)), color.Darker(0.08f), 0.6f);
        c.Fill(new Ellipse(cx, cy - 28f * s, 32f * s, 14f * s).Within(face), KitColor.White, 0.16f);

        if (glyph is not null)
        {
            Glyph(c, glyph.Offset(0f, -2f), rim);
        }
    }

    // A white glyph (given in 128-pixel units) with its shadow, scaled to the canvas.
    public static void Glyph(Canvas c, Shape glyph, KitColor shadow)
    {
        float s = c.Width / 128f;
        Shape g = new BakedShape(s == 1f ? glyph : glyph.Scale(s, 0f, 0f), 6f * s);
        c.Fill(g.Offset(0f, 3.5f * s), shadow.WithAlpha(0.55f));
        c.Fill(g, KitColor.White);
    }
}
