/*
 * Checks that the network facade asks its probe no more than needed, using a double that counts
 * its checks and whose answer can be changed mid-test.
 */
using Marrowind.Platform.Services;

namespace Marrowind.Tests.Services;

public sealed class NetworkTests : IDisposable
{
    readonly ServiceDoubles _services = ServiceDoubles.Install();

    public void Dispose() => _services.Dispose();

    [Fact]
    public void Offline_forces_not_reachable_without_asking()
    {
        Network.Offline = true;

        Assert.Equal(NetworkReachability.NotReachable, Network.Reachability);
        Assert.Equal(0, _services.NetworkProbe.Checks);
    }

    [Fact]
    public void The_answer_is_reused_until_refreshed()
    {
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Network.Reachability);
        // The probe now disagrees with the remembered answer, so the next read shows whether the
        // facade reuses it; only Refresh may bring the new value in.
        _services.NetworkProbe.Value = NetworkReachability.NotReachable;

        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Network.Reachability);
        Assert.Equal(1, _services.NetworkProbe.Checks);

        Network.Refresh();
        Assert.Equal(NetworkReachability.NotReachable, Network.Reachability);
    }
}
