namespace Marrowind.Platform.Audio;

// What the audio system asks of a sound card. The engine core keeps the authoritative
// playback state; a device only mirrors it, so it may drop, steal or fail voices freely.
// Handles and voices are plain numbers; -1 means "none" and every call accepts it.
public interface IAudioDevice : IDisposable
{
    // False for the silent stand-in.
    bool IsAudible { get; }

    // The clip's sound data on the device, or -1 if it cannot be played.
    int Load(AudioClip clip);
    void Unload(int clip);

    // Starts the clip from its beginning on a voice of its own, or returns -1. One-shots
    // are simply voices that do not loop; a clip may sound on several voices at once.
    int Play(int clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void SetLoop(int voice, bool loop);
    bool IsPlaying(int voice);

    // Once a frame, after the state has been mirrored: keeps loops going, frees voices.
    void Update();
}
