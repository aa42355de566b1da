namespace Marrowind.Bench.Physics;

// The city world, stepped with nobody walking: the cost of the simulation step itself,
// trigger tracking and event dispatch.
public sealed class PhysicsStepBenchmark : FrameBenchmark
{
    readonly CityWorld _city = new();
    protected override void Setup() => _city.Build(walkersMove: false);
    protected override void Frame() => _city.Host.Step();
}
