using System.Runtime.InteropServices;

namespace Marrowind.Platform.Raylib.Hosting;

// Runs native code with its standard output and error sent to /dev/null. Opening a sound
// device that is not there made the sound libraries print 37 lines of their own before the
// game's one line saying it runs silent.
public static partial class NativeSilence
{
    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int fflush(IntPtr stream);

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        Console.Out.Flush();
        Console.Error.Flush();
        int sink = Open("/dev/null", 1 /* O_WRONLY */);
        int savedOut = dup(1), savedErr = dup(2);
        if (sink < 0 || savedOut < 0 || savedErr < 0)
        {
            Close(sink, savedOut, savedErr);
            action();
            return;
        }
        dup2(sink, 1);
        dup2(sink, 2);
        try
        {
            action();
        }
        finally
        {
            // What the C library still buffers belongs to the silenced part.
            _ = fflush(IntPtr.Zero);
            dup2(savedOut, 1);
            dup2(savedErr, 2);
            Close(sink, savedOut, savedErr);
        }
    }

    static void Close(params int[] fds)
    {
        foreach (int fd in fds)
            if (fd >= 0) close(fd);
    }
}
