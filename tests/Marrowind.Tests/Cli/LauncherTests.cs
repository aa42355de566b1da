/*
 * Runs the game launcher inside the test process with command-line arguments, then checks its exit
 * code, the state dump, the error text and the preference file. Each test works in its own temp
 * folder with service doubles installed, and Dispose undoes both. RunCounter sits in a "Probe"
 * scene and adds one to a stored number per run, so opening the file again with a new
 * FilePrefsStore shows how many runs were really saved.
 */
using System.Text.Json;
using Marrowind.Platform;
using Marrowind.Platform.Preferences;

namespace Marrowind.Tests.Cli;

public sealed class LauncherTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("marrowind-launch-").FullName;
    readonly ServiceDoubles _restore = ServiceDoubles.Install();

    public void Dispose()
    {
        _restore.Dispose();
        Directory.Delete(_dir, true);
    }

    // Counts its own runs in the preference store.
    sealed class RunCounter : Component
    {
        /// <summary>
        /// Start comes once per component, so a run adds one however many frames it lasts. A
        /// missing key has to read as 0 for the first run to store 1.
        /// </summary>
        protected override void Start() => Prefs.SetInt("runs", Prefs.GetInt("runs") + 1);
    }

    static void Probe(Engine e) => e.Scenes.Register("Probe", _ => new GameObject("probe").AddComponent<RunCounter>());

    /// <summary>
    /// Probe is handed over as a callback that registers the extra scene on the engine, which is
    /// what lets "--scene Probe" find it.
    /// </summary>
    int Launch(params string[] args) => Marrowind.GameLauncher.Run(args, TextWriter.Null, TextWriter.Null, Probe);

    [Fact]
    public void HeadlessRunDumpsStateAndPreferencesSurviveToTheNextRun()
    {
        var prefs = Path.Combine(_dir, "prefs.json");
        var dump = Path.Combine(_dir, "state.json");
        // No --scene is given, so the run begins in MainMenu, and 2 seconds come out as 120
        // frames, that is 60 per second.
        Assert.Equal(0, Launch("--headless", "--seconds", "2", "--dump-state", dump, "--prefs", prefs));
        using (var doc = JsonDocument.Parse(File.ReadAllText(dump)))
        {
            Assert.Equal("MainMenu", doc.RootElement.GetProperty("scene").GetString());
            Assert.Equal(120, doc.RootElement.GetProperty("frame").GetInt32());
        }
        Assert.Equal(0, Launch("--headless", "--scene", "Probe", "--frames", "3", "--prefs", prefs));
        // The second run must load the 1 left by the first and save 2. The MainMenu run above used
        // the same file but has no RunCounter, so it adds nothing.
        Assert.Equal(0, Launch("--headless", "--scene", "Probe", "--frames", "3", "--prefs", prefs));
        Assert.Equal(2, new FilePrefsStore(prefs).GetInt("runs"));
    }

    [Fact]
    public void CorruptPreferencesAreMovedAsideAndTheRunGoesOn()
    {
        var prefs = Path.Combine(_dir, "prefs.json");
        File.WriteAllText(prefs, "{ this is not json");
        Assert.Equal(0, Launch("--headless", "--scene", "Probe", "--frames", "2", "--prefs", prefs));
        Assert.Equal(1, new FilePrefsStore(prefs).GetInt("runs"));
        var aside = Directory.GetFiles(_dir, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal("{ this is not json", File.ReadAllText(aside[0]));
    }

    [Fact]
    public void AnUnwritableDumpIsOneLineAndExitTwoWithTheRunSaved()
    {
        var prefs = Path.Combine(_dir, "prefs.json");
        var blocker = Path.Combine(_dir, "file");
        // A plain file stands where the dump path needs a folder, so "file/state.json" cannot be
        // created.
        File.WriteAllText(blocker, "");
        var err = new StringWriter();
        int code = Marrowind.GameLauncher.Run(
            new[] { "--headless", "--scene", "Probe", "--frames", "2", "--prefs", prefs, "--dump-state", Path.Combine(blocker, "state.json") },
            TextWriter.Null, err, Probe);
        Assert.Equal(2, code);
        // TrimEnd drops the closing newline, which would otherwise split off an empty second entry
        // and fail Assert.Single.
        Assert.StartsWith("marrowind: --dump-state:", Assert.Single(err.ToString().TrimEnd().Split('\n')));
        Assert.Equal(1, new FilePrefsStore(prefs).GetInt("runs"));
    }

    [Theory]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--input", "/nonexistent/input.txt")]
    public void UnusableArgumentsExitWithTwo(string option, string value) =>
        Assert.Equal(2, Launch("--headless", "--frames", "1", option, value));
}
