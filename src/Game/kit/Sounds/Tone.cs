namespace Marrowind.Game.Kit.Sounds;

/// <summary>
/// Description of one synthesized note or noise burst: oscillator, pitch sweep, envelope and filters.
/// A value type so recipes can derive variants with <c>with</c>; value equality lets the
/// sequencer render a repeated note once.
/// </summary>
public record struct Tone
{
    public Tone(Waveform wave, float frequency, float duration)
    {
        Wave = wave;
        Frequency = frequency;
        Duration = duration;
        Envelope = Envelope.Pluck;
        Gain = 1f;
        PulseWidth = 0.5f;
    }

    public Waveform Wave;

    /// <summary>Start frequency in Hz (for noise: how often a new value is drawn; 0 = every sample).</summary>
    public float Frequency;

    /// <summary>End frequency of an exponential sweep over the whole tone; 0 keeps the start frequency.</summary>
    public float FrequencyEnd;

    /// <summary>How long the gate stays open, in seconds; the release follows.</summary>
    public float Duration;

    public Envelope Envelope;

    public float Gain;

    public float PulseWidth;

    /// <summary>Low-pass cutoff in Hz at the start; 0 = no low-pass.</summary>
    public float Cutoff;

    /// <summary>Low-pass cutoff at the end (exponential sweep); 0 keeps the start cutoff.</summary>
    public float CutoffEnd;

    /// <summary>Band-pass centre in Hz at the start; 0 = no band-pass.</summary>
    public float Band;

    /// <summary>Band-pass centre at the end; 0 keeps the start centre.</summary>
    public float BandEnd;

    /// <summary>Band-pass sharpness.</summary>
    public float BandQ;

    /// <summary>Vibrato rate in Hz and depth in semitones.</summary>
    public float VibratoRate;

    public float VibratoDepth;

    /// <summary>Amplitude wobble rate in Hz and depth 0..1 (growls, engines).</summary>
    public float TremoloRate;

    public float TremoloDepth;

    /// <summary>Detune of a second, unison oscillator in cents; 0 = single oscillator.</summary>
    public float Detune;

    /// <summary>Total audible length: gate plus release.</summary>
    public readonly float Length => Duration + Envelope.Release;
}
