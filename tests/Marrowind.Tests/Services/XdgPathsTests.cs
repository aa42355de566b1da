/*
 * Checks that the state folder uses XDG_STATE_HOME when it holds an absolute path and otherwise
 * falls back to .local/state under HOME, as for the unset and "relative" cases.
 */
using Marrowind.Platform.Services;

namespace Marrowind.Tests.Services;

public sealed class XdgPathsTests
{
    [Theory]
    [InlineData("/x/state", "/x/state/marrowind")]
    [InlineData(null, "/home/u/.local/state/marrowind")]
    [InlineData("relative", "/home/u/.local/state/marrowind")]
    public void State_folder_comes_from_xdg_then_home(string? xdgState, string expected)
    {
        Func<string, string?> env = name => name == "XDG_STATE_HOME" ? xdgState : name == "HOME" ? "/home/u" : null;

        Assert.Equal(expected, XdgPaths.StateFolder(env));
    }
}
