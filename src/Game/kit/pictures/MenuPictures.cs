/*
 * Registers the panels, wide buttons and level buttons and paints them when their delegates run.
 * Add fixes each name, size and colour choice, while Panel and WideButton stretch to the canvas
 * width. LevelButton only picks a label and colour and leaves the disc to IconStyle, so level
 * buttons match the other round ones.
 */
namespace Marrowind.Game.Kit.Pictures;

// Panels, the wide button and the numbered level buttons.
public static class MenuPictures
{
    // The campaign's eleven quests and the ending after them.
    public const int LevelCount = 12;

    /// <summary>
    /// Ten colours serve twelve levels; the index wraps, so levels 10 and 11 reuse Green and Sky.
    /// </summary>
    static readonly KitColor[] LevelColors =
    [
        Palette.Green, Palette.Sky, Palette.Purple, Palette.Orange, Palette.Red,
        Palette.Teal, Palette.Blue, Palette.Pink, Palette.Amber, Palette.Indigo,
    ];

    public static void Add(List<PictureEntry> list)
    {
        list.Add(new("panel", 512, 512, c => Panel(c, KitColor.Hex("#27457A").WithAlpha(0.92f), KitColor.Hex("#152447").WithAlpha(0.92f), KitColor.Hex("#6FA8FF"))));
        list.Add(new("panel_light", 512, 512, c => Panel(c, KitColor.Hex("#FFF8E8"), KitColor.Hex("#F5E3C0"), Palette.Amber)));
        list.Add(new("button", 256, 96, c => WideButton(c, Palette.Green)));
        list.Add(new("button_orange", 256, 96, c => WideButton(c, Palette.Orange)));
        for (int i = 0; i < LevelCount; i++)
        {
            // A for loop has one variable for all its turns and the painter runs later, so without
            // this copy every button would see the final value, 12.
            int level = i;
            list.Add(new($"level_{i}", 128, 128, c => LevelButton(c, level)));
        }
    }

    static void Panel(Canvas c, KitColor top, KitColor bottom, KitColor border)
    {
        // Modest corners and no pattern, so the panel still looks right when stretched.
        var body = new RoundedBox(8f, 6f, c.Width - 8f, c.Height - 10f, 36f);
        c.Shadow(body, 0f, 4f, 5f, KitColor.Black.WithAlpha(0.35f));
        c.Fill(body, LinearGradient.Vertical(6f, c.Height - 10f, top, bottom));
        c.Fill(new RoundedBox(14f, 12f, c.Width - 14f, c.Height - 16f, 30f).Outline(6f), border);
        c.Fill(new RoundedBox(22f, 20f, c.Width - 22f, c.Height - 24f, 24f).Outline(2f), KitColor.White.WithAlpha(0.18f));
    }

    static void WideButton(Canvas c, KitColor color)
    {
        float w = c.Width;
        var rim = new RoundedBox(4f, 4f, w - 4f, 90f, 38f);
        c.Shadow(rim, 0f, 3f, 3f, KitColor.Black.WithAlpha(0.4f));
        c.Fill(rim, color.Darker(0.4f));
        // Leaves 4 pixels of rim above but 12 below, which gives the button its thickness.
        var face = new RoundedBox(9f, 8f, w - 9f, 78f, 33f);
        c.Fill(face, LinearGradient.Vertical(8f, 78f, color.Lighter(0.2f), color.Darker(0.05f)));
        c.Fill(face.Within(new RoundedBox(0f, 44f, w, 96f, 0f)), color.Darker(0.08f), 0.6f);
        c.Fill(new RoundedBox(28f, 14f, w - 28f, 32f, 9f), KitColor.White, 0.22f);
    }

    static void LevelButton(Canvas c, int level)
    {
        // Players count levels from one; the last button is the ending.
        string label = level == LevelCount - 1 ? "END" : (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Longer labels are set smaller to fit the disc: "1" is 48 high, "10" is 40 and "END" is
        // 30.
        float height = label.Length > 2 ? 30f : label.Length > 1 ? 40f : 48f;
        var number = StrokeFont.Text(label, 64f, 64f, height, height * 0.3f);
        IconStyle.RoundButton(c, LevelColors[level % LevelColors.Length], number);
    }
}
