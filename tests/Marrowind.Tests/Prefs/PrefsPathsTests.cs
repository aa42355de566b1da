/*
 * Checks the order in which PrefsPaths.Resolve picks the file: an explicit path wins, then an
 * absolute XDG_CONFIG_HOME, then .config under HOME; an empty or relative XDG value counts as
 * unset.
 */
using Marrowind.Platform.Preferences;

namespace Marrowind.Tests.Preferences;

public sealed class PrefsPathsTests
{
    [Theory]
    [InlineData("/x/cfg", null, "/x/cfg/marrowind/prefs.json")]
    [InlineData(null, null, "/home/u/.config/marrowind/prefs.json")]
    [InlineData("", null, "/home/u/.config/marrowind/prefs.json")]
    [InlineData("relative/cfg", null, "/home/u/.config/marrowind/prefs.json")]
    [InlineData("/x/cfg", "/elsewhere/p.json", "/elsewhere/p.json")]
    public void Prefs_path_comes_from_the_switch_then_xdg_then_home(string? xdgConfig, string? explicitPath, string expected)
    {
        // Stands in for the process environment, so results don't depend on the machine.
        Func<string, string?> env = name => name switch
        {
            "XDG_CONFIG_HOME" => xdgConfig,
            "HOME" => "/home/u",
            _ => null,
        };

        Assert.Equal(expected, PrefsPaths.Resolve(explicitPath, env));
    }
}
