namespace Marrowind.Platform.Services;

// Messages go out exactly as given: the game's components log fixed texts that
// people grep for, so nothing here rewrites them.
public static class Log
{
    static ILogSink _sink = new StandardLogSink(null);

    public static ILogSink Sink
    {
        get => _sink;
        set => _sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Info(string message) => _sink.Write(LogLevel.Info, message);

    public static void Warn(string message) => _sink.Write(LogLevel.Warn, message);

    public static void Error(string message) => _sink.Write(LogLevel.Error, message);
}
