using System.Numerics;

namespace Marrowind.Platform.UI;

// The root of an interface tree, drawn over the 3D view. Canvases draw in ascending
// SortOrder (ties: the one enabled first draws first); deactivating the object hides the
// canvas and everything on it. A canvas below another canvas is simply part of that
// canvas's tree.
//
// Scaling: one reference unit is Scale window pixels, with
//     Scale = min(window width / 1280, window height / 720)
// so the whole 1280 x 720 reference area always fits inside the window and text keeps
// its proportion to the screen. On landscape phones (wider than 16:9) this is the same as
// matching the height; the canvas then measures more than 1280 units across, and elements
// anchored to the edges follow the edges.
public sealed class Canvas : UiBehaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    int _sortOrder;
    internal CanvasTree Tree = null!;
    internal long CanvasSequence;
    internal bool IsRoot;
    UiSystem? _system;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            _system?.MarkCanvasOrderDirty();
        }
    }

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    // Window pixels per reference unit, and the canvas size in reference units, as last laid out.
    public float Scale { get; internal set; } = 1f;
    public Vector2 Size { get; internal set; } = DefaultReferenceResolution;

    public static float ScaleFor(Vector2 screen, Vector2 reference)
    {
        if (screen.X <= 0f || screen.Y <= 0f || reference.X <= 0f || reference.Y <= 0f) return 1f;
        return MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
    }

    protected override void Awake()
    {
        // Set here rather than at construction so a copied canvas gets a tree of its own.
        Tree = new CanvasTree(this);
        IsRoot = false;
        _system = null;
    }

    protected override void OnEnable()
    {
        var above = Transform.Parent == null ? null : FindRoot(Transform.Parent);
        if (above != null)
        {
            OwnerCanvas = above;
            above.Tree.MarkDirty();
            return;
        }
        OwnerCanvas = this;
        IsRoot = true;
        Tree.MarkDirty();
        var engine = GameObject.Engine;
        if (engine == null) return;
        _system = UiSystem.For(engine);
        _system.AddCanvas(this);
    }

    protected override void OnDisable()
    {
        if (IsRoot) _system?.RemoveCanvas(this);
        else OwnerCanvas?.Tree.MarkDirty();
        IsRoot = false;
        _system = null;
    }

    // The outermost live canvas at or above this transform.
    internal static Canvas? FindRoot(Transform? from)
    {
        Canvas? found = null;
        for (var t = from; t != null; t = t.Parent)
        {
            var comps = t.GameObject.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas c && c.Awoken && c.IsActiveAndEnabled) { found = c; break; }
        }
        return found;
    }
}
