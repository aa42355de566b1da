using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Sounds;

// A tiny formant voice for grunts, shouts and animal roars: a buzzing source (saw plus breath
// noise) through three vowel resonators, with pitch glide, growl and a vowel that morphs.
public struct Vocal
{
    public Vocal(float pitch, float pitchEnd, float duration, Vowel from, Vowel to)
    {
        Pitch = pitch;
        PitchEnd = pitchEnd;
        Duration = duration;
        From = from;
        To = to;
        Envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.12f);
        Gain = 1f;
        Breath = 0.15f;
    }

    public float Pitch;
    public float PitchEnd;
    public float Duration;
    public Vowel From;
    public Vowel To;
    public Envelope Envelope;
    public float Gain;

    // Share of noise in the source, 0..1 (1 = a whisper or hiss).
    public float Breath;

    // Amplitude roughness: rate in Hz and depth 0..1.
    public float GrowlRate;
    public float GrowlDepth;

    // Random pitch wander in semitones.
    public float Jitter;

    public readonly float Length => Duration + Envelope.Release;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly void Say(SampleBuffer buffer, float at)
    {
        int sr = buffer.SampleRate;
        int start = buffer.IndexAt(at);
        int count = (int)MathF.Ceiling(Length * sr);
        var osc = new Oscillator(Waveform.Saw, buffer.Noise);
        var noise = buffer.Noise;
        Resonator r1 = default, r2 = default, r3 = default;
        float wander = 0f;
        float wanderTarget = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)sr;
            float p = count > 1 ? i / (float)(count - 1) : 0f;
            if (i % 16 == 0)
            {
                var v = Vowel.Lerp(From, To, MathF.Min(1f, p * 1.3f));
                r1.Tune(v.F1, 6f, sr);
                r2.Tune(v.F2, 8f, sr);
                r3.Tune(v.F3, 10f, sr);
                if (i % 512 == 0)
                {
                    wanderTarget = noise.NextSigned() * Jitter;
                }

                wander += (wanderTarget - wander) * 0.1f;
            }

            float f = Pitch * MathF.Pow(PitchEnd / Pitch, p) * MathF.Pow(2f, wander / 12f);
            float src = osc.Next(f, sr) * (1f - Breath) + noise.NextSigned() * Breath;
            float y = r1.Process(src) + 0.6f * r2.Process(src) + 0.3f * r3.Process(src);
            float amp = Envelope.LevelAt(t, Duration);
            if (GrowlDepth > 0f)
            {
                amp *= 1f - GrowlDepth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * GrowlRate * t + noise.NextSigned() * 0.6f));
            }

            buffer.Add(start + i, y * amp * Gain * 2.5f);
        }
    }
}
