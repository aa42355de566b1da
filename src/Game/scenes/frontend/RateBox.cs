/*
 * Builds the rating box on a canvas that starts switched off, and returns that canvas for the
 * caller to show. Each star is an empty picture with two half pictures over it and two invisible
 * tap areas on top. Taps send a half-star index to `RateUsStarManager`, which also receives the
 * half pictures in the same order, so index and picture must stay in step.
 */
using System.Numerics;
using Marrowind.Game.Ads;
using Marrowind.Game.Flow;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// The rating box: five stars, each answering on its left and right half.
public static class RateBox
{
    /// <summary>
    /// Half stars in total, two to a star, so it must stay even.
    /// </summary>
    public const int Entries = 10;
    const float Star = 96f;
    /// <summary>
    /// Distance between star centres: 96 for the star and a gap of 10.
    /// </summary>
    const float Step = 106f;

    public static Canvas Build(mainmenu menu)
    {
        var canvas = MenuUi.Canvas("RateUs", 30, shown: false);
        var panel = MenuUi.Dialog(canvas.Transform, "Dialog", new Vector2(720f, 470f));
        // Closed, only the canvas component is off while the objects stay active, so the pop
        // animation is given the canvas.
        panel.GetComponent<PopOnShow>()!.canvas = canvas;
        var p = panel.Transform;
        var rating = canvas.GameObject.AddComponent<RateUsStarManager>();
        MenuUi.Title(p, "RATE MARROWIND");
        MenuUi.Body(p, "Text", "How do you like the game? Tap the stars.", new Vector2(0f, 100f), new Vector2(620f, 50f), 26f);
        MenuUi.PictureButton(p, "Close", "close", Anchor.TopRight, new Vector2(16f, 16f), new Vector2(84f), menu.norateus);

        var row = MenuUi.Node("Stars", p, Anchor.Center, new Vector2(0f, 10f), new Vector2(Step * 5f, Star)).Transform;
        var stars = new GameObject?[Entries];
        for (int s = 0; s < Entries / 2; s++)
        {
            // Star 2 sits at the middle; star 0 lands at -212 and star 4 at 212.
            float x = (s - 2) * Step;
            MenuUi.Image(row, "Star" + s, "star_empty", Anchor.Center, new Vector2(x, 0f), new Vector2(Star));
            // Left halves take the even slots and right halves the odd ones: star 3 fills 6 and 7.
            stars[2 * s] = MenuUi.Image(row, "Half" + (2 * s), "star_half_left", Anchor.Center, new Vector2(x, 0f), new Vector2(Star)).GameObject;
            stars[2 * s + 1] = MenuUi.Image(row, "Half" + (2 * s + 1), "star_half_right", Anchor.Center, new Vector2(x, 0f), new Vector2(Star)).GameObject;
            HalfButton(row, 2 * s, x - Star * 0.25f, rating);
            HalfButton(row, 2 * s + 1, x + Star * 0.25f, rating);
        }
        rating.stars = stars;
        rating.buttonRateUs = MenuUi.TextButton(p, "RateUs", "RATE US", "button", Anchor.Bottom, new Vector2(0f, 36f), new Vector2(320f, 104f), rating.Rateus).GameObject;
        rating.buttonWriteUs = MenuUi.TextButton(p, "WriteUs", "WRITE TO US", "button_orange", Anchor.Bottom, new Vector2(0f, 36f), new Vector2(320f, 104f), rating.SendEmail, 30f).GameObject;
        return canvas;
    }

    // An invisible half-star area: the pictures only show, these take the taps.
    static void HalfButton(Transform row, int entry, float x, RateUsStarManager rating)
    {
        // Half a star wide and centred a quarter star off the middle, so the two areas meet at the
        // star's centre without overlapping. Zero opacity hides the area, while RaycastTarget lets
        // it take taps.
        var hit = MenuUi.Image(row, "Tap" + entry, null, Anchor.Center, new Vector2(x, 0f), new Vector2(Star * 0.5f, Star), new Vector4(1f, 1f, 1f, 0f));
        hit.RaycastTarget = true;
        hit.GameObject.AddComponent<Button>().OnClick.AddListener(() => rating.OnClicked(entry));
    }
}
