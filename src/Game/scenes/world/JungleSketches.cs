using System.Numerics;
using static Marrowind.Game.Scenes.World.WorldPalette;

namespace Marrowind.Game.Scenes.World;

// The jungle's plants, rocks and buildings as vertex-coloured sketches, made once per run.
internal static class JungleSketches
{
    static readonly Vector4 Bark = Rgb(118, 80, 50);
    static readonly Vector4 Leaf = Rgb(58, 142, 64);
    static readonly Vector4 LeafLight = Rgb(104, 176, 72);
    static readonly Vector4 LeafDark = Rgb(38, 108, 58);

    public static readonly Mesh Fern = MakeFern();
    public static readonly Mesh Flowers = MakeFlowers();
    public static readonly Mesh Silo = MakeSilo();
    public static readonly Mesh Bridge = MakeBridge();
    public static readonly Mesh Cliff = MakeCliff(24f, 6f, 18f);
    public static readonly Mesh CliffStep = MakeCliff(10f, 3f, 12f);
    public static readonly Mesh Lookout = MakeLookout();

    static Mesh MakeFern()
    {
        var s = new Sketch();
        // Far off, every other frond.
        var far = new Sketch();
        for (int i = 0; i < 6; i++)
        {
            var at = new Vector3(MathF.Sin(i * 1.05f) * 0.35f, 0.35f, MathF.Cos(i * 1.05f) * 0.35f);
            s.Box(at, new(0.22f, 0.05f, 1f), i % 2 == 0 ? LeafLight : Leaf, i * 60f, -35, 0);
            if (i % 2 == 0) far.Box(at, new(0.22f, 0.05f, 1f), LeafLight, i * 60f, -35, 0);
        }
        return s.ToMesh("Fern", far);
    }

    static Mesh MakeFlowers()
    {
        var s = new Sketch();
        // Far off, a stem is thinner than a pixel and a flower head a dot: the heads alone, rough.
        var far = new Sketch();
        var colours = new[] { Rgb(250, 220, 60), Rgb(240, 90, 120), Rgb(250, 250, 250), Rgb(170, 110, 230) };
        for (int i = 0; i < 7; i++)
        {
            float x = MathF.Sin(i * 2.3f) * 0.6f, z = MathF.Cos(i * 1.7f) * 0.6f;
            s.Box(new(x, 0.2f, z), new(0.04f, 0.4f, 0.04f), Leaf).Ball(new(x, 0.42f, z), new(0.18f, 0.12f, 0.18f), colours[i % 4]);
            far.RoughBall(new(x, 0.42f, z), new(0.18f, 0.12f, 0.18f), colours[i % 4]);
        }
        return s.ToMesh("Flowers", far);
    }

    static Mesh MakeSilo() => new Sketch()
        .Cylinder(new(0, 5f, 0), new(4f, 10f, 4f), Rgb(200, 204, 210))
        .Cone(new(0, 11f, 0), new(4.2f, 2f, 4.2f), Rgb(150, 60, 50))
        .ToMesh("Silo");

    // A rock face in bands of warm stone, its sides broken by jutting slabs and fallen blocks,
    // so it reads as rock rather than a grey box. Origin at the bottom centre; nothing sticks
    // out more than half a metre past the footprint its box collider covers.
    static Mesh MakeCliff(float width, float height, float depth)
    {
        var bands = new[] { Rgb(122, 108, 94), Rgb(146, 130, 108), Rgb(110, 98, 88), Rgb(136, 120, 100) };
        var rng = new Random(17);
        float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);
        var s = new Sketch();
        int layers = bands.Length;
        float layer = height / layers;
        for (int i = 0; i < layers; i++)
        {
            // Each band steps back a little as it rises.
            float inset = i * 0.12f;
            s.Box(new(R(-0.15f, 0.15f), layer * (i + 0.5f), R(-0.15f, 0.15f)), new(width - inset, layer + 0.02f, depth - inset), bands[i]);
        }
        // Slabs along the four faces.
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float span = alongX ? width : depth;
            float face = (alongX ? depth : width) * 0.5f;
            float sign = side % 2 == 0 ? -1f : 1f;
            int count = (int)(span / 2.6f);
            for (int k = 0; k < count; k++)
            {
                float along = -span * 0.5f + (k + 0.5f) * span / count + R(-0.4f, 0.4f);
                float h = R(height * 0.35f, height * 0.9f);
                float w = R(1.4f, 2.6f), d = R(0.5f, 0.9f);
                var colour = (bands[rng.Next(layers)] * R(0.88f, 1.05f)) with { W = 1f };
                var centre = alongX ? new Vector3(along, h * 0.5f, sign * (face - d * 0.3f)) : new Vector3(sign * (face - d * 0.3f), h * 0.5f, along);
                var size = alongX ? new Vector3(w, h, d) : new Vector3(d, h, w);
                s.Box(centre, size, colour, R(-8f, 8f), R(-4f, 4f), R(-5f, 5f));
            }
        }
        // Fallen blocks at the foot of the front face.
        for (int k = 0; k < 5; k++)
        {
            float size = R(0.8f, 1.5f);
            s.Box(new(R(-width * 0.45f, width * 0.45f), size * 0.4f, -depth * 0.5f - R(0f, 0.3f)), new(size, size * 0.8f, size), (bands[k % layers] * 0.9f) with { W = 1f }, R(0f, 90f), R(-10f, 10f), R(-10f, 10f));
        }
        return s.ToMesh("Cliff");
    }

    // A wooden lookout on four legs, 4 m square and 9 m tall, origin at the foot.
    static Mesh MakeLookout()
    {
        var wood = Rgb(150, 104, 62);
        var dark = Rgb(112, 76, 46);
        var roof = Rgb(176, 62, 48);
        var s = new Sketch();
        foreach (var (x, z) in new[] { (-1.8f, -1.8f), (1.8f, -1.8f), (-1.8f, 1.8f), (1.8f, 1.8f) })
            s.Box(new(x, 3.5f, z), new(0.4f, 7f, 0.4f), dark);
        // Cross braces on each side, then the platform with its rail and the roof.
        for (int side = 0; side < 4; side++)
        {
            float yaw = side * 90f;
            var along = side % 2 == 0 ? new Vector3(0f, 0f, 1.8f) : new Vector3(1.8f, 0f, 0f);
            s.Box(new Vector3(0f, 2.6f, 0f) + along * (side < 2 ? 1f : -1f), new(3.8f, 0.22f, 0.2f), wood, yaw, 0f, 38f);
        }
        s.Box(new(0f, 6.2f, 0f), new(4.6f, 0.4f, 4.6f), wood);
        foreach (var (x, z, w, d) in new[] { (0f, 2.2f, 4.6f, 0.15f), (0f, -2.2f, 4.6f, 0.15f), (2.2f, 0f, 0.15f, 4.6f), (-2.2f, 0f, 0.15f, 4.6f) })
            s.Box(new(x, 7f, z), new(w, 1f, d), wood);
        s.Pyramid(new(0f, 8.4f, 0f), new(5.4f, 1.4f, 5.4f), roof);
        // The ladder up its front.
        s.Box(new(-0.35f, 3.1f, -2.1f), new(0.12f, 6.2f, 0.12f), dark).Box(new(0.35f, 3.1f, -2.1f), new(0.12f, 6.2f, 0.12f), dark);
        for (int r = 0; r < 10; r++) s.Box(new(0f, 0.5f + r * 0.6f, -2.1f), new(0.8f, 0.08f, 0.1f), wood);
        return s.ToMesh("Lookout");
    }

    static Mesh MakeBridge()
    {
        var s = new Sketch().Box(new(0, 0.15f, 0), new(20f, 0.3f, 5f), Rgb(150, 104, 62));
        for (int i = -4; i <= 4; i++)
        {
            s.Box(new(i * 2.3f, 0.8f, 2.4f), new(0.2f, 1.1f, 0.2f), Rgb(120, 82, 50));
            s.Box(new(i * 2.3f, 0.8f, -2.4f), new(0.2f, 1.1f, 0.2f), Rgb(120, 82, 50));
        }
        s.Box(new(0, 1.3f, 2.4f), new(19f, 0.14f, 0.14f), Rgb(176, 126, 76));
        s.Box(new(0, 1.3f, -2.4f), new(19f, 0.14f, 0.14f), Rgb(176, 126, 76));
        return s.ToMesh("Bridge");
    }
}
