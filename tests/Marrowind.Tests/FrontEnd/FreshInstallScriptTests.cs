/*
 * Plays a whole headless session of the game through GameLauncher, fed by a script of taps and a
 * preferences file that does not exist yet. The launcher writes its final state and the
 * preferences into a temporary directory, and the test judges the run from those two files.
 * Dispose resets the run-wide state and deletes the directory.
 */
using System.Text.Json;
using Marrowind.Game.Ads;
using Marrowind.Game.Flow;
using Marrowind.Platform.Ads;
using Marrowind.Platform.Preferences;

namespace Marrowind.Tests.FrontEnd;

public sealed class FreshInstallScriptTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("marrowind-fresh-").FullName;
    readonly ServiceDoubles _restore = ServiceDoubles.Install();

    public void Dispose()
    {
        FrontEndRunState.Reset();
        HouseAds.Reset();
        ReleaseSettings.Current = null;
        _restore.Dispose();
        Directory.Delete(_dir, true);
    }

    static string ScriptPath
    {
        get
        {
            // Climbs from the test binaries to the folder holding Marrowind.sln, so the script is
            // read from the source tree and needs no copy in the output.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Marrowind.sln"))) dir = dir.Parent;
            return Path.Combine(dir!.FullName, "tests", "Marrowind.Tests", "FrontEnd", "fresh-install.input");
        }
    }

    [Fact]
    public void Taps_alone_take_a_fresh_installation_from_the_privacy_notice_into_the_game_world()
    {
        FrontEndRunState.Reset();
        HouseAds.Reset();
        var prefs = Path.Combine(_dir, "prefs.json");
        var dump = Path.Combine(_dir, "state.json");
        int code = Marrowind.GameLauncher.Run(
            ["--headless", "--input", ScriptPath, "--seconds", "24", "--prefs", prefs, "--dump-state", dump],
            TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("MainScene", doc.RootElement.GetProperty("scene").GetString());
        // A new store reads the file again, so these values must have reached the disk.
        var saved = new FilePrefsStore(prefs);
        Assert.Equal(1, saved.GetInt("PrivacyPolicy"));
        Assert.True(saved.HasKey("OnBoardMM") && saved.HasKey("OnBoardIn"));
        Assert.Equal(0, saved.GetInt("FreeMode"));
        Assert.Equal(0, saved.GetInt("Quest"));
    }
}
