using System.Globalization;

namespace Marrowind.Platform.Services;

// Standard error plus, when a path is given, an append-only log file. The file line
// adds a timestamp and the level in front; the message itself is left untouched.
public sealed class StandardLogSink : ILogSink, IDisposable
{
    // One previous run's worth is kept; without a cap the file grows for ever.
    public const long RotateAtBytes = 1024 * 1024;

    private readonly object gate = new();
    private readonly TextWriter error;
    private StreamWriter? file;

    public StandardLogSink(string? filePath, TextWriter? standardError = null)
    {
        error = standardError ?? Console.Error;
        FilePath = filePath;
        if (filePath != null)
        {
            file = OpenFile(filePath);
        }
    }

    public string? FilePath { get; }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            try
            {
                error.WriteLine(level == LogLevel.Info ? message : LevelName(level) + ": " + message);
            }
            catch (IOException)
            {
                // The terminal is gone (SIGHUP): the file still gets the line, and the save
                // on the way out must not trip over it.
            }
            if (file == null)
            {
                return;
            }
            try
            {
                file.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
                file.Write(' ');
                file.Write(LevelName(level));
                file.Write(' ');
                file.WriteLine(message);
            }
            catch (IOException e)
            {
                // A full disk must not take the game down; say so once and carry on.
                error.WriteLine("WARN: log file " + FilePath + " stopped accepting lines: " + e.Message);
                CloseFile();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            CloseFile();
        }
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warn => "WARN",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };

    private StreamWriter? OpenFile(string path)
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
            error.WriteLine("WARN: cannot open log file " + path + ": " + e.Message + "; logging to standard error only");
            return null;
        }
    }

    private void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Closing a file on a dead disk; nothing left to tell anyone.
        }
        file = null;
    }
}
