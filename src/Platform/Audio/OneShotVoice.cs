namespace Marrowind.Platform.Audio;

// A clip fired over whatever the source is playing; it never loops and is forgotten when done.
internal struct OneShotVoice
{
    public AudioClip Clip;
    public float VolumeScale;
    public double Time;
    public bool Ended;

    // Mirror on the device: Started once the system has asked the device for a voice.
    public bool Started;
    public int Voice;
    public float SentVolume;
    public float SentPitch;
    public bool DevicePaused;
}
