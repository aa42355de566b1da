/*
 * Checks that the two volume settings act on sources that are already playing, as seen by a
 * recording audio device. Two looping sources, one flagged as music, start on a headless host;
 * then both levels change, and a single step must yield one volume command per voice.
 */
using Marrowind.Platform;
using Marrowind.Platform.Audio;
using Marrowind.Platform.Services;
using Marrowind.Platform.Settings;
using Marrowind.Tests.Audio;

namespace Marrowind.Tests.Settings;

public sealed class SettingsVolumeTests
{
    // Music and effects each follow their own level, on the next frame.
    [Fact]
    public void Music_and_effects_volumes_are_heard_at_once_each_on_its_own_sources()
    {
        using var services = ServiceDoubles.Install();
        var device = new RecordingAudioDevice();
        var host = new HeadlessHost(0.01f);
        AudioSystem.Install(host.Engine, device);
        AudioSource music = null!, effect = null!;
        host.Build(_ =>
        {
            music = new GameObject("Music").AddComponent<AudioSource>();
            effect = new GameObject("Effect").AddComponent<AudioSource>();
        });
        music.Music = true;
        music.Loop = effect.Loop = true;
        music.Clip = new AudioClip("song", 1000, new float[2000]);
        effect.Clip = new AudioClip("engine", 1000, new float[2000]);
        music.Play();
        effect.Play();
        host.Step();
        // Empties the record of start-up commands, so the final Take holds just what the new
        // levels caused.
        device.Take();

        GameSettings.MusicVolume = 0.25f;
        GameSettings.EffectsVolume = 0.5f;
        host.Step();
        Assert.Equal(new[] { "Volume v0 0.25", "Volume v1 0.5" }, device.Take());
    }
}
