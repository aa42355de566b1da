using System.Numerics;

namespace Marrowind.Game.Player;

// A minimap icon that keeps its apparent size whatever the zoom.
public class MinimapElement : Component
{
    public Camera? minimapCamera;

    protected override void Start() => minimapCamera ??= GameObject.FindWithTag("MinimapCamera")?.GetComponent<Camera>();

    protected override void Update()
    {
        if (minimapCamera == null) return;
        float s = minimapCamera.OrthographicSize;
        Transform.LocalScale = new Vector3(s / 5f, s / 10f, s / 5f);
    }
}
