/*
 * Spawns 200 extra thugs in the inherited city fight setup.
 */
namespace Marrowind.Bench.World;

public sealed class CityFight200Benchmark : CityFightBenchmark
{
    protected override int Enemies => 200;
}
