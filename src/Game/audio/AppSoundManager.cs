/*
 * Plays the game's effects and background music through audio sources on one object. Effects take
 * a source from FreeChannel, which hands out an idle one or grows the pool, while music has a
 * source of its own that ReplaceMusic stops and reloads. Sources get their volume when they start,
 * and Update lowers the music's during a fade. PauseAll and ResumeAll work through pausedChannels.
 * The volumes, mute flags, engine hum source and registered instance are static, so they are
 * shared by the whole run.
 */
using System.Collections;
using System.Numerics;
using Marrowind.Platform.Audio;

namespace Marrowind.Game.Audio;

// The game's general sound service: one music channel and a growing pool of effect
// channels on one object. The newest manager replaces the previous one.
public partial class AppSoundManager : Component
{
    public static float SfxVolume = 1.0f;
    static float _MusicVolume = 1.0f;
    public static bool MuteSfx;
    public static bool MuteMusic;
    public const int ChannelsCount = 8;
    public const float FadeoutMusicDelay = 1.0f;
    static AppSoundManager? _instance;
    /// <summary>
    /// The channel carrying the engine hum, or null when there is none; SetCarLoopLevel adjusts it
    /// and StopCarLoop lets it go.
    /// </summary>
    public static AudioSource? car;
    /// <summary>
    /// The ends between which the hum's pitch and volume move: level 0.5 gives 0.3 + 0.7 * 0.5 =
    /// 0.65 for both.
    /// </summary>
    public static float startPitch = 0.3f;
    public static float endPitch = 1.0f;
    public static float startVolume = 0.3f;
    public static float endVolume = 1.0f;

    public List<AudioSource> sourceChannels = new();
    public AudioSource? backgroudMusic;
    public bool isPaused;
    public List<AudioSource> pausedChannels = new();
    public bool onFadeoutMusic;
    /// <summary>
    /// Seconds left of the fade; fadeoutMusicRealDelay keeps the full length, so the two together
    /// give the share of volume left.
    /// </summary>
    public float fadeoutMusicTimer;
    public float fadeoutMusicRealDelay;
    bool _mute;
    public AudioSource? dynChannel;

    /// <summary>
    /// Makes a manager on demand when none is live; its Awake registers it, so later calls find the
    /// same one.
    /// </summary>
    public static AppSoundManager Get()
    {
        if (Ads.SingleInstance.IsLive(_instance)) return _instance!;
        var go = new GameObject("SoundManager");
        go.Transform.Position = new Vector3(100, 100, 100);
        return go.AddComponent<AppSoundManager>();
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            // Only playing music changes at once; effects read the switch through EffectVolume
            // when they start.
            if (backgroudMusic != null && backgroudMusic.IsPlaying)
                backgroudMusic.Volume = value ? 0f : MusicVolume;
        }
    }

    /// <summary>
    /// Reading gives the stored setting, while assigning changes only the source; SetMusicVolume is
    /// what changes the setting.
    /// </summary>
    public float MusicVolume
    {
        get => _MusicVolume;
        set
        {
            if (backgroudMusic != null) backgroudMusic.Volume = value;
        }
    }

    protected override void Awake()
    {
        if (Ads.SingleInstance.IsLive(_instance) && _instance != this)
        {
            Log.Warn("Destroy previous create sound manager");
            Destroy(_instance!.GameObject);
        }
        _instance = this;
        LoadVolumes();
        for (int i = 0; i < ChannelsCount; i++) sourceChannels.Add(NewChannel());
        backgroudMusic = NewChannel();
        backgroudMusic.Music = true;
        pausedChannels = new List<AudioSource>();
        isPaused = false;
        onFadeoutMusic = false;
    }

    protected override void OnDestroy()
    {
        // A replaced manager may go away after its successor has registered, and must not clear
        // that registration.
        if (_instance == this) _instance = null;
    }

    AudioSource NewChannel() => GameObject.AddComponent(new AudioSource { PlayOnAwake = false });

    /// <summary>
    /// Returns the first idle channel. With the eight starting channels busy, the next effect adds
    /// a ninth instead of cutting one off. A paused channel is silent too but is passed over,
    /// because ResumeAll will play it again.
    /// </summary>
    AudioSource FreeChannel()
    {
        foreach (var c in sourceChannels)
            if (!c.IsPlaying && !pausedChannels.Contains(c)) return c;
        var added = NewChannel();
        sourceChannels.Add(added);
        return added;
    }

    /// <summary>
    /// Asks Contains first, so an unknown name comes back as null for the caller to log.
    /// </summary>
    static AudioClip? LoadClip(string name) => AudioClips.Contains(name) ? AudioClips.Get(name) : null;

    float EffectVolume => Mute ? 0f : SfxVolume;

    // --- effects --------------------------------------------------------------------

    public void PlaySfx(int type) => PlayIndexed(type, EffectKind.Plain);
    public void PlaySfxCar(int type) => PlayIndexed(type, EffectKind.Car);
    public void PlaySfxForDynamic(int type) => PlayIndexed(type, EffectKind.Dynamic);

    enum EffectKind { Plain, Car, Dynamic }

    /// <summary>
    /// The common path of the three indexed effect calls. The type must be an index into
    /// Sfx.sfxFiles, or the lookup throws. Null means that nothing was started: effects are muted,
    /// the clip is missing, or a dynamic effect is still playing.
    /// </summary>
    AudioSource? PlayIndexed(int type, EffectKind kind)
    {
        if (MuteSfx) return null;
        // One dynamic effect at a time: a request during the previous one is dropped, not queued.
        if (kind == EffectKind.Dynamic && dynChannel != null && dynChannel.IsPlaying) return null;
        if (isPaused) Log.Warn("Its paused... get out");
        var name = Sfx.sfxFiles[type];
        var clip = LoadClip(name);
        if (clip == null)
        {
            Log.Error("Unable to load clip: " + name);
            return null;
        }
        var channel = FreeChannel();
        if (kind == EffectKind.Car)
        {
            car = channel;
            channel.Volume = Mute ? 0f : startVolume;
            channel.Pitch = startPitch;
        }
        else
        {
            if (kind == EffectKind.Dynamic) dynChannel = channel;
            channel.Volume = EffectVolume;
        }
        channel.Loop = kind == EffectKind.Car;
        channel.Clip = clip;
        channel.Play();
        return channel;
    }

    public void StopSfxForDynamic()
    {
        dynChannel?.Stop();
    }

    /// <summary>
    /// The channel is returned so that the caller can stop a loop; null means effects are muted.
    /// </summary>
    public AudioSource? PlaySfxClip(AudioClip clip, bool isLoop)
    {
        if (MuteSfx) return null;
        var channel = FreeChannel();
        channel.Volume = EffectVolume;
        channel.Loop = isLoop;
        if (isLoop)
        {
            channel.Clip = clip;
            channel.Play();
        }
        else channel.PlayOneShot(clip);
        return channel;
    }

    /// <summary>
    /// Keeps one clip from sounding twice at once. The clip is set on the channel, not played as a
    /// one-shot, because isClipIsPlaying compares the channels' Clip.
    /// </summary>
    public AudioSource? PlaySfxUinque(AudioClip clip)
    {
        if (isClipIsPlaying(clip)) return null;
        var channel = FreeChannel();
        channel.Volume = EffectVolume;
        channel.Clip = clip;
        channel.Play();
        return channel;
    }

    public bool isClipIsPlaying(AudioClip clip)
    {
        foreach (var c in sourceChannels)
            if (c.IsPlaying && c.Clip == clip) return true;
        return false;
    }

    public void StopSfx()
    {
        foreach (var c in sourceChannels)
            if (c.IsPlaying) c.Stop();
    }

    public IEnumerator PlaySfxAndWait(int type)
    {
        var channel = PlayIndexed(type, EffectKind.Plain);
        if (channel == null) yield break;
        while (channel.IsPlaying) yield return null;
    }

    public IEnumerator PlaySfxAndPauseMusic(int t)
    {
        // This must come first, since PauseAll stops the effects and would cut this one off. The
        // music stays paused when the effect ends, until ResumeAll is called.
        PauseAll();
        yield return StartRoutine(PlaySfxAndWait(t));
    }

    // Menu clicks play on the menus' own sources.
    public void PlaySfxMenuClick() { }

    // --- music ------------------------------------------------------------------------

    public void PlayMusic(int t) => ReplaceMusic(t, true);
    public void PlayMusicNotLoop(int t) => ReplaceMusic(t, false);

    void ReplaceMusic(int t, bool loop) => ReplaceMusic(Music.musicFiles[t], loop);

    /// <summary>
    /// The old track stops before the new clip is looked up, so a missing clip leaves silence. With
    /// MuteMusic set nothing is touched.
    /// </summary>
    void ReplaceMusic(string name, bool loop)
    {
        if (MuteMusic || backgroudMusic == null) return;
        backgroudMusic.Stop();
        var clip = LoadClip(name);
        if (clip == null)
        {
            Log.Error("Unable to load: " + name + " clip as bg music");
            return;
        }
        backgroudMusic.Volume = Mute ? 0f : MusicVolume;
        backgroudMusic.Loop = loop;
        backgroudMusic.Clip = clip;
        backgroudMusic.Play();
    }

    public void StartMusic() => backgroudMusic?.Play();
    public void StopMusic() => backgroudMusic?.Stop();
    public bool isMusicPlaying() => backgroudMusic != null && backgroudMusic.IsPlaying;

    /// <summary>
    /// Only sets up the fade, which Update carries out. A delay of zero or less becomes 0.2 s,
    /// which also keeps Update from dividing by zero.
    /// </summary>
    public void StopMusicWithFade(float delayTime)
    {
        if (delayTime <= 0f) delayTime = 0.2f;
        onFadeoutMusic = true;
        fadeoutMusicTimer = delayTime;
        fadeoutMusicRealDelay = delayTime;
    }

    protected override void Update()
    {
        if (!onFadeoutMusic || backgroudMusic == null) return;
        fadeoutMusicTimer -= Time.DeltaTime;
        if (fadeoutMusicTimer > 0f)
        {
            // A straight fall: with 0.5 s left of 2 s and a music volume of 0.8, the source gets
            // 0.25 * 0.8 = 0.2.
            backgroudMusic.Volume = Mute ? 0f : fadeoutMusicTimer / fadeoutMusicRealDelay * MusicVolume;
        }
        else
        {
            backgroudMusic.Stop();
            onFadeoutMusic = false;
        }
    }

    // --- pause ------------------------------------------------------------------------

    public void PauseAll()
    {
        pausedChannels.Clear();
        if (backgroudMusic != null)
        {
            if (backgroudMusic.IsPlaying) backgroudMusic.Pause();
            pausedChannels.Add(backgroudMusic);
        }
        // Effects are stopped for good; only the music is listed for ResumeAll.
        StopSfx();
        isPaused = true;
    }

    public void ResumeAll()
    {
        isPaused = false;
        foreach (var c in pausedChannels)
        {
            // Worked out afresh, so a volume or mute changed during the pause counts on resuming.
            float volume = c == backgroudMusic ? MusicVolume : SfxVolume;
            c.Volume = Mute ? 0f : volume;
            c.Play();
        }
        pausedChannels.Clear();
    }

    // Run-wide settings start again for every new run (and every test).
    internal static void ResetStatics()
    {
        // These values repeat the field initialisers, so a new default has to be set in both
        // places.
        SfxVolume = 1f;
        _MusicVolume = 1f;
        MuteSfx = MuteMusic = false;
        _instance = null;
        car = null;
        startPitch = 0.3f;
        endPitch = 1f;
        startVolume = 0.3f;
        endVolume = 1f;
    }
}
