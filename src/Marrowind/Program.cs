using Marrowind.Cli;
using Marrowind.Game.Kit;
using Marrowind.Platform.Raylib.Hosting;

namespace Marrowind;

public static class Program
{
    public static int Main(string[] args)
    {
        // A window run starts what its window will need on spare cores straight away.
        if (!args.Contains("--headless"))
        {
            DriverPreload.Start();
            StartupProfile.Begin(KitDiskCache.UserFolder(), StartupProfile.SceneOf(args));
        }
        return GameLauncher.Run(args, Console.Out, Console.Error);
    }
}
