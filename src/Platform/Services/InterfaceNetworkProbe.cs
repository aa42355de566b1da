using System.Net.NetworkInformation;

namespace Marrowind.Platform.Services;

// Reachable when some non-loopback interface is up and has a gateway: without a
// route out there is no point starting a download.
public sealed class InterfaceNetworkProbe : INetworkProbe
{
    public NetworkReachability Check()
    {
        try
        {
            foreach (NetworkInterface nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up
                    || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback)
                {
                    continue;
                }
                if (nic.GetIPProperties().GatewayAddresses.Count > 0)
                {
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
                }
            }
        }
        catch (NetworkInformationException)
        {
            // Interfaces cannot be listed in some sandboxes; treat as offline.
        }
        return NetworkReachability.NotReachable;
    }
}
