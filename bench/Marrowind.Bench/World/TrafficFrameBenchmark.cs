using System.Numerics;
using Marrowind.Game;
using Marrowind.Game.Quests;
using Marrowind.Game.Scenes.World;
using Marrowind.Platform;
using Marrowind.Platform.Preferences;

namespace Marrowind.Bench.World;

// The city with 60 traffic cars on their loops (its own and more spread over the same
// loops) and every city quest group shown, quest 4 started. Target: under 2 ms and no
// allocation per frame.
public sealed class TrafficFrameBenchmark : FrameBenchmark
{
    public const int Cars = 60;
    HeadlessHost _host = null!;

    // A minute of traffic first: until every car has met what its loop passes, the physics'
    // pair and contact tables are still growing.
    protected override int WarmupFrames => 3600;
    protected override int MeasuredFrames => 3000;

    protected override void Setup()
    {
        (_host, var qm) = WorldBench.Start(4);
        foreach (var group in new[] { qm.zone4enemies, qm.zone5enemies, qm.zone6enemies, qm.zone7enemies, qm.zone8enemies, qm.zone9enemies, qm.zone10enemies })
            group!.SetActive(true);
        var loops = _host.Get(Traffic.LoopsName).Transform;
        var cars = _host.Get("TrafficCars").Transform;
        Traffic.AddCars(loops, cars, qm.GameObject, Cars - cars.ChildCount, 3);
        // Out of the cars' way, so none waits for the hero.
        qm.players[0]!.Transform.Position = new Vector3(170f - 35f, 0.5f, -45f);
        _host.Step();
    }

    protected override void Frame() => _host.Step();
}
