/*
 * Paints seven quest scenes from flat vector shapes on a canvas of fixed size. Add registers each
 * scene's method under a picture name, and ByQuest turns a quest number into such a name. A later
 * fill covers an earlier one, so the scenes start with the sky, work forward to the figures and
 * call SceneArt.CardFrame last. Outlines come from filling a grown copy of a shape just before the
 * shape itself. Alarm and SpeedLines draw marks that several scenes share.
 */
namespace Marrowind.Game.Kit.Pictures;

// The briefing scenes of the quests that the seven card pictures don't show: the boulder on
// the ridge, the kitten on the cliff, the stolen jeep, the crossing, the scaffold, the
// warehouse and the factory of the kingpin.
public static class BriefingPictures
{
    /// <summary>
    /// The scenes use literal coordinates made for 256 x 144, with land and water running 2 past
    /// the edges to -2, 258 and 146, so changing W or H alone would not rescale them.
    /// </summary>
    const int W = 256;
    const int H = 144;

    // The briefing picture of each campaign quest, by quest number.
    public static readonly string[] ByQuest =
    [
        "quest_0", "quest_rock", "quest_cliff", "quest_1", "quest_jeep",
        "quest_crossing", "quest_scaffold", "quest_warehouse", "quest_3", "quest_kingpin",
    ];

    /// <summary>
    /// The names have to match those in ByQuest letter for letter. quest_0, quest_1 and quest_3
    /// appear there too but are not added here, so they have to be registered separately.
    /// </summary>
    public static void Add(List<PictureEntry> list)
    {
        list.Add(new("quest_rock", W, H, RollingRock));
        list.Add(new("quest_cliff", W, H, CatOnCliff));
        list.Add(new("quest_jeep", W, H, StolenJeep));
        list.Add(new("quest_crossing", W, H, Crossing));
        list.Add(new("quest_scaffold", W, H, Scaffold));
        list.Add(new("quest_warehouse", W, H, Warehouse));
        list.Add(new("quest_kingpin", W, H, Kingpin));
    }

    static void RollingRock(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#58BDF2"), KitColor.Hex("#DDF5FF"), 90f);
        SceneArt.Clouds(c, 24f, 44f, 2, 91, 0.85f);
        // The ridge falls from the top left to the meadow where the horses graze.
        c.Fill(new Polygon(-2f, 44f, 60f, 52f, 170f, 110f, 258f, 118f, 258f, 146f, -2f, 146f), KitColor.Hex("#6FBE5A"));
        c.Fill(new Polygon(-2f, 60f, 50f, 66f, 150f, 118f, 258f, 126f, 258f, 146f, -2f, 146f), KitColor.Hex("#58A84A"));
        c.Fill(SceneArt.Deer(196f, 130f, 40f), KitColor.Hex("#8A5A34"));
        c.Fill(SceneArt.Deer(232f, 132f, 36f), KitColor.Hex("#A06B3E"));
        var rock = new Circle(78f, 52f, 21f);
        c.Shadow(rock, 2f, 4f, 3f, KitColor.Black.WithAlpha(0.35f));
        c.Fill(rock.Grow(2f), Palette.Ink);
        c.Fill(rock, KitColor.Hex("#8C8F9E"));
        // The highlight is clipped to the rock because its circle would stick out: the centres are
        // about 9.2 apart, and 9.2 + 14 is more than the rock's radius of 21.
        c.Fill(rock.Within(new Circle(72f, 45f, 14f)), KitColor.Hex("#B3B7C4"));
        c.Fill(ShapeMaker.Stroke(2f, 70f, 40f, 78f, 52f, 74f, 64f), Palette.Ink, 0.6f);
        SpeedLines(c, 28f, 28f, -0.5f);
        Alarm(c, 214f, 84f);
        SceneArt.CardFrame(c, 14f, 4f);
    }

    static void CatOnCliff(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#4FB2EE"), KitColor.Hex("#D6F2FF"), 100f);
        SceneArt.Hills(c, 100f, 24f, 3, KitColor.Hex("#6CC070"), 92);
        // The river below the drop.
        c.Fill(new RoundedBox(-2f, 112f, 258f, 146f, 0f), KitColor.Hex("#3F8FD8"));
        // Four pairs of ripples start at x = 120, 154, 188 and 222. The cliff is painted
        // afterwards and hides those that fall to the left of its face, so the water has to come
        // first.
        for (float x = 120f; x < 256f; x += 34f)
        {
            c.Fill(new Capsule(x, 124f, x + 16f, 124f, 1.5f), KitColor.White, 0.7f);
            c.Fill(new Capsule(x + 14f, 134f, x + 28f, 134f, 1.5f), KitColor.White, 0.6f);
        }

        var cliff = new Polygon(-2f, 44f, 150f, 44f, 158f, 70f, 150f, 100f, 162f, 146f, -2f, 146f);
        c.Fill(cliff.Grow(2f), Palette.Ink);
        c.Fill(cliff, KitColor.Hex("#9A7A5E"));
        c.Fill(new RoundedBox(-2f, 40f, 152f, 50f, 3f), KitColor.Hex("#5DB84A"));
        c.Fill(ShapeMaker.Stroke(2f, 20f, 80f, 90f, 76f, 140f, 84f), KitColor.Hex("#7A5C44"));
        c.Fill(ShapeMaker.Stroke(2f, 10f, 110f, 70f, 114f, 150f, 108f), KitColor.Hex("#7A5C44"));
        var cat = SceneArt.Cat(132f, 42f, 30f);
        c.Fill(cat.Grow(1.5f), Palette.Ink);
        c.Fill(cat, KitColor.Hex("#FFB347"));
        Alarm(c, 178f, 34f);
        SceneArt.CardFrame(c, 14f, 4f);
    }

    static void StolenJeep(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#3FA9F5"), KitColor.Hex("#C6ECFF"), 96f);
        SceneArt.Skyline(c, -4f, 260f, 100f, 60f, KitColor.Hex("#7D93C9"), KitColor.Hex("#DDE8FF"), 93, 0.5f);
        SceneArt.Ground(c, 98f, KitColor.Hex("#8C8F9E"));
        SceneArt.Road(c, 104f, 136f);
        // The bay at the police station, marked out in white.
        c.Fill(new RoundedBox(176f, 102f, 246f, 138f, 2f).Outline(2.5f), KitColor.White, 0.9f);
        c.Fill(new Circle(211f, 86f, 11f), KitColor.White);
        c.Fill(new Circle(211f, 86f, 9f), Palette.Blue);
        c.Fill(ShapeMaker.Stroke(2.5f, 207f, 92f, 207f, 80f, 213f, 80f, 215f, 84f, 213f, 87f, 207f, 87f), KitColor.White);
        SceneArt.Car(c, 44f, 130f, 100f, Palette.Blue.Lighter(0.1f));
        // The light bar that makes it a police jeep.
        c.Fill(new RoundedBox(80f, 78f, 110f, 84f, 2f).Grow(1.5f), Palette.Ink);
        // The red and blue halves meet at x = 95 and together cover the box from 80 to 110,
        // leaving just the 1.5 of ink around it visible.
        c.Fill(new RoundedBox(80f, 78f, 95f, 84f, 2f), Palette.Red);
        c.Fill(new RoundedBox(95f, 78f, 110f, 84f, 2f), Palette.Sky);
        SpeedLines(c, 10f, 100f, 0f);
        SceneArt.CardFrame(c, 14f, 4f);
    }

    static void Crossing(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#FFB36B"), KitColor.Hex("#FFE7C2"), 90f);
        SceneArt.Skyline(c, -4f, 260f, 96f, 64f, KitColor.Hex("#8A6A8E"), KitColor.Hex("#FFE7A8"), 94, 0.4f);
        SceneArt.Ground(c, 94f, KitColor.Hex("#9A9DAA"));
        SceneArt.Road(c, 100f, 140f);
        // Six stripes, 8 wide with gaps of 6, start at x = 150 and end with the one at 220; they
        // stay inside the road's 100 to 140.
        for (float x = 150f; x < 230f; x += 14f)
        {
            c.Fill(new RoundedBox(x, 104f, x + 8f, 138f, 1f), KitColor.White, 0.95f);
        }

        // Joining the two figures before growing them gives one outline around both, so no ink of
        // one is painted across the other.
        var people = new Union(SceneArt.Thug(174f, 126f, 34f), SceneArt.Thug(204f, 128f, 30f));
        c.Fill(people.Grow(1.5f), Palette.Ink);
        c.Fill(people, KitColor.Hex("#3E9A4E"));
        SceneArt.Car(c, 20f, 136f, 86f, Palette.Red);
        SpeedLines(c, 4f, 104f, 0f);
        Alarm(c, 188f, 64f);
        SceneArt.CardFrame(c, 14f, 4f);
    }

    static void Scaffold(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#62C6F2"), KitColor.Hex("#E4F8FF"), 110f);
        SceneArt.Skyline(c, -4f, 120f, 120f, 70f, KitColor.Hex("#7D93C9"), KitColor.Hex("#DDE8FF"), 95, 0.5f);
        SceneArt.Ground(c, 124f, KitColor.Hex("#C9A66B"));
        // The building under construction and its scaffold of poles and planks.
        c.Fill(new RoundedBox(150f, 34f, 236f, 126f, 0f), KitColor.Hex("#D8C6A8"));
        var frame = new List<Shape>();
        foreach (float x in new[] { 132f, 168f, 204f, 240f })
        {
            frame.Add(new Capsule(x, 30f, x, 126f, 2f));
        }

        foreach (float y in new[] { 40f, 72f, 104f })
        {
            frame.Add(new RoundedBox(128f, y, 244f, y + 4f, 1f));
        }

        // Poles and planks are outlined as one shape. Filled one by one, each piece's ink would
        // cut across those already drawn at every joint.
        var scaffold = new Union(frame);
        c.Fill(scaffold.Grow(1.5f), Palette.Ink);
        c.Fill(scaffold, Palette.Orange);
        var kitten = SceneArt.Cat(140f, 40f, 22f);
        c.Fill(kitten.Grow(1.5f), Palette.Ink);
        c.Fill(kitten, KitColor.Hex("#FFB347"));
        c.Fill(new Polygon(40f, 126f, 48f, 104f, 56f, 126f).Grow(1f), Palette.Orange);
        c.Fill(new RoundedBox(43f, 112f, 53f, 116f, 0f), KitColor.White);
        Alarm(c, 110f, 30f);
        SceneArt.CardFrame(c, 14f, 4f);
    }

    static void Warehouse(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#3B2A6E"), KitColor.Hex("#FF9A5C"), 100f);
        SceneArt.Ground(c, 118f, KitColor.Hex("#5A5F78"));
        var shed = new Union(new RoundedBox(20f, 52f, 170f, 120f, 0f), new Polygon(14f, 54f, 95f, 30f, 176f, 54f));
        c.Fill(shed.Grow(2f), Palette.Ink);
        c.Fill(shed, KitColor.Hex("#6E6A8A"));
        c.Fill(new RoundedBox(58f, 72f, 132f, 120f, 0f), KitColor.Hex("#4A4766"));
        // Seven slats, 7 apart, run from y = 76 to 118; the last one ends at 120, exactly at the
        // foot of the door.
        for (float y = 76f; y < 120f; y += 7f)
        {
            c.Fill(new RoundedBox(58f, y, 132f, y + 2f, 0f), KitColor.Hex("#3A3856"));
        }

        c.Fill(new RoundedBox(180f, 100f, 200f, 120f, 1f).Grow(1.5f), Palette.Ink);
        c.Fill(new RoundedBox(180f, 100f, 200f, 120f, 1f), KitColor.Hex("#B07A45"));
        var gang = new Union(SceneArt.Thug(214f, 134f, 50f), SceneArt.Thug(240f, 136f, 44f));
        // Here the usual order of colours is turned round: the grown copy is bright and the
        // figures are ink, which makes them silhouettes lit from behind in the sky's lower colour.
        c.Fill(gang.Grow(2f), KitColor.Hex("#FF9A5C"));
        c.Fill(gang, Palette.Ink);
        SceneArt.CardFrame(c, 14f, 4f);
    }

    static void Kingpin(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#0E1538"), KitColor.Hex("#5A3A75"), 110f);
        SceneArt.Stars(c, 70f, 30, 96);
        SceneArt.Ground(c, 120f, KitColor.Hex("#2A2F48"));
        // The polygon is a saw-tooth roof of four teeth, each rising 18 over 35 and dropping
        // straight down; its base at y = 70 meets the top of the hall.
        var factory = new Union(
            new RoundedBox(10f, 70f, 150f, 122f, 0f),
            new Polygon(10f, 70f, 45f, 52f, 45f, 70f, 80f, 52f, 80f, 70f, 115f, 52f, 115f, 70f, 150f, 52f, 150f, 70f),
            new RoundedBox(120f, 24f, 134f, 60f, 0f));
        c.Fill(factory, KitColor.Hex("#323A5E"));
        c.Fill(ShapeMaker.Cloud(136f, 16f, 30f), KitColor.Hex("#8A8FB0"), 0.6f);
        for (float x = 22f; x < 140f; x += 24f)
        {
            c.Fill(new RoundedBox(x, 86f, x + 12f, 96f, 1f), KitColor.Hex("#FFD66B"), 0.8f);
        }

        var boss = SceneArt.Thug(196f, 138f, 84f);
        var guards = new Union(SceneArt.Thug(160f, 136f, 46f), SceneArt.Thug(238f, 136f, 46f));
        c.Fill(guards.Grow(2f), KitColor.Hex("#B06BFF"));
        c.Fill(guards, Palette.Ink);
        // The boss is painted after the guards, so he stands in front where they overlap, and his
        // gold rim sets him apart from their violet one.
        c.Fill(boss.Grow(2.5f), Palette.Gold);
        c.Fill(boss, Palette.Ink);
        c.Fill(ShapeMaker.Star(196f, 28f, 10f, 4.5f), Palette.Gold);
        SceneArt.CardFrame(c, 14f, 4f);
    }

    // A red exclamation mark: something is about to go wrong here.
    static void Alarm(Canvas c, float x, float y)
    {
        // The point (x, y) is the lower end of the bar, not the middle of the sign: with the
        // radius of 3.5 the mark reaches from y - 17.5 to y + 11.5, and the white rim adds 2 all
        // round.
        var sign = new Union(new Capsule(x, y - 14f, x, y, 3.5f), new Circle(x, y + 8f, 3.5f));
        c.Fill(sign.Grow(2f), KitColor.White);
        c.Fill(sign, Palette.Red);
    }

    static void SpeedLines(Canvas c, float x, float y, float slope)
    {
        for (int i = 0; i < 3; i++)
        {
            // The three lines are 22, 18 and 14 long and 9 apart. The slope is the change in y per
            // unit of x, and y grows downwards, so -0.5 lifts the right end of the first line by
            // 11 and 0 keeps it level.
            float len = 22f - i * 4f;
            c.Fill(new Capsule(x, y + i * 9f, x + len, y + i * 9f + len * slope, 1.5f), KitColor.White, 0.8f);
        }
    }
}
