namespace Marrowind.Bench.Physics;

// The city world, stepped with nobody walking: the cost of the simulation step itself,
// trigger tracking and event dispatch.
public sealed class PhysicsStepBenchmark : FrameBenchmark
{
    readonly CityWorld _city = new();
    // Long enough for the library's contact and island pools to reach their working size,
    // so bytes per frame shows the steady state rather than the first seconds of driving.
    protected override int WarmupFrames => 1500;
    protected override void Setup() => _city.Build(walkersMove: false);
    protected override void Frame() => _city.Host.Step();
}
