/*
 * Answers how the network is reachable when asked, replaceable by a fixed answer.
 */
namespace Marrowind.Platform.Services;

public interface INetworkProbe
{
    NetworkReachability Check();
}
