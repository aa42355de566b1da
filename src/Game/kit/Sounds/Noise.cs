namespace Marrowind.Game.Kit.Sounds;

/// <summary>
/// Seeded white noise (xorshift32), so every clip comes out bit-identical on every run.
/// </summary>
public sealed class Noise
{
    private uint _state;

    public Noise(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A seed derived from a clip name (stable across runs, unlike string hash codes).</summary>
    public static uint SeedFrom(string name)
    {
        uint h = 2166136261u;
        foreach (char c in name)
        {
            h = (h ^ c) * 16777619u;
        }

        return h;
    }

    /// <summary>Next raw 32-bit value.</summary>
    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>Uniform in -1..1.</summary>
    public float Next() => (NextUInt() >> 8) * (2f / 16777216f) - 1f;

    /// <summary>Uniform in 0..1.</summary>
    public float Next01() => (NextUInt() >> 8) * (1f / 16777216f);
}
