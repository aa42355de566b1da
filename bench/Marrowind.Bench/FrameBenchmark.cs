/*
 * Runs a subclass's world for a number of frames and reports the cost. Both entry points call
 * Setup, then Frame unmeasured as warm-up to keep start-up work out of the figures, then Frame
 * again between two readings of the allocation counter.
 */
using System.Diagnostics;

namespace Marrowind.Bench;

public abstract class FrameBenchmark
{
    protected virtual int WarmupFrames => 120;
    protected virtual int MeasuredFrames => 600;

    protected abstract void Setup();
    protected abstract void Frame();

    // Bytes allocated over `frames` frames after `warmup` frames: the allocation guard's
    // question, asked without timing anything.
    public long AllocatedBytes(int warmup, int frames)
    {
        Setup();
        for (int i = 0; i < warmup; i++) Frame();
        // Counts the calling thread alone; allocations on other threads do not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) Frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public (double msPerFrame, double bytesPerFrame) Measure()
    {
        Setup();
        for (int i = 0; i < WarmupFrames; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++) Frame();
        sw.Stop();
        long after = GC.GetAllocatedBytesForCurrentThread();
        // The cast keeps fractions: 300 bytes over 600 frames is 0.5, not 0.
        return (sw.Elapsed.TotalMilliseconds / MeasuredFrames, (after - before) / (double)MeasuredFrames);
    }
}
