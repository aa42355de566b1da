using Marrowind.Platform.Services;

namespace Marrowind.Tests.Services;

public sealed class NetworkTests : IDisposable
{
    private readonly ServiceDoubles services = ServiceDoubles.Install();

    public void Dispose() => services.Dispose();

    [Fact]
    public void Offline_forces_not_reachable_without_asking()
    {
        Network.Offline = true;

        Assert.Equal(NetworkReachability.NotReachable, Network.Reachability);
        Assert.Equal(0, services.NetworkProbe.Checks);
    }

    [Fact]
    public void The_answer_is_reused_until_refreshed()
    {
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Network.Reachability);
        services.NetworkProbe.Value = NetworkReachability.NotReachable;

        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Network.Reachability);
        Assert.Equal(1, services.NetworkProbe.Checks);

        Network.Refresh();
        Assert.Equal(NetworkReachability.NotReachable, Network.Reachability);
    }
}
