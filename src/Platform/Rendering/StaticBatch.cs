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
