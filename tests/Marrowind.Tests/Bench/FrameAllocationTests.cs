using Marrowind.Bench;
using Marrowind.Bench.Core;
using Marrowind.Bench.Hero;
using Marrowind.Bench.World;

namespace Marrowind.Tests.Bench;

// The update loop must allocate nothing once it has settled: a few bytes a frame add up to
// collector pauses a player feels. These run the frame benchmarks' own worlds, briefly.
public class FrameAllocationTests
{
    // Frames to settle first: the physics library's lists grow to their largest in the
    // first seconds of a walk. Bodies now get their contact storage when they are made, so
    // the whole world is done growing within about 20 s; it still settles for 125 s, as it
    // did when a car first touching a tree allocated up to 107 s in. The city fight's crowd
    // keeps jostling into new neighbours for longer.
    public static TheoryData<string, int> Benchmarks => new()
    {
        { nameof(CoreFrameBenchmark), 300 },
        { nameof(HeroFrameBenchmark), 300 },
        { nameof(HeroFightingFrameBenchmark), 600 },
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
            nameof(HeroFightingFrameBenchmark) => new HeroFightingFrameBenchmark(),
            nameof(CityFight50Benchmark) => new CityFight50Benchmark(),
            _ => new WorldFrameBenchmark(),
        };
        long bytes = bench.AllocatedBytes(warmup: settle, frames: 300);
        Assert.True(bytes == 0, $"{name} allocated {bytes} bytes over 300 steady frames");
    }

    // Kept apart for its length. It used to count 112-160 bytes in one run of four, at frames
    // that differed from run to run: the physics library making contact storage the first
    // time a car touched a tree or kerb, and a routine for every deer frightened. How the
    // cars meet depends on the process's hash seed, so which frames those fell in did too.
    [Fact]
    public void The_whole_world_walking_allocates_nothing_once_settled() =>
        Steady_state_frames_allocate_nothing(nameof(WorldFrameBenchmark), 7500);
}
