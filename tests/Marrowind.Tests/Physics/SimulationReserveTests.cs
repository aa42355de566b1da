using System.Numerics;
using Marrowind.Platform.Physics;
using static Marrowind.Tests.Physics.PhysicsFixtures;

namespace Marrowind.Tests.Physics;

public class SimulationReserveTests
{
    // A fast body's sweep keeps a list of what it may hit; the first hit of each body made
    // that list in the middle of play (216 bytes a car). A first bullet warms the code up,
    // then a second one's first hit is counted.
    [Fact]
    public void A_fast_bodys_first_sweep_hit_allocates_nothing()
    {
        Rigidbody first = null!, second = null!;
        var host = Host(() =>
        {
            Box("PaneA", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 0.1f));
            Box("PaneB", new Vector3(20f, 0f, 5f), new Vector3(4f, 4f, 0.1f));
            first = Bullet("BulletA", Vector3.Zero);
            second = Bullet("BulletB", new Vector3(20f, 0f, 0f));
        });
        first.Velocity = new Vector3(0f, 0f, 300f);
        host.Step(10);
        Assert.True(first.Transform.Position.Z < 5f);

        second.Velocity = new Vector3(0f, 0f, 300f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(10);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(second.Transform.Position.Z < 5f, $"the second bullet passed through to {second.Transform.Position}");
        Assert.Equal(0, bytes);
    }
}
