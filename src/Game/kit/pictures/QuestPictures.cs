/*
 * Registers the briefing pictures and paints them, one method per scene. Add pairs each name and
 * the shared 256 by 144 size with a scene method that takes a Canvas. A scene is a fixed list of
 * paint calls from back to front, mainly to SceneArt: the sky first, because it clears the canvas,
 * and the card frame last, because it erases the corners. Coordinates are written for that canvas
 * size, so changing W or H means laying the scenes out again.
 */
namespace Marrowind.Game.Kit.Pictures;

// Seven little scenes for the quest briefings: the jungle hunt, the city fight, a rescue, the
// meat hunt, a drive, a flight over the city and the night jungle.
public static class QuestPictures
{
    /// <summary>
    /// Has to equal the number of entries Add appends, quest_0 to quest_6; change both together.
    /// </summary>
    public const int Count = 7;
    const int W = 256;
    const int H = 144;

    /// <summary>
    /// Passes the scene methods as delegates and draws nothing itself. Entries are appended, so
    /// whatever the list already holds stays in front of them.
    /// </summary>
    public static void Add(List<PictureEntry> list)
    {
        list.Add(new("quest_0", W, H, JungleHunt));
        list.Add(new("quest_1", W, H, CityFight));
        list.Add(new("quest_2", W, H, Rescue));
        list.Add(new("quest_3", W, H, MeatHunt));
        list.Add(new("quest_4", W, H, Drive));
        list.Add(new("quest_5", W, H, Flight));
        list.Add(new("quest_6", W, H, NightJungle));
    }

    static void JungleHunt(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#4FB7F0"), KitColor.Hex("#CFF1FF"), 100f);
        SceneArt.Clouds(c, 30f, 40f, 3, 11, 0.8f);
        SceneArt.Sun(c, 178f, 30f, 13f, Palette.Yellow);
        SceneArt.Hills(c, 92f, 34f, 3, KitColor.Hex("#58B368"), 3);
        SceneArt.Hills(c, 112f, 22f, 4, KitColor.Hex("#3E9A4E"), 4);
        SceneArt.Palm(c, 26f, 132f, 84f, 14f, KitColor.Hex("#3FB94D"));
        SceneArt.Bush(c, 230f, 134f, 46f, KitColor.Hex("#2F8F45"));
        // Painted after the palm and bush on purpose: their feet at y 132 and 134 lie below the
        // ground's top at 126, so the grass hides them. The animals come later and stand on it.
        SceneArt.Ground(c, 126f, KitColor.Hex("#7BC95B"));
        c.Fill(SceneArt.Deer(150f, 128f, 52f), KitColor.Hex("#6B3F22"));
        c.Fill(SceneArt.Rabbit(96f, 130f, 22f), KitColor.Hex("#8E6A4E"));
        c.Fill(ShapeMaker.Paw(70f, 136f, 10f, 80f), Palette.Ink, 0.35f);
        c.Fill(ShapeMaker.Paw(54f, 134f, 10f, 80f), Palette.Ink, 0.35f);
        SceneArt.CardFrame(c, 14f, 4f);
    }

    static void CityFight(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#3B2A6E"), KitColor.Hex("#FF9A5C"), 110f);
        SceneArt.Sun(c, 60f, 84f, 18f, KitColor.Hex("#FFC76B"));
        // The far row is taller (86 against 56) and is painted first, so its roofs show above the
        // darker near row. Separate seeds keep the two rows from matching.
        SceneArt.Skyline(c, -4f, 260f, 118f, 86f, KitColor.Hex("#2C2F5E"), KitColor.Hex("#FFD66B"), 21);
        SceneArt.Skyline(c, -10f, 260f, 124f, 56f, KitColor.Hex("#1E2148"), KitColor.Hex("#FFE08A"), 22, 0.4f);
        SceneArt.Ground(c, 122f, KitColor.Hex("#5A5F78"));
        // Rim light from the sunset keeps the silhouettes apart from the dark towers.
        var thugs = new Union(SceneArt.Thug(170f, 138f, 64f), SceneArt.Thug(212f, 138f, 56f));
        // Growing the union rather than each figure gives one shared rim. It must go down before
        // the ink fill, which leaves only the outer 2 pixels showing.
        c.Fill(thugs.Grow(2f), KitColor.Hex("#FF9A5C"));
        c.Fill(thugs, Palette.Ink);
        Burst(c, 110f, 96f, 20f, Palette.Yellow);
        SceneArt.CardFrame(c, 14f, 4f);
    }

    static void Rescue(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#FF8A4C"), KitColor.Hex("#FFD39A"), 100f);
        SceneArt.Skyline(c, -4f, 260f, 120f, 70f, KitColor.Hex("#7A4A5E"), KitColor.Hex("#FFE7A8"), 31, 0.3f);
        SceneArt.Ground(c, 120f, KitColor.Hex("#8C8F9E"));
        SceneArt.Fire(c, 58f, 124f, 60f);
        SceneArt.Fire(c, 212f, 124f, 44f);
        // A cat waiting in a cage.
        c.Fill(new RoundedBox(98f, 58f, 158f, 124f, 4f), KitColor.Hex("#2E3448"), 0.35f);
        // The cat is painted before the bars so that it appears behind them.
        c.Fill(SceneArt.Cat(128f, 120f, 50f).Grow(1.5f), Palette.Ink);
        c.Fill(SceneArt.Cat(128f, 120f, 50f), KitColor.Hex("#FFB347"));
        var bars = new List<Shape>();
        // Places five bars, at x 100, 114, 128, 142 and 156.
        for (float x = 100f; x <= 157f; x += 14f)
        {
            bars.Add(new Capsule(x, 58f, x, 124f, 2f));
        }

        bars.Add(new RoundedBox(94f, 52f, 162f, 60f, 3f));
        bars.Add(new RoundedBox(94f, 122f, 162f, 128f, 2f));
        // Joined before growing, so the ink outline follows the whole cage and draws no lines
        // where bars meet rails.
        var cage = new Union(bars);
        c.Fill(cage.Grow(1.5f), Palette.Ink);
        c.Fill(cage, KitColor.Hex("#B8C2D6"));
        Burst(c, 128f, 34f, 14f, KitColor.White);
        SceneArt.CardFrame(c, 14f, 4f);
    }

    static void MeatHunt(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#62C6F2"), KitColor.Hex("#E4F8FF"), 90f);
        SceneArt.Clouds(c, 26f, 46f, 3, 41, 0.85f);
        SceneArt.Hills(c, 96f, 30f, 3, KitColor.Hex("#6CC070"), 42);
        SceneArt.Bush(c, 24f, 122f, 48f, KitColor.Hex("#2F8F45"));
        SceneArt.Palm(c, 232f, 124f, 78f, -14f, KitColor.Hex("#3FB94D"));
        SceneArt.Ground(c, 112f, KitColor.Hex("#A3D465"));
        SceneArt.Meat(c, 84f, 122f, 30f, -10f);
        SceneArt.Meat(c, 132f, 114f, 26f, 20f);
        SceneArt.Meat(c, 178f, 126f, 32f, -30f);
        // A triangle with its tip down at (132, 98), pointing at the middle piece of meat. The
        // second Grow below makes the white rim around it.
        var marker = new Polygon(132f, 98f, 122f, 82f, 142f, 82f).Grow(2f);
        c.Fill(marker.Grow(2f), KitColor.White);
        c.Fill(marker, Palette.Red);
        SceneArt.CardFrame(c, 14f, 4f);
    }

    static void Drive(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#3FA9F5"), KitColor.Hex("#C6ECFF"), 96f);
        SceneArt.Skyline(c, -4f, 260f, 100f, 60f, KitColor.Hex("#7D93C9"), KitColor.Hex("#DDE8FF"), 51, 0.5f);
        SceneArt.Ground(c, 98f, KitColor.Hex("#78C05A"));
        SceneArt.Road(c, 104f, 136f);
        SceneArt.Car(c, 60f, 128f, 96f, Palette.Red);
        // The destination: a checkered flag.
        c.Fill(new Capsule(214f, 54f, 214f, 108f, 2.5f), Palette.Ink);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                // Cells of 8 pixels, 4 across and 3 down, fill x 216 to 248 and y 54 to 78, the
                // same box that is outlined after the loop.
                var cell = new RoundedBox(216f + col * 8f, 54f + row * 8f, 224f + col * 8f, 62f + row * 8f, 0f);
                c.Fill(cell, (row + col) % 2 == 0 ? KitColor.White : Palette.Ink);
            }
        }

        c.Fill(new RoundedBox(216f, 54f, 248f, 78f, 0f).Outline(2f), Palette.Ink);
        SpeedLines(c, 20f, 104f);
        SceneArt.CardFrame(c, 14f, 4f);
    }

    static void Flight(Canvas c)
    {
        // The horizon equals the card height, so the gradient runs over the full picture; this
        // scene has no ground.
        SceneArt.Sky(c, KitColor.Hex("#2A8EE6"), KitColor.Hex("#BDE7FF"), 144f);
        SceneArt.Clouds(c, 40f, 56f, 3, 61, 0.9f);
        // The base lies 2 pixels below the card's bottom edge, so the towers rise from out of
        // view.
        SceneArt.Skyline(c, -4f, 260f, 146f, 50f, KitColor.Hex("#5E78B8"), KitColor.Hex("#CFE0FF"), 62, 0.5f);
        SceneArt.FlyingHero(c, 128f, 80f, 90f);
        SpeedLines(c, 40f, 82f);
        SceneArt.CardFrame(c, 14f, 4f);
    }

    static void NightJungle(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#0E1538"), KitColor.Hex("#3D3A85"), 120f);
        SceneArt.Stars(c, 90f, 40, 71);
        SceneArt.Moon(c, 188f, 40f, 20f);
        // Stars reach down to y 90 while the ridge can climb to 74, so the hills must follow them
        // to cover the overlap.
        SceneArt.Hills(c, 104f, 30f, 3, KitColor.Hex("#233A5E"), 72);
        SceneArt.Palm(c, 30f, 136f, 80f, 12f, KitColor.Hex("#1E5A4A"));
        SceneArt.Ground(c, 126f, KitColor.Hex("#1C2C48"));
        // The rock's top edge slopes from y 108 to 104. The wolf's base at 108 sinks slightly into
        // it, which leaves no gap under the paws.
        c.Fill(new Polygon(110f, 130f, 124f, 108f, 170f, 104f, 190f, 130f), KitColor.Hex("#2D3E66"));
        c.Fill(SceneArt.HowlingWolf(150f, 108f, 44f), Palette.Ink);
        SceneArt.CardFrame(c, 14f, 4f);
    }

    static void Burst(Canvas c, float x, float y, float r, KitColor color)
    {
        // The larger ink star goes first, so that only a 2 pixel rim of it shows around the
        // coloured one.
        var star = ShapeMaker.Star(x, y, r, r * 0.45f, 8, 10f);
        c.Fill(star.Grow(2f), Palette.Ink, 0.6f);
        c.Fill(star, color);
    }

    static void SpeedLines(Canvas c, float x, float y)
    {
        for (int i = 0; i < 3; i++)
        {
            // The lines share a left end and shorten downwards: 22, 18, then 14 pixels between end
            // points, 9 pixels apart.
            c.Fill(new Capsule(x, y + i * 9f, x + 22f - i * 4f, y + i * 9f, 1.5f), KitColor.White, 0.8f);
        }
    }
}
