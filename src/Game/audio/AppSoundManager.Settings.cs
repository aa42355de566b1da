using Marrowind.Platform.Audio;

namespace Marrowind.Game.Audio;

// What the rest of the game calls: the stored volumes and the sound switch, each scene's
// music by name, and the driven car's engine hum (StartCarLoop / SetCarLoopLevel /
// StopCarLoop).
public partial class AppSoundManager
{
    // Percent, absent = 100. Kept apart from "sound", the menu's on/off switch.
    public const string MusicVolumeKey = "MusicVolume";
    public const string SfxVolumeKey = "SfxVolume";
    public const string SoundOffKey = "sound";

    // The index of "Idle" in the effect table: the engine hum of a driven car.
    public const int CarLoopSfx = 2;

    public static float StoredMusicVolume => _MusicVolume;

    // Settings sliders call these; the value is kept for the next run at once.
    public static void SetMusicVolume(float volume)
    {
        _MusicVolume = Clamp01(volume);
        Prefs.SetInt(MusicVolumeKey, Percent(_MusicVolume));
        var m = Ads.SingleInstance.IsLive(_instance) ? _instance : null;
        if (m?.backgroudMusic != null && !m.Mute && !m.onFadeoutMusic) m.backgroudMusic.Volume = _MusicVolume;
    }

    public static void SetSfxVolume(float volume)
    {
        SfxVolume = Clamp01(volume);
        Prefs.SetInt(SfxVolumeKey, Percent(SfxVolume));
    }

    static void LoadVolumes()
    {
        _MusicVolume = Stored(MusicVolumeKey);
        SfxVolume = Stored(SfxVolumeKey);
    }

    static float Stored(string key) => Prefs.HasKey(key) ? Math.Clamp(Prefs.GetInt(key), 0, 100) / 100f : 1f;

    static float Clamp01(float v) => float.IsNaN(v) ? 1f : Math.Clamp(v, 0f, 1f);
    static int Percent(float v) => (int)MathF.Round(v * 100f);

    public static bool SoundOff => Prefs.HasKey(SoundOffKey);

    // The menu's switch silences the whole game, not only this manager's channels: the
    // hero's voice and the menus' clicks play on sources of their own.
    public void ApplySoundSwitch()
    {
        bool off = SoundOff;
        Mute = off;
        AudioListener.Volume = off ? 0f : 1f;
    }

    // A scene's music, looped; the clip already playing goes on without a restart, and
    // null stops the manager's music for scenes whose screens play their own.
    public void PlaySceneMusic(string? name)
    {
        if (backgroudMusic == null) return;
        if (name == null)
        {
            onFadeoutMusic = false;
            StopMusic();
            return;
        }
        if (backgroudMusic.IsPlaying && backgroudMusic.Clip?.Name == name) return;
        ReplaceMusic(name, true);
    }

    public string? MusicName => backgroudMusic != null && backgroudMusic.IsPlaying ? backgroudMusic.Clip?.Name : null;

    public void StartCarLoop()
    {
        if (car != null && car.IsPlaying) return;
        PlaySfxCar(CarLoopSfx);
    }

    // 0 idles, 1 is flat out: the hum rises from its start pitch and volume to the top ones.
    public void SetCarLoopLevel(float level)
    {
        if (car == null) return;
        float t = Clamp01(level);
        car.Pitch = startPitch + (endPitch - startPitch) * t;
        car.Volume = Mute ? 0f : startVolume + (endVolume - startVolume) * t;
    }

    public void StopCarLoop()
    {
        if (car == null) return;
        car.Stop();
        // The channel goes back to the pool, where a loop left on would repeat a one-shot.
        car.Loop = false;
        car = null;
    }
}
