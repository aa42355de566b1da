using Marrowind.Cli;
using Marrowind.Game;
using Marrowind.Platform;

namespace Marrowind;

// From the command line to a running game. Exit codes: 0 done, 1 cannot run here (no
// display), 2 bad command line or input file.
public static class GameLauncher
{
    // A steer, given only by tools that play the game, is asked before every headless frame
    // and may feed input there as a player would; false ends the run.
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, Action<Engine>? extraScenes = null, Func<Engine, bool>? steer = null)
    {
        var parsed = OptionsParser.Parse(args, stdout);
        if (parsed.HelpShown) return 0;
        if (parsed.Error != null)
        {
            stderr.WriteLine($"marrowind: {parsed.Error}");
            return 2;
        }
        var options = parsed.Options!;

        InputScript? script = null;
        if (options.InputPath != null)
        {
            try
            {
                script = InputScript.Parse(File.ReadAllText(options.InputPath), options.InputPath);
            }
            catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine($"marrowind: --input: {ex.Message}");
                return 2;
            }
        }

        // A window run keeps the kit's pictures and sounds between starts; a headless one
        // (the tests' kind) leaves the player's files alone.
        if (!options.Headless)
        {
            Marrowind.Game.Kit.KitDiskCache.UseUserCache();
            Marrowind.Game.Kit.KitAhead.Start();
        }
        using var signals = new ExitSignals();
        using var services = DesktopServices.Install(new DesktopOptions { PrefsPath = options.PrefsPath, Offline = options.Offline });
        GameRandom.Seed(options.Seed);
        using var engine = new Engine();
        GameSetup.Configure(engine);
        Marrowind.Game.Quests.QuestManager.WinKeyEnabled = options.DevWinKey;
        extraScenes?.Invoke(engine);
        if (!engine.Scenes.Contains(options.Scene))
        {
            stderr.WriteLine($"marrowind: --scene: no scene named '{options.Scene}' (known: {string.Join(", ", engine.Scenes.Names.Order())}).");
            return 2;
        }

        var run = new GameRun(engine, options, script, services) { Steer = steer };
        int code = options.Headless ? run.RunHeadless() : run.RunWindow(stdout, stderr);
        if (code == 0 && options.DumpStatePath != null)
        {
            try
            {
                File.WriteAllText(options.DumpStatePath, StateDump.ToJson(engine));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The run itself went fine and its progress is saved on the way out.
                stderr.WriteLine($"marrowind: --dump-state: cannot write {options.DumpStatePath} ({ex.Message.ReplaceLineEndings(" ")})");
                return 2;
            }
        }
        return code;
    }
}
