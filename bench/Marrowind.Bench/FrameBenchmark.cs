using System.Diagnostics;

namespace Marrowind.Bench;

public abstract class FrameBenchmark
{
    protected virtual int WarmupFrames => 120;
    protected virtual int MeasuredFrames => 600;

    protected abstract void Setup();
    protected abstract void Frame();

    public (double msPerFrame, double bytesPerFrame) Measure()
    {
        Setup();
        for (int i = 0; i < WarmupFrames; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++) Frame();
        sw.Stop();
        long after = GC.GetAllocatedBytesForCurrentThread();
        return (sw.Elapsed.TotalMilliseconds / MeasuredFrames, (after - before) / (double)MeasuredFrames);
    }
}
