using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Marrowind.Platform.Services;

namespace Marrowind.Platform.Preferences;

// Preferences in a small JSON file: ints as numbers, strings as strings. Changes are
// batched and written at most a second after they were made (Tick), and at exit.
// Every write goes to a temp file that is synced and then renamed over the old one,
// so a crash leaves either the old file or the new one, never half of either.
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
    // Set when an unreadable file could not be moved aside: writing would destroy it.
    private bool keepOffDisk;

    public FilePrefsStore(string path, Func<DateTime>? clock = null)
    {
        FilePath = Path.GetFullPath(path);
        this.clock = clock ?? (() => DateTime.Now);
        Load();
    }

    public string FilePath { get; }

    public string TempPath => FilePath + ".tmp";

    public bool HasUnsavedChanges => dirty;

    public int GetInt(string key) => values.GetInt(key);

    public string GetString(string key) => values.GetString(key);

    public void SetInt(string key, int value)
    {
        if (values.Set(key, PrefsValue.Of(value)))
        {
            MarkDirty();
        }
    }

    public void SetString(string key, string value)
    {
        if (values.Set(key, PrefsValue.Of(value ?? "")))
        {
            MarkDirty();
        }
    }

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key)
    {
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

    public void Flush()
    {
        if (dirty)
        {
            Write();
        }
    }

    public void Dispose() => Flush();

    private void MarkDirty()
    {
        if (!dirty)
        {
            dirty = true;
            pendingSince = lastTick;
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
        string? problem = Parse(data);
        if (problem != null)
        {
            values.Clear();
            SetAside(problem);
        }
    }

    private string? Parse(byte[] data)
    {
        ReadOnlyMemory<byte> json = data;
        if (data.Length >= 3 && data[0] == 0xEF && data[1] == 0xBB && data[2] == 0xBF)
        {
            json = json.Slice(3);
        }
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "the top level is not an object";
            }
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                switch (entry.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        values.Set(entry.Name, PrefsValue.Of(entry.Value.GetString()!));
                        break;
                    case JsonValueKind.Number when entry.Value.TryGetInt32(out int number):
                        values.Set(entry.Name, PrefsValue.Of(number));
                        break;
                    default:
                        return "a value is neither a 32-bit integer nor a string";
                }
            }
            return null;
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    // An unreadable file is kept for a person to look at, never silently replaced.
    private void SetAside(string reason)
    {
        reason = reason.ReplaceLineEndings(" ");
        string target = CorruptPath();
        try
        {
            File.Move(FilePath, target);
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
        string stem = FilePath + ".corrupt-" + clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = stem;
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
        {
            candidate = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return candidate;
    }

    private void Write()
    {
        if (keepOffDisk)
        {
            dirty = false;
            pendingSince = double.NaN;
            return;
        }
        try
        {
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                // Without this the rename can reach the disk before the data does, and a
                // power cut leaves an empty file under the real name.
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
            dirty = false;
            pendingSince = double.NaN;
            writeFailureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteTemp();
            // Try again a second later; values stay in memory meanwhile.
            pendingSince = lastTick;
            if (!writeFailureLogged)
            {
                writeFailureLogged = true;
                Log.Error("Cannot save preferences to " + FilePath + " (" + e.Message.ReplaceLineEndings(" ")
                    + "); keeping them in memory.");
            }
        }
    }

    private byte[] Serialize()
    {
        var keys = new List<string>();
        keys.AddRange(values.Entries.Keys);
        // Sorted so that the file reads the same from one save to the next.
        keys.Sort(StringComparer.Ordinal);
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (string key in keys)
            {
                PrefsValue value = values.Entries[key];
                if (value.IsString)
                {
                    writer.WriteString(key, value.Text);
                }
                else
                {
                    writer.WriteNumber(key, value.Number);
                }
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private void DeleteTemp()
    {
        try
        {
            if (File.Exists(TempPath))
            {
                File.Delete(TempPath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temp file is harmless: the next write replaces it.
        }
    }
}
