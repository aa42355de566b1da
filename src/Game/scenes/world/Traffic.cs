using System.Numerics;
using Marrowind.Game.Actors;

namespace Marrowind.Game.Scenes.World;

// The city's traffic: loops of waypoints round the road grid, driven on the right, and
// cars spread along them. Loops are junction corners in city coordinates; each waypoint
// sits in the lane on the right of the way the car travels.
public static class Traffic
{
    public const string LoopsName = "TrafficLoops";
    public const float Lane = 2.8f;
    public const int CityCars = 12;
    // Town speed: at the driver's default the cars slid wide at the corners onto the kerbs.
    public const float TownSpeed = 12f;

    static readonly Vector2[][] Loops =
    {
        new Vector2[] { new(-70f, -90f), new(70f, -90f), new(70f, 0f), new(-70f, 0f) },
        new Vector2[] { new(70f, 0f), new(-70f, 0f), new(-70f, 90f), new(70f, 90f) },
        new Vector2[] { new(0f, -90f), new(0f, 90f), new(70f, 90f), new(70f, -90f) },
        new Vector2[] { new(-70f, 90f), new(0f, 90f), new(0f, -90f), new(-70f, -90f) },
    };

    static readonly string[] Models = { "Car", "CarBlue", "CarWhite", "Van", "CarRed" };

    internal static void Build(WorldParts parts)
    {
        var loops = new GameObject(LoopsName, parts.City.Transform);
        for (int i = 0; i < Loops.Length; i++) Loop(loops.Transform, "Loop" + i, Loops[i]);
        var cars = new GameObject("TrafficCars", parts.City.Transform);
        AddCars(loops.Transform, cars.Transform, parts.GameManager, CityCars, 0);
    }

    static void Loop(Transform parent, string name, Vector2[] corners)
    {
        var loop = new GameObject(name, parent);
        int n = corners.Length;
        for (int i = 0; i < n; i++)
        {
            var inDir = Vector2.Normalize(corners[i] - corners[(i + n - 1) % n]);
            var outDir = Vector2.Normalize(corners[(i + 1) % n] - corners[i]);
            var at = corners[i] + (Right(inDir) + Right(outDir)) * Lane;
            var wp = new GameObject("Waypoint" + i, loop.Transform);
            wp.Transform.Position = QuestSpots.CityOrigin + new Vector3(at.X, 0f, at.Y);
        }
    }

    // Facing +z, the right hand is +x.
    static Vector2 Right(Vector2 d) => new(d.Y, -d.X);

    // Spreads 'count' cars evenly over the loops, each between two waypoints and heading
    // for the second.
    public static void AddCars(Transform loops, Transform holder, GameObject gameManager, int count, int seed)
    {
        int loopCount = loops.ChildCount;
        int perLoop = (count + loopCount - 1) / loopCount;
        for (int c = 0; c < count; c++)
        {
            var loop = loops.GetChild(c % loopCount);
            float share = (c / loopCount + 0.5f) / perLoop;
            var car = OnLoop(loop, share, holder, gameManager, "TrafficCar", Models[(c + seed) % Models.Length]);
            CarRig.AddDetector(car);
        }
    }

    // A car 'share' of the way round a loop (0 to 1), heading for the next waypoint.
    static GameObject OnLoop(Transform loop, float share, Transform holder, GameObject gameManager, string name, string model)
    {
        int points = loop.ChildCount;
        float at = share * points;
        int from = (int)at % points, to = (from + 1) % points;
        var a = loop.GetChild(from).Position;
        var b = loop.GetChild(to).Position;
        var d = b - a;
        float yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        var car = CarRig.Make(gameManager, holder, name, model, Vector3.Lerp(a, b, at - MathF.Floor(at)), yaw);
        var ai = car.GetComponent<CarAI>()!;
        ai.spline = loop.GameObject;
        ai.currentIndx = to;
        ai.maxVelocity = TownSpeed;
        return car;
    }
}
