using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using RL = Raylib_cs.Raylib;

namespace Marrowind.Platform.Raylib.Hosting;

// raylib's own messages, taken over: warnings go to our log, and a window that cannot be
// created ends the run with one line. raylib itself carries on after that failure and
// crashes the process (exit 139) with nothing to catch.
public static unsafe partial class RaylibTrace
{
    // Called with the reason when the window cannot be created; it must not return.
    public static Action<string> WindowFailed { get; set; } = reason =>
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    };

    static bool _installed;
    static volatile bool _opening;

    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        RL.SetTraceLogCallback(&OnTrace);
    }

    // Around InitWindow: a fatal message there means no window is coming.
    public static void Opening(bool opening) => _opening = opening;

    // Set while a device is probed whose failure we report ourselves.
    public static bool Muted { get; set; }

    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        if (level < (int)Raylib_cs.TraceLogLevel.Warning || format == null) return;
        Handle(Format(format, args));
    }

    internal static void Handle(string message)
    {
        if (_opening && IsFatal(message))
        {
            _opening = false;
            WindowFailed($"The window could not be opened ({message}).");
            return;
        }
        if (!Muted) Log.Warn("raylib: " + message);
    }

    internal static bool IsFatal(string message) =>
        message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal)
        || message.Contains("Failed to open display", StringComparison.Ordinal)
        || message.Contains("GLX extension not found", StringComparison.Ordinal)
        || message.Contains("Failed to create", StringComparison.Ordinal);

    static string Format(sbyte* format, sbyte* args)
    {
        // A va_list is a pointer only on x64; elsewhere keep the bare format.
        if (RuntimeInformation.ProcessArchitecture != Architecture.X64) return new string(format);
        const int Size = 512;
        byte* buffer = stackalloc byte[Size];
        int n = vsnprintf(buffer, Size, format, args);
        if (n < 0) return new string(format);
        return Encoding.UTF8.GetString(buffer, Math.Min(n, Size - 1)).ReplaceLineEndings(" ");
    }
}
