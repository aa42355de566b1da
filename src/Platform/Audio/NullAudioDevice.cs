namespace Marrowind.Platform.Audio;

// No sound card (or a headless run): everything plays in the engine's state, nothing is heard.
public sealed class NullAudioDevice : IAudioDevice
{
    public bool IsAudible => false;
    public int Load(AudioClip clip) => -1;
    public void Unload(int clip) { }
    public int Play(int clip, float volume, float pitch, bool loop) => -1;
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetLoop(int voice, bool loop) { }
    public bool IsPlaying(int voice) => false;
    public void Update() { }
    public void Dispose() { }
}
