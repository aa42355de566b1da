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

    // Which key on the keyboard does what the game knows as each key; a rebinding swaps
    // two entries, so no key ever does two things.
    static readonly Key[] _bound = Identity();
    const string KeyPrefix = "Key.";

    public static IPrefsStore Store
    {
        get => _store;
        set
        {
            _store = value;
            _music = Percent(MusicKey);
            _effects = Percent(EffectsKey);
            LoadBindings();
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

    // The keyboard key that now does what the game calls key.
    public static Key Bound(Key key) => (uint)key < (uint)_bound.Length ? _bound[(int)key] : key;

    // The keyboard's physical key takes over action; the action that had physical gets
    // action's old key.
    public static void Rebind(Key action, Key physical)
    {
        if (action is Key.None or Key.Count || physical is Key.None or Key.Count) return;
        int other = Array.IndexOf(_bound, physical);
        Key old = _bound[(int)action];
        _bound[(int)action] = physical;
        if (other >= 0 && other != (int)action) _bound[other] = old;
        SaveBinding(action);
        if (other >= 0 && other != (int)action) SaveBinding((Key)other);
        Version++;
    }

    public static void ResetBindings()
    {
        for (int i = 0; i < _bound.Length; i++)
        {
            if (_bound[i] == (Key)i) continue;
            _bound[i] = (Key)i;
            _store.DeleteKey(KeyPrefix + (Key)i);
        }
        Version++;
    }

    static Key[] Identity()
    {
        var map = new Key[(int)Key.Count];
        for (int i = 0; i < map.Length; i++) map[i] = (Key)i;
        return map;
    }

    static void SaveBinding(Key action)
    {
        if (_bound[(int)action] == action) _store.DeleteKey(KeyPrefix + action);
        else _store.SetString(KeyPrefix + action, _bound[(int)action].ToString());
    }

    // A stored binding that names no key, or would give one key two jobs, is left out.
    static void LoadBindings()
    {
        for (int i = 0; i < _bound.Length; i++) _bound[i] = (Key)i;
        for (int i = 1; i < _bound.Length; i++)
        {
            string name = KeyPrefix + (Key)i;
            if (!_store.HasKey(name)) continue;
            if (!Enum.TryParse(_store.GetString(name), out Key physical) || physical is Key.None or Key.Count) continue;
            int other = Array.IndexOf(_bound, physical);
            Key old = _bound[i];
            _bound[i] = physical;
            if (other >= 0 && other != i) _bound[other] = old;
        }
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
