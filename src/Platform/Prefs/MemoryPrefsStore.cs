/*
 * Keeps each preference in memory, in a dictionary compared by exact, case-sensitive key. Both
 * setters go through Set, which reports whether anything changed; Flush has nothing to write.
 */
namespace Marrowind.Platform.Preferences;

public sealed class MemoryPrefsStore : IPrefsStore
{
    readonly Dictionary<string, PrefsValue> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public int GetInt(string key) =>
        _values.TryGetValue(key, out PrefsValue value) && !value.IsString ? value.Number : 0;

    public string GetString(string key) =>
        _values.TryGetValue(key, out PrefsValue value) && value.IsString ? value.Text! : "";

    public void SetInt(string key, int value) => Set(key, PrefsValue.Of(value));

    /// <summary>
    /// Null becomes "", because a null text would mark the entry as an int.
    /// </summary>
    public void SetString(string key, string value) => Set(key, PrefsValue.Of(value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void Flush()
    {
    }

    // True when the stored value actually changed, so the file store only writes
    // when there is something new.
    internal bool Set(string key, PrefsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Equality covers both kind and content, so storing "" over the int 0 still counts as a
        // change.
        if (_values.TryGetValue(key, out PrefsValue old) && old == value)
        {
            return false;
        }
        _values[key] = value;
        return true;
    }

    internal Dictionary<string, PrefsValue> Entries => _values;

    internal void Clear() => _values.Clear();
}
