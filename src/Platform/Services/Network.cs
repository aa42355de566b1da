using System.Diagnostics;

namespace Marrowind.Platform.Services;

public static class Network
{
    // Listing interfaces allocates and costs a system call or two; components poll
    // reachability every frame, so one answer serves for a few seconds.
    public const double CacheSeconds = 3.0;

    static INetworkProbe _probe = new InterfaceNetworkProbe();
    static NetworkReachability _cached;
    static long _cachedAt;
    static bool _hasCached;

    public static INetworkProbe Probe
    {
        get => _probe;
        set
        {
            _probe = value ?? throw new ArgumentNullException(nameof(value));
            Refresh();
        }
    }

    // The executable's --offline: no request leaves the machine.
    public static bool Offline { get; set; }

    public static NetworkReachability Reachability
    {
        get
        {
            if (Offline)
            {
                return NetworkReachability.NotReachable;
            }
            long now = Stopwatch.GetTimestamp();
            if (!_hasCached || Stopwatch.GetElapsedTime(_cachedAt, now).TotalSeconds >= CacheSeconds)
            {
                _cached = _probe.Check();
                _cachedAt = now;
                _hasCached = true;
            }
            return _cached;
        }
    }

    // Forget the cached answer so the next read asks the probe again.
    public static void Refresh() => _hasCached = false;
}
