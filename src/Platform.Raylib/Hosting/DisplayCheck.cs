using System.Runtime.InteropServices;

namespace Marrowind.Platform.Raylib.Hosting;

// raylib crashes the process (no exception to catch) when it opens a window without a
// display, so ask X for one first.
public static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    // Null when a window can open; otherwise one line saying why not.
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "No display: DISPLAY is not set (start from a desktop session, or under xvfb-run).";
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"No display: cannot open X display '{name}'.";
            // Only whether it opened matters; closing cannot fail in a way that changes that.
            _ = XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "No display: libX11.so.6 is not installed.";
        }
    }
}
