namespace Marrowind.Platform.Services;

// Where the desktop build keeps its files. The environment lookup is injectable so
// tests never depend on (or touch) the real home folder.
public static class XdgPaths
{
    public const string AppFolder = "marrowind";

    public static string ConfigHome(Func<string, string?>? environment = null) =>
        BaseFolder(environment, "XDG_CONFIG_HOME", ".config");

    public static string StateHome(Func<string, string?>? environment = null) =>
        BaseFolder(environment, "XDG_STATE_HOME", Path.Combine(".local", "state"));

    // Folder for the log and the analytics event log.
    public static string StateFolder(Func<string, string?>? environment = null) =>
        Path.Combine(StateHome(environment), AppFolder);

    public static string Home(Func<string, string?>? environment = null)
    {
        string? home = (environment ?? Environment.GetEnvironmentVariable)("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        return string.IsNullOrEmpty(home) ? Path.GetTempPath() : home;
    }

    static string BaseFolder(Func<string, string?>? environment, string variable, string fallbackUnderHome)
    {
        string? value = (environment ?? Environment.GetEnvironmentVariable)(variable);
        // The XDG rules say a relative value is invalid and must be ignored.
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
        {
            return value;
        }
        return Path.Combine(Home(environment), fallbackUnderHome);
    }
}
