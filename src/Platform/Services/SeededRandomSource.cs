/*
 * Produces repeatable random numbers from four 32-bit state words. Seed fills the words through
 * SplitMix, NextUInt advances them, and Below turns raw draws into the bounded values behind Value
 * and both Range methods. Nothing here locks, so callers sharing an instance across threads must
 * synchronise.
 */
namespace Marrowind.Platform.Services;

// Our own generator (xoshiro128**) rather than System.Random, so a seed gives the
// same run on every runtime version and machine.
public sealed class SeededRandomSource : IRandomSource
{
    // Value draws from 2^24 + 1 evenly spaced steps so that both 0 and 1 can come up.
    const uint UnitSteps = 1u << 24;

    uint _s0;
    uint _s1;
    uint _s2;
    uint _s3;

    public SeededRandomSource(int seed)
    {
        Seed(seed);
    }

    public void Seed(int seed)
    {
        ulong mix = (uint)seed;
        _s0 = (uint)SplitMix(ref mix);
        _s1 = (uint)SplitMix(ref mix);
        _s2 = (uint)SplitMix(ref mix);
        _s3 = (uint)SplitMix(ref mix);
        // With all four words zero, NextUInt would return zero for ever, so one bit is forced on.
        if ((_s0 | _s1 | _s2 | _s3) == 0)
        {
            _s0 = 1;
        }
    }

    public float Value => Below(UnitSteps + 1) / (float)UnitSteps;

    public float Range(float min, float max)
    {
        // Doubles keep max - min from overflowing float; the bounds are then sorted because
        // Math.Clamp throws when its minimum exceeds its maximum.
        float result = (float)(min + ((double)max - min) * Value);
        float low = Math.Min(min, max);
        float high = Math.Max(min, max);
        return Math.Clamp(result, low, high);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        // An empty or reversed range returns minInclusive without consuming a draw, so the
        // sequence does not advance.
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }
        // Widening to long first lets the full int range, a span of 4294967295, fit in uint.
        uint span = (uint)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)Below(span));
    }

    public uint NextUInt()
    {
        uint result = RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    // Uniform in [0, bound) without the bias of a plain modulo (Lemire's method).
    uint Below(uint bound)
    {
        ulong product = (ulong)NextUInt() * bound;
        uint low = (uint)product;
        if (low < bound)
        {
            // This is 2^32 mod bound: for bound 6 it is 4, so a product whose low half is 0 to 3
            // is redrawn. It is always below bound, so the outer test skips the division for most
            // draws when bound is small.
            uint threshold = (0u - bound) % bound;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * bound;
                low = (uint)product;
            }
        }
        return (uint)(product >> 32);
    }

    static uint RotateLeft(uint value, int bits) => (value << bits) | (value >> (32 - bits));

    static ulong SplitMix(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
