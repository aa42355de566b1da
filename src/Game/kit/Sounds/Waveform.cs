namespace Marrowind.Game.Kit.Sounds;

/// <summary>The basic oscillator shapes of the synthesizer.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
