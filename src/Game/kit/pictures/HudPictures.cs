/*
 * Registers the playing-screen pictures and paints them with shapes and gradients. Add only stores
 * a name, a size and a delegate for each one; the painting happens later, when the delegate is run
 * with a canvas. Most painters use fixed pixel offsets around the canvas centre, so the size given
 * in Add and the numbers in the painter belong together and must be changed together. The star
 * variants share Star, which picks the silhouette and leaves the shading to FacetedStar. No state
 * is shared between the painters.
 */
namespace Marrowind.Game.Kit.Pictures;

// Joystick, stars, minimap frame, markers, bars and other playing-screen pieces.
public static class HudPictures
{
    /// <summary>
    /// Appends to the caller's list in this order. The names are what PictureKit looks pictures up
    /// by, so renaming one here breaks a request for the old name.
    /// </summary>
    public static void Add(List<PictureEntry> list)
    {
        list.Add(new("joystick_base", 256, 256, JoystickBase));
        list.Add(new("joystick_knob", 128, 128, JoystickKnob));
        list.Add(new("star_full", 128, 128, c => Star(c, StarFill.Full)));
        list.Add(new("star_half", 128, 128, c => Star(c, StarFill.Half)));
        list.Add(new("star_empty", 128, 128, c => Star(c, StarFill.Empty)));
        list.Add(new("star_half_left", 128, 128, c => Star(c, StarFill.LeftOnly)));
        list.Add(new("star_half_right", 128, 128, c => Star(c, StarFill.RightOnly)));
        list.Add(new("minimap_frame", 256, 256, MinimapFrame));
        list.Add(new("coin", 128, 128, Coin));
        list.Add(new("spinner", 128, 128, Spinner));
        list.Add(new("crosshair", 128, 128, Crosshair));
        list.Add(new("target_marker", 128, 128, TargetMarker));
        list.Add(new("arrow", 128, 128, Arrow));
        list.Add(new("bar_back", 256, 32, BarBack));
        list.Add(new("bar_fill", 256, 32, BarFill));
        list.Add(new("bite", 256, 256, Bite));
        list.Add(new("footprint", 128, 128, Footprint));
        // A plain white tile has no shape to paint, so clearing the canvas is enough.
        list.Add(new("white", 4, 4, c => c.Clear(KitColor.White)));
    }

    /// <summary>
    /// Half is a whole star with a gold left and a grey right side, while LeftOnly and RightOnly
    /// are a gold half with the other half of the canvas left empty.
    /// </summary>
    enum StarFill
    {
        Full,
        Half,
        Empty,
        LeftOnly,
        RightOnly,
    }

    static void JoystickBase(Canvas c)
    {
        float cx = c.CenterX, cy = c.CenterY;
        var disc = new Circle(cx, cy, 120f);
        c.Fill(disc, new RadialGradient(cx, cy, 120f, Palette.Navy.WithAlpha(0.25f), Palette.Navy.WithAlpha(0.5f)));
        // An outline lies half on each side of the edge, so a width of 8 at radius 116 covers 112
        // to 120 and ends flush with the disc.
        c.Fill(new Circle(cx, cy, 116f).Outline(8f), KitColor.White.WithAlpha(0.75f));
        c.Fill(new Circle(cx, cy, 70f).Outline(3f), KitColor.White.WithAlpha(0.25f));
        for (int i = 0; i < 4; i++)
        {
            // Built pointing up, then turned about the centre by 0, 90, 180 and 270 degrees to
            // give one arrow per direction.
            var chevron = new Polygon(cx, cy - 104f, cx + 16f, cy - 86f, cx - 16f, cy - 86f).Grow(2f);
            c.Fill(chevron.Rotate(i * 90f, cx, cy), KitColor.White.WithAlpha(0.8f));
        }
    }

    static void JoystickKnob(Canvas c)
    {
        float cx = c.CenterX, cy = c.CenterY;
        // Slightly smaller than the knob's 56 radius, so that mainly the part shifted downwards
        // shows.
        c.Shadow(new Circle(cx, cy, 54f), 0f, 4f, 5f, KitColor.Black.WithAlpha(0.45f));
        c.Fill(new Circle(cx, cy, 56f), LinearGradient.Vertical(cy - 56f, cy + 56f, KitColor.Hex("#DCE6F5"), KitColor.Hex("#8C9AB3")));
        c.Fill(new Circle(cx, cy, 46f), LinearGradient.Vertical(cy - 46f, cy + 46f, KitColor.White, KitColor.Hex("#C7D3E6")));
        c.Fill(new Circle(cx, cy, 26f).Outline(3f), KitColor.Hex("#8C9AB3").WithAlpha(0.6f));
        c.Fill(new Ellipse(cx, cy - 26f, 26f, 11f), KitColor.White, 0.6f);
    }

    static void Star(Canvas c, StarFill fill)
    {
        float cx = c.CenterX, cy = c.CenterY + 3f;
        var star = ShapeMaker.Star(cx, cy, 56f, 24f).Grow(3f);
        // The two boxes split the canvas at the star's own centre line, so the halves meet exactly
        // at cx.
        var left = new RoundedBox(0f, 0f, cx, c.Height, 0f);
        var right = new RoundedBox(cx, 0f, c.Width, c.Height, 0f);
        var gold = Palette.Gold;
        var grey = KitColor.Hex("#9AA6BA");

        // The silhouette is cut before the shadow and rim are made from it, so a single half gets
        // a rim along its straight cut as well. Half keeps the whole star here and is divided only
        // when its faces are painted.
        Shape outline = fill switch
        {
            StarFill.LeftOnly => star.Within(left),
            StarFill.RightOnly => star.Within(right),
            _ => star,
        };
        c.Shadow(outline, 0f, 4f, 4f, KitColor.Black.WithAlpha(0.35f));
        c.Fill(outline.Grow(5f), fill == StarFill.Empty ? Palette.Navy.Lighter(0.15f) : gold.Darker(0.45f));

        switch (fill)
        {
            case StarFill.Full:
            case StarFill.LeftOnly:
            case StarFill.RightOnly:
                FacetedStar(c, outline, cx, cy, gold);
                break;
            case StarFill.Half:
                FacetedStar(c, star.Within(left), cx, cy, gold);
                // Painted over the same gold-brown rim as the left side, so a half-filled star
                // still reads as one star.
                FacetedStar(c, star.Within(right), cx, cy, grey);
                break;
            default:
                FacetedStar(c, star, cx, cy, grey.Darker(0.2f));
                break;
        }
    }

    // A star shaded as ten flat facets, lit from the top left.
    static void FacetedStar(Canvas c, Shape area, float cx, float cy, KitColor color)
    {
        // From here on the base colour, the facets and the highlight all use this baked shape, so
        // they share the same edge.
        area = new BakedShape(area, 2f);
        // The base coat lies under the facets, so a thin gap between two neighbours shows the
        // star's colour and not the rim.
        c.Fill(area, color);
        for (int i = 0; i < 10; i++)
        {
            float a0 = (-90f + i * 36f) * MathF.PI / 180f;
            float a1 = (-90f + (i + 1) * 36f) * MathF.PI / 180f;
            // Each facet runs from the centre to a tip and a neighbouring notch, in alternating
            // order. The radii 70 and 30 keep the star's 56 to 24 proportion but overshoot it, and
            // the clip to the area trims the excess.
            float r0 = i % 2 == 0 ? 70f : 30f, r1 = i % 2 == 0 ? 30f : 70f;
            var facet = new Polygon(cx, cy, cx + r0 * MathF.Cos(a0), cy + r0 * MathF.Sin(a0), cx + r1 * MathF.Cos(a1), cy + r1 * MathF.Sin(a1));
            float mid = (a0 + a1) * 0.5f;
            // Facets facing the light (up-left) brighter, the others darker.
            float light = MathF.Cos(mid - (-135f * MathF.PI / 180f));
            // With y pointing down, -135 degrees is up-left. Facet 0 has its middle at -72
            // degrees, so light is cos 63, about 0.45, and it is lightened by about 0.11; facet 3,
            // at 36 degrees, gets about -0.99 and is darkened by about 0.18.
            var shade = light >= 0f ? color.Lighter(0.25f * light) : color.Darker(-0.18f * light);
            c.Fill(facet.Within(area), shade);
        }

        // The ellipse lies wholly left of cx, so clipping removes it from a right half and only
        // the left one shines.
        c.Fill(new Ellipse(cx - 14f, cy - 20f, 10f, 6f).Rotate(-30f, cx - 14f, cy - 20f).Within(area), KitColor.White, 0.5f);
    }

    static void MinimapFrame(Canvas c)
    {
        float cx = c.CenterX, cy = c.CenterY;
        // Covers radii 107 to 127, just inside the 128 pixels from centre to edge.
        var ring = new Circle(cx, cy, 117f).Outline(20f);
        c.Shadow(new Circle(cx, cy, 127f).Minus(new Circle(cx, cy, 104f)), 0f, 2f, 2f, KitColor.Black.WithAlpha(0.4f));
        c.Fill(ring, LinearGradient.Vertical(0f, c.Height, KitColor.Hex("#3C5C94"), KitColor.Hex("#1A2547")));
        c.Fill(new Circle(cx, cy, 126f).Outline(3f), KitColor.Hex("#0E1530"));
        c.Fill(new Circle(cx, cy, 108f).Outline(3f), KitColor.Hex("#0E1530"));
        c.Fill(new Circle(cx, cy, 123f).Outline(2f), KitColor.White.WithAlpha(0.35f));
        for (int i = 0; i < 8; i++)
        {
            // Position 0 is straight up, where the north marker goes, so it gets no stud.
            if (i == 0)
            {
                continue;
            }

            float a = (i * 45f - 90f) * MathF.PI / 180f;
            // Even steps, the remaining main directions, get the larger studs and the diagonals
            // the smaller ones.
            c.Fill(new Circle(cx + 117f * MathF.Cos(a), cy + 117f * MathF.Sin(a), i % 2 == 0 ? 4.5f : 3f), KitColor.White.WithAlpha(0.8f));
        }

        // North marker.
        var north = new Polygon(cx, cy - 126f, cx + 14f, cy - 102f, cx - 14f, cy - 102f).Grow(2f);
        c.Fill(north.Grow(3f), KitColor.Hex("#0E1530"));
        c.Fill(north, Palette.Red);
        // Must stay last: it clears the middle for the map, including the shadow and the foot of
        // the north marker that reach inside the ring.
        c.Erase(new Circle(cx, cy, 106.5f));
    }

    static void Coin(Canvas c)
    {
        float cx = c.CenterX, cy = c.CenterY;
        var gold = Palette.Gold;
        c.Shadow(new Circle(cx, cy, 54f), 0f, 4f, 4f, KitColor.Black.WithAlpha(0.35f));
        c.Fill(new Circle(cx, cy, 56f), gold.Darker(0.4f));
        c.Fill(new Circle(cx, cy, 50f), LinearGradient.Vertical(cy - 50f, cy + 50f, gold.Lighter(0.3f), gold.Darker(0.1f)));
        c.Fill(new Circle(cx, cy, 38f).Outline(4f), gold.Darker(0.25f));
        var star = ShapeMaker.Star(cx, cy + 2f, 26f, 11f).Grow(2f);
        // A darker copy 3 pixels lower gives the star a raised edge; it must come before the
        // bright one.
        c.Fill(star.Offset(0f, 3f), gold.Darker(0.35f));
        c.Fill(star, gold.Lighter(0.45f));
        c.Fill(new Ellipse(cx - 16f, cy - 30f, 14f, 6f).Rotate(-30f, cx - 16f, cy - 30f), KitColor.White, 0.55f);
    }

    static void Spinner(Canvas c)
    {
        float cx = c.CenterX, cy = c.CenterY;
        for (int i = 0; i < 10; i++)
        {
            float a = (i * 36f - 90f) * MathF.PI / 180f;
            // Opacity climbs from 0.15 at the top dot to 1 at the tenth, and the radius from 7 to
            // 11, so the clockwise trail looks like motion. The products are floats before the
            // division, so nothing is rounded to whole numbers.
            float alpha = 0.15f + 0.85f * i / 9f;
            var dot = new Circle(cx + 44f * MathF.Cos(a), cy + 44f * MathF.Sin(a), 7f + 4f * i / 9f);
            c.Fill(dot.Grow(2f), Palette.Navy.WithAlpha(0.5f * alpha));
            c.Fill(dot, KitColor.White.WithAlpha(alpha));
        }
    }

    static void Crosshair(Canvas c)
    {
        float cx = c.CenterX, cy = c.CenterY;
        // Joining the parts first means the translucent border is painted once and does not darken
        // where arms and ring overlap.
        var mark = new Union(
            new Circle(cx, cy, 36f).Outline(6f),
            new Capsule(cx, cy - 58f, cx, cy - 26f, 3.5f),
            new Capsule(cx, cy + 26f, cx, cy + 58f, 3.5f),
            new Capsule(cx - 58f, cy, cx - 26f, cy, 3.5f),
            new Capsule(cx + 26f, cy, cx + 58f, cy, 3.5f),
            new Circle(cx, cy, 5f));
        c.Fill(mark.Grow(3f), Palette.Ink.WithAlpha(0.6f));
        c.Fill(mark, KitColor.White);
    }

    static void TargetMarker(Canvas c)
    {
        float cx = c.CenterX;
        // A chevron pointing down, with its tip at y = 98 before growing.
        var chevron = new Polygon(cx - 40f, 26f, cx, 58f, cx + 40f, 26f, cx + 40f, 50f, cx, 98f, cx - 40f, 50f).Grow(4f);
        c.Shadow(chevron, 0f, 4f, 4f, KitColor.Black.WithAlpha(0.4f));
        c.Fill(chevron.Grow(6f), KitColor.White);
        c.Fill(chevron, LinearGradient.Vertical(20f, 100f, Palette.Red.Lighter(0.15f), Palette.Crimson.Darker(0.15f)));
    }

    static void Arrow(Canvas c)
    {
        float cx = c.CenterX;
        var arrow = new Polygon(cx, 14f, cx + 44f, 62f, cx + 18f, 62f, cx + 18f, 110f, cx - 18f, 110f, cx - 18f, 62f, cx - 44f, 62f).Grow(3f);
        c.Shadow(arrow, 0f, 4f, 4f, KitColor.Black.WithAlpha(0.4f));
        c.Fill(arrow.Grow(5f), Palette.Ink);
        c.Fill(arrow, LinearGradient.Vertical(14f, 110f, Palette.Yellow, Palette.Orange));
        // Lightens the right half of the arrow head. Clipping to the arrow stops the grown
        // triangle from spilling onto the ink rim.
        c.Fill(new Polygon(cx, 14f, cx + 44f, 62f, cx, 62f).Grow(3f).Within(arrow), KitColor.White, 0.2f);
    }

    static void BarBack(Canvas c)
    {
        // The radius 15 is half of the 30-pixel height, which makes the ends fully round.
        var pill = new RoundedBox(1f, 1f, c.Width - 1f, c.Height - 1f, 15f);
        c.Fill(pill, Palette.Ink);
        c.Fill(new RoundedBox(4f, 4f, c.Width - 4f, c.Height - 4f, 12f), Palette.Navy.Darker(0.3f));
    }

    static void BarFill(Canvas c)
    {
        // Same inset and radius as the inner trough of BarBack, so the fill fits it exactly when
        // both are drawn at one size. Change them together.
        var pill = new RoundedBox(4f, 4f, c.Width - 4f, c.Height - 4f, 12f);
        c.Fill(pill, LinearGradient.Vertical(4f, c.Height - 4f, Palette.Lime.Lighter(0.2f), Palette.Green.Darker(0.1f)));
        c.Fill(new RoundedBox(10f, 7f, c.Width - 10f, 13f, 3f), KitColor.White, 0.35f);
    }

    static void Bite(Canvas c)
    {
        float cx = c.CenterX, cy = c.CenterY;
        var teeth = new List<Shape>();
        for (int jaw = 0; jaw < 2; jaw++)
        {
            // Upper row bows down at its ends, lower row bows up: together an oval of punctures.
            float sign = jaw == 0 ? 1f : -1f;
            for (int i = 0; i < 7; i++)
            {
                // Runs from -1 at the left tooth through 0 in the middle to 1 at the right one.
                float t = (i - 3f) / 3f;
                float x = cx + t * 88f;
                // In the upper row the middle tooth starts at cy - 56 and the end ones at cy - 22;
                // the lower row mirrors this below cy.
                float y = cy - sign * (56f - 34f * t * t);
                float size = i == 1 || i == 5 ? 24f : 17f; // the fangs
                // Upper teeth point down and lower ones up. The end tips reach 3.5 pixels past the
                // centre line, so the two rows touch at the corners of the mouth.
                float tip = y + sign * size * 1.5f;
                // Tips lean up to 6 pixels towards the middle, opposite to the tooth's side.
                float lean = -t * 6f;
                teeth.Add(new Polygon(x - size * 0.55f, y, x + size * 0.55f, y, x + lean, tip).Grow(3f));
            }
        }

        var marks = new Union(teeth);
        c.Shadow(marks, 0f, 3f, 5f, KitColor.Black.WithAlpha(0.5f));
        c.Fill(marks.Grow(5f), KitColor.White.WithAlpha(0.9f));
        c.Fill(marks, LinearGradient.Vertical(cy - 80f, cy + 80f, KitColor.Hex("#E02A2A"), KitColor.Hex("#7A0F14")));
    }

    static void Footprint(Canvas c)
    {
        var paw = ShapeMaker.Paw(c.CenterX, c.CenterY + 4f, 100f);
        c.Fill(paw, KitColor.Hex("#4A3A30").WithAlpha(0.55f));
        // The negative growth shrinks the paw by 6 pixels, so the second translucent coat darkens
        // only the inside and leaves a softer edge.
        c.Fill(paw.Grow(-6f), KitColor.Hex("#2E241E").WithAlpha(0.3f));
    }
}
