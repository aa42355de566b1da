using System.Runtime.InteropServices;

namespace Marrowind.Platform.Raylib.Hosting;

// raylib crashes the process (no exception to catch) when it opens a window without a
// display or without OpenGL on it, so ask X for both first.
public static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    static string? _passed;

    // Null when a window can open; otherwise one line saying why not. A display that passed
    // once is not asked again (asking costs a connection to X, some 15 ms at start-up).
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (name != null && name == _passed) return null;
        var problem = Ask(name);
        if (problem == null) _passed = name;
        return problem;
    }

    static string? Ask(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "No display: DISPLAY is not set (start from a desktop session, or under xvfb-run).";
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"No display: cannot open X display '{name}'.";
            try
            {
                // Without GLX the window library fails to make its context and crashes.
                return glXQueryExtension(display, out _, out _) ? null : $"No OpenGL: X display '{name}' has no GLX.";
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return "No OpenGL: libGL.so.1 is not installed.";
            }
            finally
            {
                // Only what was found matters; closing cannot fail in a way that changes it.
                _ = XCloseDisplay(display);
            }
        }
        catch (DllNotFoundException)
        {
            return "No display: libX11.so.6 is not installed.";
        }
    }
}
