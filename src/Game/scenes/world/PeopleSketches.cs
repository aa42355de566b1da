/*
 * Builds figures and vehicles out of coloured boxes and cylinders, gathered in one Sketch per
 * model. Person dresses a fixed body from an Outfit, which sets the colours, the extras and the
 * size; Car does the same from a paint colour and two flags. Nothing is kept between calls: each
 * one builds a mesh afresh under the given name, so a caller that draws many alike should hold on
 * to the result.
 */
using System.Numerics;
using static Marrowind.Game.Scenes.World.WorldPalette;

namespace Marrowind.Game.Scenes.World;

// The people of the city (gang members, guards, passers-by) and its vehicles, facing +Z
// with their feet or wheels at y = 0.
internal static class PeopleSketches
{
    /// <summary>
    /// Height is a scale factor, not metres: the unscaled body is 2.03 tall without a cap, so 1.18
    /// gives about 2.4. Cap has no colour of its own, as Person derives it from Shirt.
    /// </summary>
    public readonly record struct Outfit(Vector4 Shirt, Vector4 Trousers, Vector4 Skin, Vector4 Hair, float Height, bool Cap, bool Gun, bool Chain);

    public static readonly Outfit Thug = new(Rgb(60, 64, 76), Rgb(40, 44, 60), Rgb(224, 176, 136), Rgb(30, 26, 24), 1f, true, false, false);
    public static readonly Outfit Gunner = new(Rgb(120, 40, 40), Rgb(36, 36, 40), Rgb(196, 144, 104), Rgb(20, 20, 20), 1f, false, true, false);
    public static readonly Outfit Guard = new(Rgb(70, 90, 60), Rgb(50, 60, 44), Rgb(232, 190, 150), Rgb(60, 40, 30), 1.02f, true, false, false);
    public static readonly Outfit Boss = new(Rgb(40, 40, 44), Rgb(30, 30, 34), Rgb(210, 160, 120), Rgb(90, 90, 90), 1.18f, false, false, true);
    public static readonly Outfit Kingpin = new(Rgb(110, 40, 140), Rgb(60, 24, 80), Rgb(236, 196, 160), Rgb(240, 240, 240), 1.25f, true, true, true);
    public static readonly Outfit Walker = new(Rgb(80, 150, 220), Rgb(70, 70, 90), Rgb(240, 200, 160), Rgb(120, 70, 30), 0.96f, false, false, false);
    /// <summary>
    /// The cap comes out a light grey, 250 * 0.8 = 200, so it still stands out from the white hair
    /// and shirt.
    /// </summary>
    public static readonly Outfit Chef = new(Rgb(250, 250, 250), Rgb(60, 60, 70), Rgb(226, 180, 140), Rgb(250, 250, 250), 1f, true, false, false);

    public static Mesh Person(string name, Outfit o)
    {
        float k = o.Height;
        var gold = Rgb(240, 196, 60);
        var shoe = Rgb(30, 30, 34);
        var s = new Sketch()
            .Box(new(-0.14f, 0.45f, 0), new(0.22f, 0.9f, 0.26f), o.Trousers)
            .Box(new(0.14f, 0.45f, 0), new(0.22f, 0.9f, 0.26f), o.Trousers)
            .Box(new(-0.14f, 0.05f, 0.04f), new(0.24f, 0.1f, 0.34f), shoe)
            .Box(new(0.14f, 0.05f, 0.04f), new(0.24f, 0.1f, 0.34f), shoe)
            .Box(new(0, 1.22f, 0), new(0.6f, 0.66f, 0.34f), o.Shirt)
            .Box(new(-0.39f, 1.2f, 0), new(0.17f, 0.64f, 0.2f), o.Shirt)
            .Box(new(0.39f, 1.2f, 0), new(0.17f, 0.64f, 0.2f), o.Shirt)
            .Box(new(-0.39f, 0.84f, 0), new(0.15f, 0.14f, 0.16f), o.Skin)
            .Box(new(0.39f, 0.84f, 0), new(0.15f, 0.14f, 0.16f), o.Skin)
            .Box(new(0, 1.62f, 0), new(0.16f, 0.14f, 0.16f), o.Skin)
            .Box(new(0, 1.82f, 0.01f), new(0.36f, 0.36f, 0.36f), o.Skin)
            .Box(new(0, 1.98f, -0.03f), new(0.38f, 0.1f, 0.36f), o.Hair)
            .Box(new(-0.08f, 1.86f, 0.185f), new(0.06f, 0.05f, 0.02f), Rgb(30, 30, 30))
            .Box(new(0.08f, 1.86f, 0.185f), new(0.06f, 0.05f, 0.02f), Rgb(30, 30, 30));
        // Darkening by 0.8 scales alpha too, so 0.2 is added back: an alpha of 1 becomes 0.8 + 0.2
        // = 1. The cap starts at y = 1.98, which leaves the lower half of the hair box showing
        // under it.
        if (o.Cap)
            s.Box(new(0, 2.03f, 0.04f), new(0.4f, 0.1f, 0.44f), o.Shirt * 0.8f + new Vector4(0, 0, 0, 0.2f))
             .Box(new(0, 1.99f, 0.26f), new(0.36f, 0.04f, 0.16f), o.Shirt * 0.8f + new Vector4(0, 0, 0, 0.2f));
        if (o.Gun)
            s.Box(new(0.42f, 0.9f, 0.24f), new(0.08f, 0.12f, 0.42f), Rgb(40, 40, 44));
        // The shirt's front is at z = 0.17 and the chain spans 0.17 to 0.19, so it lies on the
        // cloth instead of inside it.
        if (o.Chain)
            s.Box(new(0, 1.4f, 0.18f), new(0.34f, 0.05f, 0.02f), gold)
             .Box(new(0, 1.3f, 0.18f), new(0.1f, 0.1f, 0.02f), gold);
        var mesh = s.ToMesh(name);
        // Scaling is about the origin, so the soles stay at y = 0 whatever the height. At exactly
        // 1 the finished mesh is returned without a second pass.
        return k == 1f ? mesh : mesh.Transformed(Matrix4x4.CreateScale(k), Vector4.One, name);
    }

    public static Mesh Car(string name, Vector4 paint, bool police = false, bool van = false)
    {
        var glass = Rgb(60, 90, 120);
        var tyre = Rgb(28, 28, 30);
        var light = Rgb(255, 240, 200);
        var red = Rgb(220, 40, 40);
        // Extra cabin height. The cabin's centre rises by half of it, so its underside stays at
        // 0.99, sunk into the body's top at 1.07, while the roof goes from 1.61 to 2.71.
        float h = van ? 1.1f : 0f;
        var s = new Sketch()
            .Box(new(0, 0.72f, 0), new(1.9f, 0.7f, 4.2f), paint)
            .Box(new(0, 1.3f + h * 0.5f, van ? -0.3f : -0.2f), new(1.74f, 0.62f + h, van ? 3.3f : 2.2f), paint)
            .Box(new(0, 1.3f + h * 0.5f, van ? 1.38f : 0.92f), new(1.6f, 0.5f + h * 0.6f, 0.05f), glass)
            .Box(new(-0.88f, 1.3f + h * 0.5f, -0.2f), new(0.02f, 0.46f, van ? 1.2f : 1.8f), glass)
            .Box(new(0.88f, 1.3f + h * 0.5f, -0.2f), new(0.02f, 0.46f, van ? 1.2f : 1.8f), glass)
            .Box(new(-0.6f, 0.78f, 2.11f), new(0.34f, 0.18f, 0.04f), light)
            .Box(new(0.6f, 0.78f, 2.11f), new(0.34f, 0.18f, 0.04f), light)
            .Box(new(-0.6f, 0.78f, -2.11f), new(0.34f, 0.16f, 0.04f), red)
            .Box(new(0.6f, 0.78f, -2.11f), new(0.34f, 0.16f, 0.04f), red);
        // Even i is the -X side and the first two are the front pair. The last angle, 90, lays the
        // cylinder's axis along X, and the centre height of 0.38 is the wheel's radius, so the
        // tyre just touches the ground.
        for (int i = 0; i < 4; i++)
            s.Cylinder(new(i % 2 == 0 ? -0.92f : 0.92f, 0.38f, i < 2 ? 1.3f : -1.3f), new(0.76f, 0.3f, 0.76f), tyre, 0, 0, 90);
        // The bar rests on the car roof at 1.61. Its red part is slightly larger than the blue
        // one, and the side band is 0.02 wider than the body, so neither is hidden by the surface
        // it overlaps.
        if (police)
            s.Box(new(0, 1.68f, -0.2f), new(1.0f, 0.14f, 0.3f), Rgb(40, 90, 230))
             .Box(new(-0.3f, 1.7f, -0.2f), new(0.3f, 0.16f, 0.32f), red)
             .Box(new(0, 0.9f, 0), new(1.92f, 0.2f, 3.0f), Rgb(40, 70, 200));
        return s.ToMesh(name);
    }
}
