namespace Marrowind.Platform.Kits;

// What a follower does at the last waypoint.
public enum PathLoop
{
    Once,
    Loop,
    PingPong,
}
