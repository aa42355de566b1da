/*
 * Collects log messages with their levels in memory, in the order the writes take the lock.
 * Writing, reading and clearing share one lock, so threads may log while a test reads.
 */
namespace Marrowind.Platform.Services;

// Test double: keeps every line so a test can assert on the exact message.
public sealed class MemoryLogSink : ILogSink
{
    readonly List<LogEntry> _entries = new();
    readonly object _gate = new();

    /// <summary>
    /// Each read copies the list under the lock, so a result already taken does not change when
    /// later writes or Clear happen.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                return _entries.ToArray();
            }
        }
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                var lines = new string[_entries.Count];
                for (int i = 0; i < lines.Length; i++)
                {
                    lines[i] = _entries[i].Message;
                }
                return lines;
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _entries.Add(new LogEntry(level, message));
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }
}
