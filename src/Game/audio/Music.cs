namespace Marrowind.Game.Audio;

// Music clip names by the index the sound manager's callers pass.
public static class Music
{
    public static readonly string[] musicFiles = { "Hustle", "Police Siren 2" };
}
