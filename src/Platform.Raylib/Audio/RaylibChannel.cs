using Raylib_cs;

namespace Marrowind.Platform.Raylib.Audio;

// One playable copy of a clip's sound (the sound itself or an alias) and the voice on it.
internal sealed class RaylibChannel
{
    public readonly Sound Sound;
    public readonly bool IsAlias;
    public int Voice = -1;
    public bool Loop;
    public bool Paused;
    public int StartedAt;

    public RaylibChannel(Sound sound, bool isAlias)
    {
        Sound = sound;
        IsAlias = isAlias;
    }
}
