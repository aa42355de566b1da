using Marrowind.Platform.Services;

namespace Marrowind.Tests.Animation;

// Captures log lines written while it lives; puts the previous sink back when disposed.
public sealed class LogWatch : IDisposable
{
    readonly MemoryLogSink _sink = new();
    readonly ILogSink _previous;

    public LogWatch()
    {
        _previous = Log.Sink;
        Log.Sink = _sink;
    }

    public int Count(string fragment)
    {
        int n = 0;
        foreach (var line in _sink.Lines)
            if (line.Contains(fragment, StringComparison.Ordinal)) n++;
        return n;
    }

    public int Total => _sink.Lines.Count;

    public void Dispose() => Log.Sink = _previous;
}
