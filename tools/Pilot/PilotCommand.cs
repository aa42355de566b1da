/*
 * Splits the requested quests into legs and starts this same program again for each leg, with the
 * hidden --leg option sending the child into RunLeg. The child plays the leg in-process through
 * GameLauncher and leaves its input, journal, state dump and summary in the leg's directory. The
 * parent learns the result from the child's exit code and from LegSummary.Read, then has Replay
 * run the recorded input in a further process and compare the end states. Files in that directory
 * are the link between the steps, so their names must agree across Run, RunLeg and Replay.
 */
using System.Diagnostics;
using System.Globalization;
using Marrowind.Platform;

namespace Marrowind.Pilot;

// marrowind-pilot [--quests LIST] [--out DIR] [--no-replay] [--echo]
// Plays the listed quests (numbered as on screen, e.g. "1,4,8-11"; default all of 1-11).
// Each run of consecutive quests is one leg in its own process: the leg holding quest 1
// starts from a fresh installation, a later leg from the saved progress of a player who
// got that far. Every leg's input is recorded, then replayed by the game itself to show
// that the recording alone gives the same ending. Exit code 0 only if every quest is won.
public static class PilotCommand
{
    /// <summary>
    /// Returns 2 for bad arguments, 1 when a leg is lost or its replay differs, otherwise 0.
    /// </summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        string quests = "1-11", outDir = Path.Combine(Path.GetTempPath(), "marrowind-pilot");
        string? leg = null;
        bool replay = true, echo = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard sends an option that comes last without its value to the default case,
                // which refuses it.
                case "--quests" when i + 1 < args.Length: quests = args[++i]; break;
                case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
                // Set by Run when it starts a child; the value is ignored, being there is what
                // counts.
                case "--leg" when i + 1 < args.Length: leg = args[++i]; break;
                case "--no-replay": replay = false; break;
                case "--echo": echo = true; break;
                default:
                    stderr.WriteLine($"marrowind-pilot: '{args[i]}' is not an option (--quests LIST, --out DIR, --no-replay, --echo).");
                    return 2;
            }
        }
        if (!QuestList.TryParse(quests, out var list, out var error))
        {
            stderr.WriteLine($"marrowind-pilot: --quests: {error}");
            return 2;
        }
        Directory.CreateDirectory(outDir);
        // In a child the list is one unbroken run, which lets RunLeg work from its first and last
        // entries.
        if (leg != null) return RunLeg(list, outDir, echo ? stdout : null, stdout);

        var wall = Stopwatch.StartNew();
        double game = 0, run = 0;
        int failed = 0;
        foreach (var legQuests in QuestList.Legs(list))
        {
            // Quests 8 to 11 go to quests-8-11, and quest 4 alone to quests-4-4.
            var dir = Path.Combine(outDir, $"quests-{legQuests[0]}-{legQuests[^1]}");
            Directory.CreateDirectory(dir);
            var legWall = Stopwatch.StartNew();
            var spec = string.Join(",", legQuests);
            string[] echoFlag = echo ? ["--echo"] : [];
            int code = Child(SelfCommand(), ["--leg", "x", "--quests", spec, "--out", dir, .. echoFlag], stdout);
            var summary = LegSummary.Read(dir);
            game += summary.GameSeconds;
            // Run time is counted at 60 frames a second, so 3600 frames are 60 s.
            run += summary.Frames / 60.0;
            stdout.WriteLine($"pilot: quests {spec}: {(code == 0 ? "won" : "NOT won")}: {summary.GameSeconds:0} s of play, {summary.Frames / 60.0:0} s of run time with the menus, {legWall.Elapsed.TotalSeconds:0.0} s wall");
            // A lost leg is not replayed, but later legs still run, as none starts from another's
            // progress.
            if (code != 0) { failed++; continue; }
            if (replay && !Replay(dir, summary, stdout)) failed++;
        }
        stdout.WriteLine($"pilot: campaign {(failed == 0 ? "won" : "NOT won")}: {game:0} s of play, {run:0} s ({run / 60:0.0} min) of run time with the menus, {wall.Elapsed.TotalSeconds:0.0} s wall");
        return failed == 0 ? 0 : 1;
    }

    static int RunLeg(List<int> quests, string dir, TextWriter? echo, TextWriter stdout)
    {
        // Quests count from 0 inside the game: 8-11 on screen becomes first 7, last 10.
        int first = quests[0] - 1, last = quests[^1] - 1;
        var prefs = Path.Combine(dir, "prefs.json");
        var startPrefs = Path.Combine(dir, "start-prefs.json");
        // Leftovers from an earlier run in the same directory would otherwise become the starting
        // progress of a leg meant to be fresh.
        File.Delete(prefs);
        File.Delete(startPrefs);
        if (first > 0)
        {
            // The start is kept apart because prefs.json is compared as the end progress, while
            // Replay needs the same beginning again. For first = 7 it holds quest 7 and a score of
            // 7000.
            File.WriteAllText(startPrefs, ReachedPrefs(first));
            File.Copy(startPrefs, prefs);
        }
        var journal = new Journal(echo);
        var pilot = new Pilot(journal) { LastQuest = last, NextQuest = first };
        var dump = Path.Combine(dir, "last-state.json");
        long frames = 0;
        bool Steer(Engine e)
        {
            // Keeps the latest frame count, which the summary passes on as the length of the
            // replay.
            frames = e.Clock.FrameCount;
            return pilot.Step(e);
        }
        int code = GameLauncher.Run(["--headless", "--offline", "--prefs", prefs, "--seconds", "100000", "--dump-state", dump], stdout, stdout, null, Steer);
        var input = Path.Combine(dir, "pilot.input");
        File.WriteAllText(input, $"# The pilot's input for quests {quests[0]}-{quests[^1]}; replay with the command in summary.txt.\n" + pilot.Hands.Recording);
        File.WriteAllLines(Path.Combine(dir, "journal.txt"), journal.Lines);
        // A clean exit is not enough: the pilot must also have finished its last quest without
        // failing.
        bool won = code == 0 && pilot.Done && !pilot.Failed;
        var summary = new LegSummary(won, frames, pilot.Won.Sum(w => w.GameSeconds), first > 0 ? startPrefs : null, pilot.Quest + 1, pilot.Doing, pilot.Won.ToArray());
        summary.Write(dir);
        if (!won)
        {
            stdout.WriteLine($"pilot: STOPPED at quest {pilot.Quest + 1}: {(journal.Lines.Count > 0 ? journal.Lines[^1].Trim() : "")}");
            stdout.WriteLine($"pilot:   last state dump: {dump}");
            stdout.WriteLine($"pilot:   journal: {Path.Combine(dir, "journal.txt")}");
            stdout.WriteLine($"pilot:   watch it: {summary.WindowCommand(dir)}");
            stdout.WriteLine($"pilot:   its screenshot: {Path.Combine(dir, "stopped.png")}");
        }
        return won ? 0 : 1;
    }

    // The replay is the game's own executable reading the recorded file: the same frames,
    // the same ending, the same saved progress.
    static bool Replay(string dir, LegSummary summary, TextWriter stdout)
    {
        // The replay gets its own progress file, so the leg's prefs.json stays intact for the
        // comparison.
        var prefs = Path.Combine(dir, "replay-prefs.json");
        File.Delete(prefs);
        if (summary.StartPrefs != null) File.Copy(summary.StartPrefs, prefs);
        var dump = Path.Combine(dir, "replay-state.json");
        int code = Child(GameCommand(), ["--headless", "--offline", "--prefs", prefs, "--input", Path.Combine(dir, "pilot.input"),
            "--frames", summary.Frames.ToString(CultureInfo.InvariantCulture), "--dump-state", dump], TextWriter.Null);
        // A missing file reads as empty, so progress saved by neither run counts as equal.
        string Saved(string p) => File.Exists(p) ? File.ReadAllText(p) : "";
        bool same = code == 0 && Saved(prefs) == Saved(Path.Combine(dir, "prefs.json"))
            && File.ReadAllText(dump) == File.ReadAllText(Path.Combine(dir, "last-state.json"));
        stdout.WriteLine(same
            ? $"pilot:   replay of {Path.Combine(dir, "pilot.input")} reaches the same state and saved progress"
            : $"pilot:   REPLAY DIFFERS: compare {dump} with last-state.json, {prefs} with prefs.json");
        return same;
    }

    // What a player who has just finished the quest before `quest` has saved.
    static string ReachedPrefs(int quest) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"PrivacyPolicy\":1,\"Tutorial\":0,\"Quest\":{quest},\"SavedQuest\":{quest},\"TotalScore\":{quest * 1000},\"OnBoardMM\":1,\"OnBoardIn\":1,\"OnBoardCr\":1}}");

    static string[] SelfCommand() => Command(typeof(PilotCommand).Assembly.Location);

    static string[] GameCommand() => Command(typeof(GameLauncher).Assembly.Location);

    /// <summary>
    /// Under the dotnet host the same host is used again; started from an executable of another
    /// name, it falls back to the dotnet found on the path.
    /// </summary>
    static string[] Command(string dll)
    {
        var host = Environment.ProcessPath ?? "dotnet";
        return Path.GetFileNameWithoutExtension(host) == "dotnet" ? [host, dll] : ["dotnet", dll];
    }

    static int Child(string[] command, string[] args, TextWriter stdout)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Passed as separate items, so a directory with spaces stays one argument.
        foreach (var a in command.Skip(1).Concat(args)) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Output arrives on other threads, hence the lock around the shared writer; null data
        // marks the end of the stream.
        p.OutputDataReceived += (_, e) => { if (e.Data != null && !e.Data.StartsWith("Audio:", StringComparison.Ordinal)) lock (stdout) stdout.WriteLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stdout) stdout.WriteLine(e.Data); };
        // Both streams are drained while the child runs, since a full pipe would block it and
        // WaitForExit would never return.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        // Without a timeout this also waits for the redirected output to end, so the child's lines
        // come before the caller's.
        p.WaitForExit();
        return p.ExitCode;
    }
}
