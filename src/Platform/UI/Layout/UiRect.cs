using System.Numerics;

namespace Marrowind.Platform.UI;

// Where an interface element sits inside its parent's rectangle. Units are reference
// pixels of the canvas (1280 x 720 unless the canvas says otherwise), y up, and anchors
// are fractions of the parent rectangle with (0, 0) its bottom-left corner:
//   anchor corners = parent min + anchor min/max × parent size
//   size           = (anchor max corner − anchor min corner) + SizeDelta
//   pivot point    = anchor min corner + anchor span × Pivot + AnchoredPosition
// The element's scale (x, y) and its rotation about z live in its Transform, so tweens
// and game code can set them there; they turn and scale it about its pivot, and
// children with it. The Transform's position is not used on a canvas.
public sealed class UiRect : UiBehaviour, IStateDescriber
{
    public Vector2 AnchorMin { get; set; } = new(0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f);

    public Vector2 LocalScale
    {
        get { var s = Transform.LocalScale; return new Vector2(s.X, s.Y); }
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    // Degrees, counter-clockwise as seen on screen.
    public float Rotation
    {
        get => ZDegrees(Transform.LocalRotation);
        set => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * (MathF.PI / 180f));
    }

    // --- results of the last layout --------------------------------------------------

    internal Vector2 ParentMin, ParentSize;
    Vector2 _min, _size;
    Matrix3x2 _world = Matrix3x2.Identity;

    public bool HasLayout { get; private set; }

    // The root canvas this element was last laid out on.
    public Canvas? Canvas { get; private set; }

    // Size in reference units, as last laid out (before scale).
    public Vector2 Size => _size;

    // The window-pixel box that holds the element as last drawn (top-left origin); for a
    // turned element, the box around its corners.
    public Rect ScreenRect
    {
        get
        {
            var a = Vector2.Transform(_min, _world);
            var b = Vector2.Transform(_min + new Vector2(_size.X, 0f), _world);
            var c = Vector2.Transform(_min + _size, _world);
            var d = Vector2.Transform(_min + new Vector2(0f, _size.Y), _world);
            var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Rect(lo, hi - lo);
        }
    }

    internal void StoreLayout(Vector2 min, Vector2 size, Matrix3x2 world, Canvas canvas)
    {
        _min = min;
        _size = size;
        _world = world;
        Canvas = canvas;
        HasLayout = true;
    }

    public bool ContainsScreenPoint(Vector2 screen) =>
        ScreenPointToLocal(screen, out var local) &&
        local.X >= -_size.X * Pivot.X && local.X <= _size.X * (1f - Pivot.X) &&
        local.Y >= -_size.Y * Pivot.Y && local.Y <= _size.Y * (1f - Pivot.Y);

    // A window point in this element's own units, relative to its pivot, y up (what a
    // touch joystick needs to turn a finger into a direction).
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        if (!HasLayout || !Matrix3x2.Invert(_world, out var inv)) return false;
        local = Vector2.Transform(screen, inv) - (_min + _size * Pivot);
        return true;
    }

    // --- helpers ---------------------------------------------------------------------

    // Fill the parent.
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    // Makes the laid-out size this many reference units, whatever the anchors span.
    public void SetSize(Vector2 size) => SizeDelta = size - (AnchorMax - AnchorMin) * ParentSize;

    // The pivot's offset from the parent's pivot (the plain "local position" of an element).
    // Before the first layout it is the anchored position.
    public Vector2 LocalPosition
    {
        get => HasLayout ? PivotPoint - ParentPivot : AnchoredPosition;
        set => AnchoredPosition += HasLayout ? value - (PivotPoint - ParentPivot) : value - AnchoredPosition;
    }

    Vector2 PivotPoint => _min + _size * Pivot;

    Vector2 ParentPivot
    {
        get
        {
            var parent = Transform.Parent?.GameObject.GetComponent<UiRect>();
            var pivot = parent?.Pivot ?? new Vector2(0.5f);
            return ParentMin + ParentSize * pivot;
        }
    }

    internal static float ZDegrees(Quaternion q)
    {
        if (q.X == 0f && q.Y == 0f && q.Z == 0f) return 0f;
        return MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * (180f / MathF.PI);
    }

    public void Describe(StateDumpWriter writer)
    {
        if (!HasLayout) return;
        var r = ScreenRect;
        writer.Write("screenRect", r.X, r.Y, r.Width, r.Height);
    }
}
