/*
 * Models animals, food and a boulder from a few solid shapes each, finished by ToMesh. The
 * four-legged ones place body, head and details by hand and then pass their Sketch to Legs, which
 * adds the limbs to it before the mesh is made. Nothing is cached: each call builds a new mesh, so
 * a caller placing many of one kind should keep the result.
 */
using System.Numerics;
using static Marrowind.Game.Scenes.World.WorldPalette;

namespace Marrowind.Game.Scenes.World;

// The animals of the world, as low-poly sketches facing +Z with their feet at y = 0.
internal static class CreatureSketches
{
    public static Mesh Deer()
    {
        var fur = Rgb(176, 112, 64);
        var light = Rgb(236, 214, 180);
        var dark = Rgb(80, 52, 34);
        // Ears and antlers are mirrored pairs: x changes sign and so does the last angle, 30
        // against -30. The middle angle leans a part fore and aft, as on the neck, and would keep
        // its sign on both sides.
        var s = new Sketch()
            .Box(new(0, 1.15f, 0), new(0.5f, 0.55f, 1.25f), fur)
            .Box(new(0, 0.98f, 0.05f), new(0.42f, 0.2f, 1f), light)
            .Box(new(0, 1.55f, 0.62f), new(0.26f, 0.7f, 0.28f), fur, 0, -25)
            .Box(new(0, 1.9f, 0.82f), new(0.26f, 0.26f, 0.46f), fur)
            .Box(new(0, 1.86f, 1.06f), new(0.08f, 0.08f, 0.06f), dark)
            .Box(new(-0.18f, 2.05f, 0.72f), new(0.2f, 0.08f, 0.06f), fur, 0, 0, 30)
            .Box(new(0.18f, 2.05f, 0.72f), new(0.2f, 0.08f, 0.06f), fur, 0, 0, -30)
            .Box(new(-0.12f, 2.3f, 0.74f), new(0.05f, 0.4f, 0.05f), light, 0, 0, 20)
            .Box(new(0.12f, 2.3f, 0.74f), new(0.05f, 0.4f, 0.05f), light, 0, 0, -20)
            .Box(new(0, 1.3f, -0.66f), new(0.14f, 0.22f, 0.1f), light);
        Legs(s, 0.17f, 0.48f, 0.85f, 0.1f, fur, dark);
        return s.ToMesh("Deer");
    }

    public static Mesh Boar()
    {
        var fur = Rgb(92, 66, 50);
        var dark = Rgb(52, 38, 30);
        var s = new Sketch()
            .Box(new(0, 0.72f, 0), new(0.7f, 0.66f, 1.3f), fur)
            .Box(new(0, 1.08f, -0.05f), new(0.2f, 0.14f, 1.1f), dark)
            .Box(new(0, 0.7f, 0.78f), new(0.52f, 0.5f, 0.42f), fur)
            .Box(new(0, 0.62f, 1.06f), new(0.28f, 0.24f, 0.2f), Rgb(196, 140, 130))
            .Box(new(-0.16f, 0.58f, 1.1f), new(0.05f, 0.18f, 0.05f), Rgb(250, 246, 230), 0, 20)
            .Box(new(0.16f, 0.58f, 1.1f), new(0.05f, 0.18f, 0.05f), Rgb(250, 246, 230), 0, 20)
            .Box(new(-0.16f, 1.0f, 0.8f), new(0.1f, 0.18f, 0.06f), dark)
            .Box(new(0.16f, 1.0f, 0.8f), new(0.1f, 0.18f, 0.06f), dark);
        Legs(s, 0.22f, 0.45f, 0.42f, 0.14f, fur, dark);
        return s.ToMesh("Boar");
    }

    public static Mesh Horse(Vector4 coat)
    {
        var dark = Rgb(50, 34, 26);
        // The mane has the neck's lean of -30, so the two must be turned together or the mane
        // comes away from the neck.
        var s = new Sketch()
            .Box(new(0, 1.45f, 0), new(0.62f, 0.75f, 1.8f), coat)
            .Box(new(0, 1.95f, 0.9f), new(0.34f, 0.95f, 0.4f), coat, 0, -30)
            .Box(new(0, 2.35f, 1.22f), new(0.32f, 0.34f, 0.7f), coat, 0, 20)
            .Box(new(0, 2.2f, 0.82f), new(0.1f, 0.8f, 0.3f), dark, 0, -30)
            .Box(new(-0.1f, 2.6f, 1.0f), new(0.08f, 0.18f, 0.06f), coat)
            .Box(new(0.1f, 2.6f, 1.0f), new(0.08f, 0.18f, 0.06f), coat)
            .Box(new(0, 1.5f, -1.0f), new(0.14f, 0.8f, 0.14f), dark, 0, 25);
        Legs(s, 0.2f, 0.7f, 1.1f, 0.14f, coat, dark);
        return s.ToMesh("Horse");
    }

    public static Mesh Cat(Vector4 fur)
    {
        var light = Rgb(250, 236, 214);
        var s = new Sketch()
            .Box(new(0, 0.32f, 0), new(0.24f, 0.22f, 0.5f), fur)
            .Box(new(0, 0.46f, 0.3f), new(0.24f, 0.22f, 0.22f), fur)
            .Box(new(0, 0.41f, 0.42f), new(0.12f, 0.08f, 0.06f), light)
            .Pyramid(new(-0.07f, 0.61f, 0.3f), new(0.08f, 0.1f, 0.08f), fur)
            .Pyramid(new(0.07f, 0.61f, 0.3f), new(0.08f, 0.1f, 0.08f), fur)
            .Box(new(0, 0.52f, -0.3f), new(0.05f, 0.34f, 0.05f), fur, 0, -30);
        Legs(s, 0.08f, 0.18f, 0.22f, 0.05f, fur, light);
        return s.ToMesh("Cat");
    }

    public static Mesh Mushroom()
    {
        // The white spots are placed by hand against a cap whose top is at 0.38 + 0.13 = 0.51.
        // Resizing or moving the cap means moving them too, or they sink in or float.
        var s = new Sketch()
            .Cylinder(new(0, 0.18f, 0), new(0.14f, 0.36f, 0.14f), Rgb(246, 240, 226))
            .Ball(new(0, 0.38f, 0), new(0.5f, 0.26f, 0.5f), Rgb(220, 56, 46))
            .Ball(new(0.1f, 0.48f, 0.08f), new(0.07f, 0.04f, 0.07f), Rgb(255, 255, 255))
            .Ball(new(-0.1f, 0.47f, -0.05f), new(0.06f, 0.04f, 0.06f), Rgb(255, 255, 255))
            .Ball(new(0.0f, 0.5f, -0.12f), new(0.05f, 0.03f, 0.05f), Rgb(255, 255, 255));
        return s.ToMesh("Mushroom");
    }

    public static Mesh Meat()
    {
        // The bone is a cylinder laid along z by the 90 degree turn, from -0.5 to 0, so its front
        // end is buried in the meat. The lowest point is 0.32 - 0.18 = 0.14, so this model does
        // not touch y = 0.
        var s = new Sketch()
            .Cylinder(new(0, 0.3f, -0.25f), new(0.1f, 0.5f, 0.1f), Rgb(248, 244, 230), 0, 90)
            .Ball(new(0, 0.3f, -0.52f), new(0.16f, 0.16f, 0.14f), Rgb(248, 244, 230))
            .Ball(new(0, 0.32f, 0.12f), new(0.42f, 0.36f, 0.56f), Rgb(178, 70, 50))
            .Ball(new(0.05f, 0.4f, 0.16f), new(0.3f, 0.2f, 0.36f), Rgb(206, 96, 66));
        return s.ToMesh("Meat");
    }

    public static Mesh Boulder() => new Sketch()
        .Ball(new(0, 1.2f, 0), new(2.4f, 2.3f, 2.4f), Rgb(128, 120, 112))
        .Ball(new(0.5f, 1.7f, 0.3f), new(1.2f, 1f, 1.2f), Rgb(150, 142, 132))
        .ToMesh("Boulder");

    // Four legs with hooves or paws, at ±x and front/back z.
    static void Legs(Sketch s, float x, float z, float height, float width, Vector4 leg, Vector4 foot)
    {
        // The first two passes make the front pair and the last two the back pair, left before
        // right in x. A leg runs from 0.04 to height + 0.04, which must reach into the body: the
        // deer's 0.85 ends at 0.89, just inside a body that starts at 0.875. The foot fills 0 to
        // 0.08 and is a tenth wider, so it wraps the leg's lower end.
        for (int i = 0; i < 4; i++)
        {
            float lx = (i % 2 == 0 ? -x : x), lz = (i < 2 ? z : -z);
            s.Box(new(lx, height * 0.5f + 0.04f, lz), new(width, height, width), leg);
            s.Box(new(lx, 0.04f, lz), new(width * 1.1f, 0.08f, width * 1.1f), foot);
        }
    }
}
