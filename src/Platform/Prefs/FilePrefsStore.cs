using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Marrowind.Platform.Services;

namespace Marrowind.Platform.Preferences;

// Preferences in a small JSON file: ints as numbers, strings as strings. Changes are
// batched and handed to a background writer at most a second after they were made
// (Tick), and written before exit (Flush). A symlinked file is written through to its
// target. While one process has the file open, a second one only reads it.
public sealed class FilePrefsStore : IPrefsStore, IDisposable
{
    public const double FlushDelaySeconds = 1.0;

    private readonly MemoryPrefsStore values = new();
    private readonly Func<DateTime> clock;
    private bool dirty;
    // Time of the last tick before the oldest unsaved change: the change cannot be older.
    private double pendingSince = double.NaN;
    private double lastTick = double.NaN;
    private bool writeFailureLogged;
    // Set when an unreadable file could not be moved aside, or another process owns the
    // file: writing would destroy what is there.
    private bool keepOffDisk;
    private readonly PrefsFileWriter writer;
    private FileStream? lockFile;
    // Strings read from the file and not written since: the ones a hand may have put
    // where the game keeps a number.
    private readonly HashSet<string> loadedStrings = new(StringComparer.Ordinal);

    // reportShared: say so when another process has the file (off for a second file of a
    // process that has already said it).
    public FilePrefsStore(string path, Func<DateTime>? clock = null, bool reportShared = true)
    {
        FilePath = Path.GetFullPath(path);
        this.clock = clock ?? (() => DateTime.Now);
        writer = new PrefsFileWriter(WriteTarget(FilePath));
        TakeLock(reportShared);
        Load();
    }

    public string FilePath { get; }

    // The file that receives the saves: the link's target when FilePath is a symlink.
    public string TargetPath => writer.TargetPath;

    public string TempPath => writer.TempPath;

    public bool HasUnsavedChanges => dirty;

    // False when another process has the same file: this one then runs without saving.
    public bool Saves => !keepOffDisk;

    internal PrefsFileWriter Writer => writer;

    public int GetInt(string key)
    {
        if (loadedStrings.Remove(key))
        {
            SetAsideString(key, values.GetString(key));
        }
        return values.GetInt(key);
    }

    public string GetString(string key) => values.GetString(key);

    public void SetInt(string key, int value)
    {
        loadedStrings.Remove(key);
        if (values.Set(key, PrefsValue.Of(value)))
        {
            MarkDirty();
        }
    }

    public void SetString(string key, string value)
    {
        loadedStrings.Remove(key);
        if (values.Set(key, PrefsValue.Of(value ?? "")))
        {
            MarkDirty();
        }
    }

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key)
    {
        loadedStrings.Remove(key);
        if (values.HasKey(key))
        {
            values.DeleteKey(key);
            MarkDirty();
        }
    }

    // Called by the engine every frame with the real (unscaled) time.
    public void Tick(double realTimeSeconds)
    {
        double frame = double.IsNaN(lastTick) ? 0 : realTimeSeconds - lastTick;
        lastTick = realTimeSeconds;
        CheckWriteFailure();
        if (!dirty)
        {
            return;
        }
        if (double.IsNaN(pendingSince))
        {
            // Changed before the first tick ever.
            pendingSince = realTimeSeconds;
        }
        double waited = realTimeSeconds - pendingSince;
        // Write on the last frame that keeps the promise rather than the first that breaks it.
        if (waited >= FlushDelaySeconds || waited + frame > FlushDelaySeconds)
        {
            Write();
        }
    }

    // Saves now and waits until the file is on disk.
    public void Flush()
    {
        if (dirty)
        {
            Write();
        }
        writer.WaitIdle();
        CheckWriteFailure();
    }

    public void Dispose()
    {
        Flush();
        lockFile?.Dispose();
        lockFile = null;
    }

    private void MarkDirty()
    {
        if (!dirty)
        {
            dirty = true;
            pendingSince = lastTick;
        }
    }

    private static string WriteTarget(string path)
    {
        try
        {
            var target = new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true);
            return target == null ? path : Path.GetFullPath(target.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    // One process at a time writes a file: two of them renamed each other's saves over
    // the file and tore it. The lock is a file beside the real one, held while we run.
    private void TakeLock(bool reportShared)
    {
        string lockPath = writer.TargetPath + ".lock";
        try
        {
            string? folder = Path.GetDirectoryName(lockPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            lockFile = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            keepOffDisk = true;
            if (reportShared)
            {
                Log.Warn("Preferences file " + FilePath + " is in use by another Marrowind; this one will not save progress.");
            }
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No folder to lock in means no folder to save in either: the write says so.
            return;
        }
        ClearStaleTemps();
    }

    // Temp files of killed writes; safe to remove once we hold the lock.
    private void ClearStaleTemps()
    {
        try
        {
            string? folder = Path.GetDirectoryName(writer.TargetPath);
            string name = Path.GetFileName(writer.TargetPath);
            if (string.IsNullOrEmpty(folder))
            {
                return;
            }
            foreach (string temp in Directory.EnumerateFiles(folder, name + ".*tmp"))
            {
                File.Delete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private void Load()
    {
        byte[] data;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }
            data = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return;
        }
        var skipped = new List<string>();
        string? problem;
        try
        {
            problem = Parse(data, skipped);
        }
        catch (Exception e)
        {
            // Whatever the reader throws, the file is unreadable, not the game broken.
            problem = e.Message;
        }
        if (problem != null)
        {
            values.Clear();
            SetAside(problem);
        }
        else if (skipped.Count > 0)
        {
            KeepAside(data, "entries that are neither a 32-bit integer nor a string: " + string.Join(", ", skipped));
        }
    }

    // Null when the file reads as an object; entries that do not read are left out and
    // named in 'skipped'.
    private string? Parse(byte[] data, List<string> skipped)
    {
        ReadOnlyMemory<byte> json = data;
        if (data.Length >= 3 && data[0] == 0xEF && data[1] == 0xBB && data[2] == 0xBF)
        {
            json = json.Slice(3);
        }
        using JsonDocument document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            return "the top level is not an object";
        }
        int index = 0;
        foreach (JsonProperty entry in document.RootElement.EnumerateObject())
        {
            index++;
            string name;
            try
            {
                name = entry.Name;
            }
            catch (InvalidOperationException)
            {
                skipped.Add("entry " + index.ToString(CultureInfo.InvariantCulture) + " (its key is not valid UTF-8)");
                continue;
            }
            try
            {
                switch (entry.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        values.Set(name, PrefsValue.Of(entry.Value.GetString()!));
                        loadedStrings.Add(name);
                        continue;
                    case JsonValueKind.Number when entry.Value.TryGetInt32(out int number):
                        values.Set(name, PrefsValue.Of(number));
                        continue;
                }
            }
            catch (InvalidOperationException)
            {
                // Invalid UTF-8 inside the string.
            }
            skipped.Add(Quote(name));
        }
        return null;
    }

    private static string Quote(string key) => "'" + (key.Length > 40 ? key[..40] + "..." : key).ReplaceLineEndings(" ") + "'";

    // Unreadable entries stay in a copy of the file beside it; the file itself is
    // rewritten with the entries that read.
    private void KeepAside(byte[] original, string what, bool rewrite = true)
    {
        if (keepOffDisk)
        {
            Log.Error("Preferences file " + FilePath + " holds " + what + "; they read as absent.");
            return;
        }
        string target = CorruptPath();
        try
        {
            File.WriteAllBytes(target, original);
            Log.Error("Preferences file " + FilePath + " holds " + what + "; kept the file as " + target
                + " and carried on with the rest.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Preferences file " + FilePath + " holds " + what + "; they read as absent (could not keep a copy: "
                + e.Message.ReplaceLineEndings(" ") + ").");
        }
        if (rewrite)
        {
            MarkDirty();
        }
    }

    // A number read from a key that holds a string from the file: it reads 0 as always,
    // and the string is kept aside with a line in the log, once, before a save replaces it.
    private void SetAsideString(string key, string text)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString(key, text);
            w.WriteEndObject();
        }
        KeepAside(buffer.WrittenSpan.ToArray(), "a string under " + Quote(key) + " where a number is expected", rewrite: false);
    }

    // An unreadable file is kept for a person to look at, never silently replaced.
    private void SetAside(string reason)
    {
        reason = reason.ReplaceLineEndings(" ");
        if (keepOffDisk)
        {
            Log.Error("Preferences file " + FilePath + " could not be read (" + reason + "); left it untouched.");
            return;
        }
        string target = CorruptPath();
        try
        {
            // The file itself, not a link to it: the link's target would get the next save.
            File.Move(TargetPath, target);
            Log.Error("Preferences file " + FilePath + " could not be read (" + reason + "); moved it to "
                + target + " and started with fresh preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keepOffDisk = true;
            Log.Error("Preferences file " + FilePath + " could not be read (" + reason + ") nor moved to "
                + target + " (" + e.Message.ReplaceLineEndings(" ") + "); left it untouched, preferences stay in memory only.");
        }
    }

    private string CorruptPath()
    {
        string stem = TargetPath + ".corrupt-" + clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = stem;
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
        {
            candidate = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return candidate;
    }

    private void Write()
    {
        dirty = false;
        pendingSince = double.NaN;
        if (keepOffDisk)
        {
            return;
        }
        // The frame only copies the entries; turning them into JSON and the disk are the
        // writer's business.
        writer.Hand(values.Entries.ToArray());
    }

    private void CheckWriteFailure()
    {
        string? failure = writer.TakeFailure();
        if (failure == null)
        {
            if (!dirty)
            {
                writeFailureLogged = false;
            }
            return;
        }
        // Try again a second later; values stay in memory meanwhile.
        if (!dirty)
        {
            dirty = true;
            pendingSince = lastTick;
        }
        if (!writeFailureLogged)
        {
            writeFailureLogged = true;
            Log.Error("Cannot save preferences to " + FilePath + " (" + failure + "); keeping them in memory.");
        }
    }
}
