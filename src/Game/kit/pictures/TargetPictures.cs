/*
 * Registers the target icons, each as a name, a size and a callback that paints it. A callback
 * lays down the round badge first, then a silhouette twice: grown by a few pixels in the outline
 * colour, then at true size in its own colour, which leaves a rim. Animal and Person hold that
 * sequence for the common cases, and BoarIcon and Gunner add a detail on top of them. The jeep and
 * the meat call the badge and the scene art directly.
 */
namespace Marrowind.Game.Kit.Pictures;

// The icons of the target list: each quest target drawn as itself on a round badge, so the
// list reads as "2 deer, 1 boar" at a glance.
public static class TargetPictures
{
    /// <summary>
    /// The drawing code uses literal positions around the centre (64, 64), so a different Size
    /// would not scale the icons.
    /// </summary>
    const int Size = 128;

    public static void Add(List<PictureEntry> list)
    {
        list.Add(new("target_deer", Size, Size, c => Animal(c, SceneArt.Deer(72f, 104f, 78f), KitColor.Hex("#8A5A34"), Palette.Lime)));
        list.Add(new("target_boar", Size, Size, BoarIcon));
        list.Add(new("target_rescue", Size, Size, c => Animal(c, SceneArt.Cat(70f, 106f, 72f), KitColor.Hex("#FFB347"), Palette.Teal)));
        list.Add(new("target_thug", Size, Size, c => Person(c, Palette.Ink, Palette.Red, null)));
        list.Add(new("target_boss", Size, Size, c => Person(c, Palette.Ink, Palette.Purple, Palette.Gold)));
        list.Add(new("target_guard", Size, Size, c => Person(c, Palette.Navy, Palette.Steel, null)));
        list.Add(new("target_gunner", Size, Size, Gunner));
        list.Add(new("target_kingpin", Size, Size, c => Person(c, Palette.Ink, Palette.Crimson, Palette.Gold, crown: true)));
        list.Add(new("target_jeep", Size, Size, Jeep));
        list.Add(new("target_meat", Size, Size, c =>
        {
            Badge(c, Palette.Orange);
            SceneArt.Meat(c, 64f, 66f, 92f, 0f);
        }));
    }

    static void Badge(Canvas c, KitColor color)
    {
        // Radius 58 plus the 4-pixel ring makes 62, leaving 2 pixels free on each side of the
        // 128-pixel picture.
        var disc = new Circle(64f, 64f, 58f);
        c.Fill(disc.Grow(4f), Palette.Ink);
        c.Fill(disc, RadialGradientBrush(color));
    }

    /// <summary>
    /// The gradient's centre lies 12 pixels left of and 20 above the badge's centre, so the shading
    /// is off-centre.
    /// </summary>
    static Brush RadialGradientBrush(KitColor color) =>
        new RadialGradient(52f, 44f, 70f, color.Lighter(0.25f), color.Darker(0.15f));

    static void Animal(Canvas c, Shape body, KitColor fur, KitColor badge)
    {
        Badge(c, badge);
        c.Fill(body.Grow(3f), Palette.Ink);
        c.Fill(body, fur);
    }

    static void Person(Canvas c, KitColor body, KitColor badge, KitColor? rim, bool crown = false)
    {
        Badge(c, badge);
        var figure = SceneArt.Thug(64f, 120f, 96f);
        // A null rim means white, which keeps ink-coloured figures readable against a dark badge.
        c.Fill(figure.Grow(3f), rim ?? KitColor.White);
        c.Fill(figure, body);
        if (crown)
        {
            // The crown comes last so that it covers the figure; its upper tip is at y 3, close to
            // the picture's top.
            c.Fill(ShapeMaker.Star(64f, 16f, 13f, 6f).Grow(2f), Palette.Ink);
            c.Fill(ShapeMaker.Star(64f, 16f, 13f, 6f), Palette.Gold);
        }
    }

    static void BoarIcon(Canvas c)
    {
        Animal(c, Boar(66f, 100f, 84f), KitColor.Hex("#5E4636"), Palette.Amber);
        // The tusk is separate from the body because it needs its own colour. Its position is a
        // literal matched to the snout of Boar(66, 100, 84), so moving or resizing the boar means
        // moving the tusk too.
        var tusk = new Arc(24f, 76f, 7f, 2.5f, 200f, 140f);
        c.Fill(tusk.Grow(1.5f), Palette.Ink);
        c.Fill(tusk, Palette.Cream);
    }

    static void Gunner(Canvas c)
    {
        Person(c, Palette.Ink, Palette.Slate, null);
        // Barrel and grip are joined before growing, so the white rim runs around the whole gun
        // and sets it off from the equally dark figure.
        var gun = new Union(new RoundedBox(92f, 62f, 120f, 68f, 2f), new RoundedBox(94f, 62f, 100f, 76f, 2f));
        c.Fill(gun.Grow(2f), KitColor.White);
        c.Fill(gun, Palette.Ink);
    }

    static void Jeep(Canvas c)
    {
        Badge(c, Palette.Sky);
        SceneArt.Car(c, 14f, 92f, 100f, Palette.Blue.Lighter(0.1f));
        // One outline spans the whole light bar; the red and blue halves then meet at x 64, the
        // centre of the badge.
        c.Fill(new RoundedBox(50f, 40f, 78f, 46f, 2f).Grow(1.5f), Palette.Ink);
        c.Fill(new RoundedBox(50f, 40f, 64f, 46f, 2f), Palette.Red);
        c.Fill(new RoundedBox(64f, 40f, 78f, 46f, 2f), Palette.Sky);
    }

    // A wild boar in profile, facing left: humped back, snout and a white tusk.
    static Shape Boar(float x, float groundY, float size)
    {
        // Offsets are written for size 100, so size 84 multiplies them by 0.84. The legs end at
        // groundY, but their round caps reach 4.5 units lower.
        float u = size / 100f;
        return new Union(
            new Ellipse(x, groundY - 40f * u, 36f * u, 22f * u),
            new Polygon(x - 20f * u, groundY - 60f * u, x + 10f * u, groundY - 66f * u, x + 30f * u, groundY - 52f * u, x - 10f * u, groundY - 40f * u),
            new Polygon(x - 30f * u, groundY - 54f * u, x - 54f * u, groundY - 40f * u, x - 52f * u, groundY - 30f * u, x - 28f * u, groundY - 28f * u),
            new Polygon(x - 24f * u, groundY - 56f * u, x - 20f * u, groundY - 70f * u, x - 12f * u, groundY - 56f * u),
            new Capsule(x - 20f * u, groundY - 30f * u, x - 22f * u, groundY, 4.5f * u),
            new Capsule(x - 6f * u, groundY - 30f * u, x - 4f * u, groundY, 4.5f * u),
            new Capsule(x + 14f * u, groundY - 30f * u, x + 16f * u, groundY, 4.5f * u),
            new Capsule(x + 26f * u, groundY - 30f * u, x + 30f * u, groundY, 4.5f * u),
            new Capsule(x + 34f * u, groundY - 46f * u, x + 42f * u, groundY - 40f * u, 2f * u));
    }
}
