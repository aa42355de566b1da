/*
 * Builds the windows that interrupt play and wires their buttons to the quest manager. Each is a
 * backdrop with a panel on it, put out of sight as soon as it is filled, and its root object is
 * stored in parts.Screen for other code to show. Storing the root rather than the box means that
 * switching it on or off takes the shade and the buttons along.
 */
using System.Numerics;
using Marrowind.Game.Quests;
using static Marrowind.Game.Scenes.World.WorldUi;

namespace Marrowind.Game.Scenes.World;

// The pause window, the success box, the rate box and the rating canvas.
internal static class ResultPanels
{
    /// <summary>
    /// Needs parts.Screen and qm to exist already, because the click handlers are bound to this
    /// very qm. Calling it twice would build a second set of windows and overwrite the references
    /// to the first.
    /// </summary>
    public static void Build(WorldParts parts, QuestManager qm, Transform panels)
    {
        var screen = parts.Screen;

        var pause = Backdrop(panels, "PauseWindow", Shade);
        var pbox = Panel(pause.Transform, "Box", "PAUSED", new Vector2(620f, 380f), light: false, new Vector2(BesideAd, -10f));
        RoundWithCaption(pbox.Transform, "HomeButton", "home", "HOME", new Vector2(-170f, 10f), qm.Home);
        RoundWithCaption(pbox.Transform, "RestartButton", "restart", "RESTART", new Vector2(0f, 10f), qm.Restart);
        RoundWithCaption(pbox.Transform, "ResumeButton", "play", "RESUME", new Vector2(170f, 10f), qm.Resume);
        TextButton(pbox.Transform, "SettingsButton", "SETTINGS", "button_orange", Bottom, new Vector2(0f, 18f), new Vector2(230f, 64f), qm.OpenSettings, 28f);
        pause.GameObject.SetActive(false);
        screen.PauseWindow = pause.GameObject;

        var success = Backdrop(panels, "SuccessBox", Shade);
        var sbox = Panel(success.Transform, "Box", "QUEST COMPLETE!", new Vector2(680f, 470f), light: true, new Vector2(BesideAd, -10f));
        Stars(sbox.Transform, 3, new Vector2(0f, 90f), 120f);
        Image(sbox.Transform, "Coin", "coin", Centre, new Vector2(-120f, -30f), new Vector2(84f, 84f));
        Label(sbox.Transform, "Reward", "+1000", Centre, new Vector2(40f, -30f), new Vector2(220f, 80f), 54f, TextAlign.MiddleLeft, Ink);
        // NEXT shares its handler with LATER in the rate box, so a change to hideSuccessStartNext
        // affects both ways of moving on.
        TextButton(sbox.Transform, "NextButton", "NEXT", "button", Bottom, new Vector2(0f, 28f), new Vector2(280f, 96f), qm.hideSuccessStartNext, 40f);
        Hidden(success);
        screen.SuccessBox = success.GameObject;

        var rate = Backdrop(panels, "RateBox", Shade);
        var rbox = Panel(rate.Transform, "Box", "WELL DONE!", new Vector2(700f, 470f), light: true, new Vector2(0f, -10f));
        Label(rbox.Transform, "Ask", "Enjoying Marrowind?\nGive the hero five stars!", Centre, new Vector2(0f, 95f), new Vector2(600f, 110f), 32f, TextAlign.MiddleCenter, Ink);
        Stars(rbox.Transform, 5, new Vector2(0f, -20f), 86f);
        TextButton(rbox.Transform, "RateButton", "RATE US", "button", Bottom, new Vector2(-150f, 28f), new Vector2(260f, 92f), qm.RateUs, 36f);
        TextButton(rbox.Transform, "LaterButton", "LATER", "button_orange", Bottom, new Vector2(150f, 28f), new Vector2(260f, 92f), qm.hideSuccessStartNext, 36f);
        Hidden(rate);
        screen.RateBox = rate.GameObject;

        // Unlike the other three windows this one gets a canvas of its own instead of a place
        // under panels, so hiding panels does not hide it.
        var thanks = Canvas("RateUsCanvas", 25);
        var shade = Backdrop(thanks.Transform, "Shade", Shade);
        var tbox = Panel(shade.Transform, "Box", "THANK YOU!", new Vector2(640f, 400f), light: true, new Vector2(0f, -10f));
        Label(tbox.Transform, "Thanks", "Every star helps us\nbuild more quests.", Centre, new Vector2(0f, 50f), new Vector2(560f, 120f), 32f, TextAlign.MiddleCenter, Ink);
        TextButton(tbox.Transform, "ContinueButton", "CONTINUE", "button", Bottom, new Vector2(-140f, 28f), new Vector2(250f, 92f), qm.startNext, 32f);
        TextButton(tbox.Transform, "BackButton", "BACK", "button_orange", Bottom, new Vector2(140f, 28f), new Vector2(250f, 92f), qm.norateus, 32f);
        thanks.GameObject.SetActive(false);
        screen.RateUsCanvas = thanks.GameObject;
    }

    /// <summary>
    /// The caption is a child of the button, so it moves and hides with it. Its negative offset
    /// from the bottom anchor drops it below the picture.
    /// </summary>
    public static void RoundWithCaption(Transform parent, string name, string picture, string caption, Vector2 offset, Action onClick)
    {
        var b = PictureButton(parent, name, picture, Centre, offset, new Vector2(130f, 130f), onClick);
        Label(b.Transform, "Caption", caption, Bottom, new Vector2(0f, -44f), new Vector2(170f, 36f), 26f, TextAlign.MiddleCenter, Cream);
    }

    static void Stars(Transform parent, int count, Vector2 centre, float size)
    {
        // Spacing is 5% more than a star's size, which leaves a small gap between neighbours.
        float step = size * 1.05f;
        for (int i = 0; i < count; i++)
        {
            // Centres the row for odd and even counts alike: three stars of size 120 are 126 apart
            // and land at -126, 0 and 126 from centre.X.
            float x = centre.X + (i - (count - 1) * 0.5f) * step;
            // Only a row of three raises its middle star, making a shallow arch; the row of five
            // stays level.
            float lift = count == 3 && i == 1 ? 18f : 0f;
            Image(parent, "Star" + i, "star_full", Centre, new Vector2(x, centre.Y + lift), new Vector2(size));
        }
    }
}
