/*
 * Checks the sound manager by itself on a headless host, with silent made-up clips in place of the
 * game's sounds. The manager, the clip registry and its provider are static, so the constructor
 * clears them and Dispose puts them back; xUnit builds a new instance for each test, which gives
 * every test a fresh manager. The tests call the manager, step the host where time matters, then
 * look at its channels, its music source and the log.
 */
using Marrowind.Game.Audio;
using Marrowind.Platform;
using Marrowind.Platform.Audio;

namespace Marrowind.Tests.GameAudio;

public sealed class AppSoundManagerTests : IDisposable
{
    /// <summary>
    /// A frame is 0.05 s, which the fade test counts on: 0.2 s is four frames.
    /// </summary>
    readonly HeadlessHost _host = new(0.05f);
    readonly ServiceDoubles _services = ServiceDoubles.Install();
    readonly AppSoundManager _m;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the provider as it was
    /// before the body clears it.
    /// </summary>
    readonly Func<string, AudioClip?>? _provider = AudioClips.Provider;

    public AppSoundManagerTests()
    {
        // The order matters: old statics go first, so that Get cannot hand back an earlier
        // manager, and the clips are registered before the new one is built.
        AppSoundManager.ResetStatics();
        AudioClips.Clear();
        AudioClips.Provider = null;
        foreach (var name in Sfx.sfxFiles) AudioClips.Register(Tone(name, 1f));
        foreach (var name in Music.musicFiles) AudioClips.Register(Tone(name, 10f));
        // A readonly field cannot be assigned inside a lambda, so the manager passes through a
        // local.
        AppSoundManager m = null!;
        _host.Build(_ => m = AppSoundManager.Get());
        _m = m;
    }

    public void Dispose()
    {
        AudioClips.Clear();
        AudioClips.Provider = _provider;
        AppSoundManager.ResetStatics();
        _services.Dispose();
    }

    /// <summary>
    /// 1000 samples a second, all zero: a clip of 1 s has 1000 samples and one of 10 s has 10000.
    /// </summary>
    static AudioClip Tone(string name, float seconds) => new(name, 1000, new float[(int)(1000 * seconds)]);

    [Fact]
    public void PoolGrowsWhenEveryChannelIsBusyAndNeverShrinks()
    {
        Assert.Equal(new System.Numerics.Vector3(100, 100, 100), _m.Transform.Position);
        // No time passes between the calls and each clip lasts 1 s, so all nine effects need a
        // channel at once. After 2 s they are all silent, yet the nine channels remain for reuse.
        for (int i = 0; i < 9; i++) _m.PlaySfx(0);
        Assert.Equal(9, _m.sourceChannels.Count);
        _host.RunSeconds(2f);
        Assert.Equal(9, _m.sourceChannels.Count);
        Assert.DoesNotContain(_m.sourceChannels, c => c.IsPlaying);
    }

    [Fact]
    public void DynamicEffectIsOneAtATimeAndUniqueClipsDoNotRepeat()
    {
        _m.PlaySfxForDynamic(1);
        var first = _m.dynChannel;
        // The second request comes while the first effect still plays and is dropped: the channel
        // and its clip stay as they were.
        _m.PlaySfxForDynamic(2);
        Assert.Same(first, _m.dynChannel);
        Assert.Equal("sfx_click", first!.Clip!.Name);

        var clip = AudioClips.Get("bonus")!;
        Assert.NotNull(_m.PlaySfxUinque(clip));
        // Null is the answer when the same clip is still playing.
        Assert.Null(_m.PlaySfxUinque(clip));
        Assert.True(_m.isClipIsPlaying(clip));
    }

    [Fact]
    public void FadeOutOfZeroTakesAFifthOfASecond()
    {
        _m.PlayMusic(0);
        // A fade time of zero is treated as 0.2 s. Two frames make 0.1 s, half of it, so the
        // volume is near 0.5; five frames make 0.25 s, by which the music has stopped.
        _m.StopMusicWithFade(0f);
        _host.Step(2);
        Assert.True(_m.isMusicPlaying());
        Assert.InRange(_m.backgroudMusic!.Volume, 0.4f, 0.6f);
        _host.Step(3);
        Assert.False(_m.isMusicPlaying());
        Assert.False(_m.onFadeoutMusic);
    }

    [Fact]
    public void PauseWithoutMusicThenResumeStartsTheLastMusicClip()
    {
        _m.PlayMusic(1);
        // The music is stopped before the pause, so there is nothing to continue; ResumeAll has to
        // start clip 1 afresh from what it remembers.
        _m.StopMusic();
        _m.PlaySfx(0);
        _m.PauseAll();
        Assert.DoesNotContain(_m.sourceChannels, c => c.IsPlaying);
        // While paused an effect is refused with a log line and is not kept for later.
        _m.PlaySfx(0);
        Assert.Contains(_services.LogSink.Lines, l => l == "Its paused... get out");
        _m.ResumeAll();
        Assert.True(_m.isMusicPlaying());
        Assert.Equal("Police Siren 2", _m.backgroudMusic!.Clip!.Name);
    }

    [Fact]
    public void MuteKeepsMusicSilentThroughResumeAndFade()
    {
        _m.Mute = true;
        _m.PlayMusic(0);
        // Muted music does play, only at volume 0, so a check for silence has to look at the
        // volume.
        Assert.True(_m.isMusicPlaying());
        Assert.Equal(0f, _m.backgroudMusic!.Volume);
        _m.PauseAll();
        _m.ResumeAll();
        Assert.Equal(0f, _m.backgroudMusic.Volume);
        _m.StopMusicWithFade(1f);
        _host.Step(3);
        Assert.Equal(0f, _m.backgroudMusic.Volume);
    }

    [Fact]
    public void MusicVolumeWriteOnlyChangesThePlayingMusic()
    {
        _m.PlayMusic(0);
        // The setter reaches only the source that is playing: the getter still gives 1, and the
        // next PlayMusic starts at 1 again.
        _m.MusicVolume = 0.5f;
        Assert.Equal(0.5f, _m.backgroudMusic!.Volume);
        Assert.Equal(1f, _m.MusicVolume);
        _m.PlayMusic(1);
        Assert.Equal(1f, _m.backgroudMusic.Volume);
    }

    [Fact]
    public void NewestManagerReplacesThePreviousAndMissingClipsAreLogged()
    {
        var second = new GameObject("second").AddComponent<AppSoundManager>();
        Assert.Contains("Destroy previous create sound manager", _services.LogSink.Lines);
        Assert.Same(second, AppSoundManager.Get());
        // The old manager's object is looked for after a frame has passed, once its destruction
        // has taken effect.
        _host.Step();
        Assert.Null(_host.Find("SoundManager"));

        // With the registry empty a request ends in a log line that names the clip, not in an
        // exception.
        AudioClips.Clear();
        second.PlaySfx(3);
        second.PlayMusic(0);
        Assert.Contains("Unable to load clip: coins_sound", _services.LogSink.Lines);
        Assert.Contains("Unable to load: Hustle clip as bg music", _services.LogSink.Lines);
    }

    [Fact]
    public void CarHumRisesWithTheThrottleStaysSilentWhenMutedAndFreesItsChannel()
    {
        _m.StartCarLoop();
        var car = AppSoundManager.car!;
        _m.StartCarLoop();
        Assert.Same(car, AppSoundManager.car);
        Assert.True(car.Loop);
        Assert.Equal((0.3f, 0.3f), (car.Pitch, car.Volume));

        // The level is held to at most 1, so 2 gives full pitch and volume. At 0.5 the pitch is
        // 0.3 + 0.7 × 0.5 = 0.65, and muting holds back only the volume.
        _m.SetCarLoopLevel(2f);
        Assert.Equal((1f, 1f), (car.Pitch, car.Volume));
        _m.Mute = true;
        _m.SetCarLoopLevel(0.5f);
        Assert.Equal((0.65f, 0f), (car.Pitch, car.Volume));

        // The static is cleared by the stop, so the local is what still reaches the channel. Loop
        // must be off again, or a later effect on that channel would repeat.
        _m.StopCarLoop();
        Assert.Null(AppSoundManager.car);
        Assert.False(car.IsPlaying);
        Assert.False(car.Loop);
    }
}
