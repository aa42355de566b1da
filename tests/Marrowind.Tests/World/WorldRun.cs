using System.Numerics;
using Marrowind.Game;
using Marrowind.Game.Quests;
using Marrowind.Platform;
using Marrowind.Platform.Preferences;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.World;

// The real game world, headless, with in-memory services and no network (so no ads get
// in the way). Prefs are set before the scene loads; the first frame runs its start.
internal sealed class WorldRun : IDisposable
{
    public readonly ServiceDoubles Services = ServiceDoubles.Install();
    public readonly HeadlessHost Host = new();

    public WorldRun(int? quest = 3, int freeMode = 0)
    {
        Services.NetworkProbe.Value = NetworkReachability.NotReachable;
        WorldLinks.HeroIndex = 0;
        WorldLinks.SkipCounter = 0;
        Host.Engine.Input.ScreenSize = new Vector2(1280, 720);
        GameSetup.Configure(Host.Engine);
        // Where the world leads; stand-ins until the front end is in.
        foreach (var next in new[] { "InAppPurchase", "CrazyLevelScene", "Loading" })
            if (!Host.Engine.Scenes.Contains(next))
                Host.Register(next, scene => _ = new GameObject(next + " (test placeholder)"));
        if (quest is int q) Prefs.SetInt("Quest", q);
        if (freeMode != 0) Prefs.SetInt("FreeMode", freeMode);
    }

    public WorldRun Load()
    {
        Host.Load("MainScene");
        Host.Step();
        return this;
    }

    public QuestManager Director => Host.Engine.FindFirst<QuestManager>()!;

    public string SceneName => Host.Engine.ActiveScene.Name;

    public static bool Shown(GameObject? go) => go != null && go.ActiveInHierarchy;

    public static bool Shown(Component? c) => c != null && c.GameObject.ActiveInHierarchy;

    public GameObject ControlChild(int index) => Director.Controlcanvas!.Transform.GetChild(index).GameObject;

    // Turns every tutorial page at once, as if each control had been tried: quest 0 is
    // then set up as after the last page.
    public WorldRun PassTutorial()
    {
        var pages = Director.GetComponent<Tutorials>()!;
        if (Director.tutorial && pages.tutorialPanel != null)
        {
            pages.progress = pages.tutorialPanel.Transform.ChildCount;
            pages.tutorialOk();
            Host.Step();
        }
        return this;
    }

    // Skips the intro and the briefing's two-second wait, then presses start.
    public void Begin()
    {
        Host.RunSeconds(QuestManager.CutsceneSeconds + 2.2f);
        Director.StartOk();
        Host.Step();
    }

    // Clicks the centre of a button as laid out on the last frame.
    public void Click(Component button)
    {
        var r = button.GetComponent<UiRect>()!.ScreenRect;
        Host.Click(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    // Seconds until the condition holds, stepping frame by frame; NaN if it never does.
    public float SecondsUntil(Func<bool> condition, float limit)
    {
        float t = 0f;
        while (t <= limit)
        {
            if (condition()) return t;
            Host.Step();
            t += Host.FrameTime;
        }
        return float.NaN;
    }

    public void Dispose()
    {
        Host.Engine.Clock.TimeScale = 1f;
        Services.Dispose();
    }
}
