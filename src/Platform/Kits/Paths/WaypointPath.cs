using System.Numerics;

namespace Marrowind.Platform.Kits;

// A path of waypoints: the children of its object, in child order, read once when the
// path is first used. A path built in code may list its points instead.
public sealed class WaypointPath : Component
{
    public List<Transform> waypoints = new();

    public int Count
    {
        get
        {
            if (waypoints.Count == 0) Collect();
            return waypoints.Count;
        }
    }

    public Vector3 Point(int index) => waypoints[index].Position;

    public Transform Waypoint(int index) => waypoints[index];

    // Reads the children again after waypoints were added or moved in the hierarchy.
    public void Collect()
    {
        waypoints.Clear();
        for (int i = 0; i < Transform.ChildCount; i++) waypoints.Add(Transform.GetChild(i));
    }

    // The path's total length along its points, closing the loop when asked.
    public float Length(bool closed)
    {
        int n = Count;
        float sum = 0f;
        for (int i = 1; i < n; i++) sum += Vector3.Distance(Point(i - 1), Point(i));
        if (closed && n > 1) sum += Vector3.Distance(Point(n - 1), Point(0));
        return sum;
    }
}
