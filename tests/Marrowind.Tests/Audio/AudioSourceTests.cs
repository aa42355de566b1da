/*
 * Checks AudioSource from two sides: the state a game reads back (IsPlaying, Time) and the calls
 * that reach the sound device. Make builds a source on a headless host with 0.01 s frames; a test
 * then changes the source and steps the host, which moves playback on and passes the changes to
 * the device. Tests that care about the device install a RecordingAudioDevice and read its calls
 * with Take. Tests about warnings hold a LogWatch from before the host is built, so start-up lines
 * are counted too.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Audio;
using Marrowind.Tests.Animation;

namespace Marrowind.Tests.Audio;

public class AudioSourceTests
{
    const float Dt = 0.01f;

    // A sample rate of 1000 makes a clip exactly as long as asked.
    static AudioClip Clip(string name, float seconds) => new(name, 1000, new float[(int)MathF.Round(seconds * 1000)]);

    static AudioSource Make(out HeadlessHost host, IAudioDevice? device = null, string name = "channel")
    {
        host = new HeadlessHost(Dt);
        // Installed before the object exists, so the recorder hears of this source from its first
        // call.
        if (device != null) AudioSystem.Install(host.Engine, device);
        GameObject go = null!;
        host.Build(_ => go = new GameObject(name));
        return go.AddComponent<AudioSource>();
    }

    [Fact]
    public void PlayPauseResumeStop()
    {
        var s = Make(out var host);
        s.Clip = Clip("Hustle", 1f);
        s.Play();
        Assert.True(s.IsPlaying);
        host.RunSeconds(0.3f);
        // Started on the device during the first frame, heard from then on.
        Assert.Equal(0.29f, s.Time, 2);

        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        host.RunSeconds(0.2f);
        // Time held at 0.29 through 20 paused frames. After UnPause the voice is already started,
        // so all 10 frames of the next 0.1 s count and give 0.39.
        Assert.Equal(0.29f, s.Time, 2);
        s.UnPause();
        host.RunSeconds(0.1f);
        Assert.Equal(0.39f, s.Time, 2);

        // Play on a paused source resumes it, as the pause menu's resume relies on.
        s.Pause();
        s.Play();
        Assert.True(s.IsPlaying);
        Assert.Equal(0.39f, s.Time, 2);

        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
        s.Play();
        // Playing after Stop is a fresh start, so this frame only starts the clip and Time is
        // still 0.
        host.Step();
        Assert.Equal(0f, s.Time);
    }

    [Theory]
    [InlineData(false, 1f, 1f, 0.95f, true)]
    [InlineData(false, 1f, 1f, 1.05f, false)]
    [InlineData(false, 2f, 1f, 0.45f, true)]
    [InlineData(false, 2f, 1f, 0.55f, false)]
    [InlineData(false, 0.5f, 1f, 1.95f, true)]
    [InlineData(false, 0.5f, 1f, 2.05f, false)]
    [InlineData(false, 1f, 0f, 1.05f, false)]
    [InlineData(false, 1f, 0.001f, 1.05f, false)]
    [InlineData(true, 2f, 1f, 5.25f, true)]
    [InlineData(true, 1f, 0f, 3.5f, true)]
    public void RunsInRealTimeTimesPitchAndEndsUnlessLooping(bool loop, float pitch, float timeScale, float seconds, bool playing)
    {
        var s = Make(out var host);
        // Set before Play, and expected to change nothing: at scale 0 or 0.001 the 1 s clip is
        // still over after 1.05 s. Only pitch alters the duration, 1 / 2 = 0.5 s or 1 / 0.5 = 2 s,
        // and the rows test 0.05 s either side of the end.
        host.Engine.Clock.TimeScale = timeScale;
        s.Clip = Clip("Police Siren 2", 1f);
        s.Loop = loop;
        s.Pitch = pitch;
        s.Play();
        // Uses up the frame in which the clip only starts, so the seconds that follow are all
        // heard.
        host.Step();
        host.RunSeconds(seconds);
        Assert.Equal(playing, s.IsPlaying);
        // 5.25 s at pitch 2 is 10.5 s of a 1 s clip, so Time has to wrap to stay within the range.
        if (playing && loop) Assert.InRange(s.Time, 0f, 1f);
        if (!playing) Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void OneShotsPlayOverTheClipAndCountAsPlaying()
    {
        var s = Make(out var host);
        var coins = Clip("coins_sound", 0.5f);
        s.PlayOneShot(coins, 0.7f);
        // A one-shot does not become the source's clip, yet IsPlaying is true while it sounds,
        // here for 0.5 s.
        Assert.Null(s.Clip);
        Assert.True(s.IsPlaying);
        host.RunSeconds(0.45f);
        Assert.True(s.IsPlaying);
        host.RunSeconds(0.1f);
        Assert.False(s.IsPlaying);

        s.Clip = Clip("Idle", 2f);
        s.Loop = true;
        s.Play();
        host.RunSeconds(0.5f);
        float before = s.Time;
        s.PlayOneShot(coins);
        host.RunSeconds(0.1f);
        // The looping clip moved on by just the 0.1 s that passed, so the one-shot neither
        // restarted nor paused it.
        Assert.Equal(before + 0.1f, s.Time, 2);
        Assert.True(s.Loop);

        // Stop silences one-shots too.
        s.Loop = false;
        // The second one-shot has about 0.4 s left here, so IsPlaying would stay true if Stop
        // ended the clip alone.
        s.Stop();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void TheDeviceMirrorsTheState()
    {
        var device = new RecordingAudioDevice();
        var s = Make(out var host, device);
        s.Clip = Clip("bonus", 1f);
        s.Volume = 0.8f;
        s.Play();
        s.Play();
        host.Step();
        // Two Play calls before a frame reach the device as a single voice, after one load of the
        // clip.
        Assert.Equal(new[] { "Load bonus", "Play 0 v0 vol=0.8 pitch=1 loop=False" }, device.Take());

        s.Pause();
        host.Step();
        s.UnPause();
        s.Pitch = 1.5f;
        AudioListener.Volume = 0.5f;
        host.Step();
        // Three changes made between frames arrive in the device's own order, not the order of the
        // assignments. The volume sent is the product of source and listener, 0.8 * 0.5 = 0.4.
        Assert.Equal(new[] { "Pause v0", "Volume v0 0.4", "Pitch v0 1.5", "Resume v0" }, device.Take());

        s.Mute = true;
        host.Step();
        // Muting sends volume 0 to the same voice rather than stopping it, so the clip keeps its
        // place and IsPlaying stays true.
        Assert.Equal(new[] { "Volume v0 0" }, device.Take());
        Assert.True(s.IsPlaying);

        // The clip runs out in the engine's state, and the device is told.
        host.RunSeconds(0.7f);
        Assert.Equal(new[] { "Stop v0" }, device.Take());

        s.Mute = false;
        s.Play();
        s.PlayOneShot(s.Clip, 0.5f);
        host.Step();
        // No second Load, since the clip keeps its device number 0. The one-shot's scale
        // multiplies the rest, 0.8 * 0.5 * 0.5 = 0.2, and it takes the source's pitch.
        Assert.Equal(new[] { "Play 0 v1 vol=0.4 pitch=1.5 loop=False", "Play 0 v2 vol=0.2 pitch=1.5 loop=False" }, device.Take());

        // Hiding the object silences its source at once.
        s.GameObject.SetActive(false);
        // No host step comes between hiding and this check: the stops must reach the device within
        // SetActive.
        Assert.Equal(new[] { "Stop v1", "Stop v2" }, device.Take());
        Assert.False(s.IsPlaying);
        host.Engine.GetSystem<AudioSystem>()!.Dispose();
        Assert.True(device.Disposed);
    }

    [Fact]
    public void OneShotsBeyondTheLimitReplaceTheOldest()
    {
        var device = new RecordingAudioDevice();
        var s = Make(out var host, device);
        var hit = Clip("hit", 1f);
        for (int i = 0; i < AudioSource.MaxOneShots + 4; i++) s.PlayOneShot(hit);
        host.Step();
        // The recorder drops a voice only on Stop, so Live counts the voices started and not yet
        // stopped.
        Assert.Equal(AudioSource.MaxOneShots, device.Live.Count);
    }

    [Fact]
    public void WithoutADeviceTheGameRunsSilentWithOneLogLine()
    {
        using var log = new LogWatch();
        var host = new HeadlessHost(Dt);
        var clip = Clip("sfx_click", 0.2f);
        var sources = new List<AudioSource>();
        host.Build(_ =>
        {
            for (int i = 0; i < 9; i++)
            {
                var s = new GameObject("channel" + i).AddComponent<AudioSource>();
                s.Clip = clip;
                sources.Add(s);
            }
            new GameObject("camera").AddComponent<AudioListener>();
        });
        // Play on awake.
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        for (int i = 0; i < 30; i++)
        {
            // Each of the nine sources gets a one-shot in turn, so the silent path is used on many
            // frames and by many sources before the log is counted.
            sources[i % 9].PlayOneShot(clip);
            host.Step();
        }
        host.RunSeconds(0.5f);
        Assert.All(sources, s => Assert.False(s.IsPlaying));
        Assert.False(host.Engine.GetSystem<AudioSystem>()!.Device.IsAudible);
        Assert.Equal(1, log.Count(AudioSystem.SilentMessage));
        // The total is checked as well as the message, so no other line may be written during
        // start-up or play.
        Assert.Equal(1, log.Total);
    }

    [Fact]
    public void ListenerPauseFreezesAllButThoseThatIgnoreIt()
    {
        var s = Make(out var host);
        var menu = s.GameObject.AddComponent<AudioSource>();
        s.Clip = menu.Clip = Clip("Hustle", 2f);
        menu.IgnoreListenerPause = true;
        s.Play();
        menu.Play();
        host.Step();
        AudioListener.Pause = true;
        host.RunSeconds(0.5f);
        // A source held by the listener's pause stands still but still reports that it is playing,
        // unlike one paused by its own Pause.
        Assert.Equal(0f, s.Time);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.5f, menu.Time, 2);
        AudioListener.Pause = false;
        host.RunSeconds(0.5f);
        Assert.Equal(0.5f, s.Time, 2);
    }

    [Fact]
    public void DisabledSourcesRefuseOnceAndANewClipStopsTheOld()
    {
        using var log = new LogWatch();
        var s = Make(out var host);
        s.Clip = Clip("bonus", 1f);
        s.Enabled = false;
        s.Play();
        s.Play();
        Assert.False(s.IsPlaying);
        Assert.Equal(1, log.Count("cannot play a disabled audio source"));

        s.Enabled = true;
        // Enabling is enough to make it sound; no further Play is called.
        Assert.True(s.IsPlaying);
        host.RunSeconds(0.2f);
        s.Clip = Clip("coins_sound", 1f);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void DistanceFadesSpatialSourcesAndPointSoundsCleanUp()
    {
        var device = new RecordingAudioDevice();
        var s = Make(out var host, device);
        var ear = new GameObject("camera").AddComponent<AudioListener>();
        Assert.Same(ear, AudioListener.Current);
        s.Transform.Position = new Vector3(0, 0, 4);
        s.SpatialBlend = 1f;
        s.Clip = Clip("Idle", 1f);
        s.Play();
        host.Step();
        // The listener stands at the origin, 4 units away, and the expected volume is 1 / 4. Index
        // 1 is the Play call, after the clip's Load.
        Assert.Contains("vol=0.25", device.Take()[1]);

        var point = AudioSource.PlayClipAtPoint(Clip("explosion", 0.5f), new Vector3(600, 0, 0))!;
        host.Step();
        Assert.Contains("vol=0", device.Take()[1]);
        // The point sound's clip lasts 0.5 s, after which its temporary object must be gone.
        host.RunSeconds(0.6f);
        Assert.True(point.GameObject.IsDestroyed);
    }

    [Fact]
    public void ClipsByNameLogAMissingNameOnce()
    {
        using var log = new LogWatch();
        // The clip registry is static, so it is emptied before and after to keep names from
        // passing between tests.
        AudioClips.Clear();
        AudioClips.Register(Clip("bonus", 0.3f));
        Assert.Equal(0.3f, AudioClips.Get("bonus")!.Length, 3);
        Assert.Null(AudioClips.Get("Police Siren 3"));
        Assert.Null(AudioClips.Get("Police Siren 3"));
        Assert.Equal(1, log.Total);
        AudioClips.Clear();
    }
}
