namespace Marrowind.Platform.Kits;

// A call by name made when a follower reaches a waypoint; the receiver need not answer.
public struct PathEvent
{
    public int waypoint;
    public GameObject? receiver;
    public string method;

    public PathEvent(int waypoint, GameObject? receiver, string method)
    {
        this.waypoint = waypoint;
        this.receiver = receiver;
        this.method = method;
    }
}
