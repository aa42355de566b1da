using System.Numerics;

namespace Marrowind.Platform.UI;

// The cached, flattened hierarchy of one root canvas: layout, drawing and hit testing all
// walk this array instead of the scene. It is rebuilt only when a UI component is enabled
// or disabled below the canvas, or when a cheap per-frame check sees that an object was
// moved, reordered or added under a cached one.
internal sealed class CanvasTree
{
    readonly Canvas _canvas;
    UiNode[] _nodes = new UiNode[32];
    int _count;
    bool _dirty = true;

    public CanvasTree(Canvas canvas) => _canvas = canvas;

    public int Count => _count;
    public bool HasLayout { get; private set; }
    public ref UiNode this[int i] => ref _nodes[i];

    public void MarkDirty() => _dirty = true;

    public void Refresh()
    {
        if (!_dirty && StillMatches()) return;
        Rebuild();
    }

    bool StillMatches()
    {
        for (int i = 0; i < _count; i++)
        {
            ref var n = ref _nodes[i];
            var t = n.Object.Transform;
            if (t.ChildCount != n.ChildCount) return false;
            if (i == 0) continue;
            var parent = _nodes[n.Parent].Object.Transform;
            if (t.Parent != parent || parent.ChildList[n.SiblingIndex] != t) return false;
        }
        return true;
    }

    void Rebuild()
    {
        Array.Clear(_nodes, 0, _count);
        _count = 0;
        Add(_canvas.GameObject, -1, 0);
        _dirty = false;
    }

    void Add(GameObject go, int parent, int siblingIndex)
    {
        if (_count == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
        int index = _count++;
        ref var n = ref _nodes[index];
        n = default;
        n.Object = go;
        n.Parent = parent;
        n.SiblingIndex = siblingIndex;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Destroyed) continue;
            if (c is UiBehaviour ui) ui.OwnerCanvas = _canvas;
            switch (c)
            {
                case UiRect r: n.Rect ??= r; break;
                case Graphic g: n.Graphic ??= g; break;
                case UiGroup grp: n.Group ??= grp; break;
                case PanelAnimator p: n.Panel ??= p; break;
            }
        }
        var children = go.Transform.ChildList;
        n.ChildCount = children.Count;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A canvas moved under this one keeps drawing in its own turn, not twice.
            if (child.ActiveInHierarchy && !IsOtherRoot(child)) Add(child, index, i);
        }
        _nodes[index].End = _count;
    }

    bool IsOtherRoot(GameObject go)
    {
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Canvas { IsRoot: true } c && c != _canvas) return true;
        return false;
    }

    // The whole canvas covers the window: its size in reference units is the window size
    // divided by the canvas scale. Each element is placed by the usual anchor maths inside
    // its parent's rectangle, then scaled and turned about its own pivot.
    public void Layout(Vector2 screen)
    {
        float s = Canvas.ScaleFor(screen, _canvas.ReferenceResolution);
        _canvas.Scale = s;
        _canvas.Size = screen / s;
        for (int i = 0; i < _count; i++)
        {
            ref var n = ref _nodes[i];
            if (!n.Object.ActiveInHierarchy)
            {
                for (int k = i; k < n.End; k++) _nodes[k].Live = false;
                i = n.End - 1;
                continue;
            }
            n.Live = true;
            if (i == 0)
            {
                n.Min = Vector2.Zero;
                n.Size = _canvas.Size;
                n.World = new Matrix3x2(s, 0f, 0f, -s, 0f, screen.Y);
                n.Alpha = 1f;
                n.Blocks = n.Interactable = true;
            }
            else PlaceChild(ref n, ref _nodes[n.Parent]);

            if (n.Group is { } g && g.Enabled)
            {
                n.Alpha *= g.Alpha;
                n.Blocks &= g.BlocksRaycasts;
                n.Interactable &= g.Interactable;
            }
            if (n.Panel is { } p && p.Enabled)
            {
                n.Alpha *= p.Alpha;
                if (p.IsClosing) n.Blocks = n.Interactable = false;
            }
            if (n.Rect is { } r) r.StoreLayout(n.Min, n.Size, n.World, _canvas);
        }
        HasLayout = true;
    }

    static void PlaceChild(ref UiNode n, ref UiNode p)
    {
        n.Alpha = p.Alpha;
        n.Blocks = p.Blocks;
        n.Interactable = p.Interactable;
        var r = n.Rect;
        if (r == null)
        {
            // A plain object inside a canvas just passes its parent's rectangle on.
            n.Min = p.Min;
            n.Size = p.Size;
            n.World = p.World;
            return;
        }
        r.ParentMin = p.Min;
        r.ParentSize = p.Size;
        var aMin = p.Min + r.AnchorMin * p.Size;
        var aMax = p.Min + r.AnchorMax * p.Size;
        var size = aMax - aMin + r.SizeDelta;
        var pivot = aMin + (aMax - aMin) * r.Pivot + r.AnchoredPosition;
        n.Min = pivot - size * r.Pivot;
        n.Size = size;

        var scale = r.LocalScale;
        if (n.Panel is { } panel && panel.Enabled) scale *= panel.Scale;
        float degrees = r.Rotation;
        if (scale == Vector2.One && degrees == 0f)
        {
            n.World = p.World;
            return;
        }
        var local = Matrix3x2.CreateScale(scale, pivot);
        if (degrees != 0f) local *= Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f), pivot);
        n.World = local * p.World;
    }

    public void Emit(UiDrawList list, UiSystem system)
    {
        for (int i = 0; i < _count; i++)
        {
            ref var n = ref _nodes[i];
            if (!n.Live)
            {
                i = n.End - 1;
                continue;
            }
            var g = n.Graphic;
            if (g != null && g.Enabled && !g.Destroyed) g.Emit(list, in n, system);
        }
    }

    // Topmost node under the point whose picture catches touches, or -1. Later nodes draw
    // over earlier ones, so the walk goes backwards.
    public int Raycast(Vector2 screen)
    {
        if (!HasLayout) return -1;
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var n = ref _nodes[i];
            if (!n.Live || !n.Blocks) continue;
            var g = n.Graphic;
            if (g == null || !g.RaycastTarget || !g.IsActiveAndEnabled) continue;
            if (Contains(in n, screen)) return i;
        }
        return -1;
    }

    public static bool Contains(in UiNode n, Vector2 screen)
    {
        if (!Matrix3x2.Invert(n.World, out var inv)) return false;
        var p = Vector2.Transform(screen, inv);
        return p.X >= n.Min.X && p.Y >= n.Min.Y && p.X <= n.Min.X + n.Size.X && p.Y <= n.Min.Y + n.Size.Y;
    }

    // The nearest component of type T on the node or its ancestors, enabled and alive.
    public T? FindUp<T>(int index) where T : class
    {
        for (int i = index; i >= 0; i = _nodes[i].Parent)
        {
            var comps = _nodes[i].Object.ComponentList;
            for (int k = 0; k < comps.Count; k++)
                if (comps[k] is T t && comps[k].IsActiveAndEnabled) return t;
        }
        return null;
    }

    // Where a node lands in the window: its centre, its size in pixels, its clockwise
    // rotation in degrees and how much one reference unit grew vertically (for font sizes).
    public static bool Place(in UiNode n, out Vector2 centre, out Vector2 size, out float rotation, out float scaleY)
    {
        var m = n.World;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        scaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        size = new Vector2(n.Size.X * sx, n.Size.Y * scaleY);
        centre = Vector2.Transform(n.Min + n.Size * 0.5f, m);
        rotation = m.M12 == 0f && m.M11 >= 0f ? 0f : MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        return size.X > 0f && size.Y > 0f;
    }
}
