using System.Numerics;

namespace Marrowind.Platform.Rendering;

// Many static copies of one mesh with a far stand-in (a wood's trees, a street's houses),
// drawn per copy instead of merged: each copy is culled on its own and turns to its stand-in
// on its own distance, where a merged patch drew every triangle it held once any of it showed.
public sealed class PropGroup
{
    public Mesh Mesh { get; }
    public Material Material { get; }
    public int Layer { get; }
    public Matrix4x4[] Worlds { get; }
    public Vector3[] Centres { get; }
    public float[] Radii { get; }
    public int Count => Worlds.Length;

    public PropGroup(Mesh mesh, Material material, int layer, Matrix4x4[] worlds)
    {
        Mesh = mesh;
        Material = material;
        Layer = layer;
        Worlds = worlds;
        Centres = new Vector3[worlds.Length];
        Radii = new float[worlds.Length];
        for (int i = 0; i < worlds.Length; i++)
        {
            Centres[i] = Vector3.Transform(mesh.BoundsCenter, worlds[i]);
            Radii[i] = mesh.BoundsRadius * RenderWorld.MaxScale(worlds[i]);
        }
    }
}
