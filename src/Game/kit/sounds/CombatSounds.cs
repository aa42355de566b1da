/*
 * Builds one-shot effects by layering short noise and pitched tones into a fresh, non-looping
 * SampleBuffer that the caller receives. Each layer is summed at its own start time, and whatever
 * runs past the buffer's end is dropped, so lengthening or delaying a layer may need a longer
 * buffer. The layers share the caller's generator, and Play draws from it even for sine tones, so
 * adding or reordering calls changes the noise that follows. Nothing here limits the sum;
 * Mastering.Finish can do that afterwards.
 */
namespace Marrowind.Game.Kit.Sounds;

// Weapons, powers, impacts and blasts.
public static class CombatSounds
{
    const int Rate = SoundKit.SampleRate;

    public static SampleBuffer Web(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.45f, noise);
        // Noise at frequency 0 draws a new random value for each sample, so the band filter alone
        // gives this layer its colour.
        b.Play(new Tone(Waveform.Noise, 0f, 0.05f) { Band = 7000f, BandEnd = 1500f, BandQ = 3f, Envelope = new Envelope(0.004f, 0.3f, 0f, 0.05f) }, 0f);
        b.Play(new Tone(Waveform.Sine, 2600f, 0.001f) { FrequencyEnd = 450f, Envelope = Envelope.Hit(0.16f), Gain = 0.35f }, 0f);
        // Starts at 0.16 s, the decay time of the falling sine, to mark the end of the flight;
        // retime the two together.
        b.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Cutoff = 1200f, Envelope = Envelope.Hit(0.05f), Gain = 0.6f }, 0.16f);
        return b;
    }

    public static SampleBuffer Shield(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 1.2f, noise);
        b.Play(new Tone(Waveform.Noise, 0f, 0.12f) { Band = 700f, BandEnd = 2400f, BandQ = 2f, Envelope = new Envelope(0.1f, 0.15f, 0f, 0.05f), Gain = 0.7f }, 0f);
        // These are not whole multiples of 520 (1247 is about 2.4 times it), which makes the ring
        // metallic rather than a musical note.
        float[] partials = [520f, 1247f, 1990f, 2780f, 3560f];
        for (int i = 0; i < partials.Length; i++)
        {
            // Higher partials are weaker and shorter: the first has decay 0.8 and gain 0.45, the
            // fifth 0.32 and about 0.17. An eighth entry would push the decay below zero. The 0.22
            // s start falls near the peak-and-fade of the noise swell and must match the click
            // below.
            b.Play(new Tone(Waveform.Sine, partials[i], 0.001f) { Envelope = Envelope.Hit(0.8f - i * 0.12f), Gain = 0.45f / (1 + i * 0.4f), VibratoRate = 7f, VibratoDepth = 0.04f }, 0.22f);
        }

        b.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Band = 3000f, BandQ = 0.8f, Envelope = Envelope.Hit(0.04f), Gain = 0.8f }, 0.22f);
        return b;
    }

    public static SampleBuffer HammerThunder(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 2.6f, noise);
        float[] dong = [180f, 412f, 690f];
        for (int i = 0; i < dong.Length; i++)
        {
            b.Play(new Tone(Waveform.Sine, dong[i], 0.001f) { Envelope = Envelope.Hit(0.5f), Gain = 0.35f / (1 + i) }, 0f);
        }

        b.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Cutoff = 9000f, CutoffEnd = 250f, Envelope = new Envelope(0.004f, 2.0f, 0f, 0.3f), Gain = 0.9f }, 0.03f);
        for (int i = 0; i < 10; i++)
        {
            // The start is drawn before the band and decay, and Play then draws its own noise, so
            // changing this order or the count alters the later rumble too.
            float at = 0.03f + noise.Next() * 0.6f;
            b.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Band = 2000f + noise.Next() * 4000f, BandQ = 1f, Envelope = Envelope.Hit(0.02f + noise.Next() * 0.04f), Gain = 0.6f }, at);
        }

        // At 70 Hz the noise holds each random value for about 1/70 s, giving a rough rumble. The
        // tremolo swings the level between full and half, five times a second.
        b.Play(new Tone(Waveform.Noise, 70f, 1.0f) { Cutoff = 220f, Envelope = new Envelope(0.08f, 1.2f, 0.2f, 0.6f), TremoloRate = 5f, TremoloDepth = 0.5f, Gain = 0.9f }, 0.1f);
        // Starts at 0.03 s with the thunder noise, leaving the metallic clang alone for the first
        // moment.
        b.Play(new Tone(Waveform.Sine, 75f, 0.001f) { FrequencyEnd = 30f, Envelope = Envelope.Hit(1.1f), Gain = 0.9f }, 0.03f);
        return b;
    }

    public static SampleBuffer Explosion(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 1.9f, noise);
        b.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Cutoff = 5000f, CutoffEnd = 120f, Envelope = new Envelope(0.002f, 1.6f, 0f, 0.2f) }, 0f);
        // Noise held at 300 steps a second adds grit that the smoother layer above lacks.
        b.Play(new Tone(Waveform.Noise, 300f, 0.5f) { Cutoff = 450f, Envelope = new Envelope(0.01f, 0.9f, 0.2f, 0.5f), Gain = 0.7f }, 0f);
        b.Play(new Tone(Waveform.Sine, 95f, 0.001f) { FrequencyEnd = 28f, Envelope = Envelope.Hit(0.9f), Gain = 0.9f }, 0f);
        return b;
    }

    public static SampleBuffer Hit(SeededRandom noise, int variant)
    {
        var b = new SampleBuffer(Rate, 0.25f, noise);
        // Raises only the starting cutoff and pitch; both still fall to fixed ends. Variant 2
        // gives 1.36, so the sine starts at about 231 Hz instead of 170. Below -5 the factor turns
        // negative, which switches the low-pass off.
        float shift = 1f + variant * 0.18f;
        b.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Cutoff = 2600f * shift, CutoffEnd = 400f, Envelope = Envelope.Hit(0.07f) }, 0f);
        b.Play(new Tone(Waveform.Sine, 170f * shift, 0.001f) { FrequencyEnd = 55f, Envelope = Envelope.Hit(0.15f), Gain = 0.9f }, 0f);
        return b;
    }

    public static SampleBuffer Bite(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.45f, noise);
        for (int i = 0; i < 2; i++)
        {
            // Two snaps, at 0 and 0.17 s; the crunch layer follows each by 10 ms so the sharp
            // click leads.
            float at = i * 0.17f;
            b.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Band = 2500f, BandQ = 1f, Envelope = Envelope.Hit(0.05f) }, at);
            b.Play(new Tone(Waveform.Noise, 650f, 0.02f) { Cutoff = 3000f, Envelope = Envelope.Hit(0.08f), Gain = 0.7f }, at + 0.01f);
            b.Play(new Tone(Waveform.Sine, 140f, 0.001f) { FrequencyEnd = 70f, Envelope = Envelope.Hit(0.06f), Gain = 0.6f }, at);
        }

        return b;
    }

    public static SampleBuffer Gunshot(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.6f, noise);
        // No filter is set, so the crack keeps its full bandwidth; the duller blast waits 5 ms to
        // let it through first.
        b.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Envelope = Envelope.Hit(0.02f) }, 0f);
        b.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Cutoff = 3000f, CutoffEnd = 200f, Envelope = Envelope.Hit(0.45f), Gain = 0.8f }, 0.005f);
        b.Play(new Tone(Waveform.Sine, 120f, 0.001f) { FrequencyEnd = 50f, Envelope = Envelope.Hit(0.2f), Gain = 0.8f }, 0f);
        return b;
    }

    public static SampleBuffer MagicCast(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.95f, noise);
        // This sweep and the next both triple their pitch over equal lengths, so they stay an
        // octave apart apart from the vibrato of up to 0.4 semitone.
        b.Play(new Tone(Waveform.Sine, 600f, 0.55f) { FrequencyEnd = 1800f, VibratoRate = 9f, VibratoDepth = 0.4f, Envelope = new Envelope(0.1f, 0.2f, 0.6f, 0.2f), Gain = 0.5f }, 0f);
        b.Play(new Tone(Waveform.Triangle, 300f, 0.55f) { FrequencyEnd = 900f, Envelope = new Envelope(0.1f, 0.2f, 0.6f, 0.2f), Gain = 0.3f }, 0f);
        for (int i = 0; i < 10; i++)
        {
            // Pitch is drawn before the start time, and each sparkle is placed independently, so
            // sparkles may overlap or bunch up.
            float f = 2000f + noise.Next() * 3000f;
            b.Play(new Tone(Waveform.Sine, f, 0.001f) { Envelope = Envelope.Hit(0.12f), Gain = 0.18f }, 0.05f + noise.Next() * 0.7f);
        }

        return b;
    }

    public static SampleBuffer Whoosh(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.5f, noise);
        // The 0.18 s attack fills nearly all of the 0.2 s gate, so loudness swells while the band
        // rises. Sweeps move by equal ratios, passing about 980 Hz halfway.
        b.Play(new Tone(Waveform.Noise, 0f, 0.2f) { Band = 400f, BandEnd = 2400f, BandQ = 1.5f, Envelope = new Envelope(0.18f, 0.22f, 0f, 0.05f) }, 0f);
        return b;
    }

    public static SampleBuffer Rope(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.55f, noise);
        b.Play(new Tone(Waveform.Noise, 0f, 0.05f) { Band = 1200f, BandEnd = 4000f, BandQ = 2f, Envelope = new Envelope(0.05f, 0.1f, 0f, 0.03f), Gain = 0.6f }, 0f);
        // The twang and the saw under it start together at 0.12 s, after the throw noise has had
        // time to rise; move both or the pluck splits.
        b.Play(new Tone(Waveform.Triangle, 260f, 0.001f) { FrequencyEnd = 200f, VibratoRate = 14f, VibratoDepth = 0.3f, Envelope = Envelope.Hit(0.35f) }, 0.12f);
        b.Play(new Tone(Waveform.Saw, 130f, 0.001f) { Cutoff = 1200f, Envelope = Envelope.Hit(0.2f), Gain = 0.3f }, 0.12f);
        return b;
    }

    public static SampleBuffer Wings(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.65f, noise);
        for (int i = 0; i < 2; i++)
        {
            // The band falls on each flap, and the second starts at 0.28 s; a third at 0.56 s
            // would be cut off by the 0.65 s buffer.
            b.Play(new Tone(Waveform.Noise, 0f, 0.05f) { Band = 450f, BandEnd = 250f, BandQ = 0.8f, Envelope = new Envelope(0.06f, 0.14f, 0f, 0.05f) }, i * 0.28f);
        }

        return b;
    }
}
