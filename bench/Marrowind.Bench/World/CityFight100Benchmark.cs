/*
 * Runs the inherited city fight with 100 extra thugs spawned.
 */
namespace Marrowind.Bench.World;

public sealed class CityFight100Benchmark : CityFightBenchmark
{
    protected override int Enemies => 100;
}
