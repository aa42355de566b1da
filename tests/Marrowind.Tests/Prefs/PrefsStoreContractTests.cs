/*
 * Runs one set of expectations against MemoryPrefsStore and FilePrefsStore through IPrefsStore, so
 * a difference in behaviour between them fails for one kind only. Each theory passes a kind name
 * to Create and then works on the returned store in memory, without flushing or reopening it.
 */
using Marrowind.Platform.Preferences;
using Marrowind.Platform.Services;
using Marrowind.Tests.Services;

namespace Marrowind.Tests.Preferences;

// The same rules for both stores: the game cannot tell which one it talks to.
public sealed class PrefsStoreContractTests : IDisposable
{
    readonly ServiceDoubles _services = ServiceDoubles.Install();
    readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _services.Dispose();
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void Absent_keys_read_zero_or_empty_and_the_six_operations_behave(string kind)
    {
        IPrefsStore store = Create(kind);

        Assert.Equal(0, store.GetInt("Quest"));
        Assert.Equal("", store.GetString("FreeModeLock"));
        Assert.False(store.HasKey("sound"));
        // Deleting a key that was never set must be harmless.
        store.DeleteKey("sound");
        Assert.False(store.HasKey("sound"));

        store.SetInt("Quest", 3);
        store.SetString("FreeModeLock", "unlocked");
        Assert.Equal(3, store.GetInt("Quest"));
        // Keys are case-sensitive: "quest" does not find the 3 stored under "Quest".
        Assert.Equal(0, store.GetInt("quest"));
        Assert.Equal("unlocked", store.GetString("FreeModeLock"));

        // A flag counts by presence, whatever it holds.
        store.SetInt("sound", 0);
        Assert.True(store.HasKey("sound"));
        store.DeleteKey("sound");
        Assert.False(store.HasKey("sound"));
        Assert.Equal(0, store.GetInt("sound"));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void Writing_the_other_type_replaces_the_value(string kind)
    {
        IPrefsStore store = Create(kind);

        store.SetInt("k", 5);
        Assert.Equal("", store.GetString("k"));

        store.SetString("k", "7");
        Assert.True(store.HasKey("k"));
        // A key holds one value of one type, and reads don't convert: the string "7" gives 0 as an
        // int, just as the int 5 gave an empty string above.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("7", store.GetString("k"));

        store.SetInt("k", 9);
        Assert.Equal(9, store.GetInt("k"));
        Assert.Equal("", store.GetString("k"));
    }

    /// <summary>
    /// Any kind other than "memory" gives a file store, placed in this test's own folder.
    /// </summary>
    IPrefsStore Create(string kind) =>
        kind == "memory" ? new MemoryPrefsStore() : new FilePrefsStore(_folder.Combine("prefs.json"));
}
