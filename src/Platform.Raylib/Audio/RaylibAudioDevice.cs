/*
 * Plays clips through raylib and names things by two kinds of number: a clip is its slot in
 * _clips, a voice is a serial looked up in _voices. Load fills a slot, Play puts a new voice on
 * one of the clip's channels, and the calls that take a voice go through Find, which fails once
 * that voice has ended or lost its channel. Update must be called regularly, since a loop that
 * runs out stays silent until then. After Dispose the calls do nothing, or answer -1 or false.
 */
using Marrowind.Platform.Audio;
using Raylib_cs;

namespace Marrowind.Platform.Raylib.Audio;

// The sound card through raylib. Each clip is one sound plus a few aliases that share its
// samples, so a clip can overlap itself; looping voices are restarted by hand when they
// run out, which is simpler than streaming and plenty for the game's short music loops.
//
// Without a working device raylib hands out invalid sounds, and aliasing an invalid sound
// crashes the process, so validity is checked before every call that touches one.
public sealed class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Counts the clip's own sound, so at most five aliases are made; a seventh overlapping play
    /// takes over the oldest one-shot.
    /// </summary>
    public const int MaxVoicesPerClip = 6;

    readonly List<RaylibClip?> _clips = new();
    readonly Dictionary<int, (int clip, int channel)> _voices = new();
    /// <summary>
    /// Counted up before use, so the first voice is 1 and no voice meets the -1 that marks a free
    /// channel.
    /// </summary>
    int _serial;
    bool _disposed;

    RaylibAudioDevice() { }

    // Null when there is no sound card: the host then runs the game silent.
    public static RaylibAudioDevice? TryOpen()
    {
        // Muted only while the device opens, so later raylib messages still come through.
        Hosting.RaylibTrace.Muted = true;
        Hosting.NativeSilence.Run(Raylib_cs.Raylib.InitAudioDevice);
        Hosting.RaylibTrace.Muted = false;
        if (!Raylib_cs.Raylib.IsAudioDeviceReady()) return null;
        return new RaylibAudioDevice();
    }

    public bool IsAudible => !_disposed;

    public int Load(AudioClip clip)
    {
        if (_disposed) return -1;
        var wave = Raylib_cs.Raylib.LoadWaveFromMemory(".wav", clip.ToWav());
        if (!Raylib_cs.Raylib.IsWaveValid(wave))
        {
            Log.Warn($"Audio: could not read clip \"{clip.Name}\".");
            return -1;
        }
        var sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples, so the wave is freed here, before the check
        // below can return.
        Raylib_cs.Raylib.UnloadWave(wave);
        if (!Raylib_cs.Raylib.IsSoundValid(sound))
        {
            Log.Warn($"Audio: could not load clip \"{clip.Name}\" onto the device.");
            return -1;
        }
        _clips.Add(new RaylibClip(sound));
        return _clips.Count - 1;
    }

    public void Unload(int clip)
    {
        var c = ClipAt(clip);
        if (c == null) return;
        // Must come before c.Unload, which empties Channels and would leave this clip's voices
        // behind in _voices.
        for (int i = 0; i < c.Channels.Count; i++) Release(c, i);
        c.Unload();
        // The slot is emptied, not removed, so the numbers of later clips still hold.
        _clips[clip] = null;
    }

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        var c = ClipAt(clip);
        if (c == null) return -1;
        int ch = c.FreeChannel(MaxVoicesPerClip);
        // Happens when all the channels hold looping or paused voices.
        if (ch < 0) return -1;
        // The channel may still carry a finished voice or the one-shot being cut off; its number
        // must stop finding this channel.
        Release(c, ch);
        var channel = c.Channels[ch];
        var sound = channel.Sound;
        if (!Raylib_cs.Raylib.IsSoundValid(sound)) return -1;
        Raylib_cs.Raylib.SetSoundVolume(sound, volume);
        Raylib_cs.Raylib.SetSoundPitch(sound, Math.Max(pitch, 0.01f));
        Raylib_cs.Raylib.PlaySound(sound);
        int voice = ++_serial;
        channel.Voice = voice;
        channel.Loop = loop;
        channel.Paused = false;
        // The serial doubles as a start order: among one-shots 5, 6 and 7, FreeChannel gives up
        // the one holding 5.
        channel.StartedAt = voice;
        _voices[voice] = (clip, ch);
        return voice;
    }

    public void Stop(int voice)
    {
        if (!Find(voice, out var c, out int ch)) return;
        var s = c.Channels[ch].Sound;
        if (Raylib_cs.Raylib.IsSoundValid(s)) Raylib_cs.Raylib.StopSound(s);
        Release(c, ch);
    }

    public void Pause(int voice)
    {
        if (!Find(voice, out var c, out int ch)) return;
        var channel = c.Channels[ch];
        // Raylib reports a paused sound as not playing; without this flag Update would release the
        // voice or restart its loop.
        channel.Paused = true;
        if (Raylib_cs.Raylib.IsSoundValid(channel.Sound)) Raylib_cs.Raylib.PauseSound(channel.Sound);
    }

    public void Resume(int voice)
    {
        if (!Find(voice, out var c, out int ch)) return;
        var channel = c.Channels[ch];
        channel.Paused = false;
        if (Raylib_cs.Raylib.IsSoundValid(channel.Sound)) Raylib_cs.Raylib.ResumeSound(channel.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (Find(voice, out var c, out int ch) && Raylib_cs.Raylib.IsSoundValid(c.Channels[ch].Sound))
            Raylib_cs.Raylib.SetSoundVolume(c.Channels[ch].Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Find(voice, out var c, out int ch) && Raylib_cs.Raylib.IsSoundValid(c.Channels[ch].Sound))
            Raylib_cs.Raylib.SetSoundPitch(c.Channels[ch].Sound, Math.Max(pitch, 0.01f));
    }

    public void SetLoop(int voice, bool loop)
    {
        // Read by Update when the sound runs out, so switching it off lets the current pass
        // finish.
        if (Find(voice, out var c, out int ch)) c.Channels[ch].Loop = loop;
    }

    public bool IsPlaying(int voice)
    {
        if (!Find(voice, out var c, out int ch)) return false;
        var s = c.Channels[ch].Sound;
        // False for a paused voice too, and for a loop that has run out but not yet been restarted
        // by Update.
        return Raylib_cs.Raylib.IsSoundValid(s) && Raylib_cs.Raylib.IsSoundPlaying(s);
    }

    // Restarts loops that ran out and lets finished voices go.
    public void Update()
    {
        if (_disposed) return;
        for (int i = 0; i < _clips.Count; i++)
        {
            var c = _clips[i];
            if (c == null) continue;
            for (int ch = 0; ch < c.Channels.Count; ch++)
            {
                var channel = c.Channels[ch];
                if (channel.Voice < 0 || channel.Paused) continue;
                var s = channel.Sound;
                if (!Raylib_cs.Raylib.IsSoundValid(s)) { Release(c, ch); continue; }
                if (Raylib_cs.Raylib.IsSoundPlaying(s)) continue;
                if (channel.Loop) Raylib_cs.Raylib.PlaySound(s);
                else Release(c, ch);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Sounds are unloaded while the device is still open; closing it comes last.
        foreach (var c in _clips) c?.Unload();
        _clips.Clear();
        _voices.Clear();
        if (Raylib_cs.Raylib.IsAudioDeviceReady()) Raylib_cs.Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Null also covers the -1 of a failed Load and the slot of an unloaded clip.
    /// </summary>
    RaylibClip? ClipAt(int clip) => !_disposed && clip >= 0 && clip < _clips.Count ? _clips[clip] : null;

    bool Find(int voice, out RaylibClip clip, out int channel)
    {
        clip = null!;
        channel = -1;
        if (voice < 0 || _disposed || !_voices.TryGetValue(voice, out var at)) return false;
        var c = ClipAt(at.clip);
        // The channel must agree that it still holds this voice, or a stale number could steer a
        // newer sound. On false the clip handed out is null and must not be used.
        if (c == null || c.Channels[at.channel].Voice != voice) return false;
        clip = c;
        channel = at.channel;
        return true;
    }

    /// <summary>
    /// Only bookkeeping: the sound itself is not stopped, so Stop does that first. Loop keeps its
    /// old value until Play sets it again.
    /// </summary>
    void Release(RaylibClip c, int ch)
    {
        var channel = c.Channels[ch];
        if (channel.Voice >= 0) _voices.Remove(channel.Voice);
        channel.Voice = -1;
        channel.Paused = false;
    }
}
