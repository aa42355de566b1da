namespace Marrowind.Platform.Services;

// Test double: reports whatever the test sets and counts how often it was asked.
public sealed class FixedNetworkProbe : INetworkProbe
{
    public FixedNetworkProbe(NetworkReachability value = NetworkReachability.ReachableViaLocalAreaNetwork)
    {
        Value = value;
    }

    public NetworkReachability Value { get; set; }

    public int Checks { get; private set; }

    public NetworkReachability Check()
    {
        Checks++;
        return Value;
    }
}
