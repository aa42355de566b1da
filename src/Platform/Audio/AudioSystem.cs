/*
 * Keeps the playback state of registered audio sources in step with the voices of a sound device.
 * Tick advances a source, works out its gain, and then Mirror compares the result with what was
 * last sent and passes on only the differences. Voices and clip handles are numbers that belong to
 * the installed device, so SwapDevice and Dispose release them through ForgetDevice before that
 * device goes. Sources and listeners join and leave as they are enabled and disabled, and Of
 * creates the system on first use.
 */
using System.Runtime.InteropServices;
using Marrowind.Platform.Settings;

namespace Marrowind.Platform.Audio;

// One per engine. In the late phase of every frame it advances every enabled source in
// real time, then mirrors what changed onto the device. It starts silent; the host
// installs the sound card's device before the first scene.
public sealed class AudioSystem : IEngineSystem, IDisposable
{
    public const string SilentMessage = "Audio: no sound device, running silent.";

    readonly Engine _engine;
    /// <summary>
    /// A source's SystemSlot is its index here, so Unregister needs no search. Removal moves the
    /// last source, so registration order is not kept.
    /// </summary>
    readonly List<AudioSource> _sources = new();
    readonly List<AudioListener> _listeners = new();
    /// <summary>
    /// Keyed by clip instance, so two clips that share a name load separately. Entries stay until
    /// the device is swapped or disposed.
    /// </summary>
    readonly Dictionary<AudioClip, int> _clipHandles = new();
    IAudioDevice _device;
    float _volume = 1f;
    bool _disposed, _silentReported;

    public IAudioDevice Device => _device;
    public int SourceCount => _sources.Count;

    // The listener's global volume, applied to every source.
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    // Freezes every source that does not ignore it, where it is.
    public bool Paused { get; set; }

    // The listener enabled last; sources that fade with distance measure from it.
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    AudioSystem(Engine engine, IAudioDevice device)
    {
        _engine = engine;
        _device = device;
    }

    public static AudioSystem Of(Engine engine) => engine.GetSystem<AudioSystem>() ?? Add(engine);

    internal static AudioSystem Add(Engine engine)
    {
        var system = new AudioSystem(engine, new NullAudioDevice());
        engine.AddSystem(system);
        return system;
    }

    // A null device means there is no sound card. Installing swaps the device: what plays
    // keeps its state but is heard again only when it is next started.
    public static AudioSystem Install(Engine engine, IAudioDevice? device)
    {
        var system = Of(engine);
        system.SwapDevice(device ?? new NullAudioDevice());
        return system;
    }

    // Loads ahead of time, so the first play of a long clip does not stall a frame.
    public void Preload(AudioClip clip) => Handle(clip);

    void IEngineSystem.LateUpdate() => Tick(_engine.Clock.UnscaledDeltaTime);

    /// <summary>
    /// Advancing comes before mirroring, so a clip that ends in this step loses its voice in the
    /// same frame. A source held by the global pause skips the advance but is still mirrored, which
    /// is how the pause and any volume change reach its voice.
    /// </summary>
    internal void Tick(float realDelta)
    {
        if (_disposed) return;
        var listener = Listener;
        bool haveEar = listener != null;
        var ear = haveEar ? listener!.Transform.Position : default;
        for (int i = 0; i < _sources.Count; i++)
        {
            var s = _sources[i];
            bool held = Paused && !s.IgnoreListenerPause;
            if (!held) s.Advance(realDelta);
            // Source volume 0.5, global volume 0.5 and settings volume 0.8 give 0.2. Muting only
            // zeroes the gain; the clip's time runs on.
            float gain = s.Mute ? 0f : s.Volume * _volume * (s.Music ? GameSettings.MusicVolume : GameSettings.EffectsVolume);
            // Without a listener, distance is ignored and a spatial source keeps its full gain.
            if (gain > 0f && s.SpatialBlend > 0f && haveEar) gain *= Spatial(s, ear);
            Mirror(s, gain, held || s.PausedFlag);
        }
        _device.Update();
    }

    /// <summary>
    /// Falls off as min / d, then blends towards 1 by SpatialBlend. With MinDistance 1, distance 4
    /// and blend 0.5, far is 0.25 and the result 1 - 0.75 * 0.5 = 0.625. The MaxDistance test comes
    /// first, so it wins even inside MinDistance.
    /// </summary>
    static float Spatial(AudioSource s, System.Numerics.Vector3 ear)
    {
        float d = System.Numerics.Vector3.Distance(s.Transform.Position, ear);
        float min = Math.Max(s.MinDistance, 0.01f);
        float far = d >= s.MaxDistance ? 0f : d <= min ? 1f : min / d;
        return 1f + (far - 1f) * s.SpatialBlend;
    }

    void Mirror(AudioSource s, float gain, bool paused)
    {
        float pitch = s.Pitch;
        // Play raises Generation, so a restart shows here even when the source was already playing
        // and PlayingMain never changed. After Play and Stop within one frame, the old voice is
        // stopped and no new one starts.
        if (s.Generation != s.SyncedGeneration)
        {
            StopVoice(ref s.DeviceVoice);
            s.SyncedGeneration = s.Generation;
            if (s.PlayingMain && s.Clip != null)
            {
                s.DeviceVoice = _device.Play(Handle(s.Clip), gain, pitch, s.Loop);
                s.SentVolume = gain;
                s.SentPitch = pitch;
                s.SentLoop = s.Loop;
                s.DevicePaused = false;
            }
        }
        else if (!s.PlayingMain) StopVoice(ref s.DeviceVoice);

        int voice = s.DeviceVoice;
        if (voice >= 0)
        {
            if (gain != s.SentVolume) { _device.SetVolume(voice, gain); s.SentVolume = gain; }
            if (pitch != s.SentPitch) { _device.SetPitch(voice, pitch); s.SentPitch = pitch; }
            if (s.Loop != s.SentLoop) { _device.SetLoop(voice, s.Loop); s.SentLoop = s.Loop; }
            // A voice started just above counts as running, so a paused or held source has it
            // paused here in the same frame.
            if (paused != s.DevicePaused)
            {
                if (paused) _device.Pause(voice); else _device.Resume(voice);
                s.DevicePaused = paused;
            }
        }

        var list = s.OneShots;
        if (list.Count == 0) return;
        // The loop packs surviving one-shots to the front through the span: with the first of
        // three ended, the other two move to 0 and 1 and the tail is cut. Their order stays oldest
        // first, which PlayOneShot relies on when it drops the oldest.
        var shots = CollectionsMarshal.AsSpan(list);
        int kept = 0;
        for (int i = 0; i < shots.Length; i++)
        {
            ref var v = ref shots[i];
            if (v.Ended)
            {
                if (v.Voice >= 0) _device.Stop(v.Voice);
                continue;
            }
            float g = gain * v.VolumeScale;
            if (!v.Started)
            {
                // Set even if the device returns -1, so an unheard one-shot still runs out its
                // time in Advance and is removed.
                v.Started = true;
                v.Voice = _device.Play(Handle(v.Clip), g, pitch, false);
                v.SentVolume = g;
                v.SentPitch = pitch;
                v.DevicePaused = false;
            }
            if (v.Voice >= 0)
            {
                if (g != v.SentVolume) { _device.SetVolume(v.Voice, g); v.SentVolume = g; }
                if (pitch != v.SentPitch) { _device.SetPitch(v.Voice, pitch); v.SentPitch = pitch; }
                if (paused != v.DevicePaused)
                {
                    if (paused) _device.Pause(v.Voice); else _device.Resume(v.Voice);
                    v.DevicePaused = paused;
                }
            }
            shots[kept++] = v;
        }
        if (kept < list.Count) list.RemoveRange(kept, list.Count - kept);
    }

    void StopVoice(ref int voice)
    {
        if (voice < 0) return;
        _device.Stop(voice);
        voice = -1;
    }

    /// <summary>
    /// A failed load is remembered too: -1 is cached, and the clip is not tried again on this
    /// device.
    /// </summary>
    int Handle(AudioClip clip)
    {
        if (_clipHandles.TryGetValue(clip, out int h)) return h;
        h = _device.Load(clip);
        _clipHandles[clip] = h;
        return h;
    }

    // --- membership -------------------------------------------------------------------

    internal void Register(AudioSource s)
    {
        if (s.SystemSlot >= 0) return;
        ReportIfSilent();
        s.SystemSlot = _sources.Count;
        _sources.Add(s);
    }

    // The source's voices stop at once: a disabled source must fall silent this frame.
    internal void Unregister(AudioSource s)
    {
        int slot = s.SystemSlot;
        // The slot must really hold this source; a stale or copied number would otherwise remove
        // another one.
        if (slot < 0 || slot >= _sources.Count || _sources[slot] != s) return;
        ReleaseVoices(s);
        int last = _sources.Count - 1;
        var moved = _sources[last];
        _sources[slot] = moved;
        moved.SystemSlot = slot;
        _sources.RemoveAt(last);
        // Comes last because the moved source may be this one, whose slot was just written above.
        s.SystemSlot = -1;
    }

    void ReleaseVoices(AudioSource s)
    {
        StopVoice(ref s.DeviceVoice);
        // Marks the last Play as handled, so registering again does not start it.
        s.SyncedGeneration = s.Generation;
        var shots = CollectionsMarshal.AsSpan(s.OneShots);
        for (int i = 0; i < shots.Length; i++)
        {
            if (shots[i].Voice >= 0) _device.Stop(shots[i].Voice);
            shots[i].Voice = -1;
        }
        s.OneShots.Clear();
    }

    internal void AddListener(AudioListener l)
    {
        // Removing first avoids duplicates and makes a listener that is enabled again the current
        // one.
        _listeners.Remove(l);
        _listeners.Add(l);
    }

    internal void RemoveListener(AudioListener l) => _listeners.Remove(l);

    // --- device -----------------------------------------------------------------------

    void SwapDevice(IAudioDevice device)
    {
        if (ReferenceEquals(device, _device)) return;
        // Must run while _device is still the old one, since the voices and handles are its own.
        // Generations and Started flags stay, so sounds already begun run on unheard.
        ForgetDevice();
        _device.Dispose();
        _device = device;
        _silentReported = false;
        ReportIfSilent();
    }

    // Said once per device, when it is installed or when the first source needs it.
    void ReportIfSilent()
    {
        if (_silentReported || _device.IsAudible) return;
        _silentReported = true;
        Log.Info(SilentMessage);
    }

    void ForgetDevice()
    {
        foreach (var s in _sources)
        {
            StopVoice(ref s.DeviceVoice);
            var shots = CollectionsMarshal.AsSpan(s.OneShots);
            for (int i = 0; i < shots.Length; i++)
            {
                if (shots[i].Voice >= 0) _device.Stop(shots[i].Voice);
                shots[i].Voice = -1;
            }
        }
        foreach (var h in _clipHandles.Values) _device.Unload(h);
        _clipHandles.Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        ForgetDevice();
        _device.Dispose();
        _engine.RemoveSystem(this);
    }
}
