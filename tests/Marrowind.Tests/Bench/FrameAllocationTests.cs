using Marrowind.Bench;
using Marrowind.Bench.Core;
using Marrowind.Bench.Hero;
using Marrowind.Bench.World;

namespace Marrowind.Tests.Bench;

// The update loop must allocate nothing once it has settled: a few bytes a frame add up to
// collector pauses a player feels. These run the frame benchmarks' own worlds, briefly.
public class FrameAllocationTests
{
    public static TheoryData<string> Benchmarks => new() { nameof(CoreFrameBenchmark), nameof(HeroFrameBenchmark), nameof(WorldFrameBenchmark) };

    [Theory]
    [MemberData(nameof(Benchmarks))]
    public void Steady_state_frames_allocate_nothing(string name)
    {
        FrameBenchmark bench = name switch
        {
            nameof(CoreFrameBenchmark) => new CoreFrameBenchmark(),
            nameof(HeroFrameBenchmark) => new HeroFrameBenchmark(),
            _ => new WorldFrameBenchmark(),
        };
        long bytes = bench.AllocatedBytes(warmup: 300, frames: 300);
        Assert.True(bytes == 0, $"{name} allocated {bytes} bytes over 300 steady frames");
    }
}
