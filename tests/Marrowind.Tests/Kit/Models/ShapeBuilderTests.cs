/*
 * Checks that a flat panel can replace the visible side of a thin box without any change in place,
 * size or winding. Both shapes are built through ShapeBuilder and turned into meshes; FacesAlong
 * then picks the triangles that face one way, and the test compares their corners and winding.
 */
using System.Numerics;
using Marrowind.Game.Kit.Models;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.Kit.Models;

public class ShapeBuilderTests
{
    // Triangles of 'mesh' whose face normal points along 'facing', as (corners, winding normal).
    static List<(Vector3[] Corners, Vector3 Normal)> FacesAlong(Mesh mesh, Vector3 facing)
    {
        var found = new List<(Vector3[], Vector3)>();
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            var b = mesh.Vertices[mesh.Indices[t + 1]];
            var c = mesh.Vertices[mesh.Indices[t + 2]];
            // Triangles are selected by the stored normal of their first corner, while the
            // returned normal is computed from the corner order. Keeping the two apart lets the
            // test notice a panel whose lighting normal is right but whose winding is reversed.
            var n = mesh.Normals[mesh.Indices[t]];
            if (Vector3.Dot(n, facing) > 0.999f) found.Add((new[] { a, b, c }, Vector3.Normalize(Vector3.Cross(b - a, c - a))));
        }
        return found;
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    public void A_panel_is_the_outer_face_of_the_thin_box_it_stands_for(float fx, float fy, float fz)
    {
        var facing = new Vector3(fx, fy, fz);
        var centre = new Vector3(2f, 5f, -3f);
        const float width = 1.4f, height = 1.7f, depth = 0.06f;
        // Depth must lie along the facing axis, so a box facing along X swaps width onto Z. The
        // panel sits half the depth out from the centre: facing +Z, that is z = -3 + 0.03 = -2.97.
        var size = fx != 0f ? new Vector3(depth, height, width) : new Vector3(width, height, depth);
        var box = new ShapeBuilder().Box(centre, size, Vector4.One).ToMesh("box");
        var panel = new ShapeBuilder().Panel(centre + facing * (depth / 2f), new Vector2(width, height), facing, Vector4.One).ToMesh("panel");

        Assert.Equal(2, panel.TriangleCount);
        var boxFace = FacesAlong(box, facing);
        var panelFace = FacesAlong(panel, facing);
        Assert.Equal(2, panelFace.Count);
        // Two triangles list six corners, of which two repeat. Dropping duplicates and sorting
        // leaves four, so neither the vertex order nor the choice of diagonal affects the
        // comparison.
        static string Corners(IEnumerable<(Vector3[] Corners, Vector3 Normal)> faces) =>
            string.Join(" ", faces.SelectMany(f => f.Corners).Select(v => $"{v.X:0.000},{v.Y:0.000},{v.Z:0.000}").Distinct().Order());
        Assert.Equal(Corners(boxFace), Corners(panelFace));
        // Wound the same way as the box's face, so it is culled and lit like it.
        foreach (var (_, n) in panelFace) Assert.True(Vector3.Dot(n, boxFace[0].Normal) > 0.999f);
    }
}
