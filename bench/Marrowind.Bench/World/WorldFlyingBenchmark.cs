using System.Numerics;
using Marrowind.Game;
using Marrowind.Game.Player;
using Marrowind.Game.Quests;
using Marrowind.Platform;
using Marrowind.Platform.Preferences;

namespace Marrowind.Bench.World;

// The world at its heaviest, as in the walking benchmark, with the hero in the air: it
// circles over the city on a held turn, so the flight model, its camera and the roof
// triggers all work every frame.
public sealed class WorldFlyingBenchmark : FrameBenchmark
{
    HeadlessHost _host = null!;

    protected override int WarmupFrames => 600;
    protected override int MeasuredFrames => 3000;

    protected override void Setup()
    {
        (_host, var qm) = WorldBench.Start(3);
        WorldBench.ShowEverything(qm);
        var tr = qm.GetComponent<Tranformation>()!;
        tr.flySetting();
        _host.RunSeconds(3.5f);
        // High above the rooftops, so it circles for the whole run.
        tr.FlyingHero!.Transform.Position += new Vector3(0f, 90f, 0f);
        _host.KeyDown(Key.D);
        _host.Step();
    }

    protected override void Frame() => _host.Step();
}
