/*
 * Adds one drum hit to a buffer the caller owns, choosing the layers by sound and summing them at
 * the requested time. Sequencer renders each sound and velocity once through Hit into a 0.6 s
 * buffer, then mixes that copy wherever the pattern asks. Repeated hits therefore share identical
 * noise, and a voice longer than 0.6 s would be cut there.
 */
namespace Marrowind.Game.Kit.Sounds;

// Synthesized drum hits, built from a pitched body and a filtered noise part.
public static class Drums
{
    /// <summary>
    /// Velocity is a plain linear gain applied to each layer on top of its own Gain, so it changes
    /// loudness but not tone.
    /// </summary>
    public static void Hit(SampleBuffer buffer, DrumSound sound, float at, float velocity)
    {
        switch (sound)
        {
            case DrumSound.Kick:
                buffer.Play(new Tone(Waveform.Sine, 160f, 0.001f) { FrequencyEnd = 42f, Envelope = Envelope.Hit(0.32f) }, at, velocity);
                buffer.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Envelope = Envelope.Hit(0.012f), Cutoff = 3000f, Gain = 0.35f }, at, velocity);
                break;
            case DrumSound.Snare:
                buffer.Play(new Tone(Waveform.Triangle, 200f, 0.001f) { FrequencyEnd = 150f, Envelope = Envelope.Hit(0.09f), Gain = 0.6f }, at, velocity);
                buffer.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Envelope = Envelope.Hit(0.17f), Band = 3500f, BandQ = 0.6f, Gain = 0.9f }, at, velocity);
                break;
            case DrumSound.HiHat:
                buffer.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Envelope = Envelope.Hit(0.035f), Band = 8500f, BandQ = 1.2f, Gain = 0.45f }, at, velocity);
                break;
            // Hats are simply summed, so a closed hat does not silence an open one still ringing.
            case DrumSound.OpenHat:
                buffer.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Envelope = Envelope.Hit(0.22f), Band = 8000f, BandQ = 1.0f, Gain = 0.35f }, at, velocity);
                break;
            case DrumSound.Clap:
                // Three bursts at 0, 11 and 22 ms imitate several hands; the longer tail lands on
                // the next slot, 33 ms, so change its offset along with the count or spacing.
                for (int i = 0; i < 3; i++)
                {
                    buffer.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Envelope = Envelope.Hit(0.012f), Band = 1400f, BandQ = 1.1f, Gain = 0.7f }, at + i * 0.011f, velocity);
                }

                buffer.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Envelope = Envelope.Hit(0.14f), Band = 1300f, BandQ = 1.0f, Gain = 0.7f }, at + 0.033f, velocity);
                break;
            case DrumSound.Tom:
                buffer.Play(new Tone(Waveform.Sine, 220f, 0.001f) { FrequencyEnd = 130f, Envelope = Envelope.Hit(0.28f), Gain = 0.8f }, at, velocity);
                break;
            case DrumSound.LowTom:
                // Starts at 130 Hz, where Tom ends, which keeps the two voices apart in a fill.
                buffer.Play(new Tone(Waveform.Sine, 130f, 0.001f) { FrequencyEnd = 70f, Envelope = Envelope.Hit(0.45f), Gain = 0.9f }, at, velocity);
                buffer.Play(new Tone(Waveform.Noise, 0f, 0.001f) { Envelope = Envelope.Hit(0.05f), Cutoff = 900f, Gain = 0.4f }, at, velocity);
                break;
            // Handles Shaker and also any undefined enum value, so a new drum without its own case
            // sounds like a shaker. Its 15 ms attack is softer than the 2 ms of Envelope.Hit.
            default:
                buffer.Play(new Tone(Waveform.Noise, 0f, 0.03f) { Envelope = new Envelope(0.015f, 0.04f, 0f, 0.02f), Band = 6500f, BandQ = 1.5f, Gain = 0.3f }, at, velocity);
                break;
        }
    }
}
