using Marrowind.Platform.Services;

namespace Marrowind.Platform.Preferences;

public static class PrefsPaths
{
    public const string FileName = "prefs.json";

    // $XDG_CONFIG_HOME/marrowind/prefs.json, else ~/.config/marrowind/prefs.json.
    public static string Default(Func<string, string?>? environment = null) =>
        Path.Combine(XdgPaths.ConfigHome(environment), XdgPaths.AppFolder, FileName);

    // An explicit path (the executable's --prefs) wins over the default.
    public static string Resolve(string? explicitPath, Func<string, string?>? environment = null) =>
        string.IsNullOrEmpty(explicitPath) ? Default(environment) : Path.GetFullPath(explicitPath);
}
