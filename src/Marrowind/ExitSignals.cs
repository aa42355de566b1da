using System.Runtime.InteropServices;
using Marrowind.Platform.Services;

namespace Marrowind;

// Log-out, shutdown, a closed terminal and Ctrl+C end the run the way the quit button
// does, so the last second of progress is saved. Without these SIGTERM and SIGHUP killed
// the process before the final save.
public sealed class ExitSignals : IDisposable
{
    static readonly PosixSignal[] Caught = { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT };

    readonly List<PosixSignalRegistration> _registrations = new();

    public ExitSignals(Action? onSignal = null)
    {
        var quit = onSignal ?? Application.Quit;
        foreach (var signal in Caught)
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // Not now, from this thread, but at the end of the frame on the game's own.
                context.Cancel = true;
                quit();
            }));
        }
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
