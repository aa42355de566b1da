namespace Marrowind.Platform.Animation;

internal static class EventCrossings
{
    // A zero-length looping clip would otherwise call its event thousands of times a frame.
    public const int MaxPerFrame = 4;

    // How often a playhead that moved from prev to cur (normalised, unwrapped) passed the
    // moment t of its clip: once per loop for a looping clip, at most once otherwise.
    // A state that has just begun counts its very first moment, so events at 0 fire.
    public static int Count(double prev, double cur, float t, bool loop, bool justEntered)
    {
        if (cur < prev) return 0;
        double lo = justEntered ? prev - 1e-9 : prev;
        long from = Math.Max(0L, (long)Math.Floor(lo - t) + 1);
        long to = (long)Math.Floor(cur - t);
        if (!loop && to > 0) to = 0;
        long n = to - from + 1;
        return n <= 0 ? 0 : (int)Math.Min(n, MaxPerFrame);
    }
}
