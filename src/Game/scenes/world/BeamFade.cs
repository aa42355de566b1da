using System.Numerics;

namespace Marrowind.Game.Scenes.World;

// Fades the marker's column as the camera comes near its axis. From inside, the see-through
// column covered the whole view in yellow.
internal sealed class BeamFade : Component
{
    public float radius = 1.2f;
    public float fadeDistance = 6f;

    Material? _material;
    float _alpha;

    protected override void Awake()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.Material == null) return;
        // Its own copy: the ground ring shares the colour and stays as it is.
        var shared = renderer.Material;
        _material = new Material(shared.Name + " (beam)", shared.Color)
        {
            Transparent = shared.Transparent,
            Unlit = shared.Unlit,
            DoubleSided = shared.DoubleSided,
        };
        renderer.Material = _material;
        _alpha = shared.Color.W;
    }

    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        if (_material == null || cam == null) return;
        _material.Color = _material.Color with { W = _alpha * Visibility(cam.Transform.Position, Transform.Position, radius, fadeDistance) };
    }

    // 0 on the column's axis and within its radius, rising to 1 at fadeDistance beyond it.
    public static float Visibility(Vector3 eye, Vector3 axis, float radius, float fadeDistance)
    {
        float dx = eye.X - axis.X, dz = eye.Z - axis.Z;
        float d = MathF.Sqrt(dx * dx + dz * dz);
        return MathUtil.Clamp01((d - radius) / fadeDistance);
    }
}
