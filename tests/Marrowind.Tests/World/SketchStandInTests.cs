using System.Numerics;
using Marrowind.Game.Scenes.World;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.World;

public class SketchStandInTests
{
    public static TheoryData<string> Repeated => new() { "StreetTree", "Flowers" };

    // A stand-in that grew, shrank or moved would pop as the camera crosses the switch.
    [Theory]
    [MemberData(nameof(Repeated))]
    public void RepeatedPlantsHaveAFarStandInOfFewerFacesInTheSamePlace(string name)
    {
        var whole = name == "StreetTree" ? CitySketches.StreetTree : JungleSketches.Flowers;
        var far = whole.FarStandIn;

        Assert.NotNull(far);
        Assert.True(far.TriangleCount * 3 <= whole.TriangleCount, $"{far}");
        var slack = new Vector3(0.05f);
        Assert.True(Vector3.Min(far.BoundsMin, whole.BoundsMin - slack) == whole.BoundsMin - slack, $"{far.BoundsMin} vs {whole.BoundsMin}");
        Assert.True(Vector3.Max(far.BoundsMax, whole.BoundsMax + slack) == whole.BoundsMax + slack, $"{far.BoundsMax} vs {whole.BoundsMax}");
        Assert.True(Vector3.Distance(far.BoundsCenter, whole.BoundsCenter) < 0.2f, $"{far.BoundsCenter} vs {whole.BoundsCenter}");
    }
}
