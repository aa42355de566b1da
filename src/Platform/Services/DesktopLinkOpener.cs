using System.ComponentModel;
using System.Diagnostics;

namespace Marrowind.Platform.Services;

// Hands the link to the desktop's opener as a single argument; no shell ever sees it.
public sealed class DesktopLinkOpener : ILinkOpener
{
    public DesktopLinkOpener(string? command = null)
    {
        Command = command ?? (OperatingSystem.IsMacOS() ? "open" : "xdg-open");
    }

    public string Command { get; }

    public void Open(string url)
    {
        var start = new ProcessStartInfo(Command) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            // Not waited for: the runtime reaps the child when it exits.
            using Process? process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warn("Cannot open link with " + Command + ": " + e.Message);
        }
    }
}
