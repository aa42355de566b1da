using System.Numerics;

namespace Marrowind.Platform.Rendering;

// The scene's directional light. It shines along its object's forward axis; the most
// recently enabled sun lights the world unless RenderSettings names one.
public sealed class Sun : Component
{
    RenderWorld? _world;

    public Vector4 Color { get; set; } = new(1f, 0.96f, 0.88f, 1f);

    // Dimmed and restored by day-night code; 0 leaves only the ambient light.
    public float Intensity { get; set; } = 1f;

    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable()
    {
        _world = RenderWorld.Of(Engines.Require(GameObject));
        _world.AddSun(this);
    }

    protected override void OnDisable()
    {
        _world?.RemoveSun(this);
        _world = null;
    }
}
