namespace Marrowind.Game.Kit.Sounds;

/// <summary>The drum voices the sequencer can trigger.</summary>
public enum DrumSound
{
    Kick,
    Snare,
    HiHat,
    OpenHat,
    Clap,
    Tom,
    LowTom,
    Shaker,
}
