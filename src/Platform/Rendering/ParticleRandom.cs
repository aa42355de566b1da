namespace Marrowind.Platform.Rendering;

// Small seeded generator, held by value so an effect owns its own sequence.
internal struct ParticleRandom
{
    uint _state;

    public ParticleRandom(int seed) => _state = (uint)seed * 2654435761u + 0x9E3779B9u | 1u;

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

    public float Range(float min, float max) => min + (max - min) * Next();
}
