using System.Globalization;

namespace Marrowind.Platform.Services;

// Standard error plus, when a path is given, an append-only log file. The file line
// adds a timestamp and the level in front; the message itself is left untouched.
public sealed class StandardLogSink : ILogSink, IDisposable
{
    // One previous run's worth is kept; without a cap the file grows for ever.
    public const long RotateAtBytes = 1024 * 1024;

    readonly object _gate = new();
    readonly TextWriter _error;
    StreamWriter? _file;

    public StandardLogSink(string? filePath, TextWriter? standardError = null)
    {
        _error = standardError ?? Console.Error;
        FilePath = filePath;
        if (filePath != null)
        {
            _file = OpenFile(filePath);
        }
    }

    public string? FilePath { get; }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            try
            {
                _error.WriteLine(level == LogLevel.Info ? message : LevelName(level) + ": " + message);
            }
            catch (IOException)
            {
                // The terminal is gone (SIGHUP): the file still gets the line, and the save
                // on the way out must not trip over it.
            }
            if (_file == null)
            {
                return;
            }
            try
            {
                _file.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
                _file.Write(' ');
                _file.Write(LevelName(level));
                _file.Write(' ');
                _file.WriteLine(message);
            }
            catch (IOException e)
            {
                // A full disk must not take the game down; say so once and carry on.
                _error.WriteLine("WARN: log file " + FilePath + " stopped accepting lines: " + e.Message);
                CloseFile();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            CloseFile();
        }
    }

    static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warn => "WARN",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };

    StreamWriter? OpenFile(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            var info = new FileInfo(path);
            if (info.Exists && info.Length > RotateAtBytes)
            {
                File.Move(path, path + ".1", overwrite: true);
            }
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _error.WriteLine("WARN: cannot open log file " + path + ": " + e.Message + "; logging to standard error only");
            return null;
        }
    }

    void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Closing a file on a dead disk; nothing left to tell anyone.
        }
        _file = null;
    }
}
