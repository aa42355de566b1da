namespace Marrowind.Platform.Preferences;

// What game components call. The host swaps in the file store at start-up; until
// then (and in tests) values live in memory.
public static class Prefs
{
    static IPrefsStore _store = new MemoryPrefsStore();

    public static IPrefsStore Store
    {
        get => _store;
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int GetInt(string key) => _store.GetInt(key);

    public static string GetString(string key) => _store.GetString(key);

    public static void SetInt(string key, int value) => _store.SetInt(key, value);

    public static void SetString(string key, string value) => _store.SetString(key, value);

    public static bool HasKey(string key) => _store.HasKey(key);

    public static void DeleteKey(string key) => _store.DeleteKey(key);
}
