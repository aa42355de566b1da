/*
 * Builds the main menu's object tree and hangs its behaviour on one `mainmenu` component, which is
 * returned. That component is added first, because most buttons call its methods and it is handed
 * the parts made later, such as the sound icons, the spinner and the welcome. Children draw in
 * sibling order, so the order of calls is also the order of layers. The mode and reset dialogs are
 * made early, for button callbacks to capture, and moved to the end afterwards.
 */
using System.Numerics;
using Marrowind.Game.Flow;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// The main menu: logo, play, the mode screen, and the round buttons along the bottom.
public static class MainMenuScreen
{
    /// <summary>
    /// Side of a round button in reference units. The offsets below are literal and 124 apart,
    /// which is this 104 plus a gap of 20, so a new size needs new offsets too.
    /// </summary>
    const float Icon = 104f;

    public static mainmenu Build()
    {
        var canvas = MenuUi.Canvas("MainMenu", 0);
        var go = canvas.GameObject;
        var root = go.Transform;
        var menu = go.AddComponent<mainmenu>();
        menu.audio = MenuAudio.Channel(go);
        menu.sound_touch = MenuAudio.Click;
        menu.BGsound = MenuAudio.Music(root, "MenuMusic", "menu_music");

        // The hero showcase shows through; the shade only keeps the buttons readable.
        MenuUi.Backdrop(root, "Background", null, MenuColors.Dim with { W = 0.25f }, blocksTouches: true);
        // The pivot sits at the top edge as well, so the offset drops the logo's upper edge 90
        // units, just under the banner's room.
        MenuUi.Image(root, "Logo", "logo", Anchor.Top, new Vector2(0f, -MenuUi.BannerZone), new Vector2(540f, 270f)).PreserveAspect = true;

        menu.play = MenuUi.TextButton(root, "Play", "PLAY", "button", Anchor.Center, new Vector2(0f, -90f), new Vector2(340f, 128f), menu.PlayLevel, 56f);

        var modes = ModesPanel.Build(root);
        // PLAY is 128 high around -90 and ends at -154; this button is 96 high around -222 and
        // starts at -174, which leaves 20 units between them.
        MenuUi.TextButton(root, "ModesButton", "MODES", "button_orange", Anchor.Center, new Vector2(0f, -222f), new Vector2(270f, 96f), () => modes.GameObject.SetActive(true), 38f);

        // Round buttons: sound, rating and more games on the left; reset and quit on the right.
        menu.sound = MenuUi.PictureButton(root, "Sound", "sound_on", Anchor.BottomLeft, new Vector2(30f, 30f), new Vector2(Icon), menu.mute).GameObject;
        menu.soundoff = MenuUi.PictureButton(root, "SoundOff", "sound_off", Anchor.BottomLeft, new Vector2(30f, 30f), new Vector2(Icon), menu.mute).GameObject;
        // Both sound pictures share one spot and one handler, so just one of them should be active
        // at a time. The menu starts with the sound-on picture.
        menu.soundoff.SetActive(false);
        MenuUi.PictureButton(root, "Rate", "rate", Anchor.BottomLeft, new Vector2(154f, 30f), new Vector2(Icon), menu.Rateus);
        MenuUi.PictureButton(root, "More", "more", Anchor.BottomLeft, new Vector2(278f, 30f), new Vector2(Icon), menu.more);
        MenuUi.PictureButton(root, "Quit", "close", Anchor.BottomRight, new Vector2(-30f, 30f), new Vector2(Icon), menu.Exiitscreen);

        // Settings live on a separate canvas with order 30, above this one's 0, so they need no
        // place in the sibling shuffle below.
        menu.settings = SettingsPanel.Build(30);
        MenuUi.TextButton(root, "SettingsButton", "SETTINGS", "button_orange", Anchor.BottomRight, new Vector2(-278f, 40f), new Vector2(200f, 84f), menu.settings.Open, 28f);

        var reset = ResetDialog(root, menu);
        MenuUi.PictureButton(root, "Reset", "restart", Anchor.BottomRight, new Vector2(-154f, 30f), new Vector2(Icon), () => reset.SetActive(true));

        PromoTile.Build(root, "CrossPromotion", Ads.AdType.Native, Anchor.Right, new Vector2(-40f, 40f), new Vector2(240f));

        var spinner = MenuUi.Image(root, "Progress", "spinner", Anchor.Bottom, new Vector2(0f, 36f), new Vector2(84f, 84f));
        spinner.GameObject.SetActive(false);
        menu.progressbar = spinner;

        // Dialogs go last so they draw over the menu.
        modes.GameObject.Transform.SetSiblingIndex(root.ChildCount - 1);
        // The count does not change between the two moves, so reset takes the last place and
        // pushes modes one below it. The welcome is created after both and lands on top.
        reset.Transform.SetSiblingIndex(root.ChildCount - 1);
        menu.onBoard = Onboarding(root, menu, modes.GameObject);
        return menu;
    }

    // The first visit's welcome. Play stays off until a later visit; the welcome leads the
    // player to the mode screen instead, where the career starts.
    static GameObject Onboarding(Transform root, mainmenu menu, GameObject modes)
    {
        var panel = MenuUi.Dialog(root, "OnBoard", new Vector2(720f, 420f), "panel_light").Transform;
        MenuUi.Label(panel, "Title", "WELCOME, HERO!", Anchor.Top, new Vector2(0f, -30f), new Vector2(640f, 64f), 46f, TextAlign.MiddleCenter, MenuColors.Ink);
        MenuUi.Label(panel, "Text", "Center City and the jungle need a hero. Choose CAREER on the next screen to begin your adventure.",
            Anchor.Center, new Vector2(0f, 16f), new Vector2(600f, 150f), 28f, TextAlign.MiddleCenter, MenuColors.Ink);
        MenuUi.TextButton(panel, "GotIt", "LET'S GO", "button", Anchor.Bottom, new Vector2(0f, 36f), new Vector2(300f, 104f), () =>
        {
            // The welcome lies above the mode screen, so it has to go for the player to reach the
            // cards.
            menu.onBoardOff();
            modes.SetActive(true);
        });
        // Dialog returns the inner panel; its parent also holds the shade. Hiding only the panel
        // would leave a dark screen that still swallows touches.
        var overlay = panel.Parent!.GameObject;
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// Returns the whole overlay, hidden, for the Reset button to switch on. YES runs the menu's
    /// Reset before closing, NO only closes.
    /// </summary>
    static GameObject ResetDialog(Transform root, mainmenu menu)
    {
        var panel = MenuUi.Dialog(root, "ResetDialog", new Vector2(680f, 400f)).Transform;
        var dialog = panel.Parent!.GameObject;
        MenuUi.Title(panel, "START AGAIN?");
        MenuUi.Body(panel, "Text", "The campaign goes back to the first quest. Your score and unlocked items stay.", new Vector2(0f, 20f), new Vector2(580f, 130f), 28f);
        MenuUi.TextButton(panel, "Yes", "YES", "button_orange", Anchor.Bottom, new Vector2(-150f, 36f), new Vector2(260f, 100f), () =>
        {
            menu.Reset();
            dialog.SetActive(false);
        });
        MenuUi.TextButton(panel, "No", "NO", "button", Anchor.Bottom, new Vector2(150f, 36f), new Vector2(260f, 100f), () => dialog.SetActive(false));
        dialog.SetActive(false);
        return dialog;
    }
}
