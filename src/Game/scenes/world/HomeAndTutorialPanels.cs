/*
 * Builds the home panel under the caller's panel root, and a separate tutorial canvas holding the
 * pages, the eat button and the dialog box. Each group is assembled first and then switched off,
 * so nothing built here shows until other code activates it. References go out three ways: to the
 * shared screen record, to the tutorials object, and to the scripts added here, whose methods the
 * buttons call.
 */
using System.Numerics;
using Marrowind.Game.Quests;
using static Marrowind.Game.Scenes.World.WorldUi;

namespace Marrowind.Game.Scenes.World;

// The panel at the hero's home, and the tutorial canvas with its pages, its second eat
// button and its dialog box.
internal static class HomeAndTutorialPanels
{
    public static void Build(WorldParts parts, QuestManager qm, Transform panels, Tutorials tutorials)
    {
        var screen = parts.Screen;

        var home = Image(panels, "HomePanel", "panel", Bottom, new Vector2(0f, 30f), new Vector2(440f, 200f));
        home.RaycastTarget = true;
        Label(home.Transform, "Title", "HOME", Top, new Vector2(0f, -10f), new Vector2(300f, 44f), 32f, TextAlign.MiddleCenter, Gold);
        // The popup is added before its buttons because they take its methods as click handlers;
        // its own button fields can only be filled afterwards.
        var popup = home.GameObject.AddComponent<HomePopUp>();
        // The two buttons sit 100 either side of the centre line: at 180 wide they span 10 to 190
        // each way, leaving a gap of 20 between them and 30 to the panel's edges.
        screen.SleepButton = TextButton(home.Transform, "SleepButton", "SLEEP", "button", Bottom, new Vector2(-100f, 22f), new Vector2(180f, 76f), popup.SleepWakeUp, 30f);
        screen.CallMateButton = TextButton(home.Transform, "CallButton", "Call", "button_orange", Bottom, new Vector2(100f, 22f), new Vector2(180f, 76f), popup.LeaveCallMate, 30f);
        popup.sleepWakeUpButton = screen.SleepButton;
        popup.leaveCallButton = screen.CallMateButton;
        home.GameObject.SetActive(false);
        screen.HomePanel = home.GameObject;

        var canvas = Canvas("TutorialCanvas", 15);
        var script = canvas.GameObject.AddComponent<CanvasScript>();
        var pages = Image(canvas.Transform, "TutorialPanel", "panel", Centre, new Vector2(0f, 80f), new Vector2(600f, 340f));
        pages.RaycastTarget = true;
        // Pages share one place and size, and each is off in its own right, so showing one takes
        // both the panel and that page being active.
        for (int i = 0; i < 6; i++)
        {
            var page = Image(pages.Transform, "Page" + i, "tutorial_" + i, Centre, Vector2.Zero, new Vector2(540f, 270f));
            page.RaycastTarget = true;
            page.GameObject.SetActive(false);
        }
        // Added after the loop, this page follows the six pictures in child order. It has no
        // picture and zero alpha, so the panel behind serves as its background.
        var last = Image(pages.Transform, "Page6", null, Centre, Vector2.Zero, new Vector2(540f, 270f), new Vector4(0f, 0f, 0f, 0f));
        Label(last.Transform, "Ready", "You are ready, hero!\nOff you go.", Centre, new Vector2(0f, 40f), new Vector2(500f, 120f), 36f);
        TextButton(last.Transform, "GoButton", "GO!", "button", Bottom, new Vector2(0f, 10f), new Vector2(220f, 84f), tutorials.tutorialOk, 38f);
        last.GameObject.SetActive(false);
        pages.GameObject.SetActive(false);
        tutorials.tutorialPanel = pages.GameObject;
        screen.TutorialPanel = pages.GameObject;

        var eat = PictureButton(canvas.Transform, "EatButton", "eat", BottomRight, new Vector2(-372f, 290f), new Vector2(110f, 110f), () => script.Eatbar());
        // As a child of the button, the bar is hidden and shown with it.
        var bar = Image(eat.Transform, "EatBar", "bar_fill", Bottom, new Vector2(0f, -20f), new Vector2(110f, 14f));
        bar.FillMethod = FillMethod.Horizontal;
        eat.GameObject.SetActive(false);
        script.Eat = eat.GameObject;
        script.EatBAR = bar;

        var dialog = Backdrop(canvas.Transform, "DialogBox", Shade);
        var dbox = Panel(dialog.Transform, "Box", "NOTICE", new Vector2(620f, 340f), light: true);
        var message = Label(dbox.Transform, "Message", "", Centre, new Vector2(0f, 30f), new Vector2(540f, 140f), 32f, TextAlign.MiddleCenter, Ink);
        // Puts the message at child index 0, so a search in child order meets it before the box's
        // other contents.
        message.Transform.SetSiblingIndex(0);
        TextButton(dbox.Transform, "OkButton", "OK", "button", Bottom, new Vector2(0f, 24f), new Vector2(220f, 88f), script.closeDialog, 38f);
        dialog.GameObject.SetActive(false);
        script.DialogBox = dialog.GameObject;
        script.playerList = parts.Heroes;
        _ = qm;
    }
}
