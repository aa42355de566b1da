using System.Numerics;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

public sealed class RescuePointerTests
{
    // Over the crossing the hero's arrow turns to the nearest pedestrian; in the gang's
    // quest there is nobody to rescue and it goes away.
    [Theory]
    [InlineData(5, true)]
    [InlineData(3, false)]
    public void The_arrow_over_the_hero_points_at_the_nearest_person_to_rescue(int quest, bool shown)
    {
        using var w = new WorldRun(quest).Load();
        w.Begin();
        var pointer = w.Director.players[0]!.Transform.Find("RescuePointer")!.GameObject;
        Assert.Equal(shown, Shown(pointer));
        if (!shown) return;
        var target = pointer.GetComponent<Marrowind.Game.Actors.lookAtEnemy>()!.target!;
        Assert.Equal("otherperson", target.Tag);
        var to = Vector3.Normalize(target.Transform.Position - pointer.Transform.Position);
        Assert.True(Vector3.Dot(pointer.Transform.Forward, to) > 0.99f);
    }
}
