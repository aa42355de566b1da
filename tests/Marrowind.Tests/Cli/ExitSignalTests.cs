using System.Runtime.InteropServices;
using Marrowind.Platform;
using Marrowind.Platform.Preferences;

namespace Marrowind.Tests.Cli;

// The signals that end a desktop session ask the game to quit instead of killing it, so
// the way out (and its final save) runs.
public sealed class ExitSignalTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("marrowind-signal-").FullName;
    readonly ServiceDoubles _restore = ServiceDoubles.Install();

    public void Dispose()
    {
        _restore.Dispose();
        Directory.Delete(_dir, true);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    [Theory]
    [InlineData(15)] // SIGTERM
    [InlineData(1)]  // SIGHUP
    [InlineData(2)]  // SIGINT
    public void A_signal_asks_for_a_quit_and_leaves_the_process_running(int signal)
    {
        using var asked = new ManualResetEventSlim(false);
        using (new Marrowind.ExitSignals(asked.Set))
        {
            Assert.Equal(0, kill(Environment.ProcessId, signal));
            Assert.True(asked.Wait(TimeSpan.FromSeconds(10)));
        }
    }

    [Fact]
    public void A_quit_asked_for_mid_run_ends_it_with_the_last_change_saved()
    {
        var prefs = Path.Combine(_dir, "prefs.json");
        int code = Marrowind.GameLauncher.Run(
            new[] { "--headless", "--scene", "Probe", "--seconds", "600", "--prefs", prefs },
            TextWriter.Null, TextWriter.Null,
            e => e.Scenes.Register("Probe", _ => new GameObject("probe").AddComponent<QuitAfterAChange>()));
        Assert.Equal(0, code);
        Assert.Equal(7, new FilePrefsStore(prefs).GetInt("Quest"));
    }

    // Writes a key and, a fifth of a second later, is told to quit: no tick has saved it yet.
    sealed class QuitAfterAChange : Component
    {
        float _t;

        protected override void Start() => Prefs.SetInt("Quest", 7);

        protected override void Update()
        {
            _t += Time.UnscaledDeltaTime;
            if (_t >= 0.2f) Application.Quit();
        }
    }
}
