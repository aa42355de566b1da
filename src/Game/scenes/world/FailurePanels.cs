/*
 * Builds four hidden panels under one parent and stores each one's object in parts.Screen, from
 * where GameManagerBuilder.Wire copies them to the quest manager. The buttons are bound here
 * directly to methods of the given QuestManager, so it must exist before Build runs, and Build
 * must run before Wire reads the fields. Each section follows the same steps: make the panel, fill
 * it, hide it, store it.
 */
using System.Numerics;
using Marrowind.Game.Quests;
using static Marrowind.Game.Scenes.World.WorldUi;

namespace Marrowind.Game.Scenes.World;

// The message banner ("TIME UP !", the game's ending), the game-over panel, the skip offer
// and the notice that no video was watched.
internal static class FailurePanels
{
    public static void Build(WorldParts parts, QuestManager qm, Transform panels)
    {
        var screen = parts.Screen;

        var banner = Image(panels, "GameOverPanel", "button_orange", Centre, new Vector2(0f, 150f), new Vector2(720f, 150f));
        // The text starts empty. With wrapping off, best fit keeps a message on one line and picks
        // a size from 24 to 60, so a longer text shrinks instead of breaking.
        var message = Label(banner.Transform, "Message", "", Centre, new Vector2(0f, 6f), new Vector2(680f, 120f), 60f);
        message.Wrap = false;
        message.BestFit = true;
        message.MinFontSize = 24f;
        message.MaxFontSize = 60f;
        Hidden(banner);
        // GameOverPanel is this banner, which has no buttons; GameOver below is the box with
        // revive, restart and home. Swapping the two would still compile, as both are plain
        // objects.
        screen.GameOverPanel = banner.GameObject;

        var over = Backdrop(panels, "GameOver", Shade);
        var obox = Panel(over.Transform, "Box", "QUEST FAILED", new Vector2(700f, 430f), light: false, new Vector2(BesideAd, -10f));
        Label(obox.Transform, "Note", "The hero is down. Try again!", Top, new Vector2(0f, -90f), new Vector2(600f, 50f), 30f, TextAlign.MiddleCenter, Cream);
        ResultPanels.RoundWithCaption(obox.Transform, "ReviveButton", "video", "REVIVE", new Vector2(-190f, -20f), qm.Revive);
        ResultPanels.RoundWithCaption(obox.Transform, "RestartButton", "restart", "RESTART", new Vector2(0f, -20f), qm.Restart);
        ResultPanels.RoundWithCaption(obox.Transform, "HomeButton", "home", "HOME", new Vector2(190f, -20f), qm.Home);
        Hidden(over);
        screen.GameOver = over.GameObject;

        var skip = Backdrop(panels, "SkipPopUp", Shade);
        var kbox = Panel(skip.Transform, "Box", "SKIP QUEST?", new Vector2(700f, 460f), light: true, new Vector2(BesideAd, -10f));
        Label(kbox.Transform, "Offer", "Watch a short video and this quest counts as done.", Top, new Vector2(0f, -80f), new Vector2(600f, 90f), 30f, TextAlign.MiddleCenter, Ink);
        // Only this button leads to qm.Skip; the two below it call the same Restart and Home as
        // the game-over box.
        var watch = TextButton(kbox.Transform, "SkipButton", "WATCH", "button", Centre, new Vector2(0f, -10f), new Vector2(300f, 100f), qm.Skip, 40f);
        Image(watch.Transform, "VideoIcon", "video", Left, new Vector2(-40f, 0f), new Vector2(84f, 84f));
        PictureButton(kbox.Transform, "RestartButton", "restart", Bottom, new Vector2(-90f, 24f), new Vector2(100f, 100f), qm.Restart);
        PictureButton(kbox.Transform, "HomeButton", "home", Bottom, new Vector2(90f, 24f), new Vector2(100f, 100f), qm.Home);
        Hidden(skip);
        screen.SkipPopUp = skip.GameObject;

        var none = Backdrop(panels, "NoVideoPopUp", Shade);
        var nbox = Panel(none.Transform, "Box", "SORRY", new Vector2(600f, 340f), light: true, new Vector2(BesideAd, -10f));
        Label(nbox.Transform, "Notice", "No video could be shown right now.", Centre, new Vector2(0f, 30f), new Vector2(520f, 100f), 30f, TextAlign.MiddleCenter, Ink);
        TextButton(nbox.Transform, "OkButton", "OK", "button", Bottom, new Vector2(0f, 26f), new Vector2(220f, 90f), qm.OkayNoVideo, 38f);
        Hidden(none);
        screen.NoVideoPopUp = none.GameObject;
    }
}
