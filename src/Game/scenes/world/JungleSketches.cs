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

    static Mesh MakeFern()
    {
        var s = new Sketch();
        for (int i = 0; i < 6; i++)
            s.Box(new(MathF.Sin(i * 1.05f) * 0.35f, 0.35f, MathF.Cos(i * 1.05f) * 0.35f), new(0.22f, 0.05f, 1f), i % 2 == 0 ? LeafLight : Leaf, i * 60f, -35, 0);
        return s.ToMesh("Fern");
    }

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
