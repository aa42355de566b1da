namespace Marrowind.Platform.Services;

// The game's one random source. The seed is fixed by default so that two runs with
// the same input play out the same.
public static class GameRandom
{
    public const int DefaultSeed = 20240517;

    static IRandomSource _source = new SeededRandomSource(DefaultSeed);

    public static IRandomSource Source
    {
        get => _source;
        set => _source = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Seed(int seed) => _source.Seed(seed);

    public static float Value => _source.Value;

    public static float Range(float min, float max) => _source.Range(min, max);

    public static int Range(int minInclusive, int maxExclusive) => _source.Range(minInclusive, maxExclusive);
}
