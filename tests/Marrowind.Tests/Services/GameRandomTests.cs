/*
 * Pins down the number sources the game draws from: the seeded one must repeat for a given seed
 * and respect its range ends, and the scripted one must map chosen unit values onto ranges
 * predictably. The statistical checks use a fixed seed, so they give the same result on each run.
 */
using Marrowind.Platform.Services;

namespace Marrowind.Tests.Services;

public sealed class GameRandomTests
{
    [Fact]
    public void A_seed_fixes_the_sequence()
    {
        var a = new SeededRandomSource(GameRandom.DefaultSeed);
        var b = new SeededRandomSource(GameRandom.DefaultSeed);
        var other = new SeededRandomSource(GameRandom.DefaultSeed + 1);
        var first = new float[8];
        bool differs = false;
        for (int i = 0; i < first.Length; i++)
        {
            first[i] = a.Value;
            Assert.Equal(first[i], b.Value);
            differs |= other.Value != first[i];
        }
        Assert.True(differs);

        // Seeding again must rewind a source that has already been drawn from, so the next value
        // is the first of the sequence.
        a.Seed(GameRandom.DefaultSeed);
        Assert.Equal(first[0], a.Value);
    }

    [Fact]
    public void Integer_ranges_exclude_the_maximum_and_reach_every_other_value()
    {
        var random = new SeededRandomSource(7);
        var seen = new int[3];
        for (int i = 0; i < 3000; i++)
        {
            seen[random.Range(0, 3)]++;
            Assert.InRange(random.Range(-2, 2), -2, 1);
            // The span of this range is 4294967295, which does not fit in an int, so a plain max -
            // min would overflow.
            Assert.InRange(random.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
        }

        // 3000 draws over three values average 1000 each, and the bounds allow 200 either way.
        Assert.All(seen, count => Assert.InRange(count, 800, 1200));
        // An empty or reversed integer range gives back its minimum instead of throwing.
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(5, random.Range(5, 1));
    }

    [Fact]
    public void Float_ranges_stay_within_both_ends()
    {
        var random = new SeededRandomSource(7);
        for (int i = 0; i < 3000; i++)
        {
            Assert.InRange(random.Value, 0f, 1f);
            Assert.InRange(random.Range(100f, 1999f), 100f, 1999f);
            Assert.InRange(random.Range(1f, -1f), -1f, 1f);
        }
        Assert.Equal(2f, random.Range(2f, 2f));
    }

    [Theory]
    [InlineData(0f, 0, 4, 0)]
    [InlineData(0.5f, 0, 4, 2)]
    [InlineData(1f, 0, 4, 3)]
    [InlineData(1f, 0, 360, 359)]
    public void The_scripted_double_maps_unit_values_onto_ranges(float t, int min, int max, int expected)
    {
        // Two values are queued for the two Range calls below, so the third read finds the script
        // used up and throws.
        var scripted = new ScriptedRandomSource(t, t);

        Assert.Equal(expected, scripted.Range(min, max));
        // The float range reaches its maximum where the integer one stops below it: with t = 1
        // over 0 to 4 this gives 4, and the line above gives 3.
        Assert.Equal(min + (max - min) * t, scripted.Range((float)min, max));
        Assert.Throws<InvalidOperationException>(() => scripted.Value);
    }
}
