namespace Marrowind.Platform.Audio;

// Sounds by name, registered once at start-up by whoever makes them.
public static class AudioClips
{
    static readonly Dictionary<string, AudioClip> Clips = new();
    static readonly HashSet<string> Warned = new();

    public static int Count => Clips.Count;

    // Makes clips on first request (the game's sound kit); registered clips win.
    public static Func<string, AudioClip?>? Provider { get; set; }

    // A later clip of the same name replaces the earlier one.
    public static void Register(AudioClip clip) => Clips[clip.Name] = clip;

    public static bool Contains(string name) => TryResolve(name, out _);

    static bool TryResolve(string name, out AudioClip clip)
    {
        if (Clips.TryGetValue(name, out clip!)) return true;
        var made = Provider?.Invoke(name);
        if (made == null) return false;
        Clips[name] = clip = made;
        return true;
    }

    // Null for an unknown name, which is logged the first time it is asked for.
    public static AudioClip? Get(string name)
    {
        if (TryResolve(name, out var clip)) return clip;
        if (Warned.Add(name)) Log.Warn($"Audio: no clip named \"{name}\".");
        return null;
    }

    public static void Clear()
    {
        Clips.Clear();
        Warned.Clear();
    }
}
