/*
 * Collects event names in a list and copies them to a file when one could be opened. A null _file
 * is the memory-only state: a null path, a failed open, a write error and Dispose all lead there,
 * and CustomEvent keeps filling the list in it.
 */
using System.Globalization;

namespace Marrowind.Platform.Services;

// Nothing leaves the machine: events are kept in memory and, on the desktop, appended
// to a local event log, one "timestamp<TAB>name" line each.
public sealed class AnalyticsRecorder : IAnalytics, IDisposable
{
    public const string FileName = "events.log";

    readonly List<string> _events = new();
    StreamWriter? _file;

    public AnalyticsRecorder(string? filePath)
    {
        FilePath = filePath;
        if (filePath != null)
        {
            _file = Open(filePath);
        }
    }

    public string? FilePath { get; }

    public IReadOnlyList<string> Events => _events;

    public void CustomEvent(string name)
    {
        // Added before the file is touched, so a failed write cannot lose it; the list keeps the
        // raw name, line breaks included.
        _events.Add(name);
        if (_file == null)
        {
            return;
        }
        try
        {
            // A name with a line break would forge a second event in the file.
            string line = name.ReplaceLineEndings(" ");
            _file.WriteLine(DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture) + "\t" + line);
        }
        catch (IOException e)
        {
            Log.Warn("Analytics event log " + FilePath + " stopped accepting events: " + e.Message);
            // Dropping the writer gives one warning instead of one for every later event.
            Close();
        }
    }

    public void Dispose() => Close();

    static StreamWriter? Open(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            // Append keeps the lines already in the file.
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            // AutoFlush pushes each line out at once, so a write error surfaces inside
            // CustomEvent's try.
            return new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("Cannot open analytics event log " + path + ": " + e.Message + "; events are kept in memory only");
            return null;
        }
    }

    void Close()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
        }
        _file = null;
    }
}
