using System.Runtime;

namespace Marrowind;

// Most of start-up is the runtime compiling the game's code as it first runs, on the main
// thread. The runtime can record which methods a start compiled and, on the next start,
// compile them ahead on spare cores. The record is kept per build in the user's cache folder;
// without it (the first start, a folder that cannot be written) the start is only slower.
internal static class StartupProfile
{
    public static void Begin(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var name = $"startup-{BuildId()}.jitprofile";
            if (!File.Exists(Path.Combine(folder, name)))
                foreach (var old in Directory.EnumerateFiles(folder, "startup-*.jitprofile")) File.Delete(old);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a faster start is lost.
        }
    }

    // A record names methods by their place in each assembly: any rebuilt assembly starts a
    // new one.
    static string BuildId()
    {
        var assemblies = new[] { typeof(StartupProfile).Assembly, typeof(Game.GameSetup).Assembly, typeof(Platform.Engine).Assembly, typeof(Platform.Raylib.Hosting.RaylibHost).Assembly };
        Span<byte> id = stackalloc byte[16], one = stackalloc byte[16];
        foreach (var a in assemblies)
        {
            a.ManifestModule.ModuleVersionId.TryWriteBytes(one);
            for (int i = 0; i < 16; i++) id[i] ^= one[i];
        }
        return Convert.ToHexStringLower(id);
    }
}
