namespace Marrowind.Platform.Rendering;

// Copies of one prop group that one camera draws with one mesh (whole or stand-in): a range
// of the view's prop matrices.
public struct PropRun
{
    public Mesh Mesh;
    public Material Material;
    public int First;
    public int Count;
}
