namespace Marrowind.Platform.Services;

// Test double: every draw takes the next scripted unit value t in [0, 1]; Value is t,
// a float range is the point at t, an int range the step that t falls in.
public sealed class ScriptedRandomSource : IRandomSource
{
    readonly Queue<float> _values = new();

    public ScriptedRandomSource(params float[] unitValues)
    {
        Enqueue(unitValues);
    }

    public void Enqueue(params float[] unitValues)
    {
        foreach (float value in unitValues)
        {
            _values.Enqueue(Math.Clamp(value, 0f, 1f));
        }
    }

    public void Seed(int seed)
    {
    }

    public float Value => Next();

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Range(int minInclusive, int maxExclusive)
    {
        float t = Next();
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }
        long span = (long)maxExclusive - minInclusive;
        long step = Math.Min((long)(t * span), span - 1);
        return (int)(minInclusive + step);
    }

    float Next()
    {
        if (_values.Count == 0)
        {
            throw new InvalidOperationException("The scripted random source ran out of values.");
        }
        return _values.Dequeue();
    }
}
