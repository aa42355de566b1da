using System.Numerics;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Scenes.World;

// Waypoint paths for the rescues' moving characters, and the followers that walk them.
// Followers wait for their quest to send them off: the director resumes them at the start.
internal static class RescuePaths
{
    public static WaypointPath Path(Transform group, string name, params Vector3[] points)
    {
        var go = new GameObject(name, group);
        var path = go.AddComponent<WaypointPath>();
        for (int i = 0; i < points.Length; i++)
        {
            var p = new GameObject("Waypoint" + i, go.Transform);
            p.Transform.Position = points[i];
            path.waypoints.Add(p.Transform);
        }
        return path;
    }

    public static PathFollower Follow(GameObject walker, WaypointPath path, float speed, PathLoop loop = PathLoop.Once)
    {
        var f = walker.AddComponent<PathFollower>();
        f.pathContainer = path;
        f.speed = speed;
        f.loopType = loop;
        f.moveToPath = true;
        return f;
    }

    // A rescue's own camera, above the others while it shows.
    public static GameObject Camera(Transform group, string name, Vector3 at, Vector3 lookAt)
    {
        var go = Actors.Hidden(Actors.Spot(group, name, at));
        go.Transform.LookAt(lookAt);
        go.AddComponent<Camera>().Depth = 5f;
        return go;
    }

    // How long a follower takes over its path at its speed.
    public static float Seconds(WaypointPath path, float speed, Vector3 from)
    {
        float d = Vector3.Distance(from, path.Point(0)) + path.Length(closed: false);
        return d / speed;
    }
}
