using System.Numerics;
using Marrowind.Game;
using Marrowind.Game.Ads;
using Marrowind.Game.Flow;
using Marrowind.Platform;
using Marrowind.Platform.Ads;
using Marrowind.Platform.Preferences;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.FrontEnd;

// One "launch" of the game in memory: fresh run-wide fields, the game's scenes, and helpers
// that tap controls where they are drawn. Pass the store of an earlier launch to keep its
// saved progress.
public sealed class FrontEndRig : IDisposable
{
    public ServiceDoubles Services { get; }
    public HeadlessHost Host { get; } = new();

    public FrontEndRig(MemoryPrefsStore? keep = null)
    {
        Services = ServiceDoubles.Install();
        if (keep != null) Prefs.Store = keep;
        FrontEndRunState.Reset();
        HouseAds.Reset();
        ReleaseSettings.Current = null;
        GameSetup.Configure(Host.Engine);
    }

    public MemoryPrefsStore Store => (MemoryPrefsStore)Prefs.Store;

    public void Dispose()
    {
        FrontEndRunState.Reset();
        HouseAds.Reset();
        ReleaseSettings.Current = null;
        Services.Dispose();
    }

    public string Scene => Host.Engine.ActiveScene.Name;

    // A launch that has been through the notice and every welcome before.
    public static MemoryPrefsStore Returning(params (string Key, int Value)[] more)
    {
        var store = new MemoryPrefsStore();
        foreach (var key in new[] { "PrivacyPolicy", "OnBoardMM", "OnBoardIn", "OnBoardCr" }) store.SetInt(key, 1);
        foreach (var (key, value) in more) store.SetInt(key, value);
        return store;
    }

    // The main menu of a returning player, past the splash of this launch.
    public void OpenMenu()
    {
        Load("MainMenu");
        if (!Shows("MainMenu")) Run(9.2f);
    }

    public void Load(string scene)
    {
        Host.Load(scene);
        Host.Step();
    }

    public void Run(float seconds) => Host.RunSeconds(seconds);

    // An object by its path from a root, in the running scene or among the kept objects.
    public GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in new[] { Host.Engine.ActiveScene, Host.Engine.PersistentScene })
            foreach (var root in scene.GetRootObjects())
            {
                if (root.Name != rootName) continue;
                if (slash < 0) return root;
                var t = root.Transform.Find(path[(slash + 1)..]);
                if (t != null) return t.GameObject;
            }
        return null;
    }

    public GameObject Get(string path) => Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    public bool Shows(string path) => Find(path) is { ActiveInHierarchy: true };

    public T Get<T>() where T : class => Host.Get<T>();

    public Vector2 Center(string path)
    {
        var rect = Get(path).GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{path}' is not on a canvas.");
        return rect.ScreenRect.Center;
    }

    // A finger on the control's centre for a few frames, as a player's tap.
    public void Tap(string path)
    {
        var at = Center(path);
        Host.PointerDown(at.X, at.Y);
        Host.Step(3);
        Host.PointerUp(at.X, at.Y);
        Host.Step(2);
    }

    public void HoldKey(Key key, float seconds)
    {
        Host.KeyDown(key);
        Host.RunSeconds(seconds);
        Host.KeyUp(key);
        Host.Step();
    }
}
