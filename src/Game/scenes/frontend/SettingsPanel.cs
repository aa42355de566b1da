/*
 * Builds two dialogs on one canvas, the settings page and the controls page, and hands their parts
 * to a `SettingsMenu` component. Sliders, toggles and buttons call that component's methods, and
 * it gets back the sliders and texts it needs to show the current values. The key texts are an
 * array that runs parallel to `ControlsTable.Rows`, so a row's index means the same control in
 * both. Both pages start hidden; callers open the panel through the returned component.
 */
using System.Numerics;
using Marrowind.Game.Flow;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// The settings panel and the controls page on a canvas of their own, over whatever screen
// opens them (the main menu, the pause window). Both pages stay clear of the top banner.
public static class SettingsPanel
{
    /// <summary>
    /// Key rows step by 24, the exact height of their cells, so they touch without overlapping.
    /// </summary>
    const float RowStep = 56f, KeyRowStep = 24f;

    /// <summary>
    /// The order places this canvas among the others; the main menu passes 30 to lift it over its
    /// own 0.
    /// </summary>
    public static SettingsMenu Build(int sortOrder)
    {
        var canvas = MenuUi.Canvas("Settings", sortOrder);
        var root = canvas.Transform;
        var menu = canvas.GameObject.AddComponent<SettingsMenu>();

        var page = MenuUi.Dialog(root, "SettingsPage", new Vector2(880f, 560f));
        // Centred on a 720-high screen, this 560-high panel would start 80 units from the top,
        // inside the banner's 90. Moved down 30 it starts at 110, and the 600-high controls page
        // at exactly 90.
        page.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, -30f);
        var p = page.Transform;
        MenuUi.Title(p, "SETTINGS");
        float y = 150f;
        menu.music = SliderRow(p, "Music", "MUSIC", y, menu.SetMusic);
        // Each call lowers y before passing it, so the order of the calls is the order on screen:
        // 150, 94, 38 and so on to -130.
        menu.effects = SliderRow(p, "Effects", "EFFECTS", y -= RowStep, menu.SetEffects);
        menu.fullscreenText = ToggleRow(p, "Fullscreen", "FULLSCREEN", y -= RowStep, menu.ToggleFullscreen);
        menu.windowText = ToggleRow(p, "WindowSize", "WINDOW SIZE", y -= RowStep, menu.NextWindowSize);
        menu.frameText = ToggleRow(p, "FrameRate", "FRAME RATE", y -= RowStep, menu.ToggleFrameRate);
        menu.hintsText = ToggleRow(p, "KeyHints", "KEY HINTS", y -= RowStep, menu.ToggleKeyHints);
        MenuUi.TextButton(p, "Controls", "CONTROLS", "button_orange", Anchor.Bottom, new Vector2(-150f, 22f), new Vector2(260f, 80f), menu.ShowControls, 32f);
        MenuUi.TextButton(p, "Done", "DONE", "button", Anchor.Bottom, new Vector2(150f, 22f), new Vector2(260f, 80f), menu.Close, 32f);

        var keys = MenuUi.Dialog(root, "ControlsPage", new Vector2(1040f, 600f));
        keys.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, -30f);
        menu.keyTexts = ControlRows(keys.Transform, menu);

        // The pages are the dialogs' outer objects, so hiding one takes its touch-blocking shade
        // along.
        menu.settingsPage = page.Transform.Parent!.GameObject;
        menu.controlsPage = keys.Transform.Parent!.GameObject;
        menu.settingsPage.SetActive(false);
        menu.controlsPage.SetActive(false);
        return menu;
    }

    static void RowLabel(Transform panel, string name, string caption, float y) =>
        MenuUi.Label(panel, name + "Label", caption, Anchor.Center, new Vector2(-200f, y), new Vector2(380f, 50f), 30f, TextAlign.MiddleLeft, MenuColors.Soft);

    /// <summary>
    /// Bar returns the moving fill, but the slider belongs on the back, its parent, which keeps the
    /// full width to touch. Pictures ignore touches by default, so the back has to be made a
    /// target.
    /// </summary>
    static Slider SliderRow(Transform panel, string name, string caption, float y, Action<float> changed)
    {
        RowLabel(panel, name, caption, y);
        var fill = MenuUi.Bar(panel, name + "Slider", Anchor.Center, new Vector2(180f, y), new Vector2(380f, 36f));
        var back = fill.Transform.Parent!.GameObject.GetComponent<Image>()!;
        back.RaycastTarget = true;
        var slider = back.GameObject.AddComponent<Slider>();
        slider.Fill = fill;
        slider.OnValueChanged = changed;
        return slider;
    }

    /// <summary>
    /// The value starts empty and is returned, so that the menu can write the current setting into
    /// it.
    /// </summary>
    static Text ToggleRow(Transform panel, string name, string caption, float y, Action onClick)
    {
        RowLabel(panel, name, caption, y);
        var button = MenuUi.PictureButton(panel, name + "Button", "button", Anchor.Center, new Vector2(180f, y), new Vector2(300f, 52f), onClick);
        // Lets the button picture stretch to the wide, low row instead of keeping its proportions.
        button.GetComponent<Image>()!.PreserveAspect = false;
        return MenuUi.Label(button.Transform, "Value", "", Anchor.Center, new Vector2(0f, 2f), new Vector2(280f, 48f), 26f);
    }

    // Action, keyboard and gamepad, one row per control; a row's key is a button that waits
    // for the next key pressed.
    static Text?[] ControlRows(Transform panel, SettingsMenu menu)
    {
        MenuUi.Title(panel, "CONTROLS");
        // Height of the header. Row 0 sits one step lower at 172, and 15 rows fit above the hint:
        // the last would end at -176, and the hint begins at -182.
        float y = 196f;
        Header(panel, y);
        var rows = ControlsTable.Rows;
        var texts = new Text?[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            y -= KeyRowStep;
            var row = rows[i];
            MenuUi.Label(panel, "Action" + i, row.Action, Anchor.Center, new Vector2(-300f, y), new Vector2(360f, 24f), 20f, TextAlign.MiddleLeft, MenuColors.White);
            MenuUi.Label(panel, "Pad" + i, row.Gamepad, Anchor.Center, new Vector2(330f, y), new Vector2(280f, 24f), 20f, TextAlign.MiddleLeft, MenuColors.Soft);
            // A row without a key of its own cannot be changed, so it shows the table's fixed text
            // and gets no button. Its slot is still filled, which keeps the later indices aligned
            // with the table.
            if (row.Key == Key.None)
            {
                texts[i] = MenuUi.Label(panel, "Keys" + i, row.Keys, Anchor.Center, new Vector2(30f, y), new Vector2(300f, 24f), 20f, TextAlign.MiddleCenter, MenuColors.Soft);
                continue;
            }
            // A for loop has one shared variable, so a callback that captured i would see its
            // final value, rows.Length. The copy gives each button its own row.
            int index = i;
            var cell = MenuUi.PictureButton(panel, "Keys" + i, "bar_back", Anchor.Center, new Vector2(30f, y), new Vector2(300f, 24f), () => menu.Listen(index));
            cell.GetComponent<Image>()!.PreserveAspect = false;
            texts[i] = MenuUi.Label(cell.Transform, "Key", "", Anchor.Center, Vector2.Zero, new Vector2(290f, 24f), 20f, TextAlign.MiddleCenter, MenuColors.Gold);
        }
        MenuUi.Label(panel, "Hint", "Click a key to change it, then press the new key.", Anchor.Bottom, new Vector2(0f, 92f), new Vector2(900f, 26f), 20f, TextAlign.MiddleCenter, MenuColors.Soft);
        MenuUi.TextButton(panel, "ResetKeys", "RESET KEYS", "button_orange", Anchor.Bottom, new Vector2(-150f, 20f), new Vector2(260f, 66f), menu.ResetKeys, 28f);
        MenuUi.TextButton(panel, "Back", "BACK", "button", Anchor.Bottom, new Vector2(150f, 20f), new Vector2(260f, 66f), menu.ShowSettings, 28f);
        return texts;
    }

    /// <summary>
    /// The three columns use the same x positions as the rows, -300, 30 and 330, and must move
    /// together with them.
    /// </summary>
    static void Header(Transform panel, float y)
    {
        MenuUi.Label(panel, "ActionHead", "ACTION", Anchor.Center, new Vector2(-300f, y), new Vector2(360f, 26f), 22f, TextAlign.MiddleLeft, MenuColors.Gold);
        MenuUi.Label(panel, "KeysHead", "KEYBOARD AND MOUSE", Anchor.Center, new Vector2(30f, y), new Vector2(300f, 26f), 22f, TextAlign.MiddleCenter, MenuColors.Gold);
        MenuUi.Label(panel, "PadHead", "GAMEPAD", Anchor.Center, new Vector2(330f, y), new Vector2(280f, 26f), 22f, TextAlign.MiddleLeft, MenuColors.Gold);
    }
}
