/*
 * Checks how preferences are kept in a JSON file: round trips, delayed writes, failed writes and
 * damaged content. Each test gets its own temporary folder and a set of service doubles whose log
 * sink captures the lines the store writes. A store loads its file when constructed and saves on
 * Flush, on Dispose or through Tick, so many tests open a second store to see what was really
 * saved. Where nothing can be written the values must live on in memory, and unreadable content
 * must be kept under another name.
 */
using Marrowind.Platform.Preferences;
using Marrowind.Platform.Services;
using Marrowind.Tests.Services;

namespace Marrowind.Tests.Preferences;

public sealed class FilePrefsStoreTests : IDisposable
{
    /// <summary>
    /// Passed to the store as its clock, which makes the name of a set-aside file predictable: this
    /// time becomes the suffix "corrupt-20250304-050607".
    /// </summary>
    static readonly DateTime CrashTime = new(2025, 3, 4, 5, 6, 7);

    /// <summary>
    /// Field initialisers run before the constructor body, so the doubles are in place before a
    /// test creates a store.
    /// </summary>
    readonly ServiceDoubles _services = ServiceDoubles.Install();
    readonly TempFolder _folder = new();
    readonly string _path;

    public FilePrefsStoreTests()
    {
        // The "marrowind" folder is not created here. The store has to make it when it first
        // saves, and tests that plant a file create it themselves.
        _path = _folder.Combine("marrowind", "prefs.json");
    }

    public void Dispose()
    {
        _folder.Dispose();
        _services.Dispose();
    }

    [Fact]
    public void Values_and_their_types_survive_into_a_second_instance()
    {
        using (var first = new FilePrefsStore(_path))
        {
            first.SetInt("Quest", 12);
            first.SetInt("neg", -1);
            first.SetInt("max", int.MaxValue);
            first.SetString("FreeModeLock", "unlocked");
            // A string of digits has to come back as a string, so the file must preserve the type
            // and not just the text.
            first.SetString("Num", "5");
            first.SetString("empty", "");
            first.SetString("text", "Ünï \"quoted\" ✓\n");
            // Set and deleted before the save, so the key must not reach the file.
            first.SetInt("gone", 1);
            first.DeleteKey("gone");
        }

        var second = new FilePrefsStore(_path);

        Assert.Equal(12, second.GetInt("Quest"));
        Assert.Equal(-1, second.GetInt("neg"));
        Assert.Equal(int.MaxValue, second.GetInt("max"));
        Assert.Equal("unlocked", second.GetString("FreeModeLock"));
        Assert.Equal("5", second.GetString("Num"));
        Assert.True(second.HasKey("empty"));
        Assert.Equal("Ünï \"quoted\" ✓\n", second.GetString("text"));
        Assert.False(second.HasKey("gone"));
        Assert.False(File.Exists(second.TempPath));
        // A missing file at the start is an ordinary first run, not worth a line.
        Assert.Empty(_services.LogSink.Lines);
    }

    [Fact]
    public void A_temp_file_left_by_a_killed_write_is_ignored_and_replaced()
    {
        using (var first = new FilePrefsStore(_path))
        {
            first.SetInt("Quest", 4);
        }
        // A cut-off temp file with a different value: reading 4 below proves that only the real
        // file is loaded. The flush then has to overwrite the leftover and rename it away.
        File.WriteAllText(_path + ".tmp", "{\"Quest\": 9, \"half");

        var second = new FilePrefsStore(_path);
        Assert.Equal(4, second.GetInt("Quest"));
        second.SetInt("Quest", 5);
        second.Flush();

        Assert.False(File.Exists(_path + ".tmp"));
        Assert.Equal(5, OnDisk("Quest"));
        Assert.Empty(_services.LogSink.Lines);
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_keeps_values_and_logs_once()
    {
        using (var first = new FilePrefsStore(_path))
        {
            first.SetInt("Quest", 1);
        }
        var store = new FilePrefsStore(_path);
        // A folder where the temp file should go makes every write fail before the rename.
        Directory.CreateDirectory(store.TempPath);

        // Two failing saves in a row must produce a single log line, while the value on disk stays
        // 1 and the one in memory moves on to 3.
        store.SetInt("Quest", 2);
        store.Flush();
        store.SetInt("Quest", 3);
        store.Flush();

        Assert.Equal(1, OnDisk("Quest"));
        Assert.Equal(3, store.GetInt("Quest"));
        Assert.True(store.HasUnsavedChanges);
        string line = Assert.Single(_services.LogSink.Lines);
        Assert.Contains(_path, line);

        Directory.Delete(store.TempPath);
        // No value is set again here: the change is still pending from the failed attempts, so a
        // flush alone must write it.
        store.Flush();
        Assert.Equal(3, OnDisk("Quest"));
    }

    [Fact]
    public void An_unusable_folder_logs_once_and_values_stay_in_memory()
    {
        string blocker = _folder.Combine("not-a-folder");
        // A plain file now stands where the store needs a folder, so neither the folder nor the
        // preferences file can be created.
        File.WriteAllText(blocker, "");
        var store = new FilePrefsStore(Path.Combine(blocker, "prefs.json"));

        store.SetInt("Quest", 2);
        store.Flush();
        store.SetString("Scene", "CutScene");
        store.Flush();

        Assert.Equal(2, store.GetInt("Quest"));
        Assert.Equal("CutScene", store.GetString("Scene"));
        Assert.Single(_services.LogSink.Lines);
    }

    [Theory]
    [InlineData("{\"Quest\": 3")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\u0000\u0001garbage")]
    public void An_unreadable_file_is_moved_aside_with_one_line_and_play_starts_fresh(string content)
    {
        // The rows cover a cut-off object, an empty file, a root that is not an object, and text
        // that is not JSON. In all of them nothing can be salvaged, so the file is moved, not
        // copied.
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        File.WriteAllText(_path, content);
        string aside = _path + ".corrupt-20250304-050607";

        var store = new FilePrefsStore(_path, () => CrashTime);

        Assert.False(store.HasKey("Quest"));
        Assert.False(File.Exists(_path));
        Assert.Equal(content, File.ReadAllText(aside));
        string line = Assert.Single(_services.LogSink.Lines);
        // The trailing space matters: the new name begins with the old path, so without it the new
        // name alone would satisfy this check.
        Assert.Contains(_path + " ", line);
        Assert.Contains(aside, line);

        store.SetInt("Quest", 1);
        store.Flush();
        Assert.Equal(1, OnDisk("Quest"));
        // A later save must not touch the copy that was set aside.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    // '~' stands for a byte that is not valid UTF-8.
    [Theory]
    [InlineData("\"Bad\": true")]
    [InlineData("\"Bad\": 1.5")]
    [InlineData("\"Bad\": null")]
    [InlineData("\"Bad\": 3000000000")]
    [InlineData("\"Bad\": [1]")]
    [InlineData("\"Bad\": \"caf~\"")]
    [InlineData("\"B~d\": 2")]
    public void An_entry_that_does_not_read_is_kept_aside_and_every_other_key_stays(string badEntry)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        // The bad entry sits between two good ones, so keys both before and after it must survive.
        // Among the rows, 3000000000 is a whole number but exceeds int.MaxValue, 2147483647.
        string text = "{\"Quest\": 3, " + badEntry + ", \"FreeModeLock\": \"unlocked\"}";
        // The swap is made on the encoded bytes because a string could not carry a lone 0xFF
        // through the encoder.
        byte[] content = System.Text.Encoding.UTF8.GetBytes(text).Select(b => b == (byte)'~' ? (byte)0xFF : b).ToArray();
        File.WriteAllBytes(_path, content);
        string aside = _path + ".corrupt-20250304-050607";

        var store = new FilePrefsStore(_path, () => CrashTime);

        Assert.Equal(3, store.GetInt("Quest"));
        Assert.Equal("unlocked", store.GetString("FreeModeLock"));
        Assert.False(store.HasKey("Bad"));
        // The copy holds the complete original bytes, not just the entry that failed.
        Assert.Equal(content, File.ReadAllBytes(aside));
        string line = Assert.Single(_services.LogSink.Lines);
        Assert.Contains(aside, line);

        // The next save leaves only what reads.
        store.Dispose();
        var reread = new FilePrefsStore(_path, () => CrashTime);
        Assert.Equal(3, reread.GetInt("Quest"));
        Assert.Equal("unlocked", reread.GetString("FreeModeLock"));
        // Still the one line from the first load, so the rewritten file was read without
        // complaint.
        Assert.Single(_services.LogSink.Lines);
    }

    [Fact]
    public void A_string_where_a_number_is_read_reads_zero_and_is_kept_aside_once()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        File.WriteAllText(_path, "{\"Quest\": \"3\", \"TotalScore\": 2000}");

        var store = new FilePrefsStore(_path, () => CrashTime);

        Assert.Equal(0, store.GetInt("Quest"));
        // The second read checks that the mismatch is not logged or set aside again.
        Assert.Equal(0, store.GetInt("Quest"));
        Assert.Equal(2000, store.GetInt("TotalScore"));
        string line = Assert.Single(_services.LogSink.Lines);
        Assert.Contains("'Quest'", line);
        Assert.Contains("\"3\"", File.ReadAllText(_path + ".corrupt-20250304-050607"));
        // Read as a string it is still there, until the game writes the key.
        Assert.Equal("3", store.GetString("Quest"));
        store.SetInt("Quest", 4);
        store.Flush();
        Assert.Equal(4, OnDisk("Quest"));
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_gets_a_counter()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        string earlier = _path + ".corrupt-20250304-050607";
        // Occupies the name the store would choose first, so it must pick the next one, ending in
        // "-2", and leave this content alone.
        File.WriteAllText(earlier, "first");
        File.WriteAllText(_path, "second");

        _ = new FilePrefsStore(_path, () => CrashTime);

        Assert.Equal("first", File.ReadAllText(earlier));
        Assert.Equal("second", File.ReadAllText(earlier + "-2"));
    }

    [Fact]
    public void Tick_writes_within_a_second_of_the_first_unsaved_change()
    {
        var store = new FilePrefsStore(_path);
        // Gives the store a current time before the change. The second is counted from here, which
        // is why the tick at 1.0 is already due.
        store.Tick(0.0);
        store.SetInt("Quest", 1);
        store.Tick(0.5);
        // A later change rides along with the first; it does not push the write back.
        store.SetInt("TotalScore", 1000);
        Assert.False(File.Exists(_path));

        store.Tick(1.0);
        // Tick hands the write to the writer without waiting for it, so the file may only be
        // inspected once the writer is idle.
        store.Writer.WaitIdle();

        Assert.Equal(1, OnDisk("Quest"));
        Assert.Equal(1000, OnDisk("TotalScore"));
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void At_sixty_frames_a_second_the_write_lands_just_inside_the_second()
    {
        var store = new FilePrefsStore(_path);
        double frame = 1.0 / 60.0;
        double now = 10.0;
        store.Tick(now);
        store.SetInt("Quest", 1);
        double writtenAt = double.NaN;
        // Runs for at most 120 frames, or two seconds. If no file appears, the value stays NaN and
        // the range check fails.
        for (int i = 1; i <= 120 && double.IsNaN(writtenAt); i++)
        {
            now = 10.0 + i * frame;
            store.Tick(now);
            // Waiting in every frame ties the file's appearance to the tick that caused it.
            store.Writer.WaitIdle();
            if (File.Exists(_path))
            {
                writtenAt = now;
            }
        }

        // Frame 60 falls on 1.0 exactly, apart from rounding, which the 1e-9 absorbs.
        Assert.InRange(writtenAt - 10.0, 0.95, 1.0 + 1e-9);
    }

    [Fact]
    public void Writing_an_unchanged_value_does_not_schedule_a_write()
    {
        using (var first = new FilePrefsStore(_path))
        {
            first.SetInt("Quest", 2);
        }
        var store = new FilePrefsStore(_path);

        // Both calls leave the contents as they were loaded, so neither may mark the store as
        // changed.
        store.SetInt("Quest", 2);
        store.DeleteKey("absent");

        Assert.False(store.HasUnsavedChanges);
    }

    // What the file holds, read without opening a second store on it.
    int OnDisk(string key)
    {
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(_path));
        // A missing key reads as 0, so callers should expect a non-zero value if the check is to
        // prove that something was written.
        return document.RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : 0;
    }
}
