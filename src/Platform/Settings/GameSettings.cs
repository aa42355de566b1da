using Marrowind.Platform.Preferences;

namespace Marrowind.Platform.Settings;

// The player's settings: sound levels, the window, the on-screen key hints. They live in a
// store of their own beside the saved progress, so the progress file keeps exactly its own
// keys. Values are read through here, clamped, so a hand-edited file cannot break a frame.
public static class GameSettings
{
    public const string FileName = "settings.json";

    public const string MusicKey = "MusicVolume", EffectsKey = "EffectsVolume", FullscreenKey = "Fullscreen";
    public const string WidthKey = "WindowWidth", HeightKey = "WindowHeight", VSyncKey = "VSync", KeyHintsKey = "KeyHints";

    public static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    static IPrefsStore _store = new MemoryPrefsStore();
    static float _music = 1f, _effects = 1f;

    public static IPrefsStore Store
    {
        get => _store;
        set
        {
            _store = value;
            _music = Percent(MusicKey);
            _effects = Percent(EffectsKey);
            Version++;
        }
    }

    // Bumped by every change; whoever applies settings compares this one number per frame.
    public static int Version { get; private set; }

    public static float MusicVolume
    {
        get => _music;
        set => _music = SetPercent(MusicKey, value);
    }

    public static float EffectsVolume
    {
        get => _effects;
        set => _effects = SetPercent(EffectsKey, value);
    }

    public static bool Fullscreen
    {
        get => Flag(FullscreenKey, false);
        set => SetFlag(FullscreenKey, value);
    }

    public static bool VSync
    {
        get => Flag(VSyncKey, false);
        set => SetFlag(VSyncKey, value);
    }

    public static bool KeyHints
    {
        get => Flag(KeyHintsKey, true);
        set => SetFlag(KeyHintsKey, value);
    }

    // The chosen window size; none until the player picks one, and the launch size holds.
    public static bool TryGetWindowSize(out int width, out int height)
    {
        width = _store.HasKey(WidthKey) ? _store.GetInt(WidthKey) : 0;
        height = _store.HasKey(HeightKey) ? _store.GetInt(HeightKey) : 0;
        return width is >= 320 and <= 16384 && height is >= 180 and <= 16384;
    }

    public static void SetWindowSize(int width, int height)
    {
        _store.SetInt(WidthKey, width);
        _store.SetInt(HeightKey, height);
        Version++;
    }

    static float Percent(string key) => _store.HasKey(key) ? Math.Clamp(_store.GetInt(key), 0, 100) / 100f : 1f;

    static float SetPercent(string key, float value)
    {
        int percent = float.IsNaN(value) ? 0 : (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 100f);
        _store.SetInt(key, percent);
        Version++;
        return percent / 100f;
    }

    static bool Flag(string key, bool fallback) => _store.HasKey(key) ? _store.GetInt(key) != 0 : fallback;

    static void SetFlag(string key, bool value)
    {
        _store.SetInt(key, value ? 1 : 0);
        Version++;
    }
}
