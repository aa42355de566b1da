/*
 * Saves a leg's result in its folder twice, as JSON that Read loads back and as text for people.
 * The text carries shell commands that first reset a copy of the starting prefs, then run the game
 * on pilot.input.
 */
using System.Globalization;
using System.Text.Json;

namespace Marrowind.Pilot;

// What one leg left behind for the campaign's report and its replay.
public sealed record LegSummary(bool Won, long Frames, double GameSeconds, string? StartPrefs, int Quest, string Doing, QuestOutcome[] Quests)
{
    const string FileName = "summary.json";

    /// <summary>
    /// The folder must exist already: WriteAllText replaces files but creates no directories.
    /// </summary>
    public void Write(string dir)
    {
        File.WriteAllText(Path.Combine(dir, FileName), JsonSerializer.Serialize(this));
        File.WriteAllText(Path.Combine(dir, "summary.txt"),
            $"{(Won ? "won" : $"stopped at quest {Quest} while {Doing}")}\nframes: {Frames}\ngame seconds: {GameSeconds:0.0}\n" +
            $"replay headless: {HeadlessCommand(dir)}\nwatch in the window: {WindowCommand(dir)}\n" +
            string.Concat(Quests.Select(q => $"quest {q.Quest + 1}: {q.GameSeconds:0.0} s of play; its success box: {WindowCommand(dir, q.SuccessBoxFrame, $"success-{q.Quest + 1}.png")}\n")));
    }

    public static LegSummary Read(string dir)
    {
        var path = Path.Combine(dir, FileName);
        // A missing summary reads as a leg not won, with zero frames; malformed JSON throws.
        return File.Exists(path) ? JsonSerializer.Deserialize<LegSummary>(File.ReadAllText(path))! : new LegSummary(false, 0, 0, null, 0, "not started", []);
    }

    /// <summary>
    /// With no starting prefs the copy is deleted, so a replay can't pick up one left there
    /// earlier.
    /// </summary>
    string PrefsCopy(string dir) => StartPrefs == null
        ? $"rm -f {Path.Combine(dir, "watch-prefs.json")}"
        : $"cp {StartPrefs} {Path.Combine(dir, "watch-prefs.json")}";

    public string HeadlessCommand(string dir) =>
        $"{PrefsCopy(dir)} && dotnet run -c Release --project src/Marrowind -- --headless --offline --prefs {Path.Combine(dir, "watch-prefs.json")} --input {Path.Combine(dir, "pilot.input")} --frames {Frames.ToString(CultureInfo.InvariantCulture)} --dump-state {Path.Combine(dir, "watch-state.json")}";

    /// <summary>
    /// Zero frames means the whole leg: an outcome whose SuccessBoxFrame is 0 runs for Frames, one
    /// with 1500 stops at 1500.
    /// </summary>
    public string WindowCommand(string dir, long frames = 0, string shot = "stopped.png") =>
        $"{PrefsCopy(dir)} && xvfb-run -a dotnet run -c Release --project src/Marrowind -- --offline --prefs {Path.Combine(dir, "watch-prefs.json")} --input {Path.Combine(dir, "pilot.input")} --frames {(frames > 0 ? frames : Frames).ToString(CultureInfo.InvariantCulture)} --screenshot {Path.Combine(dir, shot)}";
}
