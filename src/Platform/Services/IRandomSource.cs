namespace Marrowind.Platform.Services;

public interface IRandomSource
{
    void Seed(int seed);

    // In [0, 1], both ends included.
    float Value { get; }

    // Between min and max, both ends included.
    float Range(float min, float max);

    // From minInclusive up to but not including maxExclusive; minInclusive when the range is empty.
    int Range(int minInclusive, int maxExclusive);
}
