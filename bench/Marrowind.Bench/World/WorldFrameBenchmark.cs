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

    // Past the start of the first snow shower, whose particle pool is made once then.
    protected override int WarmupFrames => 1500;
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
        // The hero walks the whole time, leaving footprints; the measured 50 s hold most
        // of the first snow shower and the next dry spell and shower.
        _host.KeyDown(Key.W);
        _host.Step();
    }

    protected override void Frame() => _host.Step();
}
