using System.Runtime;

namespace Marrowind;

// Most of start-up is the runtime compiling the game's code as it first runs, on the main
// thread. The runtime can record which methods a start compiled and, on the next start,
// compile them ahead on spare cores. The record is kept per build and first scene in the
// user's cache folder (a developer's start in another scene must not overwrite the menu's);
// without it (the first start, a folder that cannot be written) the start is only slower.
internal static class StartupProfile
{
    public static void Begin(string folder, string scene = "MainMenu")
    {
        try
        {
            Directory.CreateDirectory(folder);
            var build = BuildId(AppContext.BaseDirectory);
            var name = FileName(build, scene);
            foreach (var file in Directory.EnumerateFiles(folder, "startup-*.jitprofile"))
                if (!Path.GetFileName(file).StartsWith($"startup-{build}-", StringComparison.Ordinal)) File.Delete(file);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a faster start is lost.
        }
    }

    // Scene names are words; anything else must not become part of a path.
    internal static string FileName(string build, string scene) =>
        $"startup-{build}-{(scene.Length is > 0 and <= 40 && scene.All(char.IsAsciiLetterOrDigit) ? scene : "other")}.jitprofile";

    // The scene a command line starts in.
    public static string SceneOf(string[] args)
    {
        int i = Array.IndexOf(args, "--scene");
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : "MainMenu";
    }

    // A record names methods by their place in each assembly: any rebuilt assembly starts a
    // new one. Read off the files rather than the loaded assemblies: loading three of them
    // this early cost the start about 25 ms, before the record could help.
    internal static string BuildId(string folder)
    {
        ulong hash = 14695981039346656037UL;
        foreach (var file in Directory.GetFiles(folder, "*.dll").Order(StringComparer.Ordinal))
        {
            var info = new FileInfo(file);
            foreach (char c in info.Name) hash = Mix(hash, c);
            hash = Mix(hash, (ulong)info.Length);
            hash = Mix(hash, (ulong)info.LastWriteTimeUtc.Ticks);
        }
        return hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    // FNV-1a over the value's eight bytes.
    static ulong Mix(ulong hash, ulong value)
    {
        for (int i = 0; i < 8; i++, value >>= 8) hash = (hash ^ (value & 0xff)) * 1099511628211UL;
        return hash;
    }
}
