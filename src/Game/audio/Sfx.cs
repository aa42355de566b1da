namespace Marrowind.Game.Audio;

// Effect clip names by the index the sound manager's callers pass.
public static class Sfx
{
    public static readonly string[] sfxFiles = { "bonus", "sfx_click", "Idle", "coins_sound" };
}
