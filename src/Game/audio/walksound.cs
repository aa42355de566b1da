using Marrowind.Platform.Audio;

namespace Marrowind.Game.Audio;

// A footstep played on the object's own source; animations and controls call it.
public class walksound : Component
{
    public AudioClip? walksoundclip;

    public void walksoundfunction()
    {
        var source = GetComponent<AudioSource>() ?? GameObject.AddComponent(new AudioSource { PlayOnAwake = false });
        if (walksoundclip != null) source.PlayOneShot(walksoundclip, 0.8f);
    }
}
