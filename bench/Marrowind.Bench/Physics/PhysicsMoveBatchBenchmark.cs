using System.Numerics;

namespace Marrowind.Bench.Physics;

// 100 character controller moves in the city, without stepping.
public sealed class PhysicsMoveBatchBenchmark : FrameBenchmark
{
    readonly CityWorld _city = new();
    int _frame;

    protected override void Setup() { _city.Build(walkersMove: false); _city.Host.Step(10); }

    protected override void Frame()
    {
        // Back and forth along x, so the walkers stay where they are over the run.
        var step = new Vector3((_frame++ / 50) % 2 == 0 ? 0.06f : -0.06f, -0.2f, 0f);
        foreach (var cc in _city.Controllers) cc.Move(step);
    }
}
