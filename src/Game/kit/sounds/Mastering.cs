using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Sounds;

// Final touches for every clip: DC removal, a soft limiter and normalisation, so that no clip
// clips and effects sit at a similar loudness.
public static class Mastering
{
    // Level above which the limiter starts to bend the signal.
    public const float Knee = 0.7f;

    // The limiter's output never goes beyond this level.
    public const float Ceiling = 0.98f;

    // Soft limiter: linear below the knee, a tanh curve above it that flattens out at the ceiling.
    public static float SoftLimit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee)
        {
            return x;
        }

        const float room = Ceiling - Knee;
        float bent = Knee + room * MathF.Tanh((a - Knee) / room);
        return MathF.CopySign(bent, x);
    }

    // Removes DC, brings the clip towards targetRms (boosting its peak at most
    // to drive), runs the soft limiter, and caps the peak at peak.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Finish(SampleBuffer buffer, float targetRms, float drive, float peak)
    {
        float[] s = buffer.Samples;
        RemoveDc(s, buffer.SampleRate, buffer.Loop);
        if (!buffer.Loop)
        {
            FadeEdges(s, buffer.SampleRate);
        }

        double sum = 0;
        float max = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            sum += s[i] * s[i];
            max = MathF.Max(max, MathF.Abs(s[i]));
        }

        if (max < 1e-6f)
        {
            return s;
        }

        float rms = (float)Math.Sqrt(sum / s.Length);
        float gain = MathF.Min(targetRms / rms, drive / max);
        float limitedMax = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = SoftLimit(s[i] * gain);
            limitedMax = MathF.Max(limitedMax, MathF.Abs(s[i]));
        }

        float cap = Math.Clamp(peak, 0f, 0.98f);
        if (limitedMax > cap)
        {
            float scale = cap / limitedMax;
            for (int i = 0; i < s.Length; i++)
            {
                s[i] *= scale;
            }
        }

        return s;
    }

    // Folds the last overlapSeconds of a rendered buffer over its start with a
    // cross-fade, giving a seamless loop of the remaining length. Use for loops whose sound
    // comes from filters or noise, where wrapped writes alone would leave a seam.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SampleBuffer FoldIntoLoop(SampleBuffer rendered, float overlapSeconds)
    {
        int overlap = rendered.IndexAt(overlapSeconds);
        int length = rendered.Samples.Length - overlap;
        if (overlap <= 0 || length <= overlap)
        {
            throw new ArgumentOutOfRangeException(nameof(overlapSeconds));
        }

        var loop = new SampleBuffer(rendered.SampleRate, length / (float)rendered.SampleRate, rendered.Noise, loop: true);
        Array.Copy(rendered.Samples, loop.Samples, length);
        for (int i = 0; i < overlap; i++)
        {
            float w = i / (float)overlap;
            loop.Samples[i] = loop.Samples[i] * w + rendered.Samples[length + i] * (1f - w);
        }

        return loop;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void RemoveDc(float[] s, int sampleRate, bool loop)
    {
        // One-pole high-pass near 20 Hz. For loops, a first pass over the tail primes the
        // filter so the start continues smoothly from the end.
        float r = MathF.Exp(-MathF.Tau * 20f / sampleRate);
        float x1 = 0f, y1 = 0f;
        if (loop)
        {
            int warm = Math.Min(s.Length, sampleRate);
            for (int i = s.Length - warm; i < s.Length; i++)
            {
                float y = s[i] - x1 + r * y1;
                x1 = s[i];
                y1 = y;
            }
        }

        for (int i = 0; i < s.Length; i++)
        {
            float y = s[i] - x1 + r * y1;
            x1 = s[i];
            y1 = y;
            s[i] = y;
        }
    }

    static void FadeEdges(float[] s, int sampleRate)
    {
        // A few milliseconds of fade at both ends keep one-shots from clicking.
        int n = Math.Min(s.Length / 4, sampleRate / 500);
        for (int i = 0; i < n; i++)
        {
            float w = i / (float)n;
            s[i] *= w;
            s[s.Length - 1 - i] *= w;
        }
    }
}
