using Marrowind.Platform.Audio;

namespace Marrowind.Game.Scenes.FrontEnd;

// Music and click sources of the menus. Music sources are built switched off: the screen
// switches them on when it starts, and only while music is not turned off.
public static class MenuAudio
{
    public static AudioSource Music(Transform parent, string name, string clip)
    {
        var go = new GameObject(name, parent);
        var source = go.AddComponent<AudioSource>();
        source.Clip = AudioClips.Get(clip);
        source.Loop = true;
        source.Music = true;
        source.PlayOnAwake = true;
        source.Enabled = false;
        return source;
    }

    // The screen's own channel for clicks and short sounds.
    public static AudioSource Channel(GameObject owner)
    {
        var source = owner.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = AudioClips.Get("click");
        return source;
    }

    public static AudioClip? Click => AudioClips.Get("click");
}
