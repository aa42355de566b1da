using System.Numerics;
using Marrowind.Game;
using Marrowind.Game.Quests;
using Marrowind.Platform;
using Marrowind.Platform.Preferences;

namespace Marrowind.Bench.World;

// What every world benchmark does first: "MainScene" with no network (so no ads) on a wide
// phone screen, the given quest's intro and briefing passed and the quest started.
internal static class WorldBench
{
    public static (HeadlessHost Host, QuestManager Director) Start(int quest)
    {
        Network.Probe = new FixedNetworkProbe(NetworkReachability.NotReachable);
        Prefs.Store = new MemoryPrefsStore();
        Prefs.SetInt("Quest", quest);
        var host = new HeadlessHost();
        host.Engine.Input.ScreenSize = new Vector2(2400, 1080);
        GameSetup.Configure(host.Engine);
        host.Load("MainScene");
        host.RunSeconds(QuestManager.CutsceneSeconds + 2.5f);
        var qm = host.Get<QuestManager>();
        qm.StartOk();
        return (host, qm);
    }

    // Both regions and all eleven quest groups at once: the heaviest the world gets.
    public static void ShowEverything(QuestManager qm)
    {
        foreach (var region in new[] { qm.jungle, qm.city }) region!.SetActive(true);
        foreach (var group in new[]
        {
            qm.zone1enemies, qm.zone2enemies, qm.zone3enemies, qm.zone4enemies, qm.zone5enemies, qm.zone6enemies,
            qm.zone7enemies, qm.zone8enemies, qm.zone9enemies, qm.zone10enemies, qm.freeQuestenemies,
        })
            group!.SetActive(true);
    }
}
