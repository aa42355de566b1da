using Marrowind.Bench;
using Marrowind.Bench.Core;
using Marrowind.Bench.Hero;
using Marrowind.Bench.World;

namespace Marrowind.Tests.Bench;

// The update loop must allocate nothing once it has settled: a few bytes a frame add up to
// collector pauses a player feels. These run the frame benchmarks' own worlds, briefly.
public class FrameAllocationTests
{
    // Frames to settle first. The world's walk keeps meeting colliders it has not touched
    // yet, and the physics library pools a contact's state the first time; by 50 s of
    // walking that has levelled off. The city fight does the same while its crowd keeps
    // jostling into new neighbours, for longer.
    public static TheoryData<string, int> Benchmarks => new()
    {
        { nameof(CoreFrameBenchmark), 300 },
        { nameof(HeroFrameBenchmark), 300 },
        { nameof(WorldFrameBenchmark), 3000 },
        { nameof(CityFight50Benchmark), 15000 },
    };

    [Theory]
    [MemberData(nameof(Benchmarks))]
    public void Steady_state_frames_allocate_nothing(string name, int settle)
    {
        FrameBenchmark bench = name switch
        {
            nameof(CoreFrameBenchmark) => new CoreFrameBenchmark(),
            nameof(HeroFrameBenchmark) => new HeroFrameBenchmark(),
            nameof(CityFight50Benchmark) => new CityFight50Benchmark(),
            _ => new WorldFrameBenchmark(),
        };
        long bytes = bench.AllocatedBytes(warmup: settle, frames: 300);
        Assert.True(bytes == 0, $"{name} allocated {bytes} bytes over 300 steady frames");
    }
}
