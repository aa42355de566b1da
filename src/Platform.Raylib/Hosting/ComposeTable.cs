using System.Runtime.InteropServices;

namespace Marrowind.Platform.Raylib.Hosting;

// Opening a window under X starts the text input method, which in a UTF-8 locale parses the
// 5,700-line compose table twice: 30-45 ms of every start. The game takes no typed text,
// only keys and clicks, so it gives the input method an empty table instead. A table the
// player names in XCOMPOSEFILE is kept. The variable is set in the C library's environment
// only: the runtime reads its own copy before that (the first look below), and programs the
// game starts get that copy.
public static partial class ComposeTable
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    public static void LeaveEmpty()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("XCOMPOSEFILE") != null) return;
        try
        {
            SetEnv("XCOMPOSEFILE", "/dev/null", 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: the window opens with the table as it is.
        }
    }
}
