using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Marrowind.Platform.Preferences;

// Writes snapshots of the preferences off the game's thread: turning a large file into
// JSON and syncing it cost a 313 ms frame. Only the newest snapshot matters, so one that is
// still waiting is simply replaced. Each write goes to a temp file of this process, is
// synced and then renamed over the real file, so a crash leaves one whole file or the
// other, and two processes never rename each other's half-written temp file.
internal sealed class PrefsFileWriter
{
    readonly object _gate = new();
    KeyValuePair<string, PrefsValue>[]? _queued;
    bool _running;
    string? _failure;

    public PrefsFileWriter(string targetPath)
    {
        TargetPath = targetPath;
        TempPath = targetPath + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".tmp";
    }

    public string TargetPath { get; }

    public string TempPath { get; }

    // Test hook: runs on the writing thread just before the file is touched.
    internal Action? BeforeWrite;

    public void Hand(KeyValuePair<string, PrefsValue>[] snapshot)
    {
        lock (_gate)
        {
            _queued = snapshot;
            if (_running)
            {
                return;
            }
            _running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    // Blocks until every snapshot handed over so far is on disk (or has failed).
    public void WaitIdle()
    {
        lock (_gate)
        {
            while (_running)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    // The last write's error, once; null when it worked.
    public string? TakeFailure()
    {
        lock (_gate)
        {
            string? f = _failure;
            _failure = null;
            return f;
        }
    }

    void Drain()
    {
        while (true)
        {
            KeyValuePair<string, PrefsValue>[]? snapshot;
            lock (_gate)
            {
                snapshot = _queued;
                _queued = null;
                if (snapshot == null)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
            }
            string? error = Write(snapshot);
            lock (_gate)
            {
                _failure = error;
            }
        }
    }

    string? Write(KeyValuePair<string, PrefsValue>[] snapshot)
    {
        try
        {
            BeforeWrite?.Invoke();
            byte[] data = Serialize(snapshot);
            string? folder = Path.GetDirectoryName(TargetPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                // Without this the rename can reach the disk before the data does, and a
                // power cut leaves an empty file under the real name.
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, TargetPath, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteTemp();
            return e.Message.ReplaceLineEndings(" ");
        }
    }

    void DeleteTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temp file is harmless: the next start clears it.
        }
    }

    static byte[] Serialize(KeyValuePair<string, PrefsValue>[] entries)
    {
        // Sorted so that the file reads the same from one save to the next.
        Array.Sort(entries, (a, b) => string.CompareOrdinal(a.Key, b.Key));
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                if (value.IsString)
                {
                    json.WriteString(key, value.Text);
                }
                else
                {
                    json.WriteNumber(key, value.Number);
                }
            }
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
