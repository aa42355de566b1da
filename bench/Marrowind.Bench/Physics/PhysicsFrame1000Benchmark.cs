namespace Marrowind.Bench.Physics;

// A full frame of the city: step, 100 walkers moving, 1,000 overlap spheres of radius 15
// and 1,000 rays of 200 m.
public sealed class PhysicsFrame1000Benchmark : FrameBenchmark
{
    readonly CityWorld _city = new();
    protected override void Setup() => _city.Build(walkersMove: true);

    protected override void Frame()
    {
        _city.Host.Step();
        _city.Overlaps(1000);
        _city.Rays(1000);
    }
}
