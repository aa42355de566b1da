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

    public static readonly Mesh BroadTree = MakeBroadTree();
    public static readonly Mesh Palm = MakePalm();
    public static readonly Mesh Pine = MakePine();
    public static readonly Mesh Bush = MakeBush();
    public static readonly Mesh Fern = MakeFern();
    public static readonly Mesh Rock = MakeRock();
    public static readonly Mesh Flowers = MakeFlowers();
    public static readonly Mesh Hut = MakeHut();
    public static readonly Mesh Barn = MakeBarn();
    public static readonly Mesh Silo = MakeSilo();
    public static readonly Mesh HayBale = new Sketch().Cylinder(new(0, 0.6f, 0), new(1.2f, 1.6f, 1.2f), Rgb(232, 196, 96), 0, 0, 90).ToMesh("HayBale");
    public static readonly Mesh FencePost = new Sketch().Box(new(0, 0.6f, 0), new(0.16f, 1.2f, 0.16f), Rgb(150, 104, 62)).ToMesh("FencePost");
    public static readonly Mesh FenceRail = new Sketch()
        .Box(new(0, 0.85f, 0), new(0.08f, 0.1f, 1f), Rgb(176, 126, 76))
        .Box(new(0, 0.45f, 0), new(0.08f, 0.1f, 1f), Rgb(176, 126, 76)).ToMesh("FenceRail");
    public static readonly Mesh Bridge = MakeBridge();

    static Mesh MakeBroadTree() => new Sketch()
        .Cylinder(new(0, 1.6f, 0), new(0.5f, 3.2f, 0.5f), Bark)
        .Box(new(0.5f, 2.6f, 0), new(0.9f, 0.18f, 0.18f), Bark, 0, 0, 30)
        .Ball(new(0, 4.2f, 0), new(3.6f, 2.6f, 3.6f), Leaf)
        .Ball(new(0.9f, 4.9f, 0.5f), new(2.4f, 2f, 2.4f), LeafLight)
        .Ball(new(-0.8f, 4.7f, -0.6f), new(2.2f, 1.8f, 2.2f), LeafDark)
        .ToMesh("BroadTree");

    static Mesh MakePalm()
    {
        var s = new Sketch();
        for (int i = 0; i < 5; i++)
            s.Cylinder(new(i * 0.12f, 0.6f + i * 1.1f, 0), new(0.42f - i * 0.04f, 1.15f, 0.42f - i * 0.04f), i % 2 == 0 ? Bark : Rgb(140, 98, 60), 0, 0, -6);
        for (int i = 0; i < 7; i++)
        {
            float a = i * 360f / 7f;
            float r = a * MathF.PI / 180f;
            s.Box(new(0.6f + MathF.Sin(r) * 1.3f, 5.9f, MathF.Cos(r) * 1.3f), new(0.7f, 0.08f, 2.8f), i % 2 == 0 ? Leaf : LeafLight, a, 22, 0);
        }
        return s.Ball(new(0.6f, 5.85f, 0), new(0.6f, 0.5f, 0.6f), Rgb(110, 80, 40)).ToMesh("Palm");
    }

    static Mesh MakePine() => new Sketch()
        .Cylinder(new(0, 0.9f, 0), new(0.4f, 1.8f, 0.4f), Bark)
        .Cone(new(0, 2.6f, 0), new(3.4f, 2.6f, 3.4f), LeafDark)
        .Cone(new(0, 4.0f, 0), new(2.7f, 2.4f, 2.7f), Leaf)
        .Cone(new(0, 5.3f, 0), new(1.8f, 2.0f, 1.8f), LeafLight)
        .ToMesh("Pine");

    static Mesh MakeBush() => new Sketch()
        .Ball(new(0, 0.6f, 0), new(1.8f, 1.3f, 1.6f), Leaf)
        .Ball(new(0.6f, 0.8f, 0.3f), new(1.1f, 1f, 1.1f), LeafLight)
        .Ball(new(-0.5f, 0.5f, -0.3f), new(1f, 0.8f, 1f), LeafDark)
        .ToMesh("Bush");

    static Mesh MakeFern()
    {
        var s = new Sketch();
        for (int i = 0; i < 6; i++)
            s.Box(new(MathF.Sin(i * 1.05f) * 0.35f, 0.35f, MathF.Cos(i * 1.05f) * 0.35f), new(0.22f, 0.05f, 1f), i % 2 == 0 ? LeafLight : Leaf, i * 60f, -35, 0);
        return s.ToMesh("Fern");
    }

    static Mesh MakeRock() => new Sketch()
        .Ball(new(0, 0.5f, 0), new(2f, 1.4f, 1.6f), Rgb(138, 134, 128), 20)
        .Ball(new(0.6f, 0.4f, 0.4f), new(1.1f, 0.9f, 1f), Rgb(112, 108, 104))
        .ToMesh("Rock");

    static Mesh MakeFlowers()
    {
        var s = new Sketch();
        var colours = new[] { Rgb(250, 220, 60), Rgb(240, 90, 120), Rgb(250, 250, 250), Rgb(170, 110, 230) };
        for (int i = 0; i < 7; i++)
        {
            float x = MathF.Sin(i * 2.3f) * 0.6f, z = MathF.Cos(i * 1.7f) * 0.6f;
            s.Box(new(x, 0.2f, z), new(0.04f, 0.4f, 0.04f), Leaf).Ball(new(x, 0.42f, z), new(0.18f, 0.12f, 0.18f), colours[i % 4]);
        }
        return s.ToMesh("Flowers");
    }

    static Mesh MakeHut()
    {
        var wood = Rgb(176, 124, 74);
        var dark = Rgb(110, 72, 44);
        return new Sketch()
            .Box(new(0, 0.25f, 0), new(9f, 0.5f, 7f), Rgb(150, 140, 130))
            .Box(new(0, 2.3f, 0), new(8f, 3.6f, 6f), wood)
            .Pyramid(new(0, 5.3f, 0), new(12.2f, 2.6f, 9.4f), Rgb(180, 70, 50))
            .Box(new(0, 1.6f, 3.02f), new(1.6f, 2.4f, 0.1f), dark)
            .Box(new(-2.6f, 2.6f, 3.02f), new(1.4f, 1.1f, 0.1f), Rgb(120, 180, 220))
            .Box(new(2.6f, 2.6f, 3.02f), new(1.4f, 1.1f, 0.1f), Rgb(120, 180, 220))
            .Box(new(2.6f, 5.4f, -1.2f), new(0.9f, 2.2f, 0.9f), Rgb(130, 120, 112))
            .ToMesh("Hut");
    }

    static Mesh MakeBarn()
    {
        var red = Rgb(180, 52, 44);
        var white = Rgb(244, 240, 232);
        return new Sketch()
            .Box(new(0, 3.5f, 0), new(12f, 7f, 16f), red)
            .Box(new(0, 7.9f, 0), new(9.4f, 9.4f, 16.4f), Rgb(90, 60, 50), 0, 0, 45)
            .Box(new(0, 2.2f, 8.02f), new(5f, 4.4f, 0.1f), Rgb(140, 40, 36))
            .Box(new(0, 2.2f, 8.06f), new(5.2f, 0.3f, 0.1f), white, 0, 0, 40)
            .Box(new(0, 2.2f, 8.06f), new(5.2f, 0.3f, 0.1f), white, 0, 0, -40)
            .Box(new(0, 5.8f, 8.02f), new(2f, 1.4f, 0.1f), white)
            .ToMesh("Barn");
    }

    static Mesh MakeSilo() => new Sketch()
        .Cylinder(new(0, 5f, 0), new(4f, 10f, 4f), Rgb(200, 204, 210))
        .Cone(new(0, 11f, 0), new(4.2f, 2f, 4.2f), Rgb(150, 60, 50))
        .ToMesh("Silo");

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
