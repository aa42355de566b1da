/*
 * Drives the settings screens as a player would, with clicks and key presses on a headless host,
 * and compares the widgets with the values in GameSettings. One test starts from the main menu and
 * another from a paused level, since the same pages are reached both ways and Escape must lead
 * back to the right place. The last works on the key bindings alone, without any screen.
 * GameSettings is static, so each test sets up a rig or service doubles first.
 */
using Marrowind.Game.Flow;
using Marrowind.Game.Player;
using Marrowind.Platform;
using Marrowind.Platform.Settings;
using Marrowind.Platform.UI;
using Marrowind.Tests.FrontEnd;
using Marrowind.Tests.World;

namespace Marrowind.Tests.Settings;

public sealed class SettingsPanelTests
{
    const string Page = "Settings/SettingsPage/Panel/";
    const string Keys = "Settings/ControlsPage/Panel/";

    /// <summary>
    /// Clicks at a fraction of the widget's width, halfway up, because a slider takes its value
    /// from where it is hit. The extra step lets the menu react before the caller looks.
    /// </summary>
    static void TapAt(FrontEndRig game, string path, float fraction)
    {
        var r = game.Get(path).GetComponent<UiRect>()!.ScreenRect;
        game.Host.Click(r.X + r.Width * fraction, r.Y + r.Height / 2f);
        game.Host.Step();
    }

    [Fact]
    public void From_the_main_menu_every_setting_changes_on_a_tap_and_the_back_key_steps_out()
    {
        using var game = new FrontEndRig(FrontEndRig.Returning());
        game.OpenMenu();
        game.Tap("MainMenu/SettingsButton");
        Assert.True(game.Shows("Settings/SettingsPage"));

        TapAt(game, Page + "MusicSlider", 0.25f);
        // A range is used since the slider's track need not fill the clicked rectangle exactly.
        Assert.InRange(GameSettings.MusicVolume, 0.2f, 0.3f);
        TapAt(game, Page + "EffectsSlider", 0.9f);
        Assert.InRange(GameSettings.EffectsVolume, 0.85f, 0.95f);

        game.Tap(Page + "FullscreenButton");
        game.Tap(Page + "FrameRateButton");
        game.Tap(Page + "KeyHintsButton");
        game.Tap(Page + "WindowSizeButton");
        Assert.Equal((true, true, false), (GameSettings.Fullscreen, GameSettings.VSync, GameSettings.KeyHints));
        Assert.True(GameSettings.TryGetWindowSize(out int w, out int h));
        // One tap moves from no chosen size to 1600 x 900, and the label must show the same pair.
        Assert.Equal((1600, 900), (w, h));
        Assert.Equal("ON", game.Get(Page + "FullscreenButton/Value").GetComponent<Text>()!.Value);
        Assert.Equal("V-SYNC", game.Get(Page + "FrameRateButton/Value").GetComponent<Text>()!.Value);
        Assert.Equal("1600 x 900", game.Get(Page + "WindowSizeButton/Value").GetComponent<Text>()!.Value);

        // Controls page, then back, then out; never on to the quit question.
        game.Tap(Page + "Controls");
        Assert.True(game.Shows("Settings/ControlsPage"));
        Assert.Equal("Space", game.Get(Keys + "Keys1/Key").GetComponent<Text>()!.Value);
        game.Host.TapKey(Key.Escape);
        Assert.True(game.Shows("Settings/SettingsPage"));
        // The first Escape left the controls page for the settings page; this one closes the
        // settings and must not also open the exit screen. Only the next press, with the settings
        // closed, may do that.
        game.Host.TapKey(Key.Escape);
        Assert.False(game.Get<SettingsMenu>().IsOpen);
        Assert.False(game.Get("ExitScreen").GetComponent<Canvas>()!.Enabled);
        game.Host.TapKey(Key.Escape);
        Assert.True(game.Get("ExitScreen").GetComponent<Canvas>()!.Enabled);
    }

    [Fact]
    public void A_rebound_key_does_the_action_and_every_key_label_names_it()
    {
        using var w = new WorldRun(3).Load();
        w.Begin();
        var menu = w.Director.settingsMenu!;
        var jump = w.ControlChild(Game.Scenes.World.ControlCanvasBuilder.Jump);
        // This is the hint on the in-game jump control, separate from the row in the settings
        // page; both have to follow the binding.
        var label = jump.Transform.Find("Key")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("Space", label.Value);

        // Pause, settings, controls, the jump row, then K.
        w.Host.TapKey(Key.Escape);
        w.Click(w.Director.pauseWindow!.Transform.Find("Box/SettingsButton")!.GameObject.GetComponent<Button>()!);
        Assert.True(menu.IsOpen);
        menu.ShowControls();
        w.Host.Step();
        // Row Keys1 and keyTexts[1] belong to the same action, jump. After the click the row
        // waits, and the next key pressed becomes the binding.
        w.Click(menu.controlsPage!.Transform.Find("Panel/Keys1")!.GameObject.GetComponent<Button>()!);
        Assert.Equal("press a key...", menu.keyTexts[1]!.Value);
        w.Host.TapKey(Key.K);
        // Bindings are looked up by the game's default key, so Space still names the action and K
        // is the physical key now doing it.
        Assert.Equal(Key.K, GameSettings.Bound(Key.Space));
        Assert.Equal("K", menu.keyTexts[1]!.Value);

        // The key the jump had is free of it; K now reads as the game's Space.
        w.Host.KeyDown(Key.K);
        // Input is read while K is held down, so the key is pressed and released separately here
        // instead of tapped.
        w.Host.Step();
        Assert.True(Input.GetKey(Key.Space));
        Assert.True(Input.GetButton("Jump"));
        w.Host.KeyUp(Key.K);
        w.Host.Step();
        Assert.Equal("K", label.Value);

        GameSettings.KeyHints = false;
        w.Host.Step();
        // Turning key hints off hides the label, though its text stays bound to the new key.
        Assert.False(label.Enabled);

        // Back out of the settings to the pause window, then resume.
        w.Host.TapKey(Key.Escape);
        w.Host.TapKey(Key.Escape);
        Assert.False(menu.IsOpen);
        Assert.True(WorldRun.Shown(w.Director.pauseWindow));
        w.Host.TapKey(Key.Escape);
        Assert.False(WorldRun.Shown(w.Director.pauseWindow));
    }

    [Fact]
    public void Rebinding_swaps_so_no_key_does_two_things_and_survives_a_reload()
    {
        using var services = Marrowind.Platform.Services.ServiceDoubles.Install();
        // G already has a default action of its own, so giving it to T's action must hand T to G's
        // action in exchange.
        GameSettings.Rebind(Key.T, Key.G);
        Assert.Equal(Key.G, GameSettings.Bound(Key.T));
        Assert.Equal(Key.T, GameSettings.Bound(Key.G));

        var store = services.SettingsStore;
        // An empty store must bring the defaults back at once, and restoring the first store must
        // bring the swap back, so bindings follow the store and are not kept from an earlier one.
        GameSettings.Store = new Marrowind.Platform.Preferences.MemoryPrefsStore();
        Assert.Equal(Key.T, GameSettings.Bound(Key.T));
        GameSettings.Store = store;
        Assert.Equal(Key.G, GameSettings.Bound(Key.T));
        Assert.Equal(Key.T, GameSettings.Bound(Key.G));

        GameSettings.ResetBindings();
        Assert.Equal(Key.T, GameSettings.Bound(Key.T));
        // Resetting removes the stored entry instead of writing the default key over it.
        Assert.False(store.HasKey("Key.T"));
    }
}
