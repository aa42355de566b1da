/*
 * Registers six backdrops, each as a name, a size and a method that paints it on the canvas it
 * receives. Add hands over the methods without calling them, so nothing is painted while the list
 * is being filled. The scenes share no mutable state here, so none depends on another having run.
 * Within a scene the order of calls matters: each fill lands on top of earlier ones, so the work
 * goes from back to front. Coordinates are absolute pixels, with y growing downwards.
 */
namespace Marrowind.Game.Kit.Pictures;

// The backdrops of the story's six shots: the calm city, the city taken by the gangs, the
// laboratory, the fight in the training hall, the launch and the dawn over the city.
public static class StoryPictures
{
    /// <summary>
    /// Has to equal the number of entries in Add, whose names run from story_0 to story_5; nothing
    /// enforces the match.
    /// </summary>
    public const int Count = 6;
    /// <summary>
    /// Most positions below are literals chosen for 512 by 288, so changing W or H would stretch
    /// gradients and floors but leave the props in place.
    /// </summary>
    const int W = 512;
    const int H = 288;

    public static void Add(List<PictureEntry> list)
    {
        list.Add(new("story_0", W, H, CalmCity));
        list.Add(new("story_1", W, H, TakenCity));
        list.Add(new("story_2", W, H, Laboratory));
        list.Add(new("story_3", W, H, TrainingHall));
        list.Add(new("story_4", W, H, Launch));
        list.Add(new("story_5", W, H, Dawn));
    }

    static void CalmCity(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#4FB7F0"), KitColor.Hex("#D8F4FF"), 200f);
        SceneArt.Sun(c, 410f, 60f, 24f, Palette.Yellow);
        SceneArt.Clouds(c, 56f, 80f, 4, 61, 0.85f);
        // The paler skyline goes first so that the darker one stands in front of it. Both run from
        // -8 to 520, which puts their ends outside the 512-pixel width.
        SceneArt.Skyline(c, -8f, 520f, 236f, 150f, KitColor.Hex("#7D93C9"), KitColor.Hex("#DDE8FF"), 62, 0.4f);
        SceneArt.Skyline(c, -8f, 520f, 250f, 90f, KitColor.Hex("#5C7396"), KitColor.Hex("#FFF4DC"), 63, 0.3f);
        SceneArt.Palm(c, 40f, 272f, 120f, 16f, KitColor.Hex("#3FB94D"));
        SceneArt.Palm(c, 480f, 272f, 100f, -14f, KitColor.Hex("#3FB94D"));
        SceneArt.Ground(c, 248f, KitColor.Hex("#78C05A"));
        SceneArt.Road(c, 254f, 288f);
    }

    static void TakenCity(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#1E1438"), KitColor.Hex("#C8403A"), 220f);
        SceneArt.Moon(c, 90f, 60f, 22f);
        SceneArt.Stars(c, 140f, 40, 71);
        SceneArt.Skyline(c, -8f, 520f, 240f, 170f, KitColor.Hex("#2C2F5E"), KitColor.Hex("#FFD66B"), 72, 0.5f);
        SceneArt.Skyline(c, -8f, 520f, 256f, 100f, KitColor.Hex("#1E2148"), KitColor.Hex("#FF9A5C"), 73, 0.3f);
        SceneArt.Fire(c, 120f, 262f, 70f);
        SceneArt.Fire(c, 400f, 262f, 54f);
        SceneArt.Ground(c, 254f, KitColor.Hex("#3A3F58"));
        // Joining the two figures first gives them a common outline: the grown union is painted
        // red, then the ink fill covers all but a 2-pixel rim, with no red line where the figures
        // overlap.
        var gang = new Union(SceneArt.Thug(250f, 276f, 80f), SceneArt.Thug(300f, 276f, 70f));
        c.Fill(gang.Grow(2f), KitColor.Hex("#C8403A"));
        c.Fill(gang, Palette.Ink);
    }

    static void Laboratory(Canvas c)
    {
        c.Clear(LinearGradient.Vertical(0f, H, KitColor.Hex("#DDE8F4"), KitColor.Hex("#9FB4CC")));
        // Screens along the wall, each with its green trace.
        for (int i = 0; i < 4; i++)
        {
            // Screens start at 40, 160, 280 and 400, so the last one ends at 490, inside the
            // picture.
            float x = 40f + i * 120f;
            c.Fill(new RoundedBox(x, 40f, x + 90f, 110f, 6f), Palette.Ink);
            c.Fill(new RoundedBox(x + 6f, 46f, x + 84f, 104f, 3f), KitColor.Hex("#12324A"));
            // Six points give five joined segments, running from x + 10 to x + 80 and so staying
            // within the glass, which spans x + 6 to x + 84.
            c.Fill(ShapeMaker.Stroke(2.5f, x + 10f, 80f, x + 28f, 80f, x + 36f, 60f, x + 46f, 96f, x + 56f, 74f, x + 80f, 74f), Palette.Lime);
        }
        // Glass tubes with glowing liquid.
        foreach (float x in new[] { 70f, 442f })
        {
            // The glass goes first, then the liquid inset by 4 pixels at the sides, then the caps
            // that hide the rounded top.
            c.Fill(new RoundedBox(x - 26f, 130f, x + 26f, 270f, 22f), KitColor.Hex("#B8F0FF"), 0.55f);
            c.Fill(new RoundedBox(x - 22f, 170f, x + 22f, 266f, 18f), Palette.Teal, 0.7f);
            c.Fill(new RoundedBox(x - 32f, 120f, x + 32f, 134f, 4f), Palette.Steel);
            c.Fill(new RoundedBox(x - 32f, 266f, x + 32f, 282f, 4f), Palette.Steel);
        }
        c.Fill(new RoundedBox(-2f, 262f, W + 2f, H + 2f, 0f), KitColor.Hex("#6B7A90"));
        c.Fill(ShapeMaker.Star(256f, 34f, 20f, 9f), Palette.Gold);
    }

    static void TrainingHall(Canvas c)
    {
        c.Clear(LinearGradient.Vertical(0f, H, KitColor.Hex("#2A2E48"), KitColor.Hex("#5B4FD9")));
        for (int i = 0; i < 6; i++)
        {
            // Six panels at a step of 86 put the last at 450 to 510, just short of the right edge.
            float x = 20f + i * 86f;
            c.Fill(new RoundedBox(x, 20f, x + 60f, 200f, 4f), KitColor.Hex("#3A3F68"));
            c.Fill(new RoundedBox(x + 8f, 30f, x + 52f, 90f, 2f), KitColor.Hex("#9FD3F5"), 0.35f);
        }
        c.Fill(new RoundedBox(-2f, 200f, W + 2f, H + 2f, 0f), KitColor.Hex("#1A2547"));
        c.Fill(new Ellipse(256f, 250f, 200f, 26f), Palette.Orange, 0.35f);
        c.Fill(ShapeMaker.Star(256f, 120f, 60f, 26f, 8), Palette.Yellow, 0.25f);
    }

    static void Launch(Canvas c)
    {
        // The solid orange is the base, and the brush blends yellow into half of each of the 16
        // sectors around (256, 120).
        c.Clear(new SunburstBrush(new SolidBrush(KitColor.Hex("#F7821B")), 256f, 120f, 16, KitColor.Hex("#FFD23F")));
        c.Fill(new RoundedBox(60f, 150f, 452f, 200f, 8f), Palette.Navy);
        c.Fill(new RoundedBox(70f, 158f, 442f, 192f, 5f), Palette.Crimson);
        c.Fill(new RoundedBox(-2f, 200f, W + 2f, H + 2f, 0f), KitColor.Hex("#A8672E"));
        // Confetti over the crowd.
        var rnd = new SeededRandom(81);
        KitColor[] colours = { Palette.Red, Palette.Sky, Palette.Lime, Palette.Pink, Palette.Snow };
        for (int i = 0; i < 60; i++)
        {
            // The generator is created anew with a fixed seed for each painting. Each piece takes
            // x first and then y, so an added or swapped draw would shift the pieces that follow.
            float x = rnd.Range(0f, W), y = rnd.Range(0f, 150f);
            c.Fill(new RoundedBox(x, y, x + 6f, y + 3f, 1f), colours[i % colours.Length]);
        }
    }

    static void Dawn(Canvas c)
    {
        SceneArt.Sky(c, KitColor.Hex("#3B2A6E"), KitColor.Hex("#FFB347"), 230f);
        SceneArt.Sun(c, 256f, 220f, 40f, KitColor.Hex("#FFC76B"));
        SceneArt.Clouds(c, 70f, 90f, 3, 91, 0.5f);
        SceneArt.Skyline(c, -8f, 520f, 250f, 160f, KitColor.Hex("#2C2F5E"), KitColor.Hex("#FFE08A"), 92, 0.35f);
        SceneArt.Ground(c, 248f, KitColor.Hex("#1E2148"));
        SceneArt.FlyingHero(c, 360f, 90f, 70f);
    }
}
