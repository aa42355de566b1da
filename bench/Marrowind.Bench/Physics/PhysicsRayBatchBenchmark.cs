namespace Marrowind.Bench.Physics;

// 1,000 rays of 200 m in the city, and nothing else.
public sealed class PhysicsRayBatchBenchmark : FrameBenchmark
{
    readonly CityWorld _city = new();
    protected override void Setup() { _city.Build(walkersMove: false); _city.Host.Step(10); }
    protected override void Frame() => _city.Rays(CityWorld.QueryPoints);
}
