using Marrowind.Platform;

namespace Marrowind.Tests.Animation;

// Counts log lines written since it was made.
public sealed class LogWatch
{
    readonly int _start = Log.Lines.Count;

    public int Count(string fragment)
    {
        int n = 0;
        for (int i = _start; i < Log.Lines.Count; i++)
            if (Log.Lines[i].Contains(fragment, StringComparison.Ordinal)) n++;
        return n;
    }

    public int Total => Log.Lines.Count - _start;
}
