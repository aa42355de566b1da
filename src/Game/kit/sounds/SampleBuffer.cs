using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Sounds;

// A mono mixing buffer. Tones are summed into it; in loop mode anything written past the end
// wraps to the start, so note tails carry over the seam and the loop plays without a click.
public sealed class SampleBuffer
{
    const int FilterUpdateInterval = 16;

    public SampleBuffer(int sampleRate, float seconds, SeededRandom noise, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        Noise = noise;
        Loop = loop;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public SeededRandom Noise { get; }

    public bool Loop { get; }

    public float Seconds => Samples.Length / (float)SampleRate;

    public int IndexAt(float seconds) => (int)MathF.Round(seconds * SampleRate);

    // Adds one value at a sample index (wrapping in loop mode, dropped outside otherwise).
    public void Add(int index, float value)
    {
        int n = Samples.Length;
        if (Loop)
        {
            index %= n;
            if (index < 0)
            {
                index += n;
            }
        }
        else if ((uint)index >= (uint)n)
        {
            return;
        }

        Samples[index] += value;
    }

    // Mixes ready-made samples in at a sample index, scaled by gain.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(float[] clip, int start, float gain)
    {
        for (int i = 0; i < clip.Length; i++)
        {
            Add(start + i, clip[i] * gain);
        }
    }

    // Renders a tone on its own, as a fresh array of its full length.
    public float[] Render(in Tone tone)
    {
        var solo = new SampleBuffer(SampleRate, tone.Length, Noise);
        solo.Play(tone, 0f);
        return solo.Samples;
    }

    // Renders a tone starting at the given time in seconds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(in Tone tone, float at, float gain = 1f)
    {
        int start = IndexAt(at);
        int count = (int)MathF.Ceiling(tone.Length * SampleRate);
        if (count <= 0)
        {
            return;
        }

        var osc = new Oscillator(tone.Wave, Noise, tone.PulseWidth);
        Oscillator? unison = tone.Detune != 0f ? new Oscillator(tone.Wave, Noise, tone.PulseWidth) : null;
        float unisonRatio = MathF.Pow(2f, tone.Detune / 1200f);

        float freq = tone.Frequency;
        float freqStep = SweepStep(tone.Frequency, tone.FrequencyEnd, count);
        float cutoff = tone.Cutoff;
        float cutoffStep = SweepStep(tone.Cutoff, tone.CutoffEnd, count / (float)FilterUpdateInterval);
        float band = tone.Band;
        float bandStep = SweepStep(tone.Band, tone.BandEnd, count / (float)FilterUpdateInterval);
        float q = tone.BandQ > 0f ? tone.BandQ : 2f;

        var lowPass = default(LowPass);
        var bandPass = default(Resonator);
        float total = gain * tone.Gain;
        float invRate = 1f / SampleRate;
        float vibrato = 1f;
        float[] samples = Samples;
        int n = samples.Length;
        int idx = start;
        if (Loop)
        {
            idx %= n;
            if (idx < 0)
            {
                idx += n;
            }
        }

        // Envelope and tremolo are evaluated at the start of each short block and interpolated
        // inside it: inaudible, and far cheaper than per sample.
        float amp = AmpAt(tone, 0f);
        float ampStep = 0f;
        for (int i = 0; i < count; i++, idx++)
        {
            if (idx >= n)
            {
                if (!Loop)
                {
                    break;
                }

                idx = 0;
            }

            if (i % FilterUpdateInterval == 0)
            {
                float t = i * invRate;
                float next = AmpAt(tone, (i + FilterUpdateInterval) * invRate);
                amp = AmpAt(tone, t);
                ampStep = (next - amp) / FilterUpdateInterval;

                // Filters and vibrato move slowly too.
                if (tone.Cutoff > 0f)
                {
                    lowPass.SetCutoff(cutoff, SampleRate);
                    cutoff *= cutoffStep;
                }

                if (tone.Band > 0f)
                {
                    bandPass.Tune(band, q, SampleRate);
                    band *= bandStep;
                }

                if (tone.VibratoDepth != 0f)
                {
                    vibrato = MathF.Pow(2f, tone.VibratoDepth * MathF.Sin(MathF.Tau * tone.VibratoRate * t) / 12f);
                }
            }

            float f = freq * vibrato;
            float v = osc.Next(f, SampleRate);
            if (unison is not null)
            {
                v = 0.5f * (v + unison.Next(f * unisonRatio, SampleRate));
            }

            if (tone.Cutoff > 0f)
            {
                v = lowPass.Process(v);
            }

            if (tone.Band > 0f)
            {
                v = bandPass.Process(v);
            }

            if (idx >= 0)
            {
                samples[idx] += v * amp * total;
            }

            amp += ampStep;
            freq *= freqStep;
        }
    }

    static float AmpAt(in Tone tone, float t)
    {
        float amp = tone.Envelope.LevelAt(t, tone.Duration);
        if (tone.TremoloDepth != 0f)
        {
            amp *= 1f - tone.TremoloDepth * 0.5f * (1f - MathF.Cos(MathF.Tau * tone.TremoloRate * t));
        }

        return amp;
    }

    static float SweepStep(float from, float to, float steps)
    {
        if (from <= 0f || to <= 0f || steps <= 1f)
        {
            return 1f;
        }

        return MathF.Pow(to / from, 1f / steps);
    }
}
