using System.Numerics;

namespace Marrowind.Platform.Rendering;

// A view of the world into a rectangle of the screen. It looks along its object's +Z with
// +Y up. Screen points are window pixels with the origin at the bottom-left (y up, as
// PixelRect); viewport points run 0..1 across the camera's own rectangle; the z of a
// projected point is its distance in front of the camera along its forward axis.
public sealed class Camera : Component, IRenderSlot, IStateDescriber
{
    public const string MainCameraTag = "MainCamera";

    float _depth;
    ViewRect _rect = ViewRect.Full;
    RenderWorld? _world;

    int IRenderSlot.RenderSlot { get; set; } = -1;
    internal long EnableOrder;

    public bool Orthographic { get; set; }

    // Half the height of the view in world units, when orthographic.
    public float OrthographicSize { get; set; } = 5f;

    // Vertical, in degrees.
    public float FieldOfView { get; set; } = 60f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    // Cameras draw in rising depth order; later ones draw over earlier ones.
    public float Depth
    {
        get => _depth;
        set { _depth = value; _world?.CamerasChanged(); }
    }

    // Layers this camera shows, one bit per layer.
    public int CullingMask { get; set; } = Layers.AllMask;
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Vector4 BackgroundColor { get; set; } = new(0.49f, 0.73f, 0.91f, 1f);

    // Above zero, only a disc of the rectangle is shown, this radius as a fraction of half its
    // shorter side: a round map must not show its square corners past a round frame.
    public float CircleMask { get; set; }

    // Fractions of the screen, origin bottom-left.
    public ViewRect Rect
    {
        get => _rect;
        set => _rect = Clamp01(value);
    }

    // The same rectangle in window pixels, origin bottom-left.
    public ViewRect PixelRect
    {
        get
        {
            var s = ScreenSize;
            return new ViewRect(_rect.X * s.X, _rect.Y * s.Y, _rect.Width * s.X, _rect.Height * s.Y);
        }
        set
        {
            var s = ScreenSize;
            Rect = new ViewRect(value.X / s.X, value.Y / s.Y, value.Width / s.X, value.Height / s.Y);
        }
    }

    // "rect" as Rect (fractions, origin bottom-left); "screenRect" in window pixels with the
    // origin top-left, so it reads like the interface's rectangles beside it.
    public void Describe(StateDumpWriter writer)
    {
        if (Orthographic) writer.Write("orthographicSize", OrthographicSize);
        else writer.Write("fieldOfView", FieldOfView);
        writer.Write("rect", _rect.X, _rect.Y, _rect.Width, _rect.Height);
        var s = ScreenSize;
        var p = PixelRect;
        writer.Write("screenRect", p.X, s.Y - p.Y - p.Height, p.Width, p.Height);
        if (CircleMask > 0f) writer.Write("circleMask", CircleMask);
    }

    public int PixelWidth => (int)MathF.Round(_rect.Width * ScreenSize.X);
    public int PixelHeight => (int)MathF.Round(_rect.Height * ScreenSize.Y);

    public float Aspect
    {
        get
        {
            var s = ScreenSize;
            float h = _rect.Height * s.Y;
            return h <= 0f ? 1f : _rect.Width * s.X / h;
        }
    }

    Vector2 ScreenSize
    {
        get
        {
            var engine = GameObject.Engine ?? (Engine.HasCurrent ? Engine.Current : null);
            var s = engine?.Input.ScreenSize ?? new Vector2(1280, 720);
            return new Vector2(MathF.Max(1f, s.X), MathF.Max(1f, s.Y));
        }
    }

    static ViewRect Clamp01(ViewRect r)
    {
        float x0 = Math.Clamp(r.X, 0f, 1f), y0 = Math.Clamp(r.Y, 0f, 1f);
        float x1 = Math.Clamp(r.X + r.Width, 0f, 1f), y1 = Math.Clamp(r.Y + r.Height, 0f, 1f);
        return new ViewRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    // --- matrices (row vectors, as System.Numerics): clip = world * WorldToCamera * Projection

    // World to the camera's own axes: x right, y up, z forward. Scale is ignored.
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            return Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(t.Rotation));
        }
    }

    // Camera axes to clip space, with depth -1 at the near plane and +1 at the far plane and
    // w = distance in front. The camera looks along +z, so this is a left-handed projection.
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClipPlane, f = FarClipPlane, a = Aspect;
            if (Orthographic)
            {
                float s = MathF.Max(1e-6f, OrthographicSize);
                return new Matrix4x4(
                    1f / (s * a), 0, 0, 0,
                    0, 1f / s, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            float k = 1f / MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
            return new Matrix4x4(
                k / a, 0, 0, 0,
                0, k, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    // --- points and rays ----------------------------------------------------------------

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCameraMatrix);
        float halfH = HalfHeightAt(c.Z);
        float halfW = halfH * Aspect;
        float x = halfW == 0f ? 0f : c.X / halfW;
        float y = halfH == 0f ? 0f : c.Y / halfH;
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, c.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(r.X + v.X * r.Width, r.Y + v.Y * r.Height, v.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(
            r.Width == 0f ? 0f : (screen.X - r.X) / r.Width,
            r.Height == 0f ? 0f : (screen.Y - r.Y) / r.Height,
            screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    // z is the distance in front of the camera at which the point lies.
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float halfH = HalfHeightAt(viewport.Z);
        var local = new Vector3((viewport.X * 2f - 1f) * halfH * Aspect, (viewport.Y * 2f - 1f) * halfH, viewport.Z);
        return CameraToWorld(local);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public CameraRay ViewportPointToRay(Vector3 viewport)
    {
        float nx = viewport.X * 2f - 1f, ny = viewport.Y * 2f - 1f;
        float n = NearClipPlane;
        var t = Transform;
        if (Orthographic)
        {
            float s = OrthographicSize;
            var local = new Vector3(nx * s * Aspect, ny * s, n);
            return new CameraRay(CameraToWorld(local), t.Forward);
        }
        float tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var dirLocal = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        var origin = CameraToWorld(dirLocal * n);
        var dir = Vector3.Normalize(Vector3.Transform(dirLocal, t.Rotation));
        return new CameraRay(origin, dir);
    }

    public CameraRay ViewportPointToRay(Vector2 viewport) => ViewportPointToRay(new Vector3(viewport, 0f));
    public CameraRay ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));
    public CameraRay ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    float HalfHeightAt(float depth) =>
        Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);

    Vector3 CameraToWorld(Vector3 local)
    {
        var t = Transform;
        return t.Position + Vector3.Transform(local, t.Rotation);
    }

    internal bool CompareTagMain() => GameObject.CompareTag(MainCameraTag);

    // --- registry -----------------------------------------------------------------------

    // The enabled camera tagged "MainCamera", else the first enabled camera, else null.
    public static Camera? Main => Engine.HasCurrent ? RenderWorld.Of(Engine.Current).MainCamera : null;

    // Every enabled camera of the running engine, in drawing (depth) order.
    public static IReadOnlyList<Camera> AllEnabled => RenderWorld.Of(Engine.Current).Cameras;

    protected override void OnEnable()
    {
        _world = RenderWorld.Of(Engines.Require(GameObject));
        _world.AddCamera(this);
    }

    protected override void OnDisable()
    {
        _world?.RemoveCamera(this);
        _world = null;
    }
}
