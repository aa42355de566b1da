/*
 * Registers three minimap marks and six tutorial pages as named entries whose callbacks paint onto
 * a canvas. Page draws the card first, then an optional button, then the gesture's marks, with the
 * hand last so that it lies on top. The helpers build a shape and paint it from back to front: a
 * grown dark copy gives the rim and the shape itself covers the middle. Positions are fixed pixels
 * chosen for the sizes given in Add.
 */
namespace Marrowind.Game.Kit.Pictures;

// The minimap marks and the six tutorial pages (move, attack, special power, jump, aim the
// rope, swing on the rope): the control to try, with a hand showing how.
public static class GuidePictures
{
    /// <summary>
    /// Must equal the number of tutorial entries in Add, numbered from 0; nothing derives one from
    /// the other.
    /// </summary>
    public const int TutorialPages = 6;

    /// <summary>
    /// The glyphs are created inside the callbacks, so filling the list builds no shapes.
    /// </summary>
    public static void Add(List<PictureEntry> list)
    {
        list.Add(new("map_player", 128, 128, MapPlayer));
        list.Add(new("map_target", 128, 128, c => MapDot(c, Palette.Red, true)));
        list.Add(new("map_enemy", 128, 128, c => MapDot(c, Palette.Crimson, false)));

        list.Add(new("tutorial_0", 512, 256, c => Page(c, null, Gesture.Drag)));
        list.Add(new("tutorial_1", 512, 256, c => Page(c, (Palette.Red, ControlGlyphs.Attack()), Gesture.Tap)));
        list.Add(new("tutorial_2", 512, 256, c => Page(c, (Palette.Purple, ControlGlyphs.Special()), Gesture.Tap)));
        list.Add(new("tutorial_3", 512, 256, c => Page(c, (Palette.Green, ControlGlyphs.Jump()), Gesture.Tap)));
        list.Add(new("tutorial_4", 512, 256, c => Page(c, (Palette.Orange, ControlGlyphs.Rope()), Gesture.Aim)));
        list.Add(new("tutorial_5", 512, 256, c => Page(c, (Palette.Orange, ControlGlyphs.Rope()), Gesture.Swing)));
    }

    /// <summary>
    /// Selects the marks that Page draws around the button; Swing is handled by the default branch.
    /// </summary>
    enum Gesture
    {
        Tap,
        Drag,
        Aim,
        Swing,
    }

    /// <summary>
    /// Stacked discs: white at radius 46 under blue at 38 leaves a white rim of 8 pixels. The arrow
    /// points up, and its third point, at cy + 10, notches the tail.
    /// </summary>
    static void MapPlayer(Canvas c)
    {
        float cx = c.CenterX, cy = c.CenterY;
        c.Shadow(new Circle(cx, cy, 44f), 0f, 3f, 4f, KitColor.Black.WithAlpha(0.4f));
        c.Fill(new Circle(cx, cy, 46f), KitColor.White);
        c.Fill(new Circle(cx, cy, 38f), Palette.Blue);
        c.Fill(new Polygon(cx, cy - 26f, cx + 20f, cy + 22f, cx, cy + 10f, cx - 20f, cy + 22f).Grow(2f), KitColor.White);
    }

    /// <summary>
    /// A ringed dot also gets a faint outer ring and a white star, which sets the target apart from
    /// enemies by more than colour.
    /// </summary>
    static void MapDot(Canvas c, KitColor color, bool ringed)
    {
        float cx = c.CenterX, cy = c.CenterY;
        if (ringed)
        {
            c.Fill(new Circle(cx, cy, 54f).Outline(6f), color, 0.6f);
        }

        c.Shadow(new Circle(cx, cy, 32f), 0f, 3f, 4f, KitColor.Black.WithAlpha(0.4f));
        c.Fill(new Circle(cx, cy, 34f), KitColor.White);
        c.Fill(new Circle(cx, cy, 27f), color);
        if (ringed)
        {
            c.Fill(ShapeMaker.Star(cx, cy + 1f, 16f, 7f), KitColor.White);
        }
    }

    static void Page(Canvas c, (KitColor Color, Shape Glyph)? button, Gesture gesture)
    {
        // The bottom margin is 8 against 6 at the top, giving the shadow, which is moved down by
        // 3, more room.
        var card = new RoundedBox(6f, 6f, c.Width - 6f, c.Height - 8f, 28f);
        c.Shadow(card, 0f, 3f, 4f, KitColor.Black.WithAlpha(0.35f));
        c.Fill(card, LinearGradient.Vertical(6f, c.Height, KitColor.Hex("#FFF8E8"), KitColor.Hex("#F3DFB8")));
        c.Fill(new RoundedBox(12f, 12f, c.Width - 12f, c.Height - 14f, 23f).Outline(5f), Palette.Amber);

        // Centre of the control on a 512 by 256 page; every gesture mark is placed relative to it.
        const float bx = 256f, by = 122f;
        if (button is { } b)
        {
            // RoundButton takes a canvas but no position, so the button is painted on its own
            // layer. Subtracting half of 150 puts the layer's corner at (181, 47) and its centre
            // on (bx, by).
            var layer = new Canvas(150, 150);
            IconStyle.RoundButton(layer, b.Color, b.Glyph);
            c.Draw(layer, (int)bx - 75, (int)by - 75);
        }

        switch (gesture)
        {
            case Gesture.Drag:
            {
                var pad = new Canvas(180, 180);
                var baseRing = new Circle(90f, 90f, 84f);
                pad.Fill(baseRing, Palette.Navy.WithAlpha(0.35f));
                pad.Fill(new Circle(90f, 90f, 80f).Outline(7f), Palette.Navy.WithAlpha(0.8f));
                c.Draw(pad, (int)bx - 90, (int)by - 90);
                // The stick is drawn 34 pixels right of the pad's centre to show it pushed; both
                // arrows also run to the right.
                c.Fill(new Circle(bx + 34f, by, 34f), Palette.Slate.Lighter(0.6f));
                c.Fill(new Circle(bx + 34f, by, 34f).Outline(4f), Palette.Slate);
                Arrow(c, bx - 150f, by, bx - 104f, by);
                Arrow(c, bx + 104f, by, bx + 150f, by);
                Hand(c, bx + 44f, by + 20f);
                break;
            }

            case Gesture.Tap:
                Ripples(c, bx + 4f, by + 4f);
                Hand(c, bx + 18f, by + 30f);
                break;
            case Gesture.Aim:
                // The arrow leads from beside the button up and left towards the crosshair,
                // showing where to drag.
                Crosshair(c, bx - 150f, by - 30f);
                Arrow(c, bx - 80f, by - 14f, bx - 122f, by - 26f);
                Ripples(c, bx + 4f, by + 4f);
                Hand(c, bx + 18f, by + 30f);
                break;
            default:
            {
                // The swing: an arc over the button, ending in an arrow head along its direction.
                const float r = 210f, cy = by + 120f;
                // The head sits at 300 degrees, just past the arc's end at 238 + 60 = 298, so the
                // two overlap. That is about (361, 60), where the tangent (tx, ty) points right
                // and down. Changing the arc's angles means changing this one too.
                float a = 300f * MathF.PI / 180f;
                float ex = bx + r * MathF.Cos(a), ey = cy + r * MathF.Sin(a);
                float tx = -MathF.Sin(a), ty = MathF.Cos(a);
                var swing = new Arc(bx, cy, r, 9f, 238f, 60f).Plus(new Polygon(
                    ex + tx * 18f, ey + ty * 18f,
                    ex - tx * 6f - ty * 14f, ey - ty * 6f + tx * 14f,
                    ex - tx * 6f + ty * 14f, ey - ty * 6f - tx * 14f).Grow(2f));
                c.Fill(swing.Grow(3f), Palette.Ink);
                c.Fill(swing, Palette.Yellow);
                Ripples(c, bx + 4f, by + 4f);
                Hand(c, bx + 18f, by + 30f);
                break;
            }
        }
    }

    /// <summary>
    /// Two arcs up and to the right of the given point, both centred on -40 degrees; the outer one
    /// is shorter and fainter.
    /// </summary>
    static void Ripples(Canvas c, float x, float y)
    {
        c.Fill(new Arc(x, y, 92f, 6f, -60f, 40f), KitColor.White, 0.9f);
        // Subtracting the arc from its grown copy leaves only a thin rim, so the white already
        // painted is not darkened.
        c.Fill(new Arc(x, y, 92f, 6f, -60f, 40f).Grow(2f).Minus(new Arc(x, y, 92f, 6f, -60f, 40f)), Palette.Ink, 0.5f);
        c.Fill(new Arc(x, y, 108f, 6f, -56f, 32f), KitColor.White, 0.7f);
    }

    // A hand pointing up with its index finger, fingertip at (x, y).
    static void Hand(Canvas c, float x, float y)
    {
        // The index finger, the palm, two folded fingers and the thumb, joined so that the rim
        // goes around the whole hand and not each part. The fingertip's round end is centred on
        // (x, y) and reaches 11 pixels higher.
        var hand = new Union(
            new Capsule(x, y, x, y + 46f, 11f),
            new RoundedBox(x - 12f, y + 34f, x + 44f, y + 92f, 16f),
            new Capsule(x + 20f, y + 40f, x + 20f, y + 52f, 10f),
            new Capsule(x + 36f, y + 46f, x + 36f, y + 56f, 9f),
            new Capsule(x - 8f, y + 70f, x - 26f, y + 52f, 9f));
        c.Shadow(hand, 3f, 5f, 5f, KitColor.Black.WithAlpha(0.35f));
        c.Fill(hand.Grow(4f), Palette.Ink);
        c.Fill(hand, KitColor.Hex("#FFE0C2"));
        c.Fill(new Capsule(x - 3f, y + 4f, x - 3f, y + 22f, 3f), KitColor.White, 0.6f);
    }

    static void Arrow(Canvas c, float x0, float y0, float x1, float y1)
    {
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        // The start and end must differ, since the direction is divided by the length.
        float ux = dx / len, uy = dy / len;
        // The tip lies 10 pixels past the end point and the rear corners 8 before it, 14 to each
        // side. From (360, 122) to (406, 122), the tip is at (416, 122) and the corners are at
        // (398, 136) and (398, 108).
        var head = new Polygon(x1 + ux * 10f, y1 + uy * 10f, x1 - ux * 8f - uy * 14f, y1 - uy * 8f + ux * 14f, x1 - ux * 8f + uy * 14f, y1 - uy * 8f - ux * 14f).Grow(2f);
        var arrow = new Capsule(x0, y0, x1 - ux * 4f, y1 - uy * 4f, 6f).Plus(head);
        c.Fill(arrow.Grow(3f), Palette.Ink);
        c.Fill(arrow, Palette.Yellow);
    }

    static void Crosshair(Canvas c, float x, float y)
    {
        // The four ticks run from 18 to 40 pixels out, crossing the ring at 26 and leaving the
        // middle open.
        var mark = new Union(
            new Circle(x, y, 26f).Outline(6f),
            new Capsule(x, y - 40f, x, y - 18f, 3.5f),
            new Capsule(x, y + 18f, x, y + 40f, 3.5f),
            new Capsule(x - 40f, y, x - 18f, y, 3.5f),
            new Capsule(x + 18f, y, x + 40f, y, 3.5f));
        c.Fill(mark.Grow(3f), Palette.Ink);
        c.Fill(mark, Palette.Red);
    }
}
