/*
 * Stands in for the sound device in tests, turning the calls that matter into short text lines
 * that can be compared exactly. Clips and voices are numbered separately from 0 and numbers are
 * not reused, so a test can predict them. No sound is timed here: a voice stays live until Stop is
 * called for it, even while paused.
 */
using Marrowind.Platform.Audio;

namespace Marrowind.Tests.Audio;

// A sound card that writes down what it is asked to do.
public sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly List<string> Calls = new();
    public readonly HashSet<int> Live = new();
    int _clips, _voices;

    public bool IsAudible => true;
    public bool Disposed { get; private set; }

    public int Load(AudioClip clip)
    {
        Calls.Add($"Load {clip.Name}");
        return _clips++;
    }

    public void Unload(int clip) => Calls.Add($"Unload {clip}");

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        int v = _voices++;
        Live.Add(v);
        // The format keeps at most two decimals and drops trailing zeros, so 1 prints as 1 and
        // 0.40 as 0.4.
        Calls.Add($"Play {clip} v{v} vol={volume:0.##} pitch={pitch:0.##} loop={loop}");
        return v;
    }

    public void Stop(int voice)
    {
        Live.Remove(voice);
        Calls.Add($"Stop v{voice}");
    }

    public void Pause(int voice) => Calls.Add($"Pause v{voice}");
    public void Resume(int voice) => Calls.Add($"Resume v{voice}");
    public void SetVolume(int voice, float volume) => Calls.Add($"Volume v{voice} {volume:0.##}");
    public void SetPitch(int voice, float pitch) => Calls.Add($"Pitch v{voice} {pitch:0.##}");
    public void SetLoop(int voice, bool loop) => Calls.Add($"Loop v{voice} {loop}");
    public bool IsPlaying(int voice) => Live.Contains(voice);
    public void Update() { }
    public void Dispose() => Disposed = true;

    /// <summary>
    /// Hands over a copy before clearing, so each check sees only the calls made since the last
    /// one.
    /// </summary>
    public List<string> Take()
    {
        var list = new List<string>(Calls);
        Calls.Clear();
        return list;
    }
}
