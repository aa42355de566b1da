namespace Marrowind.Game.Kit.Sounds;

// The basic oscillator shapes of the synthesizer.
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
