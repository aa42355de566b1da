/*
 * Runs FilePrefsStore against real files in a temporary folder, covering several stores on one
 * path, saving through a symbolic link, and handing data to the store's Writer. Unsaved changes
 * reach the disk through Flush, Dispose or a Tick, so each test drives one of these and then reads
 * the file or opens another store. xUnit builds a new instance for each test, which gives each its
 * own folder and log sink.
 */
using Marrowind.Platform.Preferences;
using Marrowind.Tests.Services;

namespace Marrowind.Tests.Preferences;

// The file between processes, links and the frame: who may write it, where the bytes go
// and who waits for the disk.
public sealed class PrefsFileSharingTests : IDisposable
{
    readonly ServiceDoubles _services = ServiceDoubles.Install();
    readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _services.Dispose();
    }

    [Fact]
    public void A_second_store_on_the_same_file_says_so_once_and_never_writes_it()
    {
        string path = _folder.Combine("prefs.json");
        var first = new FilePrefsStore(path);
        first.SetInt("Quest", 5);
        first.Flush();

        var second = new FilePrefsStore(path);
        Assert.True(first.Saves);
        Assert.False(second.Saves);
        Assert.Equal(5, second.GetInt("Quest"));
        Assert.Contains("in use by another", Assert.Single(_services.LogSink.Lines));

        // The 9 lives only in the second store's memory; disposing that store must leave the file
        // alone and the first store still able to save.
        second.SetInt("Quest", 9);
        second.Dispose();
        first.SetInt("TotalScore", 1000);
        first.Dispose();

        // Disposing the first store gave up its claim, so this one may save. Reading 5 rather than
        // 9 proves the second store wrote nothing.
        var third = new FilePrefsStore(path);
        Assert.True(third.Saves);
        Assert.Equal(5, third.GetInt("Quest"));
        Assert.Equal(1000, third.GetInt("TotalScore"));
        // Temp files are the process's own, and none is left behind.
        Assert.Contains(Environment.ProcessId.ToString(), third.TempPath);
        Assert.Equal(new[] { "prefs.json", "prefs.json.lock" }, Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_symlinked_file_stays_a_link_and_its_target_gets_the_saves()
    {
        string target = _folder.Combine("real", "prefs.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, "{\"Quest\": 2}");
        string link = _folder.Combine("prefs.json");
        File.CreateSymbolicLink(link, target);

        using (var store = new FilePrefsStore(link))
        {
            Assert.Equal(2, store.GetInt("Quest"));
            store.SetInt("Quest", 3);
        }

        // A save that replaced the link itself with a plain file would make LinkTarget null.
        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Contains("\"Quest\": 3", File.ReadAllText(target));
        Assert.Empty(_services.LogSink.Lines);
    }

    [Fact]
    public void The_frame_hands_over_a_snapshot_and_only_the_exit_waits_for_the_disk()
    {
        string path = _folder.Combine("prefs.json");
        var store = new FilePrefsStore(path);
        using var disk = new ManualResetEventSlim(false);
        // Holds the write back until the event is set; the ten-second limit keeps a failing test
        // from hanging.
        store.Writer.BeforeWrite = () => disk.Wait(TimeSpan.FromSeconds(10));

        store.Tick(0.0);
        store.SetInt("Quest", 1);
        store.Tick(1.0);
        // Changed after the snapshot: this rides with the next save, not the one on its way.
        store.SetInt("Quest", 2);
        Assert.False(File.Exists(path));

        // A manual-reset event stays set, so the later write made by Dispose passes the hook
        // without stopping.
        disk.Set();
        store.Writer.WaitIdle();
        Assert.Contains("\"Quest\": 1", File.ReadAllText(path));
        store.Dispose();
        Assert.Contains("\"Quest\": 2", File.ReadAllText(path));
    }
}
