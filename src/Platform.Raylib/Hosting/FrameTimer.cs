using System.Diagnostics;

namespace Marrowind.Platform.Raylib.Hosting;

// Real frame times, measured here: raylib's own FPS figure is only right when read every frame.
internal sealed class FrameTimer
{
    readonly Stopwatch _clock = Stopwatch.StartNew();
    readonly double[] _recent = new double[60];
    int _next;
    int _filled;
    double _last;

    public double Seconds => _clock.Elapsed.TotalSeconds;

    // Seconds since the previous call.
    public float Tick()
    {
        double now = _clock.Elapsed.TotalSeconds;
        double dt = _last == 0 ? 1.0 / 60.0 : now - _last;
        _last = now;
        _recent[_next] = dt;
        _next = (_next + 1) % _recent.Length;
        if (_filled < _recent.Length) _filled++;
        return (float)dt;
    }

    public double AverageMs
    {
        get
        {
            if (_filled == 0) return 0;
            double sum = 0;
            for (int i = 0; i < _filled; i++) sum += _recent[i];
            return sum / _filled * 1000.0;
        }
    }
}
