namespace Marrowind.Platform.Services;

// Messages go out exactly as given: the game's components log fixed texts that
// people grep for, so nothing here rewrites them.
public static class Log
{
    private static ILogSink sink = new StandardLogSink(null);

    public static ILogSink Sink
    {
        get => sink;
        set => sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Info(string message) => sink.Write(LogLevel.Info, message);

    public static void Warn(string message) => sink.Write(LogLevel.Warn, message);

    public static void Error(string message) => sink.Write(LogLevel.Error, message);
}
