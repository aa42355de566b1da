/*
 * Sets the inherited city fight's extra crowd to 50 thugs.
 */
namespace Marrowind.Bench.World;

public sealed class CityFight50Benchmark : CityFightBenchmark
{
    protected override int Enemies => 50;
}
