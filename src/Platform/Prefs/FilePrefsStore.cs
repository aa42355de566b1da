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

    readonly MemoryPrefsStore _values = new();
    readonly Func<DateTime> _clock;
    bool _dirty;
    // Time of the last tick before the oldest unsaved change: the change cannot be older.
    double _pendingSince = double.NaN;
    double _lastTick = double.NaN;
    bool _writeFailureLogged;
    // Set when an unreadable file could not be moved aside, or another process owns the
    // file: writing would destroy what is there.
    bool _keepOffDisk;
    readonly PrefsFileWriter _writer;
    FileStream? _lockFile;
    // Strings read from the file and not written since: the ones a hand may have put
    // where the game keeps a number.
    readonly HashSet<string> _loadedStrings = new(StringComparer.Ordinal);

    // reportShared: say so when another process has the file (off for a second file of a
    // process that has already said it).
    public FilePrefsStore(string path, Func<DateTime>? clock = null, bool reportShared = true)
    {
        FilePath = Path.GetFullPath(path);
        this._clock = clock ?? (() => DateTime.Now);
        _writer = new PrefsFileWriter(WriteTarget(FilePath));
        TakeLock(reportShared);
        Load();
    }

    public string FilePath { get; }

    // The file that receives the saves: the link's target when FilePath is a symlink.
    public string TargetPath => _writer.TargetPath;

    public string TempPath => _writer.TempPath;

    public bool HasUnsavedChanges => _dirty;

    // False when another process has the same file: this one then runs without saving.
    public bool Saves => !_keepOffDisk;

    internal PrefsFileWriter Writer => _writer;

    public int GetInt(string key)
    {
        if (_loadedStrings.Remove(key))
        {
            SetAsideString(key, _values.GetString(key));
        }
        return _values.GetInt(key);
    }

    public string GetString(string key) => _values.GetString(key);

    public void SetInt(string key, int value)
    {
        _loadedStrings.Remove(key);
        if (_values.Set(key, PrefsValue.Of(value)))
        {
            MarkDirty();
        }
    }

    public void SetString(string key, string value)
    {
        _loadedStrings.Remove(key);
        if (_values.Set(key, PrefsValue.Of(value ?? "")))
        {
            MarkDirty();
        }
    }

    public bool HasKey(string key) => _values.HasKey(key);

    public void DeleteKey(string key)
    {
        _loadedStrings.Remove(key);
        if (_values.HasKey(key))
        {
            _values.DeleteKey(key);
            MarkDirty();
        }
    }

    // Called by the engine every frame with the real (unscaled) time.
    public void Tick(double realTimeSeconds)
    {
        double frame = double.IsNaN(_lastTick) ? 0 : realTimeSeconds - _lastTick;
        _lastTick = realTimeSeconds;
        CheckWriteFailure();
        if (!_dirty)
        {
            return;
        }
        if (double.IsNaN(_pendingSince))
        {
            // Changed before the first tick ever.
            _pendingSince = realTimeSeconds;
        }
        double waited = realTimeSeconds - _pendingSince;
        // Write on the last frame that keeps the promise rather than the first that breaks it.
        if (waited >= FlushDelaySeconds || waited + frame > FlushDelaySeconds)
        {
            Write();
        }
    }

    // Saves now and waits until the file is on disk.
    public void Flush()
    {
        if (_dirty)
        {
            Write();
        }
        _writer.WaitIdle();
        CheckWriteFailure();
    }

    public void Dispose()
    {
        Flush();
        _lockFile?.Dispose();
        _lockFile = null;
    }

    void MarkDirty()
    {
        if (!_dirty)
        {
            _dirty = true;
            _pendingSince = _lastTick;
        }
    }

    static string WriteTarget(string path)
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
    void TakeLock(bool reportShared)
    {
        string lockPath = _writer.TargetPath + ".lock";
        try
        {
            string? folder = Path.GetDirectoryName(lockPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            _lockFile = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            _keepOffDisk = true;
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
    void ClearStaleTemps()
    {
        try
        {
            string? folder = Path.GetDirectoryName(_writer.TargetPath);
            string name = Path.GetFileName(_writer.TargetPath);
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

    void Load()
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
            _values.Clear();
            SetAside(problem);
        }
        else if (skipped.Count > 0)
        {
            KeepAside(data, "entries that are neither a 32-bit integer nor a string: " + string.Join(", ", skipped));
        }
    }

    // Null when the file reads as an object; entries that do not read are left out and
    // named in 'skipped'.
    string? Parse(byte[] data, List<string> skipped)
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
                        _values.Set(name, PrefsValue.Of(entry.Value.GetString()!));
                        _loadedStrings.Add(name);
                        continue;
                    case JsonValueKind.Number when entry.Value.TryGetInt32(out int number):
                        _values.Set(name, PrefsValue.Of(number));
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

    static string Quote(string key) => "'" + (key.Length > 40 ? key[..40] + "..." : key).ReplaceLineEndings(" ") + "'";

    // Unreadable entries stay in a copy of the file beside it; the file itself is
    // rewritten with the entries that read.
    void KeepAside(byte[] original, string what, bool rewrite = true)
    {
        if (_keepOffDisk)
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
    void SetAsideString(string key, string text)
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
    void SetAside(string reason)
    {
        reason = reason.ReplaceLineEndings(" ");
        if (_keepOffDisk)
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
            _keepOffDisk = true;
            Log.Error("Preferences file " + FilePath + " could not be read (" + reason + ") nor moved to "
                + target + " (" + e.Message.ReplaceLineEndings(" ") + "); left it untouched, preferences stay in memory only.");
        }
    }

    string CorruptPath()
    {
        string stem = TargetPath + ".corrupt-" + _clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = stem;
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
        {
            candidate = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return candidate;
    }

    void Write()
    {
        _dirty = false;
        _pendingSince = double.NaN;
        if (_keepOffDisk)
        {
            return;
        }
        // The frame only copies the entries; turning them into JSON and the disk are the
        // writer's business.
        _writer.Hand(_values.Entries.ToArray());
    }

    void CheckWriteFailure()
    {
        string? failure = _writer.TakeFailure();
        if (failure == null)
        {
            if (!_dirty)
            {
                _writeFailureLogged = false;
            }
            return;
        }
        // Try again a second later; values stay in memory meanwhile.
        if (!_dirty)
        {
            _dirty = true;
            _pendingSince = _lastTick;
        }
        if (!_writeFailureLogged)
        {
            _writeFailureLogged = true;
            Log.Error("Cannot save preferences to " + FilePath + " (" + failure + "); keeping them in memory.");
        }
    }
}
