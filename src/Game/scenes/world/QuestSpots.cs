using System.Numerics;

namespace Marrowind.Game.Scenes.World;

// Where each quest happens: the hero's start (position and heading) and the target
// marker, in world coordinates. Quests 0 to 2 are in the jungle, the rest in the city;
// free play starts where quest 5 does.
internal static class QuestSpots
{
    public static readonly Vector3 JungleOrigin = new(-170f, 0f, 0f);
    public static readonly Vector3 CityOrigin = new(170f, 0f, 0f);

    static Vector3 J(float x, float z) => JungleOrigin + new Vector3(x, 0f, z);
    static Vector3 C(float x, float z) => CityOrigin + new Vector3(x, 0f, z);

    public static readonly Vector3[] Starts =
    {
        J(-52f, -50f),   // 0: by the den, the meadow ahead
        J(-30f, 28f),    // 1: below the ridge
        J(40f, -6f),     // 2: on the path to the river
        C(0f, -118f),    // 3: the south road
        C(70f, -40f),    // 4: east road, by the police station
        C(0f, 60f),      // 5: a block from the crossing
        C(-20f, 90f),    // 6: north road, west of the building site
        C(35f, 0f),      // 7: middle road, before the warehouse
        C(-35f, 0f),     // 8: middle road, at the market's gate
        C(70f, 118f),    // 9: far from the hideout
    };

    public static readonly Vector3[] Points =
    {
        J(-8f, 8f),      // 0: the deer meadow
        J(-24f, 70f),    // 1: the ridge path, where the boulder comes down
        J(82f, 40f),     // 2: the foot of the cliff by the river
        C(-35f, -90f),   // 3: the gang's corner
        C(91f, -40.5f),  // 4: the police car park's marked bay
        C(35f, 90f),     // 5: the crossing
        C(35f, 124f),    // 6: the scaffold ledge
        C(108f, 45f),    // 7: the warehouse yard
        C(-40f, 30f),    // 8: the market plaza
        C(-108f, 118f),  // 9: the hideout yard
    };

    // Each start faces its quest's marker.
    public static float StartYaw(int quest)
    {
        var d = Points[quest] - Starts[quest];
        return MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
    }

    public static Vector3 Jungle(float x, float z) => J(x, z);

    public static Vector3 City(float x, float z) => C(x, z);
}
