/*
 * Paints the wolf hero's head and suit by stacking flat polygons, where a later fill covers the
 * earlier ones, so the order of the fills is part of the picture. Head and Suit each build a
 * Mapper from the centre and size and pass their coordinates and widths through it, so the art
 * scales as a whole. Both start with a shadow and a dark silhouette slightly larger than the
 * parts, and the rim left uncovered becomes the outline. Head ends by handing the same mapper to
 * the helmet painter that the look asks for. Nothing is kept between calls except what is on the
 * canvas.
 */
namespace Marrowind.Game.Kit.Pictures;

// The wolf hero drawn flat-shaded from polygons: a head (for the logo and the unlock cards)
// and a suited torso. Coordinates are authored in a 100-unit box and mapped to the target.
public static class HeroArt
{
    // Paints the hero's head centred on (cx, cy), about size pixels across.
    public static void Head(Canvas c, float cx, float cy, float size, HeroLook look)
    {
        var m = new Mapper(cx, cy, size);
        var fur = look.Fur;
        // The shades are derived from the one fur colour, so a new HeroLook needs no facet colours
        // of its own.
        var light = fur.Lighter(0.22f);
        var dark = fur.Darker(0.28f);
        var ink = Palette.Ink;

        var leftEar = m.Poly(16f, 2f, 42f, 26f, 14f, 42f);
        var rightEar = m.Poly(84f, 2f, 58f, 26f, 86f, 42f);
        var face = m.Poly(
            50f, 16f, 72f, 22f, 86f, 38f, 96f, 58f, 83f, 62f, 90f, 75f, 70f, 79f, 58f, 95f,
            50f, 97f, 42f, 95f, 30f, 79f, 10f, 75f, 17f, 62f, 4f, 58f, 14f, 38f, 28f, 22f);
        // Ears and face are joined before growing, so a single rim runs round the whole silhouette
        // and no ink line separates the ears from the head.
        var outline = new Union(leftEar, rightEar, face).Grow(m.Px(3.5f));

        c.Shadow(outline, 0f, m.Px(3f), m.Px(4f), KitColor.Black.WithAlpha(0.35f));
        c.Fill(outline, ink);
        c.Fill(leftEar, light);
        c.Fill(rightEar, fur);
        c.Fill(m.Poly(21f, 12f, 35f, 27f, 19f, 35f), ink.Lighter(0.2f));
        c.Fill(m.Poly(79f, 12f, 65f, 27f, 81f, 35f), ink.Lighter(0.15f));
        // Painted after the ears because their inner corners, (42, 26) and (58, 26), lie inside
        // the face and must be hidden.
        c.Fill(face, fur);

        // Facets: the left side catches the light, the right side and the cheek tufts fall into shade.
        c.Fill(m.Poly(50f, 16f, 28f, 22f, 14f, 38f, 30f, 44f, 50f, 40f), light);
        // Mirrors the previous facet about x = 50 (28 becomes 72, 14 becomes 86), so moving a
        // corner on one side needs the same move on the other.
        c.Fill(m.Poly(50f, 16f, 72f, 22f, 86f, 38f, 70f, 44f, 50f, 40f), fur.Lighter(0.08f));
        c.Fill(m.Poly(86f, 38f, 96f, 58f, 83f, 62f, 90f, 75f, 70f, 79f, 66f, 60f), dark);
        c.Fill(m.Poly(14f, 38f, 4f, 58f, 17f, 62f, 10f, 75f, 30f, 79f, 34f, 60f), fur);
        c.Fill(m.Poly(30f, 79f, 42f, 95f, 50f, 97f, 50f, 84f), fur.Darker(0.1f));
        c.Fill(m.Poly(70f, 79f, 58f, 95f, 50f, 97f, 50f, 84f), dark.Darker(0.1f));
        c.Fill(m.Poly(50f, 18f, 56f, 34f, 50f, 44f, 44f, 34f), light.Lighter(0.25f));

        // Muzzle and nose.
        c.Fill(m.Poly(50f, 46f, 63f, 60f, 61f, 80f, 50f, 88f, 39f, 80f, 37f, 60f), look.Muzzle);
        // Covers just the right half of the muzzle, leaving the plain colour visible on the lit
        // left half.
        c.Fill(m.Poly(50f, 46f, 63f, 60f, 61f, 80f, 50f, 88f), look.Muzzle.Darker(0.1f));
        c.Fill(m.Poly(41f, 64f, 59f, 64f, 50f, 74f).Grow(m.Px(2.5f)), ink);
        c.Fill(m.Poly(44f, 64f, 50f, 64f, 47f, 67f), KitColor.White, 0.5f);
        c.Fill(ShapeMaker.Stroke(m.Px(2.2f), m.X(50f), m.Y(75f), m.X(50f), m.Y(80f), m.X(45f), m.Y(83f)), ink);
        c.Fill(ShapeMaker.Stroke(m.Px(2.2f), m.X(50f), m.Y(80f), m.X(55f), m.Y(83f)), ink);

        // The hero mask with its white eye slits.
        var mask = m.Poly(10f, 40f, 38f, 43f, 50f, 49f, 62f, 43f, 90f, 40f, 87f, 53f, 64f, 59f, 50f, 55f, 36f, 59f, 13f, 53f);
        // The rim has to go down before the mask, and the highlight and eyes after it, or the mask
        // would cover them.
        c.Fill(mask.Grow(m.Px(2f)), ink);
        c.Fill(mask, look.Mask);
        c.Fill(m.Poly(10f, 40f, 38f, 43f, 50f, 49f, 36f, 50f, 12f, 46f), look.Mask.Lighter(0.2f));
        c.Fill(m.Poly(24f, 47f, 42f, 50f, 38f, 55f, 27f, 53f), KitColor.White);
        c.Fill(m.Poly(76f, 47f, 58f, 50f, 62f, 55f, 73f, 53f), KitColor.White);

        // Comes last so that the helmet lies over the ears and forehead. None has no case and
        // leaves the head bare.
        switch (look.Hat)
        {
            case HeroHat.WingedHelmet:
                WingedHelmet(c, m);
                break;
            case HeroHat.HornedHelmet:
                HornedHelmet(c, m);
                break;
        }
    }

    // The hero's suit, chest and shoulders, with an emblem on the chest.
    public static void Suit(Canvas c, float cx, float cy, float size, KitColor color, KitColor trim, Shape emblemIn100Units)
    {
        var m = new Mapper(cx, cy, size);
        var body = m.Poly(20f, 22f, 38f, 14f, 50f, 22f, 62f, 14f, 80f, 22f, 98f, 44f, 86f, 58f, 78f, 50f, 76f, 92f, 24f, 92f, 22f, 50f, 14f, 58f, 2f, 44f);
        c.Shadow(body, 0f, m.Px(3f), m.Px(4f), KitColor.Black.WithAlpha(0.35f));
        c.Fill(body.Grow(m.Px(3.5f)), Palette.Ink);
        c.Fill(body, color);
        // This lit part stops at x = 50 and the shaded part starts at x = 62, so the strip between
        // them keeps the plain suit colour.
        c.Fill(m.Poly(20f, 22f, 38f, 14f, 50f, 22f, 50f, 92f, 24f, 92f, 22f, 50f, 14f, 58f, 2f, 44f), color.Lighter(0.15f));
        c.Fill(m.Poly(62f, 14f, 80f, 22f, 98f, 44f, 86f, 58f, 78f, 50f, 76f, 92f, 62f, 92f), color.Darker(0.15f));
        c.Fill(m.Poly(38f, 14f, 50f, 30f, 62f, 14f, 58f, 12f, 50f, 20f, 42f, 12f), trim);
        c.Fill(new RoundedBox(m.X(24f), m.Y(78f), m.X(76f), m.Y(86f), m.Px(2f)), trim);
        c.Fill(new RoundedBox(m.X(44f), m.Y(77f), m.X(56f), m.Y(87f), m.Px(2f)), Palette.Gold);
        // Repeats the Mapper's formula for a ready-made shape: scale about the origin, then shift
        // by the box's top left corner. With size 200, an emblem point at 50 goes to 100 and then
        // to cx.
        var emblem = emblemIn100Units.Scale(size / 100f, 0f, 0f).Offset(cx - size * 0.5f, cy - size * 0.5f);
        c.Fill(emblem.Grow(m.Px(2.5f)), Palette.Ink);
        c.Fill(emblem, trim);
    }

    static void WingedHelmet(Canvas c, Mapper m)
    {
        var cap = m.Poly(22f, 30f, 30f, 16f, 50f, 10f, 70f, 16f, 78f, 30f, 66f, 26f, 50f, 24f, 34f, 26f);
        var wingL = m.Poly(22f, 30f, 4f, 12f, 14f, 14f, 8f, 4f, 24f, 14f, 30f, 22f);
        var wingR = m.Poly(78f, 30f, 96f, 12f, 86f, 14f, 92f, 4f, 76f, 14f, 70f, 22f);
        var all = new Union(cap, wingL, wingR);
        // The helmet reaches beyond the head's silhouette, so it needs an ink rim of its own.
        c.Fill(all.Grow(m.Px(3f)), Palette.Ink);
        c.Fill(wingL, KitColor.White);
        c.Fill(wingR, KitColor.Hex("#D8E2F0"));
        // The cap follows the wings to hide their inner corners, such as (30, 22), which lie
        // inside it.
        c.Fill(cap, Palette.Sky);
        c.Fill(m.Poly(30f, 16f, 50f, 10f, 50f, 24f, 34f, 26f, 22f, 30f), Palette.Sky.Lighter(0.25f));
        c.Fill(m.Poly(46f, 10f, 54f, 10f, 54f, 25f, 46f, 25f), Palette.Gold);
    }

    static void HornedHelmet(Canvas c, Mapper m)
    {
        var cap = m.Poly(20f, 32f, 28f, 16f, 50f, 8f, 72f, 16f, 80f, 32f, 66f, 27f, 50f, 25f, 34f, 27f);
        var hornL = m.Poly(24f, 24f, 8f, 16f, 2f, 0f, 14f, 8f, 30f, 16f);
        var hornR = m.Poly(76f, 24f, 92f, 16f, 98f, 0f, 86f, 8f, 70f, 16f);
        var all = new Union(cap, hornL, hornR);
        c.Fill(all.Grow(m.Px(3f)), Palette.Ink);
        c.Fill(hornL, Palette.Cream);
        c.Fill(hornR, Palette.Cream.Darker(0.15f));
        // As with the wings, the cap is painted over the horns so that they seem to grow out from
        // behind it.
        c.Fill(cap, Palette.Gold.Darker(0.1f));
        c.Fill(m.Poly(28f, 16f, 50f, 8f, 50f, 25f, 34f, 27f, 20f, 32f), Palette.Gold.Lighter(0.2f));
        c.Fill(new Circle(m.X(50f), m.Y(18f), m.Px(4f)), Palette.Red);
    }

    // Maps the 100-unit authoring box onto the target square.
    readonly struct Mapper(float cx, float cy, float size)
    {
        /// <summary>
        /// Pixels per authoring unit. With size 200 it is 2, so X(0) is cx - 100, X(50) is cx and
        /// Px(3.5) is 7.
        /// </summary>
        readonly float _s = size / 100f;

        public float X(float u) => cx + (u - 50f) * _s;

        public float Y(float u) => cy + (u - 50f) * _s;

        public float Px(float u) => u * _s;

        /// <summary>
        /// Takes x, y pairs, so the count must be even; an odd one runs past the end of the array
        /// at uv[i + 1] and throws.
        /// </summary>
        public Polygon Poly(params float[] uv)
        {
            var xy = new float[uv.Length];
            for (int i = 0; i < uv.Length; i += 2)
            {
                xy[i] = X(uv[i]);
                xy[i + 1] = Y(uv[i + 1]);
            }

            return new Polygon(xy);
        }
    }
}
