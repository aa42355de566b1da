namespace Marrowind.Game.Ads;

// Every ad step asks this first and quietly does nothing without a connection.
internal static class Connection
{
    public static bool Available => Network.Reachability != NetworkReachability.NotReachable;
}
