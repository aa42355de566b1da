/*
 * Makes the meshes, materials and two pictures that the showcase shares, in static initialisers
 * that run once, in the order written. Scene code that names the same field gets the same
 * instance, so a change to one reaches the other users of it. Rgb turns byte channels into the 0
 * to 1 vectors that materials and interface colours take. MakePaw and MakeDisc work out RGBA
 * pixels in memory, white throughout with the shape only in alpha, which leaves the colour to the
 * Image that shows them.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Scenes.Showcase;

// Shapes, colours and pictures of the showcase, made in code.
public static class ShowcaseAssets
{
    /// <summary>
    /// Divides as float, so 255 gives 1 and the glass alpha of 110 gives about 0.43; nothing is
    /// clamped, so keep arguments within 0 to 255.
    /// </summary>
    public static Vector4 Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// One unit a side, so an object's LocalScale is directly its size in units.
    /// </summary>
    public static readonly Mesh UnitBox = Mesh.Box(1f);
    public static readonly Mesh Trunk = Mesh.Cylinder(0.35f, 2.4f, 6);
    public static readonly Mesh Crown = Mesh.Cone(1.9f, 4.2f, 7);
    public static readonly Mesh Bush = Mesh.Sphere(1.2f, 0);
    public static readonly Mesh Ball = Mesh.Sphere(1f, 1);
    public static readonly Mesh HeroBody = Mesh.Capsule(0.45f, 1.6f, 8, 3);
    public static readonly Mesh HeroHead = Mesh.Sphere(0.38f, 1);
    public static readonly Mesh Pillar = Mesh.Cylinder(0.8f, 6f, 8);
    public static readonly Mesh Spike = Mesh.Cone(1.2f, 2.5f, 5);

    public static readonly Material Grass = new("Grass", Rgb(118, 190, 92));
    public static readonly Material Road = new("Road", Rgb(88, 92, 104));
    public static readonly Material Bark = new("Bark", Rgb(140, 96, 62));
    public static readonly Material Leaves = new("Leaves", Rgb(56, 150, 82));
    public static readonly Material LeavesLight = new("LeavesLight", Rgb(120, 200, 90));
    public static readonly Material HeroFur = new("HeroFur", Rgb(240, 150, 60));
    public static readonly Material HeroCape = new("HeroCape", Rgb(220, 50, 70));
    public static readonly Material Glass = new("Glass", Rgb(150, 220, 255, 110)) { Transparent = true };
    public static readonly Material Rope = new("Rope", Rgb(230, 210, 160));
    public static readonly Material Stone = new("Stone", Rgb(200, 196, 186));
    public static readonly Material Toy = new("Toy", Rgb(255, 210, 70));
    public static readonly Material Signal = new("Signal", Rgb(255, 90, 200)) { Unlit = true };
    public static readonly Material MapMark = new("MapMark", Rgb(255, 60, 60)) { Unlit = true };

    /// <summary>
    /// BuildPlayground indexes this by pillar number 0 to 5, so it needs at least six entries;
    /// BuildCity picks by Length and accepts more.
    /// </summary>
    public static readonly Material[] Buildings =
    {
        new("Building0", Rgb(244, 226, 200)),
        new("Building1", Rgb(170, 200, 230)),
        new("Building2", Rgb(250, 190, 150)),
        new("Building3", Rgb(200, 210, 170)),
        new("Building4", Rgb(230, 170, 190)),
        new("Building5", Rgb(190, 180, 230)),
    };

    // A paw print on a clear background.
    public static Texture Paw { get; } = MakePaw(64);

    // A soft disc, white, for round interface pieces.
    public static Texture Disc { get; } = MakeDisc(64);

    static Texture MakePaw(int size)
    {
        var px = new byte[size * size * 4];
        // X and Y are a blob's centre and Z its radius, all as fractions of the picture's side.
        Span<Vector3> blobs = stackalloc Vector3[]
        {
            new(0.5f, 0.64f, 0.22f), new(0.24f, 0.38f, 0.1f), new(0.41f, 0.24f, 0.1f), new(0.59f, 0.24f, 0.1f), new(0.76f, 0.38f, 0.1f),
        };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
                float cover = 0f;
                foreach (var b in blobs)
                {
                    float d = Vector2.Distance(new Vector2(u, v), new Vector2(b.X, b.Y));
                    // Scales the distance inside the edge to pixels, so alpha is 0.5 on the edge
                    // and fades over about 1.4 pixels at any size. Max keeps the strongest blob,
                    // so overlaps do not add up.
                    cover = MathF.Max(cover, Math.Clamp((b.Z - d) * size * 0.7f + 0.5f, 0f, 1f));
                }
                int i = (y * size + x) * 4;
                px[i] = 255; px[i + 1] = 255; px[i + 2] = 255; px[i + 3] = (byte)(cover * 255);
            }
        return new Texture("Paw", size, size, px);
    }

    static Texture MakeDisc(int size)
    {
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                // Fades over the last pixel: at size 64 a distance of 31 gives 1, 31.5 gives 0.5
                // and 32 or more gives 0.
                float a = Math.Clamp(size / 2f - d, 0f, 1f);
                int i = (y * size + x) * 4;
                px[i] = 255; px[i + 1] = 255; px[i + 2] = 255; px[i + 3] = (byte)(a * 255);
            }
        return new Texture("Disc", size, size, px);
    }
}
