using Marrowind.Platform.Settings;

namespace Marrowind.Game.Flow;

// The settings panel and its controls page, the same over the main menu and over the pause
// window. Every change is stored at once and heard or seen on the next frame.
public class SettingsMenu : Component
{
    public GameObject? settingsPage, controlsPage;
    public Slider? music, effects;
    public Text? fullscreenText, windowText, frameText, hintsText;
    public Text?[] keyTexts = [];
    public Action? closed;

    // The row of the controls page waiting for a key, or -1.
    public int listening = -1;

    public bool IsOpen => Shown(settingsPage) || Shown(controlsPage);

    static bool Shown(GameObject? go) => go != null && go.ActiveSelf;

    public void Open()
    {
        listening = -1;
        Refresh();
        settingsPage?.SetActive(true);
        controlsPage?.SetActive(false);
    }

    public void Close()
    {
        listening = -1;
        settingsPage?.SetActive(false);
        controlsPage?.SetActive(false);
        closed?.Invoke();
    }

    // The back key: a key being waited for, then the controls page, then the panel itself.
    public void Back()
    {
        if (listening >= 0) { listening = -1; Refresh(); }
        else if (Shown(controlsPage)) ShowSettings();
        else Close();
    }

    public void ShowControls()
    {
        Refresh();
        settingsPage?.SetActive(false);
        controlsPage?.SetActive(true);
    }

    public void ShowSettings()
    {
        listening = -1;
        Refresh();
        controlsPage?.SetActive(false);
        settingsPage?.SetActive(true);
    }

    public void SetMusic(float v) => GameSettings.MusicVolume = v;

    public void SetEffects(float v) => GameSettings.EffectsVolume = v;

    public void ToggleFullscreen()
    {
        GameSettings.Fullscreen = !GameSettings.Fullscreen;
        Refresh();
    }

    public void NextWindowSize()
    {
        var sizes = GameSettings.WindowSizes;
        if (!GameSettings.TryGetWindowSize(out int w, out int h)) (w, h) = (Screen.Width, Screen.Height);
        int next = 0;
        for (int i = 0; i < sizes.Length; i++)
            if (sizes[i].Width == w && sizes[i].Height == h) next = (i + 1) % sizes.Length;
        GameSettings.SetWindowSize(sizes[next].Width, sizes[next].Height);
        Refresh();
    }

    public void ToggleFrameRate()
    {
        GameSettings.VSync = !GameSettings.VSync;
        Refresh();
    }

    public void ToggleKeyHints()
    {
        GameSettings.KeyHints = !GameSettings.KeyHints;
        Refresh();
    }

    // The next key pressed does that row's action.
    public void Listen(int row)
    {
        listening = row;
        Refresh();
    }

    public void ResetKeys()
    {
        GameSettings.ResetBindings();
        listening = -1;
        Refresh();
    }

    protected override void Update()
    {
        if (listening < 0) return;
        var key = Input.FirstPhysicalKeyDown();
        // Escape stays the back key: it cancels the wait instead of being bound.
        if (key == Key.None || key == Key.Escape) return;
        GameSettings.Rebind(ControlsTable.Rows[listening].Key, key);
        listening = -1;
        Refresh();
    }

    void Refresh()
    {
        music?.Show(GameSettings.MusicVolume);
        effects?.Show(GameSettings.EffectsVolume);
        if (fullscreenText != null) fullscreenText.Value = GameSettings.Fullscreen ? "ON" : "OFF";
        if (windowText != null)
        {
            if (!GameSettings.TryGetWindowSize(out int w, out int h)) (w, h) = (Screen.Width, Screen.Height);
            windowText.Value = w + " x " + h;
        }
        if (frameText != null) frameText.Value = GameSettings.VSync ? "V-SYNC" : "60 FPS CAP";
        if (hintsText != null) hintsText.Value = GameSettings.KeyHints ? "ON" : "OFF";
        for (int i = 0; i < keyTexts.Length && i < ControlsTable.Rows.Length; i++)
        {
            var text = keyTexts[i];
            if (text == null) continue;
            var row = ControlsTable.Rows[i];
            text.Value = i == listening ? "press a key..." : row.Key == Key.None ? row.Keys : Player.ControlWidgets.KeyName(GameSettings.Bound(row.Key));
        }
    }
}
