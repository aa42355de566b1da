using System.Runtime.InteropServices;

namespace Marrowind.Platform.Raylib.Drawing;

// Hands the renderer what has been drawn so far without waiting for it. The software
// renderer fills pixels only once a frame's drawing is handed over; handing over the static
// world first lets its workers fill that while the moving things are still being set up,
// instead of everything waiting for the end of the frame. A GPU driver takes it as a hint.
internal static partial class RenderFlush
{
    static bool _missing = !OperatingSystem.IsLinux();

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    public static void Now()
    {
        if (_missing) return;
        try
        {
            GlFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _missing = true;
        }
    }
}
