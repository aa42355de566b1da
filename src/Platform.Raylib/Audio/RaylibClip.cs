using Raylib_cs;

namespace Marrowind.Platform.Raylib.Audio;

// A clip on the device: its sound first, then aliases made as overlapping plays need them.
internal sealed class RaylibClip
{
    public readonly List<RaylibChannel> Channels = new();

    public RaylibClip(Sound sound) => Channels.Add(new RaylibChannel(sound, false));

    // A channel nobody holds (or whose sound has run out), a new alias while there is
    // room, or else the one-shot that started longest ago; loops and paused voices (the
    // music) are never taken. -1 when everything is such a voice.
    public int FreeChannel(int max)
    {
        for (int i = 0; i < Channels.Count; i++)
        {
            var ch = Channels[i];
            if (ch.Voice < 0) return i;
            if (!ch.Paused && !ch.Loop && !Playing(ch.Sound)) return i;
        }
        var original = Channels[0].Sound;
        if (Channels.Count < max && Raylib_cs.Raylib.IsSoundValid(original))
        {
            var alias = Raylib_cs.Raylib.LoadSoundAlias(original);
            if (Raylib_cs.Raylib.IsSoundValid(alias))
            {
                Channels.Add(new RaylibChannel(alias, true));
                return Channels.Count - 1;
            }
        }
        int oldest = -1;
        for (int i = 0; i < Channels.Count; i++)
        {
            var ch = Channels[i];
            if (ch.Loop || ch.Paused) continue;
            if (oldest < 0 || ch.StartedAt < Channels[oldest].StartedAt) oldest = i;
        }
        return oldest;
    }

    public void Unload()
    {
        // Aliases share the sound's samples, so they go first.
        for (int i = Channels.Count - 1; i >= 0; i--)
        {
            var ch = Channels[i];
            if (!Raylib_cs.Raylib.IsSoundValid(ch.Sound)) continue;
            Raylib_cs.Raylib.StopSound(ch.Sound);
            if (ch.IsAlias) Raylib_cs.Raylib.UnloadSoundAlias(ch.Sound);
            else Raylib_cs.Raylib.UnloadSound(ch.Sound);
        }
        Channels.Clear();
    }

    static bool Playing(Sound s) => Raylib_cs.Raylib.IsSoundValid(s) && Raylib_cs.Raylib.IsSoundPlaying(s);
}
