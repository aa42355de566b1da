namespace Marrowind.Platform.Preferences;

public sealed class MemoryPrefsStore : IPrefsStore
{
    private readonly Dictionary<string, PrefsValue> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public int GetInt(string key) =>
        values.TryGetValue(key, out PrefsValue value) && !value.IsString ? value.Number : 0;

    public string GetString(string key) =>
        values.TryGetValue(key, out PrefsValue value) && value.IsString ? value.Text! : "";

    public void SetInt(string key, int value) => Set(key, PrefsValue.Of(value));

    public void SetString(string key, string value) => Set(key, PrefsValue.Of(value ?? ""));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void Flush()
    {
    }

    // True when the stored value actually changed, so the file store only writes
    // when there is something new.
    internal bool Set(string key, PrefsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out PrefsValue old) && old == value)
        {
            return false;
        }
        values[key] = value;
        return true;
    }

    internal Dictionary<string, PrefsValue> Entries => values;

    internal void Clear() => values.Clear();
}
