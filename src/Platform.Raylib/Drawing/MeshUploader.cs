/*
 * Keeps a cache from core meshes to their uploaded form. Get is called with the current frame
 * number for a mesh about to be drawn; it uploads on first sight or after a version change and
 * stamps the frame, which Sweep later uses to drop idle entries. Upload cuts a mesh with too many
 * vertices for 16-bit indices into parts, and UploadPart renumbers and copies each one. The
 * uploader owns the GPU meshes: Forget, Sweep and Dispose free them.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using CoreMesh = Marrowind.Platform.Rendering.Mesh;

namespace Marrowind.Platform.Raylib.Drawing;

// Copies core meshes to the GPU once and again only when their version moves.
internal sealed unsafe class MeshUploader : IDisposable
{
    /// <summary>
    /// With at most 65535 vertices in a part the highest index is 65534, which fits a ushort.
    /// </summary>
    const int MaxPartVertices = 65535;

    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents get separate uploads.
    /// </summary>
    readonly Dictionary<CoreMesh, GpuMesh> _cache = new(ReferenceEqualityComparer.Instance);
    readonly List<CoreMesh> _stale = new();
    /// <summary>
    /// Core vertex number to number within the part, or -1 if unused. Shared by Upload and
    /// UploadPart and only ever grown, so just the first VertexCount entries have meaning.
    /// </summary>
    int[] _remap = Array.Empty<int>();

    public int Count => _cache.Count;

    public GpuMesh Get(CoreMesh mesh, long frame)
    {
        if (!_cache.TryGetValue(mesh, out var gpu))
        {
            // A version that differs from the mesh's own makes the check below upload it at once.
            gpu = new GpuMesh { Version = mesh.Version - 1 };
            _cache[mesh] = gpu;
        }
        if (gpu.Version != mesh.Version)
        {
            Release(gpu);
            gpu.Parts = Upload(mesh);
            // Set last, so if the upload throws, the next Get tries again.
            gpu.Version = mesh.Version;
        }
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    // Meshes nobody drew for a while leave the GPU (a dropped scene's props).
    public void Sweep(long frame, long maxIdleFrames)
    {
        // Idle must exceed the limit: last used in frame 50 with a limit of 100, a mesh stays in
        // frame 150 and goes in 151. Keys are gathered first so the cache is not changed while it
        // is walked.
        foreach (var kv in _cache)
            if (frame - kv.Value.LastUsedFrame > maxIdleFrames) _stale.Add(kv.Key);
        foreach (var m in _stale) Forget(m);
        _stale.Clear();
    }

    public void Forget(CoreMesh mesh)
    {
        if (_cache.Remove(mesh, out var gpu)) Release(gpu);
    }

    static void Release(GpuMesh gpu)
    {
        // UnloadMesh frees the CPU copies too; they were allocated with the C allocator.
        foreach (var p in gpu.Parts) Raylib_cs.Raylib.UnloadMesh(p);
        // Emptied so that a second Release frees nothing twice.
        gpu.Parts = Array.Empty<Raylib_cs.Mesh>();
    }

    Raylib_cs.Mesh[] Upload(CoreMesh mesh)
    {
        if (mesh.VertexCount <= MaxPartVertices) return new[] { UploadPart(mesh, 0, mesh.Indices.Length) };
        var parts = new List<Raylib_cs.Mesh>();
        var idx = mesh.Indices;
        int start = 0;
        while (start < idx.Length)
        {
            // Take whole triangles until the part would reference too many distinct vertices.
            if (_remap.Length < mesh.VertexCount) _remap = new int[mesh.VertexCount];
            // This numbering only counts distinct vertices to find where the part ends; UploadPart
            // clears it and numbers again. A vertex used by several parts is copied into each.
            Array.Fill(_remap, -1, 0, mesh.VertexCount);
            int used = 0, end = start;
            while (end < idx.Length)
            {
                int fresh = 0;
                for (int k = 0; k < 3; k++) if (_remap[idx[end + k]] < 0) fresh++;
                // With 65534 used, a triangle bringing two new vertices would make 65536, so it
                // opens the next part. An empty part always has room for one triangle, so the
                // outer loop moves on.
                if (used + fresh > MaxPartVertices) break;
                for (int k = 0; k < 3; k++) if (_remap[idx[end + k]] < 0) _remap[idx[end + k]] = used++;
                end += 3;
            }
            parts.Add(UploadPart(mesh, start, end - start));
            start = end;
        }
        return parts.ToArray();
    }

    // Uploads triangles [first, first + count) of the index list, renumbering their vertices.
    Raylib_cs.Mesh UploadPart(CoreMesh mesh, int first, int count)
    {
        var idx = mesh.Indices;
        if (_remap.Length < mesh.VertexCount) _remap = new int[mesh.VertexCount];
        Array.Fill(_remap, -1, 0, mesh.VertexCount);
        int n = 0;
        // Numbers vertices in order of first use: indices 7, 3, 7, 9 become 0, 1, 0, 2, and n ends
        // at 3.
        for (int i = first; i < first + count; i++)
            if (_remap[idx[i]] < 0) _remap[idx[i]] = n++;

        var m = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = count / 3 };
        // This memory starts uninitialised, but the loop below fills it completely, as each number
        // from 0 to n - 1 belongs to one vertex.
        m.Vertices = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
        m.Normals = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)NativeMemory.Alloc((nuint)(n * 2 * sizeof(float)));
        m.Colors = (byte*)NativeMemory.Alloc((nuint)(n * 4));
        m.Indices = (ushort*)NativeMemory.Alloc((nuint)(count * sizeof(ushort)));
        var verts = mesh.Vertices;
        var norms = mesh.Normals;
        var cols = mesh.Colors;
        var uvs = mesh.Uvs;
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            int o = _remap[v];
            // Vertices this part does not use are left out.
            if (o < 0) continue;
            var p = verts[v];
            var nn = norms[v];
            m.Vertices[o * 3] = p.X; m.Vertices[o * 3 + 1] = p.Y; m.Vertices[o * 3 + 2] = p.Z;
            m.Normals[o * 3] = nn.X; m.Normals[o * 3 + 1] = nn.Y; m.Normals[o * 3 + 2] = nn.Z;
            // Only texture coordinates may be missing; normals and colours are read for each
            // vertex used.
            var uv = uvs == null ? Vector2.Zero : uvs[v];
            m.TexCoords[o * 2] = uv.X; m.TexCoords[o * 2 + 1] = uv.Y;
            var c = Vector4.Clamp(cols[v], Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            m.Colors[o * 4] = (byte)c.X; m.Colors[o * 4 + 1] = (byte)c.Y; m.Colors[o * 4 + 2] = (byte)c.Z; m.Colors[o * 4 + 3] = (byte)c.W;
        }
        for (int i = 0; i < count; i++) m.Indices[i] = (ushort)_remap[idx[first + i]];
        // Passed by reference because raylib writes the vertex array and buffer ids into m; false
        // asks for static buffers.
        Raylib_cs.Raylib.UploadMesh(ref m, false);
        return m;
    }

    public void Dispose()
    {
        foreach (var gpu in _cache.Values) Release(gpu);
        _cache.Clear();
    }
}
