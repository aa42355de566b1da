namespace Marrowind.Platform;

// The one small seeded generator (xorshift32) behind particles, pictures and sounds, so an
// effect, a scattered detail or a clip comes out the same on every run and machine.
public sealed class SeededRandom
{
    uint _state;

    public SeededRandom(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    // A seed from a name that stays the same across runs, unlike string hash codes.
    public static uint SeedFrom(string name)
    {
        uint h = 2166136261u;
        foreach (char c in name) h = (h ^ c) * 16777619u;
        return h;
    }

    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    // 0 inclusive to 1 exclusive.
    public float Next() => (NextUInt() >> 8) * (1f / 16777216f);

    // -1 inclusive to 1 exclusive.
    public float NextSigned() => (NextUInt() >> 8) * (2f / 16777216f) - 1f;

    public float Range(float min, float max) => min + (max - min) * Next();
}
