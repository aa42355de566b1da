using System.Numerics;

namespace Marrowind.Platform.Rendering;

// Static renderers of one material, one layer and one patch of ground, merged into one
// mesh in world space.
public sealed class StaticBatch
{
    public Mesh Mesh { get; }
    public Material Material { get; }
    public int Layer { get; }
    public int RendererCount { get; }

    // Drawn by perspective cameras whose distance to Center lies in [NearFrom, NearUntil):
    // the whole meshes up close, their far stand-ins beyond. Other cameras (the top-down
    // map) draw only the whole ones.
    public float NearFrom { get; init; }
    public float NearUntil { get; init; } = float.MaxValue;
    public bool StandIn => NearFrom > 0f;
    public Vector3 SwitchCentre { get; init; }
    public Vector3 Center => Mesh.BoundsCenter;
    public float Radius => Mesh.BoundsRadius;

    public StaticBatch(Mesh mesh, Material material, int layer, int rendererCount)
    {
        Mesh = mesh;
        Material = material;
        Layer = layer;
        RendererCount = rendererCount;
    }
}
