using System.Numerics;

namespace Marrowind.Platform.Rendering;

// Collects faces for a mesh: the primitives, the static-geometry merge and the game's own
// shapes are all built through it.
public sealed class MeshBuilder
{
    readonly List<Vector3> _vertices;
    readonly List<Vector3> _normals;
    readonly List<Vector4> _colors;
    readonly List<Vector2> _uvs;
    readonly List<int> _indices;
    bool _hasUvs;

    public MeshBuilder(int vertexCapacity = 64, int indexCapacity = 96)
    {
        _vertices = new(vertexCapacity);
        _normals = new(vertexCapacity);
        _colors = new(vertexCapacity);
        _uvs = new(vertexCapacity);
        _indices = new(indexCapacity);
    }

    public int VertexCount => _vertices.Count;
    public int IndexCount => _indices.Count;

    public Vector4 Color { get; set; } = Vector4.One;

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _colors.Clear();
        _uvs.Clear();
        _indices.Clear();
        _hasUvs = false;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector4 color, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    public void AddIndices(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    // One flat triangle. Its corners are put in clockwise order as seen from the side
    // 'outward' points to, whatever order they came in.
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(n, outward) < 0f)
        {
            (b, c) = (c, b);
            (uvB, uvC) = (uvC, uvB);
            n = -n;
        }
        n = Vector3.Normalize(n);
        int i = AddVertex(a, n, Color, uvA);
        AddVertex(b, n, Color, uvB);
        AddVertex(c, n, Color, uvC);
        AddIndices(i, i + 1, i + 2);
        if (uvA != default || uvB != default || uvC != default) _hasUvs = true;
    }

    // A flat four-cornered face (corners in order around its edge), as two triangles.
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        // Corners given clockwise from the bottom-left; a texture's top row is v = 0.
        Vector2 ua = new(0, 1), ub = new(0, 0), uc = new(1, 0), ud = new(1, 1);
        var n = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(n, outward) < 0f)
        {
            // Turning the winding round must not move the picture: corners keep their UVs.
            (b, d) = (d, b);
            (ub, ud) = (ud, ub);
            n = -n;
        }
        if (n.LengthSquared() < 1e-14f) return;
        n = Vector3.Normalize(n);
        int i = AddVertex(a, n, Color, ua);
        AddVertex(b, n, Color, ub);
        AddVertex(c, n, Color, uc);
        AddVertex(d, n, Color, ud);
        AddIndices(i, i + 1, i + 2);
        AddIndices(i, i + 2, i + 3);
        _hasUvs = true;
    }

    // Adds another mesh moved by 'transform' (row-vector convention, as Transform.LocalToWorld)
    // with its colours multiplied by 'tint'. A mirroring transform keeps faces pointing out.
    public void Append(Mesh mesh, Matrix4x4 transform, Vector4 tint)
    {
        Matrix4x4.Invert(transform, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        bool mirrored = transform.GetDeterminant() < 0f;
        int baseIndex = _vertices.Count;
        var verts = mesh.Vertices;
        var norms = mesh.Normals;
        var cols = mesh.Colors;
        var uvs = mesh.Uvs;
        for (int i = 0; i < verts.Length; i++)
        {
            var n = Vector3.TransformNormal(norms[i], normalMatrix);
            float len = n.Length();
            if (len > 1e-12f) n /= len;
            AddVertex(Vector3.Transform(verts[i], transform), n, cols[i] * tint, uvs == null ? default : uvs[i]);
        }
        if (uvs != null) _hasUvs = true;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            if (mirrored) AddIndices(baseIndex + idx[t], baseIndex + idx[t + 2], baseIndex + idx[t + 1]);
            else AddIndices(baseIndex + idx[t], baseIndex + idx[t + 1], baseIndex + idx[t + 2]);
        }
    }

    public void Append(Mesh mesh) => Append(mesh, Matrix4x4.Identity, Vector4.One);

    public Mesh ToMesh(string name) =>
        new(name, _vertices.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray(), _hasUvs ? _uvs.ToArray() : null);

    // Merges several meshes, each with its own transform and tint, into one.
    public static Mesh Combine(string name, ReadOnlySpan<MeshPart> parts)
    {
        var b = new MeshBuilder();
        foreach (var p in parts) b.Append(p.Mesh, p.Transform, p.Tint);
        return b.ToMesh(name);
    }
}
