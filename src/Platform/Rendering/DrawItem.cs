using System.Numerics;

namespace Marrowind.Platform.Rendering;

// One mesh to draw with one material at one place, as gathered for a camera.
public struct DrawItem
{
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 World;

    // Opaque items sort by material, then mesh, so equal pairs sit together for instancing;
    // transparent ones sort farthest first.
    public long SortKey;
}
