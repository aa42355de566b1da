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
        Network.Probe = new FixedNetworkProbe(NetworkReachability.NotReachable);
        Prefs.Store = new MemoryPrefsStore();
        Prefs.SetInt("Quest", 3);
        _host = new HeadlessHost();
        _host.Engine.Input.ScreenSize = new Vector2(2400, 1080);
        GameSetup.Configure(_host.Engine);
        _host.Load("MainScene");
        _host.RunSeconds(QuestManager.CutsceneSeconds + 2.5f);
        var qm = _host.Get<QuestManager>();
        qm.StartOk();
        foreach (var region in new[] { qm.jungle, qm.city }) region!.SetActive(true);
        foreach (var group in new[]
        {
            qm.zone1enemies, qm.zone2enemies, qm.zone3enemies, qm.zone4enemies, qm.zone5enemies, qm.zone6enemies,
            qm.zone7enemies, qm.zone8enemies, qm.zone9enemies, qm.zone10enemies, qm.freeQuestenemies,
        })
            group!.SetActive(true);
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
