namespace Marrowind.Bench.Physics;

// A full frame of the city with 100 overlap spheres and 100 rays.
public sealed class PhysicsFrame100Benchmark : FrameBenchmark
{
    readonly CityWorld _city = new();
    // Long enough for the library's contact and island pools to reach their working size,
    // so bytes per frame shows the steady state rather than the first seconds of driving.
    protected override int WarmupFrames => 1500;
    protected override void Setup() => _city.Build(walkersMove: true);

    protected override void Frame()
    {
        _city.Host.Step();
        _city.Overlaps(100);
        _city.Rays(100);
    }
}
