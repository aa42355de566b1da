/*
 * Checks how command-line switches become options, and how installing the desktop services
 * connects the static facades to real files. The install test writes through Prefs, Log and
 * Analytics, leaves the using block, and only then reads the files, because disposal is what must
 * have saved them. Service doubles are installed around each test, so the global facades are put
 * back under their control.
 */
using Marrowind.Platform.Preferences;
using Marrowind.Platform.Services;

namespace Marrowind.Tests.Services;

public sealed class DesktopServicesTests : IDisposable
{
    readonly ServiceDoubles _services = ServiceDoubles.Install();
    readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _services.Dispose();
    }

    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--offline" }, null, true)]
    [InlineData(new[] { "--prefs", "/p/prefs.json", "--fullscreen" }, "/p/prefs.json", false)]
    [InlineData(new[] { "--prefs=/p/prefs.json", "--offline" }, "/p/prefs.json", true)]
    public void Switches_are_picked_out_of_the_command_line(string[] args, string? prefs, bool offline)
    {
        DesktopOptions options = DesktopOptions.FromArgs(args);

        Assert.Equal(prefs, options.PrefsPath);
        Assert.Equal(offline, options.Offline);
    }

    /// <summary>
    /// The path may be missing in two ways: no argument follows the switch, or nothing follows the
    /// equals sign. Both must throw rather than yield an empty path.
    /// </summary>
    [Theory]
    [InlineData("--prefs")]
    [InlineData("--prefs=")]
    public void A_prefs_switch_without_a_path_is_an_error(string arg)
    {
        Assert.Throws<ArgumentException>(() => DesktopOptions.FromArgs(new[] { arg }));
    }

    [Fact]
    public void Install_wires_the_facades_to_the_xdg_folders_and_dispose_saves()
    {
        // A fake environment lookup sends both folders into the temp folder, so the test touches
        // no real user settings; other variables read as unset.
        Func<string, string?> env = name => name switch
        {
            "XDG_CONFIG_HOME" => _folder.Combine("config"),
            "XDG_STATE_HOME" => _folder.Combine("state"),
            _ => null,
        };

        using (DesktopServices desktop = DesktopServices.Install(new DesktopOptions { Offline = true }, env))
        {
            Prefs.SetInt("Quest", 4);
            Log.Info("Level Play41");
            Analytics.CustomEvent("Level Play41");
            Assert.Equal(NetworkReachability.NotReachable, Network.Reachability);
            Assert.Equal(_folder.Combine("config", "marrowind", "prefs.json"), desktop.PrefsStore.FilePath);
        }

        // A fresh store reads the value from disk, which proves it was saved and not merely held
        // in memory by the first one.
        Assert.Equal(4, new FilePrefsStore(_folder.Combine("config", "marrowind", "prefs.json")).GetInt("Quest"));
        Assert.Contains("Level Play41", File.ReadAllText(_folder.Combine("state", "marrowind", "marrowind.log")));
        Assert.Contains("Level Play41", File.ReadAllText(_folder.Combine("state", "marrowind", "events.log")));
    }
}
