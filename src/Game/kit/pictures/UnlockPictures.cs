/*
 * Registers the unlock cards, each a 256-pixel picture whose callback paints a shared frame around
 * its own art. Card does the common work and calls the art delegate in the middle, after the
 * background and before the ribbon. Hero cards pass drawing calls straight through, while weapon
 * cards go through Weapon, which enlarges a 128-pixel glyph and shades it.
 */
namespace Marrowind.Game.Kit.Pictures;

// The cards of the unlock catalogue, in catalogue order: player type 1, heads 1 and 2,
// clothes 1 and 2, then the weapons claws, hammer, web and sword.
public static class UnlockPictures
{
    /// <summary>
    /// Has to agree with the entries in Add, whose indexes 0 to 8 become the names unlock_0 to
    /// unlock_8.
    /// </summary>
    public const int Count = 9;

    public static void Add(List<PictureEntry> list)
    {
        list.Add(Card(0, Palette.Purple, c => HeroArt.Head(c, 128f, 116f, 170f, HeroLook.Golden)));
        list.Add(Card(1, Palette.Sky, c => HeroArt.Head(c, 128f, 120f, 160f, HeroLook.Grey with { Hat = HeroHat.WingedHelmet })));
        list.Add(Card(2, Palette.Sky, c => HeroArt.Head(c, 128f, 120f, 160f, HeroLook.Grey with { Hat = HeroHat.HornedHelmet })));
        list.Add(Card(3, Palette.Green, c => HeroArt.Suit(c, 128f, 118f, 170f, Palette.Blue, Palette.Gold, Moon())));
        list.Add(Card(4, Palette.Green, c => HeroArt.Suit(c, 128f, 118f, 170f, KitColor.Hex("#2E3B4E"), Palette.Lime, Fangs())));
        list.Add(Card(5, Palette.Orange, c => Weapon(c, WeaponGlyphs.Claws())));
        list.Add(Card(6, Palette.Orange, c => Weapon(c, WeaponGlyphs.Hammer())));
        list.Add(Card(7, Palette.Orange, c => Weapon(c, WeaponGlyphs.Web())));
        list.Add(Card(8, Palette.Orange, c => Weapon(c, WeaponGlyphs.Sword())));
    }

    static PictureEntry Card(int index, KitColor color, Action<Canvas> art) => new($"unlock_{index}", 256, 256, c =>
    {
        var card = new RoundedBox(10f, 8f, 246f, 244f, 34f);
        c.Shadow(card, 0f, 4f, 5f, KitColor.Black.WithAlpha(0.4f));
        c.Fill(card, color.Darker(0.4f));
        var face = new RoundedBox(18f, 16f, 238f, 230f, 27f);
        // White rays at a tenth opacity lie over a gradient of the card's colour, centred on (128,
        // 112), where Weapon also centres its glyph.
        c.Fill(face, new SunburstBrush(new RadialGradient(128f, 100f, 170f, color.Lighter(0.3f), color.Darker(0.15f)), 128f, 112f, 16, KitColor.White.WithAlpha(0.1f)));

        // Art may reach below y 196, since the ribbon is painted over it afterwards.
        art(c);

        // The points at x 206 and 50, halfway down, cut a notch into each end.
        var ribbon = new Polygon(40f, 196f, 216f, 196f, 206f, 214f, 216f, 232f, 40f, 232f, 50f, 214f);
        c.Shadow(ribbon, 0f, 3f, 3f, KitColor.Black.WithAlpha(0.35f));
        c.Fill(ribbon.Grow(3f), Palette.Ink);
        c.Fill(ribbon, LinearGradient.Vertical(196f, 232f, Palette.Yellow, Palette.Amber));
        var text = new BakedShape(StrokeFont.Text("NEW", 128f, 214f, 20f, 6f), 6f);
        c.Fill(text.Grow(2.5f), Palette.Ink);
        c.Fill(text, KitColor.White);
    });

    static void Weapon(Canvas c, Shape glyph)
    {
        // Scaling about the glyph's own centre leaves (64, 64) in place, and the offset then
        // carries it to (128, 112). Offsetting first would make the scale enlarge the shift as
        // well.
        var g = new BakedShape(glyph.Scale(1.45f, 64f, 64f).Offset(64f, 48f), 10f);
        c.Shadow(g, 0f, 5f, 5f, KitColor.Black.WithAlpha(0.45f));
        c.Fill(g.Grow(5f), Palette.Ink);
        c.Fill(g, LinearGradient.Vertical(30f, 200f, KitColor.Hex("#FFFFFF"), KitColor.Hex("#9FB0C8")));
        // Darkens only the half right of x 128, giving the glyph a shaded side.
        c.Fill(g.Within(new RoundedBox(128f, 0f, 256f, 256f, 0f)), KitColor.Hex("#55657E"), 0.25f);
    }

    // The suits' chest marks, as the 3D suits wear them.
    static Shape Moon() => new Circle(50f, 48f, 15f).Minus(new Circle(57f, 43f, 12f));

    /// <summary>
    /// The teeth start at y 41, one pixel inside the bar, so no seam shows.
    /// </summary>
    static Shape Fangs() => new Union(
        new RoundedBox(36f, 36f, 64f, 42f, 2f),
        new Polygon(38f, 41f, 47f, 41f, 42.5f, 60f),
        new Polygon(53f, 41f, 62f, 41f, 57.5f, 60f));
}
