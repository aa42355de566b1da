namespace Marrowind.Game.Kit.Pictures;

// The logo and the title lettering.
public static class BrandPictures
{
    public const string Title = "MARROWIND";

    public static void Add(List<PictureEntry> list)
    {
        list.Add(new("logo", 512, 256, Logo));
        list.Add(new("splash", 1280, 720, Splash));
    }

    // The title in bold block letters: gradient fill, dark outline, white halo and shadow.
    public static void Lettering(Canvas c, string text, float cx, float cy, float height)
    {
        float stroke = height * 0.3f;
        var letters = new BakedShape(StrokeFont.Text(text, cx, cy, height, stroke), stroke + height * 0.2f);
        c.Shadow(letters.Grow(stroke * 0.7f), 0f, height * 0.1f, height * 0.08f, KitColor.Black.WithAlpha(0.45f));
        c.Fill(letters.Grow(stroke * 0.7f), KitColor.White);
        c.Fill(letters.Grow(stroke * 0.45f), Palette.Ink);
        c.Fill(letters.Offset(0f, height * 0.06f), Palette.Orange.Darker(0.35f));
        c.Fill(letters, LinearGradient.Vertical(cy - height * 0.5f, cy + height * 0.5f, Palette.Yellow.Lighter(0.2f), Palette.Orange));
        c.Fill(letters.Within(new RoundedBox(cx - 2000f, cy - height, cx + 2000f, cy - height * 0.05f, 0f)), KitColor.White, 0.18f);
    }

    // The round emblem: the hero's head over a sunburst badge.
    public static void Emblem(Canvas c, float cx, float cy, float radius)
    {
        c.Shadow(new Circle(cx, cy, radius), 0f, radius * 0.05f, radius * 0.06f, KitColor.Black.WithAlpha(0.4f));
        c.Fill(new Circle(cx, cy, radius), Palette.Ink);
        c.Fill(new Circle(cx, cy, radius * 0.93f), KitColor.White);
        var badge = new Circle(cx, cy, radius * 0.86f);
        c.Fill(badge, new SunburstBrush(new RadialGradient(cx, cy - radius * 0.2f, radius, Palette.Sky.Lighter(0.2f), Palette.Blue.Darker(0.2f)), cx, cy, 12, KitColor.White.WithAlpha(0.12f)));

        HeroArt.Head(c, cx, cy + radius * 0.04f, radius * 1.45f, HeroLook.Grey);
    }

    // The splash background: jungle on the left, city on the right, open sky in the middle for the logo.
    static void Splash(Canvas c)
    {
        c.Clear(new SunburstBrush(LinearGradient.Vertical(0f, 480f, KitColor.Hex("#3EA6F0"), KitColor.Hex("#FFE6B0")), 640f, 430f, 18, KitColor.White.WithAlpha(0.1f), 5f));
        SceneArt.Sun(c, 640f, 430f, 70f, KitColor.Hex("#FFD76B"));
        SceneArt.Clouds(c, 110f, 170f, 5, 81, 0.9f);
        SceneArt.Hills(c, 480f, 150f, 5, KitColor.Hex("#86B9DB"), 82);
        SceneArt.Hills(c, 560f, 90f, 4, KitColor.Hex("#5DB466"), 83);
        SceneArt.Skyline(c, 760f, 1300f, 690f, 390f, KitColor.Hex("#5C70AA"), KitColor.Hex("#DCE7FF"), 84, 0.55f);
        SceneArt.Skyline(c, 900f, 1300f, 700f, 250f, KitColor.Hex("#41528A"), KitColor.Hex("#FFE49A"), 85, 0.45f);
        SceneArt.Hills(c, 650f, 50f, 6, KitColor.Hex("#43A047"), 86);
        SceneArt.Ground(c, 680f, KitColor.Hex("#5DB84A"));
        c.Fill(SceneArt.Deer(600f, 700f, 110f), KitColor.Hex("#6B3F22"));
        SceneArt.Palm(c, 70f, 700f, 360f, 40f, KitColor.Hex("#3FB94D"));
        SceneArt.Palm(c, 210f, 690f, 270f, -30f, KitColor.Hex("#2FA845"));
        SceneArt.Palm(c, 330f, 700f, 200f, 24f, KitColor.Hex("#3FB94D"));
        SceneArt.Bush(c, 420f, 712f, 120f, KitColor.Hex("#2E8B43"));
        SceneArt.Bush(c, 1220f, 716f, 110f, KitColor.Hex("#2E8B43"));
        SceneArt.FlyingHero(c, 1010f, 230f, 230f);
    }

    static void Logo(Canvas c)
    {
        Emblem(c, c.CenterX, 78f, 70f);
        Lettering(c, Title, c.CenterX, 196f, LetteringHeightToFit(Title, c.Width - 24f, 56f));
    }

    // The largest cap height, up to maxHeight, at which the lettering with its halo and shadow
    // stays inside the width: a wider title was cut off at the picture's edges.
    public static float LetteringHeightToFit(string text, float width, float maxHeight)
    {
        const float stroke = 0.3f;
        float extentPerUnitHeight = StrokeFont.Measure(text, 1f, stroke) + 2f * (stroke * 0.7f + 0.08f);
        return MathF.Min(maxHeight, width / extentPerUnitHeight);
    }
}
