/*
 * Checks that a quad's texture coordinates stay tied to its corners, with (0, 0) at the top left
 * and V growing downwards, even when MeshBuilder reverses the winding to match the requested
 * normal.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.Rendering;

public class QuadUvTests
{
    static Vector2 UvAt(Mesh m, Vector3 corner)
    {
        // Looks a vertex up by position, because its index may change with the winding. A missing
        // corner throws, since a default of (0, 0) would pass as the top left.
        for (int i = 0; i < m.VertexCount; i++)
            if (Vector3.Distance(m.Vertices[i], corner) < 1e-4f) return m.Uvs![i];
        throw new Xunit.Sdk.XunitException($"no vertex at {corner}");
    }

    [Theory]
    [InlineData(-1f)]   // winding as given
    [InlineData(1f)]    // winding turned round to face the other way
    public void PictureStaysUprightWhateverTheWinding(float facing)
    {
        var b = new MeshBuilder();
        b.AddQuad(new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(1, 1, 0), new Vector3(1, -1, 0), new Vector3(0, 0, facing));
        var m = b.ToMesh("q");
        Assert.Equal(new Vector2(0, 0), UvAt(m, new Vector3(-1, 1, 0)));
        Assert.Equal(new Vector2(1, 1), UvAt(m, new Vector3(1, -1, 0)));
        Assert.True(Vector3.Dot(m.Normals[0], new Vector3(0, 0, facing)) > 0.99f);
    }

    [Fact]
    public void QuadPrimitiveShowsTheTopRowAtTheTop()
    {
        var q = Mesh.Quad(2, 2);
        Assert.Equal(new Vector2(0, 0), UvAt(q, new Vector3(-1, 1, 0)));
        Assert.Equal(new Vector2(1, 0), UvAt(q, new Vector3(1, 1, 0)));
    }
}
