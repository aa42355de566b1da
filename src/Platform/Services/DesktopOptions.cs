/*
 * Reads the command line in one pass into a settings object. The path may follow --prefs as its
 * own argument or after an equals sign; a later path replaces an earlier one, a missing one
 * throws, and unknown arguments are skipped.
 */
namespace Marrowind.Platform.Services;

// The executable's switches that the services care about; other arguments are left
// for whoever else reads the command line.
public sealed class DesktopOptions
{
    public string? PrefsPath { get; init; }

    public bool Offline { get; init; }

    public static DesktopOptions FromArgs(IReadOnlyList<string> args)
    {
        string? prefs = null;
        bool offline = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg == "--offline")
            {
                offline = true;
            }
            else if (arg == "--prefs")
            {
                if (i + 1 >= args.Count || string.IsNullOrEmpty(args[i + 1]))
                {
                    throw new ArgumentException("--prefs needs a file path after it.");
                }
                // The extra step over the path keeps it from being examined as a switch.
                prefs = args[++i];
            }
            else if (arg.StartsWith("--prefs=", StringComparison.Ordinal))
            {
                // "--prefs=a.txt" leaves "a.txt"; a bare "--prefs=" leaves an empty string,
                // refused below.
                prefs = arg.Substring("--prefs=".Length);
                if (prefs.Length == 0)
                {
                    throw new ArgumentException("--prefs= needs a file path.");
                }
            }
        }
        return new DesktopOptions { PrefsPath = prefs, Offline = offline };
    }
}
