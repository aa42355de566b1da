/*
 * Builds the control symbols as shapes made of simple parts, which hold geometry only; colour and
 * painting are left to the caller. Most methods join parts with Union, cut holes with Minus and
 * thicken outlines with Grow. Coordinates are fixed pixels with y growing downwards, so angles run
 * clockwise on screen from the positive x axis. Each call makes new shapes and no state is kept,
 * and the two sound symbols share Speaker.
 */
namespace Marrowind.Game.Kit.Pictures;

// The white symbols of the on-screen controls, drawn in a 128-pixel box centred on (64, 64).
public static class ControlGlyphs
{
    // Three claw slashes.
    public static Shape Attack() => new Union(
        ShapeMaker.Slash(86f, 26f, 34f, 92f, 13f, 5f),
        ShapeMaker.Slash(98f, 40f, 48f, 104f, 13f, 5f),
        ShapeMaker.Slash(72f, 18f, 24f, 78f, 11f, 5f));

    /// <summary>
    /// An upward arrow over a ground bar; the tip has the smallest y, as y grows downwards.
    /// </summary>
    public static Shape Jump() => new Union(
        new Polygon(64f, 24f, 94f, 56f, 76f, 56f, 76f, 80f, 52f, 80f, 52f, 56f, 34f, 56f).Grow(2f),
        new Capsule(38f, 100f, 90f, 100f, 6f));

    // A lightning bolt.
    public static Shape Special() =>
        new Polygon(76f, 18f, 40f, 70f, 61f, 70f, 50f, 110f, 90f, 52f, 68f, 52f, 84f, 18f).Grow(1.5f);

    // A grappling hook on a curling rope.
    public static Shape Rope()
    {
        // The last part is the ring at (72, 42) with radius 9. The rope below starts at (64, 38),
        // about 8.9 from that centre, so it meets the ring; move them together.
        var hook = new Union(
            new Capsule(72f, 50f, 72f, 88f, 5.5f),
            new Arc(57f, 86f, 15f, 10f, 0f, 150f),
            new Arc(87f, 86f, 15f, 10f, 180f, -150f),
            new Polygon(36f, 74f, 38f, 97f, 51f, 90f),
            new Polygon(108f, 74f, 106f, 97f, 93f, 90f),
            new Circle(72f, 42f, 9f).Outline(5.5f));
        // The rope leaves the ring in a lazy S towards the top left.
        const int steps = 10;
        // Ten steps need eleven points, stored as x, y pairs.
        var xy = new float[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            // The sine is zero at both ends, so the rope runs exactly from (64, 38) to (24, 32)
            // and swings about 7 to either side between. At t = 0.25 the curve is at (54, 43.5).
            float t = i / (float)steps;
            xy[2 * i] = 64f - 40f * t;
            xy[2 * i + 1] = 38f - 6f * t + 7f * MathF.Sin(MathF.Tau * t);
        }

        return hook.Plus(ShapeMaker.Stroke(7f, xy));
    }

    // A wing rising to the right, its feathers trailing below.
    public static Shape Fly() => new Polygon(
        26f, 84f, 36f, 58f, 56f, 40f, 82f, 28f, 108f, 22f,
        100f, 38f, 86f, 42f, 94f, 54f, 76f, 58f, 82f, 72f, 64f, 72f, 66f, 88f, 50f, 84f, 44f, 100f).Grow(3f);

    // Two paw prints, one step apart.
    public static Shape Walk() => new Union(
        ShapeMaker.Paw(46f, 82f, 38f, -12f),
        ShapeMaker.Paw(82f, 46f, 38f, 12f));

    // A steering wheel.
    public static Shape Drive() => new Union(
        new Circle(64f, 64f, 34f).Outline(11f),
        new Circle(64f, 66f, 10f),
        new Capsule(64f, 66f, 32f, 60f, 6f),
        new Capsule(64f, 66f, 96f, 60f, 6f),
        new Capsule(64f, 66f, 64f, 98f, 6f));

    // An arrow stepping out of a door frame.
    public static Shape Leave() => new Union(
        ShapeMaker.Stroke(10f, 70f, 30f, 36f, 30f, 36f, 98f, 70f, 98f),
        new Capsule(54f, 64f, 86f, 64f, 6.5f),
        new Polygon(108f, 64f, 84f, 42f, 84f, 86f).Grow(2f));

    // The brake warning: an exclamation mark in a ring between two arcs.
    public static Shape Brake() => new Union(
        new Circle(64f, 64f, 23f).Outline(8f),
        new Capsule(64f, 52f, 64f, 66f, 4.5f),
        new Circle(64f, 76f, 4.8f),
        new Arc(64f, 64f, 36f, 7f, 140f, 80f),
        new Arc(64f, 64f, 36f, 7f, -40f, 80f));

    /// <summary>
    /// The bars mirror each other about x = 64, leaving a gap of 12 pixels.
    /// </summary>
    public static Shape Pause() => new Union(
        new RoundedBox(42f, 36f, 58f, 92f, 5f),
        new RoundedBox(70f, 36f, 86f, 92f, 5f));

    /// <summary>
    /// The dot, stem and foot are centred on x = 66; the small bar at the top of the stem sticks
    /// out to the left only.
    /// </summary>
    public static Shape Info() => new Union(
        new Circle(66f, 36f, 9f),
        new RoundedBox(58f, 52f, 74f, 94f, 4f),
        new RoundedBox(50f, 52f, 72f, 61f, 3f),
        new RoundedBox(50f, 86f, 82f, 95f, 3f));

    // A meaty drumstick.
    public static Shape Eat() => new Union(
        new Ellipse(54f, 54f, 28f, 22f).Rotate(45f, 54f, 54f),
        new Capsule(68f, 68f, 86f, 86f, 6f),
        new Circle(94f, 84f, 7.5f),
        new Circle(84f, 96f, 7.5f));

    // A speedometer with its needle up and to the right.
    public static Shape Speed() => new Union(
        new Arc(64f, 72f, 36f, 9f, 150f, 240f),
        new Capsule(64f, 72f, 88f, 46f, 5f),
        new Circle(64f, 72f, 9f),
        new Capsule(64f, 42f, 64f, 48f, 3f),
        new Capsule(38f, 54f, 42f, 58f, 3f),
        new Capsule(90f, 54f, 86f, 58f, 3f));

    /// <summary>
    /// The box around the triangle sits right of centre on purpose of balance: the mean x of its
    /// corners is about 65, close to the middle of the button.
    /// </summary>
    public static Shape Play() => new Polygon(50f, 34f, 96f, 64f, 50f, 94f).Grow(4f);

    /// <summary>
    /// The shaft ends at x = 74, inside the head that starts at 72, so no gap shows between them.
    /// </summary>
    public static Shape Next() => new Union(
        new Capsule(34f, 64f, 74f, 64f, 7f),
        new Polygon(100f, 64f, 72f, 38f, 72f, 90f).Grow(3f));

    public static Shape Close() => new Union(
        new Capsule(42f, 42f, 86f, 86f, 8f),
        new Capsule(86f, 42f, 42f, 86f, 8f));

    /// <summary>
    /// The door is cut from the walls only, not the roof. It reaches down to 104, past the wall's
    /// end at 98, so no strip is left beneath it.
    /// </summary>
    public static Shape Home() => new Union(
        new Polygon(64f, 26f, 102f, 60f, 26f, 60f).Grow(3f),
        new RoundedBox(38f, 54f, 90f, 98f, 4f).Minus(new RoundedBox(56f, 72f, 72f, 104f, 3f)));

    // A circular arrow.
    public static Shape Restart()
    {
        // In degrees; -70 lies near the top, slightly right. Both the arc and the head are placed
        // from it, so changing it turns the symbol as a whole. The arc begins 18 degrees later and
        // sweeps 285, which leaves an opening of 75 degrees for the head.
        const float start = -70f;
        float a = start * MathF.PI / 180f;
        // The head's anchor on the circle of radius 30 around (64, 66), here about (74.3, 37.8).
        float ex = 64f + 30f * MathF.Cos(a), ey = 66f + 30f * MathF.Sin(a);
        // The head points along the arc's direction of travel at its start (anticlockwise).
        float tx = MathF.Sin(a), ty = -MathF.Cos(a);
        // Unit vector pointing out from the centre; the head's two rear corners lie 15 pixels to
        // either side along it.
        float nx = MathF.Cos(a), ny = MathF.Sin(a);
        return new Union(
            new Arc(64f, 66f, 30f, 11f, start + 18f, 285f),
            new Polygon(
                ex - tx * 16f, ey - ty * 16f,
                ex + nx * 15f + tx * 4f, ey + ny * 15f + ty * 4f,
                ex - nx * 15f + tx * 4f, ey - ny * 15f + ty * 4f).Grow(2f));
    }

    /// <summary>
    /// Both waves share the centre (62, 64) and span equal angles above and below the horizontal,
    /// -48 to 48 and -50 to 50 degrees.
    /// </summary>
    public static Shape SoundOn() => Speaker().Plus(new Union(
        new Arc(62f, 64f, 16f, 7f, -48f, 96f),
        new Arc(62f, 64f, 30f, 7f, -50f, 100f)));

    /// <summary>
    /// The cross is centred on (91, 64), clear of the speaker, whose front edge is near x = 62.5.
    /// </summary>
    public static Shape SoundOff() => Speaker().Plus(new Union(
        new Capsule(78f, 50f, 104f, 78f, 5f),
        new Capsule(104f, 50f, 78f, 78f, 5f)));

    // A video camera with a play mark, for rewarded videos.
    public static Shape Video() => new Union(
        new RoundedBox(24f, 40f, 84f, 90f, 9f).Minus(new Polygon(46f, 52f, 66f, 65f, 46f, 78f).Grow(1f)),
        new Polygon(88f, 58f, 106f, 44f, 106f, 86f, 88f, 72f).Grow(2f));

    // Four tiles: more games.
    public static Shape More() => new Union(
        new RoundedBox(34f, 34f, 60f, 60f, 6f),
        new RoundedBox(68f, 34f, 94f, 60f, 6f),
        new RoundedBox(34f, 68f, 60f, 94f, 6f),
        new RoundedBox(68f, 68f, 94f, 94f, 6f));

    public static Shape Rate() => ShapeMaker.Star(64f, 66f, 40f, 17f).Grow(3f);

    /// <summary>
    /// The horizontal bar has the same numbers as Minus, so the two symbols match side by side;
    /// change both together.
    /// </summary>
    public static Shape Plus() => new Union(
        new Capsule(64f, 36f, 64f, 92f, 8f),
        new Capsule(36f, 64f, 92f, 64f, 8f));

    public static Shape Minus() => new Capsule(36f, 64f, 92f, 64f, 8f);

    // A padlock.
    public static Shape Lock() => new Union(
        new Arc(64f, 52f, 19f, 10f, 180f, 180f),
        new Capsule(45f, 52f, 45f, 62f, 5f),
        new Capsule(83f, 52f, 83f, 62f, 5f),
        new RoundedBox(36f, 58f, 92f, 102f, 10f)
            .Minus(new Circle(64f, 75f, 7.5f))
            .Minus(new Polygon(64f, 74f, 70f, 92f, 58f, 92f)));

    /// <summary>
    /// The common base of both sound symbols, which keeps the speaker in place when one picture
    /// replaces the other. It stays left of centre to leave room for the waves or the cross.
    /// </summary>
    static Shape Speaker() =>
        new Polygon(26f, 52f, 40f, 52f, 60f, 34f, 60f, 94f, 40f, 76f, 26f, 76f).Grow(2.5f);
}
