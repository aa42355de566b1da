/*
 * Paints the building blocks of a landscape or city picture and builds animal and figure
 * silhouettes. Methods that take a Canvas paint at once, and later paint covers earlier, so the
 * caller's order sets the depth: Sky first, since it clears the canvas, and CardFrame last, since
 * it cuts the corners. Methods that return a Shape leave colour, rim and opacity to the caller. y
 * grows downwards, so heights are subtracted from the ground line. The class holds no state;
 * varied layouts come from the seed passed in.
 */
namespace Marrowind.Game.Kit.Pictures;

// Low-poly scenery for the quest cards and the splash screen: skies, faceted hills, palms,
// skylines, vehicles and silhouettes. Sizes are in pixels of the target canvas.
public static class SceneArt
{
    /// <summary>
    /// Clears the canvas instead of filling a shape, so anything painted before this call is lost.
    /// </summary>
    public static void Sky(Canvas c, KitColor top, KitColor horizon, float horizonY) =>
        c.Clear(LinearGradient.Vertical(0f, horizonY, top, horizon));

    public static void Sun(Canvas c, float x, float y, float r, KitColor color)
    {
        // Widest and faintest disc first, so the glow builds up towards the centre: r 13 gives
        // discs of 28.6, 19.5 and 13.
        c.Fill(new Circle(x, y, r * 2.2f), color, 0.12f);
        c.Fill(new Circle(x, y, r * 1.5f), color, 0.2f);
        c.Fill(new Circle(x, y, r), color.Lighter(0.35f));
    }

    public static void Moon(Canvas c, float x, float y, float r)
    {
        c.Fill(new Circle(x, y, r * 1.8f), KitColor.White, 0.08f);
        // The crescent is a disc with a smaller one cut out up and to the right. For r 20 the cut
        // has radius 17 and sits 10 right and 6 up, which leaves the lower left lit.
        c.Fill(new Circle(x, y, r).Minus(new Circle(x + r * 0.5f, y - r * 0.3f, r * 0.85f)), Palette.Cream);
    }

    public static void Stars(Canvas c, float bottom, int count, uint seed)
    {
        var rnd = new SeededRandom(seed);
        for (int i = 0; i < count; i++)
        {
            // Values are drawn in a fixed order (x, y, radius, opacity); adding or moving a draw
            // changes the stars that follow.
            float x = rnd.Range(0f, c.Width), y = rnd.Range(0f, bottom);
            c.Fill(new Circle(x, y, rnd.Range(0.6f, 1.6f)), KitColor.White, rnd.Range(0.4f, 0.9f));
        }
    }

    public static void Clouds(Canvas c, float y, float width, int count, uint seed, float opacity = 0.9f)
    {
        var rnd = new SeededRandom(seed);
        for (int i = 0; i < count; i++)
        {
            // Each cloud gets its own slot, which spreads them over the width. With 3 clouds on
            // 256 pixels a slot is 85.3 wide, and the first x falls between 17 and 68.
            float x = (i + rnd.Range(0.2f, 0.8f)) * c.Width / count;
            float w = width * rnd.Range(0.7f, 1.2f);
            var cloud = ShapeMaker.Cloud(x, y + rnd.Range(-0.3f, 0.3f) * width, w);
            // A bluish copy shifted down by 6% of the cloud's width goes underneath and shows as a
            // shaded lower edge.
            c.Fill(cloud.Offset(0f, w * 0.06f), KitColor.Hex("#C9DDF2"), opacity);
            c.Fill(cloud, KitColor.White, opacity);
        }
    }

    // A ridge of hills from the left edge to the right edge, filled down to the bottom, with
    // flat-shaded facets: slopes facing the light (left) lighter, the others darker.
    public static void Hills(Canvas c, float baseY, float amplitude, int peaks, KitColor color, uint seed)
    {
        var rnd = new SeededRandom(seed);
        // Number of spans between ridge points, which alternate valley and peak. Three peaks give
        // 7 spans and 8 points; odd indexes 1, 3 and 5 are the peaks in view, and 7 is the right
        // end, beyond the canvas.
        int n = peaks * 2 + 1;
        var px = new float[n + 1];
        var py = new float[n + 1];
        for (int i = 0; i <= n; i++)
        {
            // The ridge runs from 20 pixels left of the canvas to 20 right of it, keeping its ends
            // out of sight. Dividing by n is fine for peaks of 0 or more.
            px[i] = -20f + (c.Width + 40f) * i / n;
            bool peak = i % 2 == 1;
            // Peaks rise 0.6 to 1 of the amplitude and valleys 0 to 0.3, so a peak stays above its
            // neighbours. Base 92 and amplitude 34 put peaks at y 58 to 71.6 and valleys at 81.8
            // to 92.
            py[i] = baseY - (peak ? amplitude * rnd.Range(0.6f, 1f) : amplitude * rnd.Range(0f, 0.3f));
        }

        // Two floats per ridge point plus four for the bottom corners. The corners follow right
        // then left, so the path closes without crossing itself.
        var outline = new float[(n + 1) * 2 + 4];
        for (int i = 0; i <= n; i++)
        {
            outline[2 * i] = px[i];
            outline[2 * i + 1] = py[i];
        }

        outline[2 * n + 2] = c.Width + 20f;
        outline[2 * n + 3] = c.Height + 20f;
        outline[2 * n + 4] = -20f;
        outline[2 * n + 5] = c.Height + 20f;
        c.Fill(new Polygon(outline), color);

        for (int i = 0; i < n; i++)
        {
            float mx = (px[i] + px[i + 1]) * 0.5f;
            float depth = baseY + amplitude * 0.5f;
            // A smaller y is higher, so this slope climbs to the right and faces the light on the
            // left.
            bool rising = py[i + 1] < py[i];
            // The third point hangs below the middle of the slope, moved 8 pixels towards the
            // peak, so the light and dark facets lean in under the same summit.
            var facet = new Polygon(px[i], py[i], px[i + 1], py[i + 1], mx + (rising ? 8f : -8f), depth);
            c.Fill(facet, rising ? color.Lighter(0.12f) : color.Darker(0.12f));
        }
    }

    public static void Ground(Canvas c, float top, KitColor color) =>
        c.Fill(new RoundedBox(-2f, top, c.Width + 2f, c.Height + 2f, 0f), LinearGradient.Vertical(top, c.Height, color, color.Darker(0.2f)));

    // A palm tree: a bent trunk of rings and a crown of drooping leaves.
    public static void Palm(Canvas c, float x, float groundY, float height, float lean, KitColor leaf)
    {
        float topX = x + lean, topY = groundY - height;
        var trunk = new List<Shape>();
        const int rings = 7;
        for (int i = 0; i < rings; i++)
        {
            float t0 = i / (float)rings, t1 = (i + 1) / (float)rings;
            // Rings thin out towards the crown: at height 84, from 4.62 at the foot to about 3.18
            // for the last.
            float w = height * (0.055f - 0.02f * t0);
            // Squaring t bends the trunk: it leaves the ground nearly upright and leans more with
            // height. A lean of 14 has moved only 3.5 pixels halfway up. A ring ends where the
            // next begins, and the last ends at the crown.
            float x0 = x + lean * t0 * t0, y0 = groundY - height * t0;
            float x1 = x + lean * t1 * t1, y1 = groundY - height * t1;
            trunk.Add(new Capsule(x0, y0, x1, y1, w));
        }

        var trunkShape = new Union(trunk);
        c.Fill(trunkShape, KitColor.Hex("#8A5A33"));
        // Repaints the part of the trunk left of the mask's right edge in a lighter brown, as its
        // lit side.
        c.Fill(trunkShape.Within(new RoundedBox(x - height, groundY - height, x + lean * 0.5f + 1f, groundY, 0f)), KitColor.Hex("#A8713F"));

        // Degrees, with y downwards: -90 points straight up and -160 to the left.
        float[] angles = [-160f, -125f, -90f, -55f, -20f, 200f - 360f + 360f];
        for (int i = 0; i < angles.Length; i++)
        {
            float a = angles[i] * MathF.PI / 180f;
            float len = height * (i == 2 ? 0.5f : 0.62f);
            float ex = topX + len * MathF.Cos(a) * 1.1f;
            // The rise is flattened to 0.6 and the tip then lowered by 0.35 of the length. The
            // upright leaf still ends 0.25 of its length above the crown, while one at -20 degrees
            // ends about 0.145 below it.
            float ey = topY + len * MathF.Sin(a) * 0.6f + len * 0.35f;
            // The sign mirrors the curve between left and right leaves. The small addend settles
            // the upright leaf, whose cosine is zero but for rounding, on the positive side.
            var blade = ShapeMaker.Slash(topX, topY, ex, ey, height * 0.16f, -height * 0.08f * MathF.Sign(MathF.Cos(a) + 0.001f));
            c.Fill(blade, i % 2 == 0 ? leaf : leaf.Darker(0.15f));
        }

        c.Fill(new Circle(topX, topY, height * 0.05f), KitColor.Hex("#6B4226"));
    }

    // A round jungle tree with a faceted canopy.
    public static void Bush(Canvas c, float x, float groundY, float size, KitColor leaf)
    {
        c.Fill(new RoundedBox(x - size * 0.08f, groundY - size * 0.6f, x + size * 0.08f, groundY, size * 0.03f), KitColor.Hex("#7A4E2C"));
        var crown = ShapeMaker.Regular(x, groundY - size * 0.8f, size * 0.5f, 7);
        c.Fill(crown, leaf);
        // Both facets start at the crown's centre and overshoot its rim; Within trims them to the
        // crown's edge.
        c.Fill(new Polygon(x, groundY - size * 0.8f, x - size * 0.5f, groundY - size * 0.95f, x - size * 0.2f, groundY - size * 1.28f, x + size * 0.15f, groundY - size * 1.3f).Within(crown), leaf.Lighter(0.15f));
        c.Fill(new Polygon(x, groundY - size * 0.8f, x + size * 0.5f, groundY - size * 0.75f, x + size * 0.3f, groundY - size * 0.35f).Within(crown), leaf.Darker(0.15f));
    }

    // A row of buildings standing on baseY, with window grids.
    public static void Skyline(Canvas c, float x0, float x1, float baseY, float maxHeight, KitColor color, KitColor window, uint seed, float windowChance = 0.6f)
    {
        var rnd = new SeededRandom(seed);
        float x = x0;
        while (x < x1)
        {
            // Widths follow maxHeight: 86 gives 24 to 43 pixels. maxHeight must be above zero, or
            // x would not advance and the loop would not end. The last building may run past x1,
            // since only its left edge is tested.
            float w = maxHeight * rnd.Range(0.28f, 0.5f);
            float h = maxHeight * rnd.Range(0.45f, 1f);
            // Stops 2 pixels short of the next building to leave a gap, and goes 2 below baseY so
            // a ground painted afterwards can cover the foot.
            var body = new RoundedBox(x, baseY - h, x + w - 2f, baseY + 2f, 0f);
            var shade = color.Darker(rnd.Range(0f, 0.2f));
            c.Fill(body, shade);
            c.Fill(new RoundedBox(x + w * 0.6f, baseY - h, x + w - 2f, baseY + 2f, 0f), shade.Darker(0.12f));
            if (rnd.Next() < 0.3f)
            {
                c.Fill(new RoundedBox(x + w * 0.4f, baseY - h - h * 0.12f, x + w * 0.48f, baseY - h, 0f), shade);
            }

            // The floor of 3 keeps windows on narrow towers from shrinking to specks. A 40 pixel
            // tower has cells of 8, so windows are 4.8 by 6.
            float cell = MathF.Max(3f, w / 5f);
            for (float wy = baseY - h + cell; wy < baseY - cell; wy += cell * 1.4f)
            {
                for (float wx = x + cell * 0.6f; wx < x + w - cell * 1.2f; wx += cell * 1.1f)
                {
                    // One draw per grid position, lit or not, so changing windowChance does not
                    // shift the sizes of later buildings.
                    if (rnd.Next() < windowChance)
                    {
                        c.Fill(new RoundedBox(wx, wy, wx + cell * 0.6f, wy + cell * 0.75f, 0.5f), window);
                    }
                }
            }

            x += w;
        }
    }

    // A road band with dashed centre line.
    public static void Road(Canvas c, float top, float bottom)
    {
        c.Fill(new RoundedBox(-2f, top, c.Width + 2f, bottom, 0f), KitColor.Hex("#4A5266"));
        c.Fill(new RoundedBox(-2f, top, c.Width + 2f, top + 3f, 0f), KitColor.Hex("#C9CFDB"));
        // A dash is 0.8 of the road's height and the step is twice that, so gaps equal dashes: a
        // road from 104 to 136 has dashes of 25.6. bottom must be greater than top for the loop to
        // advance.
        float mid = (top + bottom) * 0.5f, dash = (bottom - top) * 0.8f;
        for (float x = 4f; x < c.Width; x += dash * 2f)
        {
            c.Fill(new RoundedBox(x, mid - 1.5f, x + dash, mid + 1.5f, 1f), Palette.Yellow);
        }
    }

    // A chunky cartoon car facing right, sitting on groundY.
    public static void Car(Canvas c, float x, float groundY, float length, KitColor color)
    {
        // One hundredth of the length; x is the car's left end, and the parts below are laid out
        // in these units.
        float u = length / 100f;
        var body = new RoundedBox(x, groundY - 30f * u, x + 100f * u, groundY - 8f * u, 8f * u);
        var cabin = new Polygon(x + 22f * u, groundY - 28f * u, x + 32f * u, groundY - 48f * u, x + 66f * u, groundY - 48f * u, x + 80f * u, groundY - 28f * u);
        // Body and cabin are joined before growing, so one ink outline runs round both.
        var all = body.Plus(cabin.Grow(3f * u));
        c.Shadow(new Ellipse(x + 50f * u, groundY, 52f * u, 6f * u), 0f, 0f, 3f * u, KitColor.Black.WithAlpha(0.35f));
        c.Fill(all.Grow(2.5f * u), Palette.Ink);
        c.Fill(all, color);
        // The mask starts halfway up the body (19 of 8 to 30), so only the lower half is darkened.
        c.Fill(body.Within(new RoundedBox(x - 5f, groundY - 19f * u, x + 105f * u, groundY, 0f)), color.Darker(0.2f));
        c.Fill(new Polygon(x + 30f * u, groundY - 30f * u, x + 36f * u, groundY - 44f * u, x + 48f * u, groundY - 44f * u, x + 48f * u, groundY - 30f * u), KitColor.Hex("#BFE6FF"));
        c.Fill(new Polygon(x + 52f * u, groundY - 30f * u, x + 52f * u, groundY - 44f * u, x + 64f * u, groundY - 44f * u, x + 74f * u, groundY - 30f * u), KitColor.Hex("#9FD3F5"));
        c.Fill(new RoundedBox(x + 92f * u, groundY - 26f * u, x + 100f * u, groundY - 20f * u, 2f * u), Palette.Yellow);
        foreach (float wx in new[] { 24f, 78f })
        {
            // Centre 8 units up with radius 11, so the tyres reach 3 units below groundY.
            c.Fill(new Circle(x + wx * u, groundY - 8f * u, 11f * u), Palette.Ink);
            c.Fill(new Circle(x + wx * u, groundY - 8f * u, 5f * u), KitColor.Hex("#AEB8C8"));
        }
    }

    // A deer in profile, facing left, standing on groundY.
    public static Shape Deer(float x, float groundY, float size)
    {
        float u = size / 100f;
        // One union, so the caller can fill or grow the deer as a whole. The legs start inside the
        // belly, which hides the joins. The head turns clockwise about its own centre, which lifts
        // the muzzle on the left.
        return new Union(
            new Ellipse(x, groundY - 52f * u, 30f * u, 15f * u),
            new Capsule(x - 22f * u, groundY - 56f * u, x - 32f * u, groundY - 84f * u, 7f * u),
            new Ellipse(x - 38f * u, groundY - 86f * u, 11f * u, 7f * u).Rotate(20f, x - 38f * u, groundY - 86f * u),
            new Capsule(x - 30f * u, groundY - 92f * u, x - 24f * u, groundY - 108f * u, 2f * u),
            new Capsule(x - 26f * u, groundY - 102f * u, x - 16f * u, groundY - 106f * u, 2f * u),
            new Capsule(x - 20f * u, groundY - 50f * u, x - 22f * u, groundY, 3.5f * u),
            new Capsule(x - 12f * u, groundY - 50f * u, x - 8f * u, groundY, 3.5f * u),
            new Capsule(x + 14f * u, groundY - 50f * u, x + 18f * u, groundY, 3.5f * u),
            new Capsule(x + 22f * u, groundY - 50f * u, x + 28f * u, groundY, 3.5f * u),
            new Capsule(x + 28f * u, groundY - 60f * u, x + 34f * u, groundY - 64f * u, 4f * u));
    }

    // A sitting rabbit, facing left.
    public static Shape Rabbit(float x, float groundY, float size)
    {
        float u = size / 100f;
        // Each ear turns about its own centre, so it tilts without moving; the opposite angles
        // spread the tips.
        return new Union(
            new Ellipse(x, groundY - 30f * u, 30f * u, 28f * u),
            new Circle(x - 26f * u, groundY - 62f * u, 16f * u),
            new Ellipse(x - 30f * u, groundY - 96f * u, 6f * u, 22f * u).Rotate(-12f, x - 30f * u, groundY - 96f * u),
            new Ellipse(x - 18f * u, groundY - 94f * u, 6f * u, 21f * u).Rotate(14f, x - 18f * u, groundY - 94f * u),
            new Circle(x + 30f * u, groundY - 36f * u, 9f * u),
            new Ellipse(x - 14f * u, groundY - 4f * u, 16f * u, 5f * u));
    }

    // A wolf on its haunches, muzzle raised to howl, facing right.
    public static Shape HowlingWolf(float x, float groundY, float size)
    {
        // The raised muzzle reaches 120 units, so size 44 gives a wolf about 53 pixels tall.
        float u = size / 100f;
        return new Union(
            new Polygon(
                x - 30f * u, groundY, x - 34f * u, groundY - 30f * u, x - 20f * u, groundY - 60f * u,
                x - 4f * u, groundY - 88f * u, x + 2f * u, groundY - 104f * u, x + 8f * u, groundY - 96f * u,
                x + 30f * u, groundY - 120f * u, x + 34f * u, groundY - 114f * u, x + 16f * u, groundY - 84f * u,
                x + 14f * u, groundY - 60f * u, x + 24f * u, groundY - 30f * u, x + 26f * u, groundY),
            new Polygon(x - 2f * u, groundY - 98f * u, x + 2f * u, groundY - 116f * u, x + 10f * u, groundY - 100f * u),
            new Polygon(x - 30f * u, groundY - 6f * u, x - 60f * u, groundY - 2f * u, x - 52f * u, groundY - 12f * u, x - 34f * u, groundY - 18f * u));
    }

    // A tough guy in a hat, front view.
    public static Shape Thug(float x, float groundY, float size)
    {
        // The hat reaches 108 units, so a size of 64 stands about 69 pixels tall.
        float u = size / 100f;
        return new Union(
            new Circle(x, groundY - 84f * u, 10f * u),
            new RoundedBox(x - 16f * u, groundY - 98f * u, x + 16f * u, groundY - 94f * u, 2f * u),
            new RoundedBox(x - 9f * u, groundY - 108f * u, x + 9f * u, groundY - 95f * u, 3f * u),
            new Polygon(x - 20f * u, groundY - 72f * u, x + 20f * u, groundY - 72f * u, x + 15f * u, groundY - 36f * u, x - 15f * u, groundY - 36f * u).Grow(3f * u),
            new Capsule(x - 22f * u, groundY - 68f * u, x - 30f * u, groundY - 40f * u, 5f * u),
            new Capsule(x + 22f * u, groundY - 68f * u, x + 34f * u, groundY - 50f * u, 5f * u),
            new Capsule(x - 8f * u, groundY - 38f * u, x - 12f * u, groundY - 3f * u, 6f * u),
            new Capsule(x + 8f * u, groundY - 38f * u, x + 12f * u, groundY - 3f * u, 6f * u));
    }

    // A sitting cat, facing left.
    public static Shape Cat(float x, float groundY, float size)
    {
        float u = size / 100f;
        // x is the middle of the body and the ears end 98 units up, so size is close to the full
        // height: 49 pixels for 50.
        return new Union(
            new Ellipse(x, groundY - 30f * u, 24f * u, 30f * u),
            new Circle(x - 4f * u, groundY - 70f * u, 17f * u),
            new Polygon(x - 20f * u, groundY - 76f * u, x - 18f * u, groundY - 98f * u, x - 6f * u, groundY - 84f * u),
            new Polygon(x + 12f * u, groundY - 76f * u, x + 10f * u, groundY - 98f * u, x - 2f * u, groundY - 86f * u),
            new Arc(x + 30f * u, groundY - 24f * u, 18f * u, 7f * u, 90f, -200f));
    }

    // The caped wolf hero in flight, heading up and to the right.
    public static void FlyingHero(Canvas c, float x, float y, float size)
    {
        float u = size / 100f;
        var cape = new Polygon(x + 10f * u, y - 14f * u, x - 44f * u, y - 6f * u, x - 60f * u, y + 18f * u, x - 40f * u, y + 12f * u, x - 30f * u, y + 26f * u, x - 4f * u, y + 10f * u);
        var suit = new Union(
            new Capsule(x - 22f * u, y + 12f * u, x + 14f * u, y - 8f * u, 10f * u),
            new Capsule(x + 10f * u, y - 10f * u, x + 46f * u, y - 30f * u, 4.5f * u),
            new Capsule(x - 20f * u, y + 14f * u, x - 48f * u, y + 30f * u, 5f * u),
            new Capsule(x - 14f * u, y + 20f * u, x - 38f * u, y + 42f * u, 5f * u));
        // Cape and suit share one outline. It is painted white when grown further, then in ink,
        // and must come before the colours that cover its inside.
        var outline = cape.Plus(suit).Grow(2.5f * u);
        c.Fill(outline.Grow(2f * u), KitColor.White, 0.9f);
        c.Fill(outline, Palette.Ink);
        // Dressed as the hero of the game: the red suit, the blue cape and the pack's paw.
        c.Fill(cape, Palette.Blue);
        c.Fill(suit, Palette.Red);
        c.Fill(new Circle(x + 48f * u, y - 31f * u, 6f * u), HeroLook.Grey.Fur);
        c.Fill(ShapeMaker.Paw(x - 4f * u, y + 1f * u, 15f * u, -30f), Palette.Gold);
        // Painted last so that the head lies over the shoulders and cape.
        HeroArt.Head(c, x + 20f * u, y - 28f * u, 44f * u, HeroLook.Grey);
    }

    // A flame of three tongues.
    public static void Fire(Canvas c, float x, float groundY, float size)
    {
        float u = size / 100f;
        // The tongues nest: red peaks at 100 units, orange at 66 and the yellow core at 26,
        // painted in that order. Grow rounds the tips and also pushes the base a little below
        // groundY.
        var outer = new Polygon(x - 40f * u, groundY, x - 44f * u, groundY - 40f * u, x - 24f * u, groundY - 60f * u, x - 20f * u, groundY - 40f * u, x - 4f * u, groundY - 100f * u, x + 16f * u, groundY - 50f * u, x + 28f * u, groundY - 70f * u, x + 44f * u, groundY - 30f * u, x + 40f * u, groundY).Grow(3f * u);
        var inner = new Polygon(x - 24f * u, groundY, x - 26f * u, groundY - 26f * u, x - 14f * u, groundY - 34f * u, x - 2f * u, groundY - 66f * u, x + 12f * u, groundY - 32f * u, x + 22f * u, groundY - 40f * u, x + 26f * u, groundY).Grow(2f * u);
        c.Fill(outer, Palette.Red.Lighter(0.05f));
        c.Fill(inner, Palette.Orange.Lighter(0.1f));
        c.Fill(new Ellipse(x, groundY - 12f * u, 14f * u, 14f * u), Palette.Yellow);
    }

    // A cooked drumstick lying on the ground.
    public static void Meat(Canvas c, float x, float y, float size, float rotation)
    {
        // The order matters: scale about (64, 64), move that point to (x, y), then rotate about
        // (x, y). Rotating about the target before the move would swing the shape away from its
        // place.
        var shape = ControlGlyphs.Eat().Scale(size / 100f, 64f, 64f).Offset(x - 64f, y - 64f).Rotate(rotation, x, y);
        // Goes through the same steps after its own 45 degree tilt, so the meat stays lined up
        // with the shape beneath at any size or rotation.
        var meat = new Ellipse(54f, 54f, 28f, 22f).Rotate(45f, 54f, 54f).Scale(size / 100f, 64f, 64f).Offset(x - 64f, y - 64f).Rotate(rotation, x, y);
        c.Fill(shape.Grow(2f), Palette.Ink);
        c.Fill(shape, Palette.Cream);
        c.Fill(meat, KitColor.Hex("#C4622D"));
        // The highlight circle is placed after the rotation, so the light stays at the upper left
        // however the meat is turned.
        c.Fill(meat.Within(new Circle(x - size * 0.2f, y - size * 0.25f, size * 0.25f)), KitColor.Hex("#E08A4E"));
    }

    // Cuts a card's rounded corners and draws its white border.
    public static void CardFrame(Canvas c, float radius, float border)
    {
        var card = new RoundedBox(0f, 0f, c.Width, c.Height, radius);
        // Everything outside the rounded card; the 4 pixel margin keeps the outer edge of the
        // erased area off the canvas.
        var outside = new RoundedBox(-4f, -4f, c.Width + 4f, c.Height + 4f, 0f).Minus(card);
        c.Erase(outside);
        // An outline is centred on its shape, so the box is inset by half the border to keep the
        // band inside. A border of 4 and radius 14 give an inset of 2 and a radius of 12, and the
        // band covers pixels 0 to 4.
        c.Fill(new RoundedBox(border * 0.5f, border * 0.5f, c.Width - border * 0.5f, c.Height - border * 0.5f, radius - border * 0.5f).Outline(border), KitColor.White, 0.95f);
    }
}
