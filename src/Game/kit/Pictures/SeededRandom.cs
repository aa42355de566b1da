namespace Marrowind.Game.Kit.Pictures;

/// <summary>A small seeded generator (xorshift32) so scattered details land in the same place every run.</summary>
public sealed class SeededRandom(uint seed)
{
    private uint _state = seed == 0 ? 0x2545F491u : seed;

    /// <summary>Uniform in 0..1.</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
