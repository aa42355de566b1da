using System.Numerics;
using Marrowind.Game;
using Marrowind.Game.Quests;
using Marrowind.Platform;
using Marrowind.Platform.Preferences;

namespace Marrowind.Bench.World;

// "MainScene" in play, quest 3 started, with both regions and every one of the eleven
// quest groups shown at once: the heaviest the world gets. No network, so no ads.
public sealed class WorldFrameBenchmark : FrameBenchmark
{
    HeadlessHost _host = null!;

    // Past the start of the first snow shower.
    protected override int WarmupFrames => 1500;
    protected override int MeasuredFrames => 3000;

    protected override void Setup()
    {
        (_host, var qm) = WorldBench.Start(3);
        WorldBench.ShowEverything(qm);
        // The hero walks the whole time, leaving footprints; the measured 50 s hold most
        // of the first snow shower and the next dry spell and shower.
        _host.KeyDown(Key.W);
        _host.Step();
    }

    protected override void Frame() => _host.Step();
}
