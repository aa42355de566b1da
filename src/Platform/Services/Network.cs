using System.Diagnostics;

namespace Marrowind.Platform.Services;

public static class Network
{
    // Listing interfaces allocates and costs a system call or two; components poll
    // reachability every frame, so one answer serves for a few seconds.
    public const double CacheSeconds = 3.0;

    private static INetworkProbe probe = new InterfaceNetworkProbe();
    private static NetworkReachability cached;
    private static long cachedAt;
    private static bool hasCached;

    public static INetworkProbe Probe
    {
        get => probe;
        set
        {
            probe = value ?? throw new ArgumentNullException(nameof(value));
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
            if (!hasCached || Stopwatch.GetElapsedTime(cachedAt, now).TotalSeconds >= CacheSeconds)
            {
                cached = probe.Check();
                cachedAt = now;
                hasCached = true;
            }
            return cached;
        }
    }

    // Forget the cached answer so the next read asks the probe again.
    public static void Refresh() => hasCached = false;
}
