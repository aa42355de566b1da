/*
 * Builds the meshes of the hero's interchangeable parts out of simple coloured shapes. All parts
 * share one space, with the soles at height zero and the face towards +Z, so a body, wings, head
 * and weapon fit together without offsets. The suit index colours body and wings, while the coat
 * colours body and head. Moving a shape in one method can therefore open a gap or an overlap with
 * a part made in another.
 */
using System.Numerics;
using static Marrowind.Game.Scenes.World.WorldPalette;

namespace Marrowind.Game.Scenes.World;

// The hero, an upright dog in a super-suit, in parts: the registry shows one body, one
// pair of wings, one head and one weapon of each kind from the player's choice.
internal static class HeroSketches
{
    /// <summary>
    /// Fur covers the head, hands and tail, Muzzle the snout, and Dark the ears.
    /// </summary>
    public readonly record struct Coat(Vector4 Fur, Vector4 Muzzle, Vector4 Dark);

    // One coat per player type.
    public static readonly Coat[] Coats =
    {
        new(Rgb(176, 118, 60), Rgb(232, 196, 150), Rgb(48, 36, 30)),
        new(Rgb(150, 156, 166), Rgb(246, 246, 246), Rgb(60, 64, 72)),
        new(Rgb(222, 172, 92), Rgb(250, 226, 180), Rgb(140, 90, 40)),
        new(Rgb(54, 50, 50), Rgb(172, 110, 60), Rgb(24, 22, 22)),
    };

    // Suit, trim and emblem per clothes index.
    static readonly (Vector4 Suit, Vector4 Trim)[] Suits =
    {
        (Rgb(40, 90, 200), Rgb(250, 200, 50)),
        (Rgb(46, 60, 80), Rgb(150, 230, 70)),
        (Rgb(190, 40, 50), Rgb(250, 220, 120)),
    };

    /// <summary>
    /// Has to match the number of entries in Suits, since Body and Wings index that array directly
    /// and a suit of 3 would throw.
    /// </summary>
    public const int BodyCount = 3;
    public const int HeadCount = 3;
    /// <summary>
    /// Weapon has cases for 0 to 3 and draws the sword for anything else, so raising this without a
    /// new case gives a second sword.
    /// </summary>
    public const int WeaponCount = 5;

    /// <summary>
    /// Trim pieces are slightly larger than what they cover, so that they show: the belt is 0.74
    /// wide on a 0.72 torso, and the emblem reaches 0.24 forward where the chest ends at 0.21. The
    /// cape mixes four fifths suit with one fifth trim.
    /// </summary>
    public static Mesh Body(int suit, Coat coat)
    {
        var (s, trim) = Suits[suit];
        return new Sketch()
            .Box(new(-0.17f, 0.45f, 0), new(0.26f, 0.9f, 0.3f), s)
            .Box(new(0.17f, 0.45f, 0), new(0.26f, 0.9f, 0.3f), s)
            .Box(new(-0.17f, 0.1f, 0.05f), new(0.3f, 0.2f, 0.4f), trim)
            .Box(new(0.17f, 0.1f, 0.05f), new(0.3f, 0.2f, 0.4f), trim)
            .Box(new(0, 1.25f, 0), new(0.72f, 0.8f, 0.42f), s)
            .Box(new(0, 0.9f, 0), new(0.74f, 0.12f, 0.44f), trim)
            .Box(new(0, 1.35f, 0.22f), new(0.22f, 0.22f, 0.04f), trim, 0, 0, 45)
            .Box(new(-0.48f, 1.25f, 0), new(0.22f, 0.74f, 0.24f), s)
            .Box(new(0.48f, 1.25f, 0), new(0.22f, 0.74f, 0.24f), s)
            .Box(new(-0.48f, 0.84f, 0), new(0.24f, 0.16f, 0.26f), coat.Fur)
            .Box(new(0.48f, 0.84f, 0), new(0.24f, 0.16f, 0.26f), coat.Fur)
            .Box(new(0, 1.16f, -0.26f), new(0.78f, 1.15f, 0.05f), trim * 0.2f + s * 0.8f, 0, 8)
            .Box(new(0, 0.8f, -0.3f), new(0.1f, 0.1f, 0.4f), coat.Fur, 0, -30)
            .ToMesh("HeroBody" + suit);
    }

    public static Mesh Wings(int suit)
    {
        var (_, trim) = Suits[suit];
        var feather = Rgb(245, 245, 250) * 0.8f + trim * 0.2f;
        // The mix above blends alpha along with the colour, so alpha is set to exactly one.
        feather.W = 1f;
        // Left and right mirror each other: x, the first angle and the third angle change sign
        // together.
        return new Sketch()
            .Box(new(-0.62f, 1.6f, -0.36f), new(1.0f, 0.5f, 0.06f), feather, 20, 0, 25)
            .Box(new(0.62f, 1.6f, -0.36f), new(1.0f, 0.5f, 0.06f), feather, -20, 0, -25)
            .Box(new(-0.9f, 1.82f, -0.46f), new(0.6f, 0.3f, 0.05f), feather, 20, 0, 35)
            .Box(new(0.9f, 1.82f, -0.46f), new(0.6f, 0.3f, 0.05f), feather, -20, 0, -35)
            .ToMesh("HeroWings" + suit);
    }

    public static Mesh Head(int hat, Coat coat)
    {
        // The face is layered by small steps in z: the head ends at 0.25, the mask at 0.267 and
        // the eyes at 0.28. Flush surfaces would flicker or hide each other.
        var s = new Sketch()
            .Box(new(0, 1.93f, 0), new(0.52f, 0.5f, 0.5f), coat.Fur)
            .Box(new(0, 1.85f, 0.34f), new(0.3f, 0.22f, 0.3f), coat.Muzzle)
            .Box(new(0, 1.92f, 0.5f), new(0.1f, 0.08f, 0.05f), Rgb(20, 20, 20))
            .Box(new(0, 2.02f, 0.252f), new(0.52f, 0.12f, 0.03f), Rgb(30, 60, 160))
            .Box(new(-0.12f, 2.02f, 0.27f), new(0.1f, 0.06f, 0.02f), Rgb(255, 255, 255))
            .Box(new(0.12f, 2.02f, 0.27f), new(0.1f, 0.06f, 0.02f), Rgb(255, 255, 255))
            .Pyramid(new(-0.17f, 2.3f, -0.04f), new(0.18f, 0.28f, 0.14f), coat.Dark)
            .Pyramid(new(0.17f, 2.3f, -0.04f), new(0.18f, 0.28f, 0.14f), coat.Dark);
        var steel = Rgb(200, 206, 216);
        var gold = Rgb(240, 196, 60);
        // Any hat other than 1 or 2 leaves the head bare, which is how index 0 gets its look.
        if (hat == 1)
            s.Box(new(0, 2.2f, 0), new(0.56f, 0.1f, 0.54f), steel)
             .Box(new(-0.33f, 2.26f, -0.05f), new(0.04f, 0.2f, 0.34f), Rgb(250, 250, 250), 0, 0, -25)
             .Box(new(0.33f, 2.26f, -0.05f), new(0.04f, 0.2f, 0.34f), Rgb(250, 250, 250), 0, 0, 25);
        else if (hat == 2)
            s.Box(new(0, 2.2f, 0), new(0.56f, 0.1f, 0.54f), gold)
             .Cone(new(-0.34f, 2.36f, 0), new(0.1f, 0.34f, 0.1f), Rgb(250, 246, 230), 0, 0, 35)
             .Cone(new(0.34f, 2.36f, 0), new(0.1f, 0.34f, 0.1f), Rgb(250, 246, 230), 0, 0, -35);
        return s.ToMesh("HeroHead" + hat);
    }

    // In weapon order: shield, claws, hammer, web, sword.
    public static Mesh Weapon(int kind)
    {
        var steel = Rgb(196, 202, 212);
        var s = new Sketch();
        switch (kind)
        {
            case 0:
                // The discs are turned on their sides, and each stands 0.015 further out than the
                // last, at x -0.65, -0.665 and -0.68, so the rings stay visible.
                s.Cylinder(new(-0.62f, 1.2f, 0.1f), new(0.62f, 0.06f, 0.62f), Rgb(200, 40, 50), 0, 0, 90)
                 .Cylinder(new(-0.655f, 1.2f, 0.1f), new(0.42f, 0.02f, 0.42f), Rgb(245, 245, 245), 0, 0, 90)
                 .Cylinder(new(-0.67f, 1.2f, 0.1f), new(0.22f, 0.02f, 0.22f), Rgb(40, 80, 200), 0, 0, 90);
                break;
            case 1:
                // Gives three blades per hand, 0.06 apart: at x -0.56, -0.5 and -0.44 on one side.
                for (int i = -1; i <= 1; i++)
                    s.Box(new(-0.5f + i * 0.06f, 0.72f, 0.16f), new(0.03f, 0.04f, 0.3f), steel)
                     .Box(new(0.5f + i * 0.06f, 0.72f, 0.16f), new(0.03f, 0.04f, 0.3f), steel);
                break;
            case 2:
                // The handle runs to z 0.7 and the hammer's head starts at 0.51, so the end is
                // buried in it.
                s.Box(new(0.5f, 0.95f, 0.3f), new(0.07f, 0.07f, 0.8f), Rgb(120, 80, 50))
                 .Box(new(0.5f, 0.95f, 0.72f), new(0.3f, 0.3f, 0.42f), steel);
                break;
            case 3:
                s.Box(new(-0.48f, 0.98f, 0.06f), new(0.26f, 0.1f, 0.26f), Rgb(200, 30, 40))
                 .Box(new(0.48f, 0.98f, 0.06f), new(0.26f, 0.1f, 0.26f), Rgb(200, 30, 40));
                break;
            default:
                s.Box(new(0.5f, 0.84f, 0.12f), new(0.24f, 0.05f, 0.06f), Rgb(240, 196, 60))
                 .Box(new(0.5f, 0.84f, 0.7f), new(0.08f, 0.03f, 1.1f), steel);
                break;
        }
        return s.ToMesh("HeroWeapon" + kind);
    }
}
