using System.Runtime.InteropServices;

namespace Marrowind.Platform.Raylib.Hosting;

// Opening the window loads the GL driver, a large library (about 30 ms here). Loading it on
// a spare core as soon as the game starts takes that off the window's path: the window
// library then finds it loaded. Mesa's drivers are one file under several names.
public static class DriverPreload
{
    static readonly string[] Folders = { "/usr/lib/x86_64-linux-gnu/dri", "/usr/lib/aarch64-linux-gnu/dri", "/usr/lib64/dri", "/usr/lib/dri" };

    public static void Start()
    {
        if (!OperatingSystem.IsLinux()) return;
        ThreadPool.UnsafeQueueUserWorkItem(_ => Load(), null);
    }

    static void Load()
    {
        var custom = Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH")?.Split(':', StringSplitOptions.RemoveEmptyEntries) ?? Array.Empty<string>();
        foreach (var folder in custom.Concat(Folders))
        {
            var path = Path.Combine(folder, "swrast_dri.so");
            // Kept loaded for the whole run, as the window needs it.
            if (File.Exists(path) && NativeLibrary.TryLoad(path, out _)) return;
        }
    }
}
