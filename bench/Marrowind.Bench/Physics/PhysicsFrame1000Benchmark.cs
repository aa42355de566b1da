namespace Marrowind.Bench.Physics;

// A full frame of the city: step, 100 walkers moving, 1,000 overlap spheres of radius 15
// and 1,000 rays of 200 m.
public sealed class PhysicsFrame1000Benchmark : FrameBenchmark
{
    readonly CityWorld _city = new();
    // Long enough for the library's contact and island pools to reach their working size,
    // so bytes per frame shows the steady state rather than the first seconds of driving.
    protected override int WarmupFrames => 1500;
    protected override void Setup() => _city.Build(walkersMove: true);

    protected override void Frame()
    {
        _city.Host.Step();
        _city.Overlaps(1000);
        _city.Rays(1000);
    }
}
