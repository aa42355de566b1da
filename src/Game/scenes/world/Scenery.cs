using System.Numerics;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Scenes.World;

// Places the world's fixed pieces: static renderers the backend merges, with box or
// capsule colliders where the hero must not walk through.
internal sealed class Scenery
{
    public static readonly Mesh UnitBox = Mesh.Box(1f);

    // The top face of UnitBox alone, for paint a couple of centimetres thick: its sides and
    // bottom never show, and the city has hundreds of such marks.
    public static readonly Mesh UnitTop = MeshBuilder.Combine("Top", new[] { new MeshPart(Mesh.Plane(1f, 1f), Matrix4x4.CreateTranslation(0f, 0.5f, 0f)) });

    readonly Transform _root;

    public Scenery(Transform root) => _root = root;

    public Transform Root => _root;

    public GameObject Static(string name, Mesh mesh, Material material, Vector3 position, Vector3? scale = null, float yaw = 0f, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? _root);
        go.Transform.LocalPosition = position;
        if (scale.HasValue) go.Transform.LocalScale = scale.Value;
        if (yaw != 0f) go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        go.AddComponent(new MeshRenderer(mesh, material, isStatic: true));
        return go;
    }

    // A unit box scaled to size, standing on 'bottom' (its centre is raised by half its height).
    public GameObject Block(string name, Material material, Vector3 bottom, Vector3 size, float yaw = 0f, bool solid = true, Transform? parent = null)
    {
        var go = Static(name, UnitBox, material, bottom + new Vector3(0f, size.Y * 0.5f, 0f), size, yaw, parent);
        if (solid) go.AddComponent<BoxCollider>();
        return go;
    }

    // A solid box collider of its own, without a picture (ground slabs, invisible walls).
    public GameObject Collider(string name, Vector3 centre, Vector3 size, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? _root);
        go.Transform.LocalPosition = centre;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    // A region's floor and the walls round it. The walls' inner faces are the region's
    // edge and the floor runs on under and past them: a gap between the ground's edge and
    // a wall let the hero slip down beside the wall and out under it into the void.
    public void Enclose(float half, float wallHeight)
    {
        const float Wall = 2f, Overhang = 10f;
        float floor = (half + Wall + Overhang) * 2f;
        Collider("GroundCollider", new Vector3(0f, -0.5f, 0f), new Vector3(floor, 1f, floor));
        float o = half + Wall * 0.5f, y = wallHeight * 0.5f, length = (half + Wall) * 2f;
        Collider("RegionEdge", new Vector3(0f, y, o), new Vector3(length, wallHeight, Wall));
        Collider("RegionEdge", new Vector3(0f, y, -o), new Vector3(length, wallHeight, Wall));
        Collider("RegionEdge", new Vector3(o, y, 0f), new Vector3(Wall, wallHeight, length));
        Collider("RegionEdge", new Vector3(-o, y, 0f), new Vector3(Wall, wallHeight, length));
    }

    public GameObject Trigger(string name, Vector3 centre, Vector3 size, string? tag = null, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? _root);
        go.Transform.LocalPosition = centre;
        if (tag != null) go.Tag = tag;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go;
    }

    // A model of many parts with a capsule round its lower part (trees, posts, lamps).
    public GameObject Prop(string name, Mesh mesh, Material material, Vector3 position, float scale, float yaw, float radius, float height, Transform? parent = null)
    {
        var go = Static(name, mesh, material, position, new Vector3(scale), yaw, parent);
        if (radius > 0f)
        {
            var c = go.AddComponent<CapsuleCollider>();
            c.Radius = radius;
            c.Height = height;
            c.Center = new Vector3(0f, height * 0.5f, 0f);
        }
        return go;
    }

    // A static prop of the art kit, with a capsule round its foot when radius > 0.
    public GameObject Kit(string name, Vector3 position, float scale = 1f, float yaw = 0f, float radius = 0f, float height = 0f, Transform? parent = null)
    {
        var go = Marrowind.Game.Kit.Models.ModelKit.Shared.Build(name, parent ?? _root)!;
        go.Transform.LocalPosition = position;
        if (scale != 1f) go.Transform.LocalScale = new Vector3(scale);
        if (yaw != 0f) go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        if (radius > 0f)
        {
            var c = go.AddComponent<CapsuleCollider>();
            c.Radius = radius;
            c.Height = height;
            c.Center = new Vector3(0f, height * 0.5f, 0f);
        }
        return go;
    }

    // A random point in the rectangle that keeps clear of the given circles.
    public static bool TryPlace(Random rng, float minX, float maxX, float minZ, float maxZ, ReadOnlySpan<Vector3> clear, out Vector2 point)
    {
        for (int attempt = 0; attempt < 12; attempt++)
        {
            float x = minX + (float)rng.NextDouble() * (maxX - minX);
            float z = minZ + (float)rng.NextDouble() * (maxZ - minZ);
            bool ok = true;
            foreach (var c in clear)
            {
                float dx = x - c.X, dz = z - c.Y;
                if (dx * dx + dz * dz < c.Z * c.Z) { ok = false; break; }
            }
            if (ok)
            {
                point = new Vector2(x, z);
                return true;
            }
        }
        point = default;
        return false;
    }
}
