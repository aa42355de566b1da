namespace Marrowind.Bench.Physics;

// 1,000 overlap spheres of radius 15 in the city, and nothing else.
public sealed class PhysicsOverlapBatchBenchmark : FrameBenchmark
{
    readonly CityWorld _city = new();
    protected override void Setup() { _city.Build(walkersMove: false); _city.Host.Step(10); }
    protected override void Frame() => _city.Overlaps(CityWorld.QueryPoints);
}
