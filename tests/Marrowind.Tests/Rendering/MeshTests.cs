/*
 * Checks the geometry rules that mesh data must keep: matching array lengths, valid indices, unit
 * normals, and triangles whose winding agrees with their normals. The theory applies them to
 * generated primitives, and the other tests cover facing, merging of transformed parts, and
 * rejected input. Facing is worked out from the vertices themselves by a cross product, so winding
 * and stored normals are tested against each other.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// The name is more than a label: the theory uses it to skip the outward check for the open
    /// shapes.
    /// </summary>
    public static IEnumerable<object[]> Primitives() => new[]
    {
        new object[] { "box", Mesh.Box(new Vector3(2, 1, 3)) },
        new object[] { "plane", Mesh.Plane(4, 2, 3, 2) },
        new object[] { "quad", Mesh.Quad(2, 1) },
        new object[] { "sphere0", Mesh.Sphere(1f, 0) },
        new object[] { "sphere2", Mesh.Sphere(0.5f, 2) },
        new object[] { "cylinder", Mesh.Cylinder(0.5f, 2f, 7) },
        new object[] { "cone", Mesh.Cone(1f, 2f, 6) },
        new object[] { "capsule", Mesh.Capsule(0.5f, 2f, 8, 3) },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void PrimitivesHaveUnitNormalsValidIndicesAndFacesWoundClockwiseOutward(string name, Mesh mesh)
    {
        Assert.True(mesh.TriangleCount > 0, name);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 4);
        foreach (var i in mesh.Indices) Assert.InRange(i, 0, mesh.VertexCount - 1);
        var idx = mesh.Indices;
        var v = mesh.Vertices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var a = v[idx[t]];
            var face = Vector3.Cross(v[idx[t + 1]] - a, v[idx[t + 2]] - a);
            // Must come before the normalisation, since a triangle without area has no direction
            // and would turn into NaN.
            Assert.True(face.LengthSquared() > 0f, $"{name}: degenerate triangle {t / 3}");
            face = Vector3.Normalize(face);
            // Flat: every corner carries the face's own normal.
            for (int k = 0; k < 3; k++) Assert.True(Vector3.Dot(face, mesh.Normals[idx[t + k]]) > 0.999f, $"{name}: triangle {t / 3} is not flat");
            // Convex shapes centred on the origin: faces look away from the centre.
            var centroid = (a + v[idx[t + 1]] + v[idx[t + 2]]) / 3f;
            // A plane or quad is an open sheet with no inside, so pointing away from the centre
            // means nothing for it.
            if (name is not "plane" and not "quad")
                Assert.True(Vector3.Dot(face, centroid) > 0f, $"{name}: triangle {t / 3} faces inwards");
        }
        Assert.True(mesh.BoundsRadius > 0f);
    }

    [Fact]
    public void PlaneFacesUpAndQuadFacesTheDefaultCamera()
    {
        Assert.All(Mesh.Plane(1, 1).Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(Mesh.Quad().Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void CombineMovesTintsAndKeepsMirroredFacesOutward()
    {
        var box = Mesh.Box(1f, new Vector4(1, 0.5f, 1, 1));
        var parts = new[]
        {
            new MeshPart(box, Matrix4x4.CreateTranslation(10, 0, 0), new Vector4(0.5f, 1, 1, 1)),
            new MeshPart(box, Matrix4x4.CreateScale(-2, 1, 1) * Matrix4x4.CreateTranslation(-10, 0, 0)),
        };
        // The first part is only moved. The second is mirrored and doubled in X, then moved; the
        // scale has to be the left factor, or the offset of -10 would be scaled to +20.
        var merged = MeshBuilder.Combine("pair", parts);
        Assert.Equal(box.VertexCount * 2, merged.VertexCount);
        Assert.Equal(box.Indices.Length * 2, merged.Indices.Length);
        // The tint multiplies the vertex colour: (1, 0.5, 1, 1) times (0.5, 1, 1, 1) gives (0.5,
        // 0.5, 1, 1). The second part has no tint and keeps its colour; its vertices start right
        // after the first box's.
        Assert.Equal(new Vector4(0.5f, 0.5f, 1, 1), merged.Colors[0]);
        Assert.Equal(new Vector4(1, 0.5f, 1, 1), merged.Colors[box.VertexCount]);
        // The mirrored box is 2 wide around -10 and so starts at -11; the other is 1 wide around
        // 10 and ends at 10.5.
        Assert.Equal(-11f, merged.BoundsMin.X, 4);
        Assert.Equal(10.5f, merged.BoundsMax.X, 4);

        var idx = merged.Indices;
        var v = merged.Vertices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var a = v[idx[t]];
            var face = Vector3.Normalize(Vector3.Cross(v[idx[t + 1]] - a, v[idx[t + 2]] - a));
            // The boxes lie far apart on either side of zero, so the sign of one corner's X tells
            // which centre to measure from. A mirrored part whose index order was left as it was
            // would fail the next check.
            var centre = a.X > 0 ? new Vector3(10, 0, 0) : new Vector3(-10, 0, 0);
            var centroid = (a + v[idx[t + 1]] + v[idx[t + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, centroid - centre) > 0f);
            Assert.True(Vector3.Dot(face, merged.Normals[idx[t]]) > 0.999f);
        }
    }

    [Fact]
    public void BadDataIsRejected()
    {
        var p = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        var n = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ };
        var c = new[] { Vector4.One, Vector4.One, Vector4.One };
        // Three ways to be invalid: index 3 with only three vertices, an index count that is not a
        // multiple of three, and fewer normals than positions.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", p, n, c, new[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", p, n, c, new[] { 0, 1 }));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", p, n[..2], c, new[] { 0, 1, 2 }));
    }
}
