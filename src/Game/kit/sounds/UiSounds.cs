/*
 * Holds the recipes for interface feedback: short clicks, reward jingles and the vehicle selection
 * sound. Each method creates a mono buffer of fixed length, mixes tones into it with Play at start
 * times in seconds, and returns it for SoundKit to master. Tone is a value type, so a base tone is
 * varied by copy or with `with` and the base stays unchanged. When a start time or duration grows,
 * compare start plus gate plus release with the buffer length.
 */
namespace Marrowind.Game.Kit.Sounds;

// Menu and reward sounds: clicks, coins, jingles.
public static class UiSounds
{
    const int Rate = SoundKit.SampleRate;

    public static SampleBuffer Click(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.09f, noise);
        // The gate is open for one millisecond, so the length comes almost wholly from the
        // envelope's release. The fall from 1500 to 700 Hz gives the click its body.
        b.Play(new Tone(Waveform.Sine, 1500f, 0.001f) { FrequencyEnd = 700f, Envelope = Envelope.Hit(0.05f) }, 0f);
        // Frequency 0 draws a new noise value for every sample; the band around 4500 Hz turns that
        // into a brief snap on the attack.
        b.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Envelope = Envelope.Hit(0.008f), Band = 4500f, BandQ = 1f, Gain = 0.5f }, 0f);
        return b;
    }

    public static SampleBuffer SfxClick(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.11f, noise);
        b.Play(new Tone(Waveform.Square, 880f, 0.001f) { FrequencyEnd = 620f, PulseWidth = 0.3f, Envelope = Envelope.Hit(0.06f), Cutoff = 3000f, Gain = 0.6f }, 0f);
        // A steady sine an octave above the square's 880 Hz start, with a shorter envelope, so it
        // colours mainly the onset.
        b.Play(new Tone(Waveform.Sine, 1760f, 0.001f) { Envelope = Envelope.Hit(0.03f), Gain = 0.4f }, 0f);
        return b;
    }

    public static SampleBuffer Tick(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.08f, noise);
        b.Play(new Tone(Waveform.Sine, 2100f, 0.001f) { Envelope = Envelope.Hit(0.03f) }, 0f);
        // An octave below the sine and slightly longer, which gives the tick some weight.
        b.Play(new Tone(Waveform.Triangle, 1050f, 0.001f) { Envelope = Envelope.Hit(0.04f), Gain = 0.5f }, 0f);
        return b;
    }

    public static SampleBuffer Bonus(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 1.0f, noise);
        string[] notes = ["C6", "E6", "G6", "C7", "E7"];
        var tone = new Tone(Waveform.Square, 0f, 0.05f) { PulseWidth = 0.25f, Envelope = new Envelope(0.002f, 0.12f, 0.3f, 0.12f), Cutoff = 5000f, Gain = 0.5f };
        // The second pass repeats the run 0.2 s later at 0.3 of the volume. It begins before the
        // first pass ends, since the fifth note starts at 4 * 0.065 = 0.26 s.
        for (int echo = 0; echo < 2; echo++)
        {
            for (int i = 0; i < notes.Length; i++)
            {
                // Tone is a struct, so this copies it and the changes below do not reach the next
                // note.
                var t = tone;
                t.Frequency = Pitch.Hz(notes[i]);
                // The last note rings for 0.25 s. In the echo it starts at 0.46 s and, with 0.12 s
                // of release, ends at 0.83 s, inside the one-second buffer.
                t.Duration = i == notes.Length - 1 ? 0.25f : 0.05f;
                b.Play(t, echo * 0.2f + i * 0.065f, echo == 0 ? 1f : 0.3f);
            }
        }

        return b;
    }

    public static SampleBuffer Coins(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 0.5f, noise);
        var tone = new Tone(Waveform.Square, Pitch.Hz("B5"), 0.07f) { Envelope = new Envelope(0.002f, 0.3f, 0.2f, 0.1f), Cutoff = 6000f, Gain = 0.5f };
        b.Play(tone, 0f);
        // The second note enters 5 ms after the first one's 0.07 s gate closes, so it overlaps
        // that release. The E7 sine below joins it three octaves above the old B5 pairing's E6
        // partner by one octave.
        b.Play(tone with { Frequency = Pitch.Hz("E6"), Duration = 0.25f }, 0.075f);
        b.Play(new Tone(Waveform.Sine, Pitch.Hz("E7"), 0.2f) { Envelope = new Envelope(0.002f, 0.25f, 0f, 0.1f), Gain = 0.25f }, 0.075f);
        return b;
    }

    public static SampleBuffer Success(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 2.3f, noise);
        var brass = new Tone(Waveform.Saw, 0f, 0.09f) { Detune = 9f, Cutoff = 1800f, CutoffEnd = 3200f, Envelope = new Envelope(0.02f, 0.15f, 0.75f, 0.15f), Gain = 0.35f };
        string[] run = ["G4", "C5", "E5"];
        for (int i = 0; i < run.Length; i++)
        {
            // Notes at 0, 0.11 and 0.22 s; the chord at 0.33 s lands on the next step of the same
            // spacing, together with the drums.
            b.Play(brass with { Frequency = Pitch.Hz(run[i]) }, i * 0.11f);
        }

        foreach (var n in new[] { "C5", "E5", "G5", "C6" })
        {
            // The chord ends at 0.33 + 1.2 + 0.6 = 2.13 s, which sets the lower bound for the 2.3
            // s buffer.
            b.Play(brass with { Frequency = Pitch.Hz(n), Duration = 1.2f, VibratoRate = 5f, VibratoDepth = 0.1f, Envelope = new Envelope(0.03f, 0.3f, 0.6f, 0.6f) }, 0.33f, 0.8f);
        }

        Drums.Hit(b, DrumSound.LowTom, 0.33f, 0.9f);
        Drums.Hit(b, DrumSound.OpenHat, 0.33f, 0.7f);
        for (int i = 0; i < 6; i++)
        {
            // Picks a whole-numbered pitch from 84 upward; a draw of 0.5 gives 84 + 6 = 90. Any
            // extra draw from noise before this point changes the notes chosen.
            float f = Pitch.Hz(84 + (int)(noise.Next() * 12f));
            b.Play(new Tone(Waveform.Sine, f, 0.001f) { Envelope = Envelope.Hit(0.25f), Gain = 0.15f }, 0.45f + i * 0.13f);
        }

        return b;
    }

    public static SampleBuffer Failure(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 2.0f, noise);
        // Gate plus release is 0.26 + 0.06 = 0.32 s, exactly the spacing below, so each note dies
        // away as the next begins.
        var horn = new Tone(Waveform.Saw, 0f, 0.26f) { Cutoff = 2200f, CutoffEnd = 500f, Envelope = new Envelope(0.02f, 0.1f, 0.8f, 0.06f), Gain = 0.5f };
        string[] notes = ["G4", "F#4", "F4"];
        for (int i = 0; i < notes.Length; i++)
        {
            b.Play(horn with { Frequency = Pitch.Hz(notes[i]) }, i * 0.32f);
        }

        // Continues the semitone descent at 3 * 0.32 = 0.96 s, held longer, with wide vibrato and
        // a darker final cutoff.
        b.Play(horn with { Frequency = Pitch.Hz("E4"), Duration = 0.8f, VibratoRate = 6f, VibratoDepth = 0.35f, CutoffEnd = 350f, Envelope = new Envelope(0.02f, 0.2f, 0.8f, 0.25f) }, 0.96f);
        b.Play(new Tone(Waveform.Triangle, Pitch.Hz("E2"), 0.8f) { Envelope = new Envelope(0.02f, 0.4f, 0.5f, 0.25f), Gain = 0.5f }, 0.96f);
        return b;
    }

    public static SampleBuffer Unlock(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 1.4f, noise);
        b.Play(new Tone(Waveform.Sine, 500f, 0.35f) { FrequencyEnd = 2000f, Envelope = new Envelope(0.05f, 0.2f, 0.5f, 0.1f), VibratoRate = 12f, VibratoDepth = 0.3f, Gain = 0.3f }, 0f);
        string[] bells = ["C6", "G6", "C7", "E7"];
        for (int i = 0; i < bells.Length; i++)
        {
            float f = Pitch.Hz(bells[i]);
            // The first bell enters at 0.3 s, while the rising sweep, 0.45 s long with its
            // release, is still sounding.
            float at = 0.3f + i * 0.09f;
            b.Play(new Tone(Waveform.Sine, f, 0.001f) { Envelope = Envelope.Hit(0.7f), Gain = 0.5f }, at);
            // A partial at 2.76 times the pitch is not a harmonic, which makes the sine sound like
            // struck metal; it fades sooner than the fundamental.
            b.Play(new Tone(Waveform.Sine, f * 2.76f, 0.001f) { Envelope = Envelope.Hit(0.2f), Gain = 0.15f }, at);
        }

        return b;
    }

    public static SampleBuffer VehicleSelect(SeededRandom noise)
    {
        var b = new SampleBuffer(Rate, 1.3f, noise);
        var engine = new Tone(Waveform.Saw, 55f, 0.45f) { FrequencyEnd = 160f, Cutoff = 500f, CutoffEnd = 2400f, Detune = 15f, Envelope = new Envelope(0.03f, 0.1f, 0.9f, 0.05f), TremoloRate = 22f, TremoloDepth = 0.3f, Gain = 0.8f };
        b.Play(engine, 0f);
        // Picks up at the 160 Hz and 2400 Hz cutoff where the first sweep ends, and starts 0.02 s
        // before that tone's 0.5 s are over, so the engine revs down without a gap.
        b.Play(engine with { Frequency = 160f, FrequencyEnd = 70f, Cutoff = 2400f, CutoffEnd = 500f, Duration = 0.55f, Envelope = new Envelope(0.01f, 0.2f, 0.6f, 0.2f) }, 0.48f);
        Drums.Hit(b, DrumSound.Kick, 0f, 0.6f);
        // For noise the frequency is how often a new value is drawn, so 200 gives a low rumble
        // instead of a hiss.
        b.Play(new Tone(Waveform.Noise, 200f, 0.6f) { Cutoff = 400f, Envelope = new Envelope(0.05f, 0.3f, 0.3f, 0.2f), Gain = 0.25f }, 0f);
        return b;
    }
}
