namespace Marrowind.Game.Kit.Sounds;

// The drum voices the sequencer can trigger.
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
