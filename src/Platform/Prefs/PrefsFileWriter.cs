using System.Globalization;

namespace Marrowind.Platform.Preferences;

// Writes snapshots of the preferences off the game's thread: a save with its sync costs
// a whole frame or more on a slow disk. Only the newest snapshot matters, so one that is
// still waiting is simply replaced. Each write goes to a temp file of this process, is
// synced and then renamed over the real file, so a crash leaves one whole file or the
// other, and two processes never rename each other's half-written temp file.
internal sealed class PrefsFileWriter
{
    private readonly object gate = new();
    private byte[]? queued;
    private bool running;
    private string? failure;

    public PrefsFileWriter(string targetPath)
    {
        TargetPath = targetPath;
        TempPath = targetPath + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".tmp";
    }

    public string TargetPath { get; }

    public string TempPath { get; }

    // Test hook: runs on the writing thread just before the file is touched.
    internal Action? BeforeWrite;

    public void Hand(byte[] snapshot)
    {
        lock (gate)
        {
            queued = snapshot;
            if (running)
            {
                return;
            }
            running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    // Blocks until every snapshot handed over so far is on disk (or has failed).
    public void WaitIdle()
    {
        lock (gate)
        {
            while (running)
            {
                Monitor.Wait(gate);
            }
        }
    }

    // The last write's error, once; null when it worked.
    public string? TakeFailure()
    {
        lock (gate)
        {
            string? f = failure;
            failure = null;
            return f;
        }
    }

    private void Drain()
    {
        while (true)
        {
            byte[]? snapshot;
            lock (gate)
            {
                snapshot = queued;
                queued = null;
                if (snapshot == null)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
            }
            string? error = Write(snapshot);
            lock (gate)
            {
                failure = error;
            }
        }
    }

    private string? Write(byte[] data)
    {
        try
        {
            BeforeWrite?.Invoke();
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

    private void DeleteTemp()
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
}
