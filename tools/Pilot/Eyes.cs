using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.UI;

namespace Marrowind.Pilot;

// What the pilot may know: what the screen shows (buttons where they are drawn, their
// captions, texts) and what the state dump holds (objects' names, activation, tags and
// positions). It only reads; it never calls the game.
public sealed class Eyes
{
    public readonly record struct Control(string Path, string Caption, Vector2 Centre, bool Interactable);

    readonly List<GameObject> _roots = new();
    Engine _engine = null!;

    public void Look(Engine engine) => _engine = engine;

    public string Scene => _engine.ActiveScene.Name;
    public float TimeScale => _engine.Clock.TimeScale;
    public double GameTime => _engine.Clock.Time;
    public long Frame => _engine.Clock.FrameCount;

    IEnumerable<GameObject> All()
    {
        foreach (var scene in new[] { _engine.ActiveScene, _engine.PersistentScene })
            foreach (var root in scene.GetRootObjects())
                foreach (var go in Tree(root.Transform))
                    yield return go;
    }

    static IEnumerable<GameObject> Tree(Transform t)
    {
        if (t.GameObject.IsDestroyed) yield break;
        yield return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
            foreach (var go in Tree(t.GetChild(i)))
                yield return go;
    }

    // Buttons a player could tap now: shown, laid out on screen, and with some size.
    public List<Control> Controls()
    {
        var list = new List<Control>();
        var screen = new Rect(Vector2.Zero, new Vector2(1280, 720));
        foreach (var go in All())
        {
            if (!go.ActiveInHierarchy) continue;
            var button = go.GetComponent<Button>();
            if (button == null || !button.Enabled) continue;
            var rect = go.GetComponent<UiRect>();
            if (rect == null || !rect.HasLayout) continue;
            var r = rect.ScreenRect;
            if (r.Width < 4 || r.Height < 4) continue;
            var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            if (c.X < 0 || c.Y < 0 || c.X > screen.Width || c.Y > screen.Height) continue;
            var text = go.GetComponentInChildren<Text>();
            list.Add(new Control(StateDump.PathOf(go), text?.Value ?? "", c, button.Interactable));
        }
        return list;
    }

    public Control? Find(string caption)
    {
        foreach (var c in Controls())
            if (c.Interactable && string.Equals(c.Caption.Trim(), caption, StringComparison.OrdinalIgnoreCase)) return c;
        return null;
    }

    public Control? FindPath(string pathEnd)
    {
        foreach (var c in Controls())
            if (c.Interactable && c.Path.EndsWith(pathEnd, StringComparison.Ordinal)) return c;
        return null;
    }

    // Texts on screen, for reading panels.
    public IEnumerable<(string Path, string Value)> Texts()
    {
        foreach (var go in All())
        {
            if (!go.ActiveInHierarchy) continue;
            var t = go.GetComponent<Text>();
            if (t != null && t.Enabled && t.Value.Length > 0) yield return (StateDump.PathOf(go), t.Value);
        }
    }

    public bool Shows(string text)
    {
        foreach (var (_, v) in Texts())
            if (v.Contains(text, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public GameObject? Object(string path)
    {
        foreach (var go in All())
            if (go.ActiveInHierarchy && StateDump.PathOf(go) == path) return go;
        return null;
    }

    // Shown objects whose dump path starts with the group's and ends with the name.
    public List<GameObject> Named(string group, string name)
    {
        var list = new List<GameObject>();
        foreach (var go in All())
        {
            if (!go.ActiveInHierarchy || go.Name != name) continue;
            var p = StateDump.PathOf(go);
            if (group.Length == 0 || p.StartsWith(group + "/", StringComparison.Ordinal)) list.Add(go);
        }
        return list;
    }

    public List<GameObject> Tagged(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in All())
            if (go.ActiveInHierarchy && go.Tag == tag) list.Add(go);
        return list;
    }

    // The walking hero in play: a root object of the world tagged "Player".
    public GameObject? Hero()
    {
        _engine.ActiveScene.GetRootObjects(_roots);
        foreach (var go in _roots)
            if (go.ActiveInHierarchy && (go.Tag == "Player" || go.Tag == "Nothing") && go.GetComponent<Marrowind.Game.Player.Manager>() != null) return go;
        return null;
    }

    public string DumpText() => StateDump.ToJson(_engine);

    // How full a shown bar of the HUD is (the health bar's fill), or null when not shown.
    public float? Fill(string path)
    {
        var go = Object(path);
        var image = go?.GetComponent<Image>();
        return image != null && image.Enabled ? image.FillAmount : null;
    }

    // Where the player sees a point of the world: window pixels from the top left, as taps
    // are given; null when it is behind the view or off the screen.
    public Vector2? OnScreen(Vector3 world)
    {
        var cam = Marrowind.Platform.Rendering.Camera.Main;
        if (cam == null) return null;
        var p = cam.WorldToScreenPoint(world);
        var size = _engine.Input.ScreenSize;
        if (p.Z <= 0f || p.X < 0f || p.Y < 0f || p.X > size.X || p.Y > size.Y) return null;
        return new Vector2(p.X * 1280f / size.X, (size.Y - p.Y) * 720f / size.Y);
    }
}
