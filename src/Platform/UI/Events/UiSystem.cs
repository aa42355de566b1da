using System.Numerics;

namespace Marrowind.Platform.UI;

// The interface of one engine: canvases, touches, tweens and the frame's draw list.
//
// In the frame:
//  - early update: pointer presses become presses, drags and clicks, hit-tested against
//    the layout that was last drawn (what the player saw when touching);
//  - late update: cross-fades and panel tweens advance, DrawList is cleared and refilled
//    with the canvases in sort order, and the immediate-mode pass opens;
//  - the OnGui phase (RunFrame runs it, or the backend's draw callback through
//    engine.RunGuiPass()) appends its commands after the canvases;
//  - the backend rasterises DrawList after the gui pass; end of frame closes the pass.
// It is the last system (Engine.AddStandardSystems), so late changes show this frame.
public sealed partial class UiSystem : IEngineSystem
{
    readonly Engine _engine;
    readonly List<Canvas> _canvases = new();
    readonly List<Graphic> _fades = new();
    readonly List<PanelAnimator> _panels = new();
    long _canvasSequence;
    bool _canvasOrderDirty;

    public Engine Engine => _engine;
    public UiDrawList DrawList { get; } = new();

    // The backend replaces this with one that asks the real font.
    public ITextMeasurer TextMeasurer { get; set; } = ApproxTextMeasurer.Instance;

    UiSystem(Engine engine) => _engine = engine;

    public static UiSystem For(Engine engine)
    {
        var s = engine.GetSystem<UiSystem>();
        if (s != null) return s;
        s = new UiSystem(engine);
        engine.AddSystem(s);
        return s;
    }

    public static UiSystem Current => For(Engine.Current);

    // Root canvases in draw order.
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    void IEngineSystem.EarlyUpdate() => ProcessPointers();

    void IEngineSystem.LateUpdate() => BuildFrame();

    void IEngineSystem.EndFrame() => _guiOpen = false;

    void IEngineSystem.SceneUnloading(Scene scene) => CancelPointers();

    internal void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.CanvasSequence = ++_canvasSequence;
        _canvases.Add(canvas);
        _canvasOrderDirty = true;
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void MarkCanvasOrderDirty() => _canvasOrderDirty = true;

    internal void AddFade(Graphic g)
    {
        g.InFadeList = true;
        _fades.Add(g);
    }

    internal void AddPanel(PanelAnimator p)
    {
        p.InTweenList = true;
        _panels.Add(p);
    }

    internal void BuildFrame()
    {
        TickTweens();
        DrawList.Clear();
        SortCanvases();
        var screen = _engine.Input.ScreenSize;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var tree = _canvases[i].Tree;
            tree.Refresh();
            tree.Layout(screen);
            tree.Emit(DrawList, this);
        }
        BeginGuiPass();
    }

    // Hit tests run on a fresh layout: in a game nothing moves between the last draw and the
    // next early update, but scene loads, tools and tests change the interface in between,
    // and a tap must land on what is there now.
    void EnsureLayout(bool always = false)
    {
        var screen = _engine.Input.ScreenSize;
        SortCanvases();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var tree = _canvases[i].Tree;
            if (tree.HasLayout && !always) continue;
            tree.Refresh();
            tree.Layout(screen);
        }
    }

    void TickTweens()
    {
        var clock = _engine.Clock;
        float scaled = clock.DeltaTime, real = clock.UnscaledDeltaTime;
        for (int i = _fades.Count - 1; i >= 0; i--)
        {
            var g = _fades[i];
            if (g.TickFade(scaled, real)) continue;
            g.InFadeList = false;
            _fades[i] = _fades[^1];
            _fades.RemoveAt(_fades.Count - 1);
        }
        for (int i = _panels.Count - 1; i >= 0; i--)
        {
            var p = _panels[i];
            if (p.Tick(real)) continue;
            p.InTweenList = false;
            // A finished close may have hidden a panel and shifted the list; find it again.
            int at = _panels.IndexOf(p);
            if (at < 0) continue;
            _panels[at] = _panels[^1];
            _panels.RemoveAt(_panels.Count - 1);
        }
    }

    // Stable insertion sort by (sort order, enable order); runs only after a change.
    void SortCanvases()
    {
        if (!_canvasOrderDirty) return;
        _canvasOrderDirty = false;
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    static bool Before(Canvas a, Canvas b) => a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.CanvasSequence < b.CanvasSequence);

    // --- hit testing -------------------------------------------------------------------

    bool Raycast(Vector2 screen, out CanvasTree tree, out int node)
    {
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var t = _canvases[i].Tree;
            int hit = t.Raycast(screen);
            if (hit >= 0)
            {
                tree = t;
                node = hit;
                return true;
            }
        }
        tree = null!;
        node = -1;
        return false;
    }

    // The object of the topmost picture that catches touches at this window point.
    public GameObject? RaycastObject(Vector2 screen)
    {
        EnsureLayout();
        return Raycast(screen, out var tree, out int node) ? tree[node].Object : null;
    }

    Button? ButtonAt(Vector2 screen) => Raycast(screen, out var tree, out int node) ? tree.FindUp<Button>(node) : null;

    // True when the pointer is over something of the interface that catches touches (a
    // canvas picture, or a box, button or window of the last immediate-mode pass), so the
    // game can ignore the touch for play.
    public bool IsPointerOverUi(int pointerId = 0)
    {
        if (!_engine.Input.TryGetPointer(pointerId, out var p)) return false;
        EnsureLayout();
        if (Raycast(p.Position, out _, out _)) return true;
        var areas = _guiAreasShown;
        for (int i = 0; i < areas.Count; i++)
            if (areas[i].Contains(p.Position)) return true;
        return false;
    }

    // Presses a button by object, as a tap on it would; false (and nothing happens) when it
    // cannot react.
    public static bool Click(Button button)
    {
        if (button.IsDestroyed || !button.IsInteractable) return false;
        button.OnClick.Invoke();
        return true;
    }
}
