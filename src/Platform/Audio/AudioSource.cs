using System.Numerics;
using System.Runtime.InteropServices;
using Marrowind.Platform.Animation;

namespace Marrowind.Platform.Audio;

// A sound channel on an object. Its state here is the truth: the audio system advances it
// once a frame in real time and mirrors it onto the sound card, if there is one.
public sealed class AudioSource : Component
{
    // Enough for a burst of hits; beyond it the oldest one-shot makes room.
    public const int MaxOneShots = 16;

    AudioClip? _clip;
    float _volume = 1f;
    float _pitch = 1f;
    float _spatialBlend;

    bool _playing;
    bool _paused;
    double _time;
    bool _fresh;
    int _generation;
    List<OneShotVoice> _oneShots = new();
    bool _warnedDisabled;
    bool _warnedNoClip;
    AudioSystem? _system;

    // See OwnerMark: a copy made by Instantiate does not inherit its original's playback
    // or its voices on the device.
    OwnerMark? _mark;

    // Mirror of the main voice on the device, kept by the audio system.
    internal int DeviceVoice = -1;
    internal int SyncedGeneration;
    internal float SentVolume;
    internal float SentPitch;
    internal bool SentLoop;
    internal bool DevicePaused;
    internal int SystemSlot = -1;

    public bool Loop { get; set; }

    // Heard at the music volume of the settings rather than the effects volume.
    public bool Music { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; } = true;

    // Keeps playing while the listener is paused (sounds of a pause menu).
    public bool IgnoreListenerPause { get; set; }

    // Assigning another clip stops what the source was playing.
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            if (_playing) StopMain();
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    // Playback speed, which also sets the pitch: 2 plays a clip in half its length.
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 3f);
    }

    // 0 is heard the same everywhere, 1 fades with distance from the listener.
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 500f;

    // True while the clip or any one-shot sounds; false while paused.
    public bool IsPlaying
    {
        get
        {
            if (_paused) return false;
            if (_playing) return true;
            var shots = Own()._oneShots;
            for (int i = 0; i < shots.Count; i++) if (!shots[i].Ended) return true;
            return false;
        }
    }

    public bool IsPaused => _paused;

    // Seconds into the clip; 0 when stopped.
    public float Time
    {
        get => (float)_time;
        set
        {
            float len = _clip?.Length ?? 0f;
            _time = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, len);
        }
    }

    // --- control ----------------------------------------------------------------------

    // Starts the clip from its beginning; on a paused source it resumes instead.
    public void Play()
    {
        Own();
        if (!CanPlay()) return;
        if (_paused)
        {
            _paused = false;
            if (_playing) return;
        }
        if (_clip == null)
        {
            if (!_warnedNoClip)
            {
                _warnedNoClip = true;
                Log.Warn($"{this}: Play without a clip; ignored.");
            }
            return;
        }
        _playing = true;
        _time = 0;
        _fresh = true;
        _generation++;
    }

    // Stops the clip and every one-shot.
    public void Stop()
    {
        Own();
        StopMain();
        _paused = false;
        var shots = CollectionsMarshal.AsSpan(_oneShots);
        for (int i = 0; i < shots.Length; i++) shots[i].Ended = true;
    }

    public void Pause()
    {
        if (IsPlaying) _paused = true;
    }

    public void UnPause() => _paused = false;

    // Fires the clip once over whatever plays, at this source's volume times volumeScale;
    // Clip, Loop and Time stay as they are.
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        Own();
        if (!CanPlay()) return;
        if (clip == null)
        {
            if (!_warnedNoClip)
            {
                _warnedNoClip = true;
                Log.Warn($"{this}: PlayOneShot without a clip; ignored.");
            }
            return;
        }
        int live = 0;
        for (int i = 0; i < _oneShots.Count; i++) if (!_oneShots[i].Ended) live++;
        if (live >= MaxOneShots)
        {
            var shots = CollectionsMarshal.AsSpan(_oneShots);
            for (int i = 0; i < shots.Length; i++)
                if (!shots[i].Ended) { shots[i].Ended = true; break; }
        }
        _oneShots.Add(new OneShotVoice
        {
            Clip = clip,
            VolumeScale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale),
            Voice = -1,
        });
    }

    // Plays a clip at a spot in the world on an object of its own, removed when it is done.
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return null;
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 1f;
        source.Volume = volume;
        source.Play();
        // The removal waits in scaled time while the sound runs in real time.
        float scale = Math.Max(Marrowind.Platform.Time.TimeScale, 0.01f);
        GameObject.Destroy(go, clip.Length * scale + 0.05f);
        return source;
    }

    // --- lifecycle ----------------------------------------------------------------------

    protected override void Awake() => Own();

    protected override void OnEnable()
    {
        var engine = GameObject.Engine;
        if (engine != null)
        {
            _system = AudioSystem.Of(engine);
            _system.Register(this);
        }
        if (PlayOnAwake && _clip != null) Play();
    }

    // A disabled source falls silent; enabling it again does not resume it.
    protected override void OnDisable()
    {
        Stop();
        _system?.Unregister(this);
        _system = null;
    }

    bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        if (!_warnedDisabled)
        {
            _warnedDisabled = true;
            Log.Warn($"{this}: cannot play a disabled audio source.");
        }
        return false;
    }

    void StopMain()
    {
        _playing = false;
        _time = 0;
        _fresh = false;
    }

    AudioSource Own()
    {
        if (_mark != null && _mark.Owner == this) return this;
        if (_mark != null)
        {
            _playing = _paused = _fresh = false;
            _time = 0;
            _oneShots = new List<OneShotVoice>();
            DeviceVoice = -1;
            SystemSlot = -1;
            _system = null;
        }
        _mark = new OwnerMark(this);
        return this;
    }

    // --- driven by the audio system -----------------------------------------------------

    internal bool PlayingMain => _playing;
    internal bool PausedFlag => _paused;
    internal int Generation => _generation;
    internal List<OneShotVoice> OneShots => _oneShots;

    // Real time times pitch: a sound is as long as it is, whatever the game's time scale.
    internal void Advance(float realDelta)
    {
        if (_paused) return;
        double step = realDelta * (double)_pitch;
        if (_playing)
        {
            if (_fresh) _fresh = false;
            else
            {
                _time += step;
                double len = _clip!.Length;
                if (_time >= len)
                {
                    if (Loop && len > 0) _time %= len;
                    else StopMain();
                }
            }
        }
        var shots = CollectionsMarshal.AsSpan(_oneShots);
        for (int i = 0; i < shots.Length; i++)
        {
            ref var v = ref shots[i];
            // A one-shot starts on the device at the end of the frame it was asked for.
            if (v.Ended || !v.Started) continue;
            v.Time += step;
            if (v.Time >= v.Clip.Length) v.Ended = true;
        }
    }
}
