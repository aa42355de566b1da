using System.Numerics;

namespace Marrowind.Platform.Rendering;

// Triangles with per-vertex positions, normals and colours (UVs optional), in the world's
// left-handed axes. A triangle's front is the side from which its corners run clockwise,
// so its outward normal is Normalize(Cross(b - a, c - a)).
// Generated meshes never share a vertex between faces: that keeps the flat look.
public sealed partial class Mesh
{
    static int _nextId;

    public string Name { get; set; }
    public int Id { get; }

    // Bumped by MarkChanged; the backend re-uploads a mesh whose version moved.
    public int Version { get; private set; }

    public Vector3[] Vertices { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Vector4[] Colors { get; private set; }
    public Vector2[]? Uvs { get; private set; }
    public int[] Indices { get; private set; }

    // A few triangles in the same place and colours, drawn instead of this mesh where a
    // static one is seen from far off (StaticBatcher.FarDistance); null keeps it whole.
    public Mesh? FarStandIn { get; set; }

    Vector3 _boundsMin, _boundsMax, _boundsCenter;
    float _boundsRadius;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector4[] colors, int[] indices, Vector2[]? uvs = null)
    {
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
        Vertices = vertices;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Uvs = uvs;
        Validate();
        ComputeBounds();
    }

    public int VertexCount => Vertices.Length;
    public int TriangleCount => Indices.Length / 3;
    public Vector3 BoundsMin => _boundsMin;
    public Vector3 BoundsMax => _boundsMax;
    public Vector3 BoundsCenter => _boundsCenter;

    // Radius of a sphere about BoundsCenter that holds every vertex: what culling tests.
    public float BoundsRadius => _boundsRadius;

    // Replaces the data in place (a mesh the game reshapes).
    public void SetData(Vector3[] vertices, Vector3[] normals, Vector4[] colors, int[] indices, Vector2[]? uvs = null)
    {
        Vertices = vertices;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Uvs = uvs;
        Validate();
        MarkChanged();
    }

    // Call after editing the arrays directly.
    public void MarkChanged()
    {
        ComputeBounds();
        Version++;
    }

    void Validate()
    {
        int n = Vertices.Length;
        if (Normals.Length != n || Colors.Length != n || (Uvs != null && Uvs.Length != n))
            throw new ArgumentException($"Mesh '{Name}': normals, colours and UVs must have one entry per vertex.");
        if (Indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{Name}': the index count must be a multiple of 3.");
        foreach (var i in Indices)
            if ((uint)i >= (uint)n) throw new ArgumentException($"Mesh '{Name}': index {i} is out of range.");
    }

    void ComputeBounds()
    {
        if (Vertices.Length == 0)
        {
            _boundsMin = _boundsMax = _boundsCenter = Vector3.Zero;
            _boundsRadius = 0f;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        _boundsMin = min;
        _boundsMax = max;
        _boundsCenter = (min + max) * 0.5f;
        float r2 = 0f;
        foreach (var v in Vertices) r2 = MathF.Max(r2, Vector3.DistanceSquared(v, _boundsCenter));
        _boundsRadius = MathF.Sqrt(r2);
    }

    // A copy with the transform applied and the colours multiplied by the tint.
    public Mesh Transformed(Matrix4x4 transform, Vector4 tint, string? name = null)
    {
        var b = new MeshBuilder(VertexCount, Indices.Length);
        b.Append(this, transform, tint);
        return b.ToMesh(name ?? Name);
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
