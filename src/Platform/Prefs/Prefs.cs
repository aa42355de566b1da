namespace Marrowind.Platform.Preferences;

// What game components call. The host swaps in the file store at start-up; until
// then (and in tests) values live in memory.
public static class Prefs
{
    private static IPrefsStore store = new MemoryPrefsStore();

    public static IPrefsStore Store
    {
        get => store;
        set => store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int GetInt(string key) => store.GetInt(key);

    public static string GetString(string key) => store.GetString(key);

    public static void SetInt(string key, int value) => store.SetInt(key, value);

    public static void SetString(string key, string value) => store.SetString(key, value);

    public static bool HasKey(string key) => store.HasKey(key);

    public static void DeleteKey(string key) => store.DeleteKey(key);
}
