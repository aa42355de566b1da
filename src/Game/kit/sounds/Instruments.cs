/*
 * Gives a newly built Tone on each access, holding timbre and level but zero pitch and duration.
 * Sequencer copies it per note, sets those two, and reuses rendered samples for equal tones.
 */
namespace Marrowind.Game.Kit.Sounds;

// The music's instrument presets; the sequencer fills in pitch and length.
public static class Instruments
{
    public static Tone Lead => new(Waveform.Square, 0f, 0f) { PulseWidth = 0.25f, Cutoff = 3800f, Envelope = new Envelope(0.005f, 0.15f, 0.55f, 0.08f), VibratoRate = 5.5f, VibratoDepth = 0.1f, Gain = 0.3f };

    public static Tone SoftLead => new(Waveform.Triangle, 0f, 0f) { Envelope = new Envelope(0.01f, 0.2f, 0.6f, 0.1f), VibratoRate = 5f, VibratoDepth = 0.12f, Gain = 0.45f };

    /// <summary>
    /// Detune adds a second saw 8 cents higher, beating about twice a second at 440 Hz. The cutoff
    /// doubles over the tone's length, so long notes brighten more slowly.
    /// </summary>
    public static Tone Brass => new(Waveform.Saw, 0f, 0f) { Detune = 8f, Cutoff = 1300f, CutoffEnd = 2600f, Envelope = new Envelope(0.04f, 0.2f, 0.8f, 0.15f), Gain = 0.28f };

    public static Tone Bass => new(Waveform.Saw, 0f, 0f) { Cutoff = 650f, Envelope = new Envelope(0.005f, 0.12f, 0.6f, 0.05f), Gain = 0.5f };

    public static Tone RoundBass => new(Waveform.Triangle, 0f, 0f) { Envelope = new Envelope(0.005f, 0.15f, 0.7f, 0.05f), Gain = 0.7f };

    /// <summary>
    /// Gain is low because chord notes add up: three notes already reach a nominal 0.3.
    /// </summary>
    public static Tone Pad => new(Waveform.Saw, 0f, 0f) { Detune = 12f, Cutoff = 1300f, Envelope = Envelope.Pad, Gain = 0.1f };

    public static Tone Arp => new(Waveform.Square, 0f, 0f) { Cutoff = 2400f, Envelope = new Envelope(0.002f, 0.1f, 0.1f, 0.05f), Gain = 0.12f };

    public static Tone Bell => new(Waveform.Sine, 0f, 0f) { Envelope = new Envelope(0.002f, 0.4f, 0.1f, 0.2f), Gain = 0.3f };
}
