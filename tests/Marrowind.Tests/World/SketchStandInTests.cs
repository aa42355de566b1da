/*
 * Checks that each much-repeated mesh has a simpler version for distant drawing, with few enough
 * triangles and nearly the same bounds. The rows carry a name and a divisor; Named turns the name
 * into the mesh.
 */
using System.Numerics;
using Marrowind.Game.Kit.Models.World;
using Marrowind.Game.Scenes.World;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.World;

public class SketchStandInTests
{
    // The pieces that stand many times, and the most of their faces a stand-in may keep.
    public static TheoryData<string, int> Repeated => new()
    {
        { "StreetTree", 3 }, { "Flowers", 3 }, { "Fern", 2 }, { "PineTree", 2 }, { "Fence", 2 }, { "Bush", 2 },
        { "StreetLamp", 2 }, { "LaunchPad", 2 }, { "Bench", 2 }, { "TrafficLamps", 2 },
    };

    /// <summary>
    /// Each name in Repeated needs an arm here; one without it throws, so a misspelt row fails
    /// instead of being skipped.
    /// </summary>
    static Mesh Named(string name) => name switch
    {
        "StreetTree" => CitySketches.StreetTree,
        "Flowers" => JungleSketches.Flowers,
        "Fern" => JungleSketches.Fern,
        "PineTree" => NatureMeshes.PineTree,
        "Fence" => NatureMeshes.Fence,
        "Bush" => NatureMeshes.Bush,
        "StreetLamp" => CityMeshes.StreetLamp,
        "LaunchPad" => MarkerMeshes.LaunchPad,
        "Bench" => CityMeshes.Bench,
        "TrafficLamps" => CityMeshes.TrafficLamps,
        _ => throw new ArgumentException($"no piece named {name}", nameof(name)),
    };

    // A stand-in that grew, shrank or moved would pop as the camera crosses the switch.
    [Theory]
    [MemberData(nameof(Repeated))]
    public void RepeatedPiecesHaveAFarStandInOfFewerFacesInTheSamePlace(string name, int share)
    {
        var whole = Named(name);
        var far = whole.FarStandIn;

        Assert.NotNull(far);
        Assert.True(far.TriangleCount * share <= whole.TriangleCount, $"{far} against {whole}");
        var slack = new Vector3(0.05f);
        Assert.True(Vector3.Min(far.BoundsMin, whole.BoundsMin - slack) == whole.BoundsMin - slack, $"{far.BoundsMin} vs {whole.BoundsMin}");
        Assert.True(Vector3.Max(far.BoundsMax, whole.BoundsMax + slack) == whole.BoundsMax + slack, $"{far.BoundsMax} vs {whole.BoundsMax}");
        Assert.True(Vector3.Distance(far.BoundsCenter, whole.BoundsCenter) < 0.2f, $"{far.BoundsCenter} vs {whole.BoundsCenter}");
    }
}
