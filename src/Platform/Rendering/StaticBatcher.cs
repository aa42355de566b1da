using System.Numerics;

namespace Marrowind.Platform.Rendering;

// Merges static renderers per (material, layer, ground cell). Cells keep each merged mesh
// small enough to be culled away when the camera looks elsewhere, and under the backend's
// vertex limit per draw.
internal static class StaticBatcher
{
    public const float CellSize = 128f;
    public const int MaxVerticesPerBatch = 60000;

    // Meshes with a far stand-in (buildings) merge in smaller cells, so each cell can turn
    // to its stand-ins once its centre is this far from the camera: past the fog's start.
    public const float StandInCellSize = 32f;
    public const float FarDistance = 100f;

    // A mesh with a stand-in that stands this often (same material and layer) draws per copy.
    public const int PropMinCopies = 4;

    // Static renderers that cannot merge (see-through ones) go to 'unmerged' and are drawn
    // one by one like moving ones; repeated meshes with a stand-in go to 'props'.
    public static void Build(SlotList<MeshRenderer> statics, List<StaticBatch> output, List<MeshRenderer> unmerged, List<PropGroup> props)
    {
        output.Clear();
        unmerged.Clear();
        props.Clear();
        var copies = new Dictionary<(Mesh, Material, int), List<Matrix4x4>>();
        for (int i = 0; i < statics.Count; i++)
        {
            var r = statics[i];
            if (r.Mesh?.FarStandIn == null || r.Material == null || r.Material.Transparent || !r.IsActiveAndEnabled) continue;
            var key = (r.Mesh, r.Material, r.GameObject.Layer);
            if (!copies.TryGetValue(key, out var list)) copies[key] = list = new List<Matrix4x4>();
            list.Add(r.Transform.LocalToWorld);
        }
        foreach (var kv in copies)
            if (kv.Value.Count >= PropMinCopies) props.Add(new PropGroup(kv.Key.Item1, kv.Key.Item2, kv.Key.Item3, kv.Value.ToArray()));

        var groups = new Dictionary<(int material, int layer, int cx, int cz, bool standIns), List<MeshRenderer>>();
        var order = new List<(int, int, int, int, bool)>();
        for (int i = 0; i < statics.Count; i++)
        {
            var r = statics[i];
            if (r.Mesh == null || r.Material == null || !r.IsActiveAndEnabled) continue;
            if (r.Material.Transparent)
            {
                unmerged.Add(r);
                continue;
            }
            if (r.Mesh.FarStandIn != null && copies[(r.Mesh, r.Material, r.GameObject.Layer)].Count >= PropMinCopies) continue;
            var p = r.Transform.Position;
            bool standIns = r.Mesh.FarStandIn != null;
            float cell = standIns ? StandInCellSize : CellSize;
            var key = (MergeClass(r.Material)?.Id ?? r.Material.Id, r.GameObject.Layer, (int)MathF.Floor(p.X / cell), (int)MathF.Floor(p.Z / cell), standIns);
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = new List<MeshRenderer>();
                order.Add(key);
            }
            list.Add(r);
        }
        foreach (var key in order)
        {
            var list = groups[key];
            var material = MergeClass(list[0].Material!) ?? list[0].Material!;
            int first = output.Count;
            Merge(list, material, key.Item2, output, far: false);
            if (!key.Item5) continue;
            // Whole meshes up close, stand-ins beyond, switched on the same centre so a cell
            // always shows exactly one of them.
            int near = output.Count;
            Merge(list, material, key.Item2, output, far: true);
            for (int i = first; i < output.Count; i++)
            {
                var b = output[i];
                var centre = output[first].Center;
                output[i] = i < near
                    ? new StaticBatch(b.Mesh, b.Material, b.Layer, b.RendererCount) { NearUntil = FarDistance, SwitchCentre = centre }
                    : new StaticBatch(b.Mesh, b.Material, b.Layer, b.RendererCount) { NearFrom = FarDistance, SwitchCentre = centre };
            }
        }
    }

    static void Merge(List<MeshRenderer> list, Material material, int layer, List<StaticBatch> output, bool far)
    {
        var builder = new MeshBuilder(1024, 1536);
        int merged = 0;
        foreach (var r in list)
        {
            var mesh = far ? r.Mesh!.FarStandIn! : r.Mesh!;
            if (builder.VertexCount > 0 && builder.VertexCount + mesh.VertexCount > MaxVerticesPerBatch)
            {
                output.Add(new StaticBatch(builder.ToMesh("Static " + material.Name), material, layer, merged));
                builder = new MeshBuilder(1024, 1536);
                merged = 0;
            }
            // A merged material is white: the renderer's own colour goes into the vertices.
            var tint = material == r.Material ? Vector4.One : r.Material!.Color;
            builder.Append(mesh, r.Transform.LocalToWorld, tint);
            merged++;
        }
        if (merged > 0) output.Add(new StaticBatch(builder.ToMesh("Static " + material.Name), material, layer, merged));
    }

    // Plain colour materials differ only in a colour the vertices can carry, so they share
    // one white material of their kind and draw in one call per cell instead of one per
    // colour. Pictures, see-through ones and colours past white keep their own.
    static readonly Material[] Shared =
    {
        new("Plain lit", Vector4.One),
        new("Plain unlit", Vector4.One) { Unlit = true },
        new("Plain lit two-sided", Vector4.One) { DoubleSided = true },
        new("Plain unlit two-sided", Vector4.One) { Unlit = true, DoubleSided = true },
    };

    internal static Material? MergeClass(Material m)
    {
        if (m.Texture != null || m.Transparent) return null;
        var c = m.Color;
        if (c.X is < 0f or > 1f || c.Y is < 0f or > 1f || c.Z is < 0f or > 1f || c.W is < 0f or > 1f) return null;
        return Shared[(m.Unlit ? 1 : 0) + (m.DoubleSided ? 2 : 0)];
    }
}
