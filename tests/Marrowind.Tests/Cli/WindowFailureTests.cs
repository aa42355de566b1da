using Marrowind.Platform.Raylib.Hosting;
using Marrowind.Tests.Animation;

namespace Marrowind.Tests.Cli;

// The window library's messages while it opens the window: the fatal ones end the run
// with our one line (the library would crash next); the others are only logged.
public sealed class WindowFailureTests : IDisposable
{
    readonly Action<string> _previous = RaylibTrace.WindowFailed;
    readonly List<string> _failures = new();

    public WindowFailureTests() => RaylibTrace.WindowFailed = _failures.Add;

    public void Dispose()
    {
        RaylibTrace.Opening(false);
        RaylibTrace.WindowFailed = _previous;
    }

    [Theory]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :99", true)]
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLFW: Error: 65542 Description: GLX: GLX extension not found", true)]
    [InlineData("SHADER: [ID 3] Failed to compile vertex shader code", false)]
    public void Only_a_failure_to_make_the_window_ends_the_run(string message, bool fatal)
    {
        using var log = new LogWatch();
        RaylibTrace.Opening(true);
        RaylibTrace.Handle(message);
        Assert.Equal(fatal ? 1 : 0, _failures.Count);
        if (fatal) Assert.Contains(message, _failures[0]);
        Assert.Equal(fatal ? 0 : 1, log.Count(message));

        // Once the window is up, the same words are only a warning.
        _failures.Clear();
        RaylibTrace.Opening(false);
        RaylibTrace.Handle(message);
        Assert.Empty(_failures);
    }
}
