namespace Marrowind.Game.Kit.Sounds;

// Description of one synthesized note or noise burst: oscillator, pitch sweep, envelope and filters.
// A value type so recipes can derive variants with `with`; value equality lets the
// sequencer render a repeated note once.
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

    // Start frequency in Hz (for noise: how often a new value is drawn; 0 = every sample).
    public float Frequency;

    // End frequency of an exponential sweep over the whole tone; 0 keeps the start frequency.
    public float FrequencyEnd;

    // How long the gate stays open, in seconds; the release follows.
    public float Duration;

    public Envelope Envelope;

    public float Gain;

    public float PulseWidth;

    // Low-pass cutoff in Hz at the start; 0 = no low-pass.
    public float Cutoff;

    // Low-pass cutoff at the end (exponential sweep); 0 keeps the start cutoff.
    public float CutoffEnd;

    // Band-pass centre in Hz at the start; 0 = no band-pass.
    public float Band;

    // Band-pass centre at the end; 0 keeps the start centre.
    public float BandEnd;

    // Band-pass sharpness.
    public float BandQ;

    // Vibrato rate in Hz and depth in semitones.
    public float VibratoRate;

    public float VibratoDepth;

    // Amplitude wobble rate in Hz and depth 0..1 (growls, engines).
    public float TremoloRate;

    public float TremoloDepth;

    // Detune of a second, unison oscillator in cents; 0 = single oscillator.
    public float Detune;

    // Total audible length: gate plus release.
    public readonly float Length => Duration + Envelope.Release;
}
