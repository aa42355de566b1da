using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Sounds;

// Footsteps, vehicles and the city.
public static class WorldSounds
{
    const int Rate = SoundKit.SampleRate;

    public static SampleBuffer Footstep(SeededRandom noise, int variant)
    {
        var b = new SampleBuffer(Rate, 0.15f, noise);
        float shift = 1f + variant * 0.15f;
        b.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Cutoff = 900f * shift, CutoffEnd = 300f, Envelope = Envelope.Hit(0.08f) }, 0f);
        b.Play(new Tone(Waveform.Sine, 100f * shift, 0.001f) { FrequencyEnd = 60f, Envelope = Envelope.Hit(0.06f), Gain = 0.7f }, 0f);
        b.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Band = 3000f * shift, BandQ = 1f, Envelope = Envelope.Hit(0.025f), Gain = 0.25f }, 0.01f);
        return b;
    }

    // The vehicle loop of the effect table. The sound manager starts it at a third of its pitch
    // and callers raise the pitch with speed, so it is voiced high: slowed down it becomes a
    // lazy idle, at full pitch a busy engine, and its harmonics stay within a phone speaker's range.
    public static SampleBuffer Idle(SeededRandom noise) => Engine(noise, firing: 96f, cutoff: 2200f, lope: 8f, lopeDepth: 0.3f);

    // The engine under way at its own pitch, used while driving.
    public static SampleBuffer EngineLoop(SeededRandom noise) => Engine(noise, firing: 62f, cutoff: 1200f, lope: 12f, lopeDepth: 0.15f);

    public static SampleBuffer Horn(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.6f, noise);
        var horn = new Tone(Waveform.Square, 392f, 0.45f) { Cutoff = 1800f, Envelope = Envelope.Organ, Gain = 0.5f };
        b.Play(horn, 0f);
        b.Play(horn with { Frequency = 494f }, 0f);
        return b;
    }

    // Two rise-and-fall wails of a police car, eight seconds, looping.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SampleBuffer PoliceSiren(SeededRandom noise)
    {
        const float cycle = 4f;
        const float loop = 2 * cycle;
        const float overlap = 0.25f;
        var b = new SampleBuffer(Rate, loop + overlap, noise);
        var osc = new Oscillator(Waveform.Square, noise, 0.5f);
        var body = new Oscillator(Waveform.Saw, noise);
        var lowPass = default(LowPass);
        lowPass.SetCutoff(2600f, Rate);
        for (int i = 0; i < b.Samples.Length; i++)
        {
            float t = i / (float)Rate;
            float c = t % cycle;
            // Quick rise, slower fall: eased with a half cosine each way.
            float k = c < 1.5f ? 0.5f - 0.5f * MathF.Cos(MathF.PI * c / 1.5f) : 0.5f + 0.5f * MathF.Cos(MathF.PI * (c - 1.5f) / (cycle - 1.5f));
            float f = 620f + 820f * k;
            float v = 0.6f * osc.Next(f, Rate) + 0.4f * body.Next(f * 0.5f, Rate);
            b.Samples[i] = 0.5f * lowPass.Process(v);
        }

        return Mastering.FoldIntoLoop(b, overlap);
    }

    static SampleBuffer Engine(SeededRandom noise, float firing, float cutoff, float lope, float lopeDepth)
    {
        // Rendered a little long and folded, so filters and noise meet themselves at the seam.
        // Rates are whole numbers of cycles per second so the fold lines up in phase.
        const float overlap = 0.1f;
        var b = new SampleBuffer(Rate, 1f + overlap, noise);
        float len = b.Seconds;
        b.Play(new Tone(Waveform.Square, firing, len) { PulseWidth = 0.2f, Cutoff = cutoff, Envelope = new Envelope(0f, 0f, 1f, 0f), TremoloRate = lope, TremoloDepth = lopeDepth, Gain = 0.8f }, 0f);
        b.Play(new Tone(Waveform.Saw, firing * 2f, len) { Cutoff = cutoff * 1.4f, Envelope = new Envelope(0f, 0f, 1f, 0f), Gain = 0.35f }, 0f);
        b.Play(new Tone(Waveform.Noise, 200f, len) { Cutoff = cutoff * 0.8f, Envelope = new Envelope(0f, 0f, 1f, 0f), TremoloRate = lope, TremoloDepth = 0.5f, Gain = 0.3f }, 0f);
        return Mastering.FoldIntoLoop(b, overlap);
    }
}
