using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Scenes.Showcase;

// Keeps the top-down camera over its target and its square in the top-right corner:
// right edge 0.015 H from the screen's right, top edge 0.13 H below the top, 0.175 W wide.
public sealed class MinimapFollow : Component
{
    public Transform? Target;
    public float Height = 60f;
    Camera? _camera;

    protected override void Start() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera == null) return;
        float w = Screen.Width, h = Screen.Height;
        _camera.PixelRect = new ViewRect(0.825f * w - 0.015f * h, h - 0.175f * w - 0.13f * h, 0.175f * w, 0.175f * w);
        if (Target != null)
        {
            var p = Target.Position;
            Transform.Position = new System.Numerics.Vector3(p.X, Height, p.Z);
        }
    }
}
