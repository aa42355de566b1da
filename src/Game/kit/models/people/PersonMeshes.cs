/*
 * Models the torso, head, arms, legs and tail of a two-legged character from a PersonRecipe,
 * asking KitMeshes for each mesh under a key made of the recipe's Name and the part. BipedBuilder
 * hangs the meshes on pivots placed with the heights and offsets given here, so each shape is laid
 * out around its own joint at the origin, with limbs running down to negative Y and the front
 * facing +Z. Build widens the geometry itself, while Scale and HeadScale are left to the
 * transforms in BipedBuilder. Colours and props are not in the keys, so recipes that look
 * different need different names.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.People;

// Meshes of two-legged characters, around the same pivots as the hero's (hips 0.82 above
// the feet, neck 0.66 and shoulders 0.55 above the hips), at scale 1.
public static class PersonMeshes
{
    /// <summary>
    /// Tied to the leg's length: soles end about 0.80 below the leg pivot, which BipedBuilder puts
    /// 0.02 under the hips, so 0.82 brings the feet to the ground.
    /// </summary>
    public const float HipHeight = 0.82f;
    public const float NeckY = 0.66f;
    public const float ShoulderY = 0.55f;

    static readonly Vector4 Ink = Rgb.Hex("#141A30");
    static readonly Vector4 White = Rgb.Hex("#FFFFFF");
    static readonly Vector4 Metal = Rgb.Hex("#AEB8C8");
    static readonly Vector4 Glow = Rgb.Hex("#FFD23F");

    /// <summary>
    /// Keeps the arm pivots in step with the shoulder pads in Torso, which sit at 0.27 times Build:
    /// at Build 1.25 the pivots are at 0.3625 and the pads at 0.3375.
    /// </summary>
    public static float ArmX(PersonRecipe p) => 0.29f * p.Build;
    /// <summary>
    /// Thighs are at most 0.17 times Build wide, so this offset leaves a gap of 0.05 times Build
    /// between them whatever the Build.
    /// </summary>
    public static float LegX(PersonRecipe p) => 0.11f * p.Build;

    public static Mesh Torso(PersonRecipe p) => KitMeshes.Get($"Person/{p.Name}/Torso", () =>
    {
        var s = new ShapeBuilder();
        float b = p.Build;
        // Robots return from inside this branch, so the skirt, stripes, tie and sack below have no
        // effect on them.
        if (p.Robot)
        {
            s.Box(new Vector3(0f, 0.06f, 0f), new Vector3(0.34f * b, 0.18f, 0.24f), Metal.Darker(0.2f));
            s.Box(new Vector3(0f, 0.4f, 0f), new Vector3(0.56f * b, 0.46f, 0.34f), p.Shirt);
            // Details are stacked outwards so that they don't share a surface: the chest ends at z
            // 0.17, this panel at 0.185 and the lights at 0.20.
            s.Box(new Vector3(0f, 0.42f, 0.175f), new Vector3(0.3f, 0.22f, 0.02f), Metal);
            s.Box(new Vector3(-0.07f, 0.45f, 0.19f), new Vector3(0.06f, 0.06f, 0.02f), Glow);
            s.Box(new Vector3(0.07f, 0.45f, 0.19f), new Vector3(0.06f, 0.06f, 0.02f), Rgb.Hex("#EC4A3C"));
            s.Box(new Vector3(0f, 0.37f, 0.19f), new Vector3(0.2f, 0.03f, 0.02f), Ink);
            s.Ball(new Vector3(0.31f * b, 0.58f, 0f), new Vector3(0.2f, 0.2f, 0.22f), Metal, 0);
            s.Ball(new Vector3(-0.31f * b, 0.58f, 0f), new Vector3(0.2f, 0.2f, 0.22f), Metal, 0);
            s.Cylinder(new Vector3(0f, 0.66f, 0f), new Vector3(0.14f, 0.1f, 0.14f), Metal.Darker(0.3f), 6);
            return s.ToMesh("Torso");
        }
        s.Taper(new Vector3(0f, 0.05f, 0f), new Vector2(0.32f * b, 0.22f), new Vector2(0.36f * b, 0.25f), 0.2f, p.Pants);
        // A second, flared taper over the hips, in the Pants colour; Leg then paints the legs in
        // Skin.
        if (p.Skirt) s.Taper(new Vector3(0f, -0.05f, 0f), new Vector2(0.46f * b, 0.36f), new Vector2(0.34f * b, 0.25f), 0.3f, p.Pants);
        s.Taper(new Vector3(0f, 0.38f, 0f), new Vector2(0.36f * b, 0.24f), new Vector2(0.5f * b, 0.28f), 0.46f, p.Shirt);
        if (p.StripedShirt)
            for (int i = 0; i < 4; i++)
            {
                // Bands rise and widen with the shirt's taper: the first is 0.37 times Build wide
                // at y 0.2, the last 0.475 times Build at y 0.5. Their depth grows from 0.25 to
                // 0.28 for the same reason.
                float y = 0.2f + 0.1f * i;
                float w = (0.37f + 0.035f * i) * b;
                s.Box(new Vector3(0f, y, 0f), new Vector3(w, 0.045f, 0.25f + 0.01f * i), p.Accent);
            }
        if (p.Tie)
        {
            // White shirt front, then the tie a little further out, then two darker lapels rolled
            // in opposite directions. The torso's depth doesn't change with Build, so these fixed
            // z values stay on the chest of a wide character too.
            s.Box(new Vector3(0f, 0.5f, 0.135f), new Vector3(0.12f, 0.22f, 0.02f), White, new Vector3(-6f, 0f, 0f));
            s.Box(new Vector3(0f, 0.46f, 0.15f), new Vector3(0.05f, 0.22f, 0.02f), p.Accent, new Vector3(-6f, 0f, 0f));
            s.Box(new Vector3(0.1f, 0.45f, 0.135f), new Vector3(0.09f, 0.3f, 0.02f), p.Shirt.Darker(0.25f), new Vector3(-6f, 0f, -12f));
            s.Box(new Vector3(-0.1f, 0.45f, 0.135f), new Vector3(0.09f, 0.3f, 0.02f), p.Shirt.Darker(0.25f), new Vector3(-6f, 0f, 12f));
        }
        if (p.Sack)
        {
            s.Ball(new Vector3(0f, 0.42f, -0.27f), new Vector3(0.4f, 0.46f, 0.32f), Rgb.Hex("#D8C8A0"), 1);
            s.Box(new Vector3(0f, 0.62f, -0.27f), new Vector3(0.12f, 0.08f, 0.12f), Rgb.Hex("#A89870"));
            s.Box(new Vector3(0f, 0.42f, -0.115f), new Vector3(0.1f, 0.12f, 0.02f), Rgb.Hex("#3DB85A"));
        }
        s.Ball(new Vector3(0.27f * b, 0.56f, 0f), new Vector3(0.17f * b, 0.15f, 0.2f), p.Shirt.Lighter(0.08f), 0);
        s.Ball(new Vector3(-0.27f * b, 0.56f, 0f), new Vector3(0.17f * b, 0.15f, 0.2f), p.Shirt.Lighter(0.08f), 0);
        // The neck spans y 0.60 to 0.70, from just under the shirt's top at 0.61 to past the head
        // pivot at 0.66, so no gap opens between torso and head.
        s.Cylinder(new Vector3(0f, 0.65f, 0f), new Vector3(0.15f, 0.1f, 0.15f), p.Wolf ? p.Skin : p.Skin.Darker(0.05f), 6);
        return s.ToMesh("Torso");
    });

    public static Mesh Head(PersonRecipe p) => KitMeshes.Get($"Person/{p.Name}/Head", () =>
    {
        var s = new ShapeBuilder();
        // Comes before the headwear switch, so a robot gets no hair even though a recipe's Hat
        // defaults to Hair.
        if (p.Robot)
        {
            s.Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.38f, 0.32f, 0.34f), p.Shirt.Lighter(0.1f));
            s.Box(new Vector3(0f, 0.22f, 0.17f), new Vector3(0.3f, 0.09f, 0.02f), Ink);
            s.Box(new Vector3(-0.07f, 0.22f, 0.185f), new Vector3(0.07f, 0.05f, 0.02f), Glow);
            s.Box(new Vector3(0.07f, 0.22f, 0.185f), new Vector3(0.07f, 0.05f, 0.02f), Glow);
            s.Box(new Vector3(0f, 0.09f, 0.17f), new Vector3(0.18f, 0.04f, 0.02f), Metal);
            s.Cylinder(new Vector3(0f, 0.43f, 0f), new Vector3(0.03f, 0.16f, 0.03f), Metal, 4);
            s.Ball(new Vector3(0f, 0.52f, 0f), 0.07f, Rgb.Hex("#EC4A3C"), 0);
            s.Box(new Vector3(0.21f, 0.2f, 0f), new Vector3(0.05f, 0.14f, 0.14f), Metal);
            s.Box(new Vector3(-0.21f, 0.2f, 0f), new Vector3(0.05f, 0.14f, 0.14f), Metal);
            return s.ToMesh("Head");
        }
        // Runs inside the same factory, so a wolf's head is stored under the ordinary Head key.
        // EyeMask and the headwear switch are skipped.
        if (p.Wolf) return WolfHead(p);
        s.Ball(new Vector3(0f, 0.22f, 0f), new Vector3(0.36f, 0.4f, 0.37f), p.Skin, 1);
        s.Ball(new Vector3(0f, 0.19f, 0.185f), new Vector3(0.08f, 0.08f, 0.07f), p.Skin.Darker(0.08f), 0);
        s.Ball(new Vector3(0.18f, 0.21f, 0f), new Vector3(0.06f, 0.1f, 0.08f), p.Skin.Darker(0.05f), 0);
        s.Ball(new Vector3(-0.18f, 0.21f, 0f), new Vector3(0.06f, 0.1f, 0.08f), p.Skin.Darker(0.05f), 0);
        // Side is -1, then 1: multiplying x and the roll by it mirrors the eye, pupil and brow, so
        // the brows tilt by 8 degrees in opposite directions.
        for (int side = -1; side <= 1; side += 2)
        {
            s.Ball(new Vector3(side * 0.075f, 0.25f, 0.165f), new Vector3(0.075f, 0.085f, 0.04f), White, 0);
            s.Ball(new Vector3(side * 0.075f, 0.245f, 0.18f), new Vector3(0.042f, 0.05f, 0.03f), Ink, 0);
            s.Box(new Vector3(side * 0.08f, 0.31f, 0.16f), new Vector3(0.09f, 0.025f, 0.03f), p.Hair.Darker(0.2f), new Vector3(0f, 0f, side * -8f));
        }
        s.Box(new Vector3(0f, 0.12f, 0.165f), new Vector3(0.1f, 0.02f, 0.03f), Rgb.Hex("#A84A3A"));
        if (p.EyeMask)
        {
            // The mask is wider than the 0.36 head and its front at z 0.19 covers the eye whites,
            // which end at 0.185. White slits therefore have to be added again on top.
            s.Box(new Vector3(0f, 0.255f, 0.14f), new Vector3(0.39f, 0.09f, 0.1f), Ink);
            for (int side = -1; side <= 1; side += 2)
                s.Box(new Vector3(side * 0.075f, 0.255f, 0.19f), new Vector3(0.06f, 0.04f, 0.01f), White);
        }
        // None has no case and leaves the head bare. Hats replace the hair rather than cover it,
        // so Hair then shows only in the brows, except on a fedora.
        switch (p.Hat)
        {
            case HatKind.Hair:
                // Set back by 0.03 so that the hair ends at z 0.16, behind the face's front at
                // 0.185, and leaves the face clear.
                s.Ball(new Vector3(0f, 0.33f, -0.03f), new Vector3(0.39f, 0.26f, 0.38f), p.Hair, 1);
                break;
            case HatKind.LongHair:
                s.Ball(new Vector3(0f, 0.33f, -0.03f), new Vector3(0.4f, 0.27f, 0.39f), p.Hair, 1);
                // Hangs behind the head from y 0.32 down to -0.04, just below the head's pivot.
                s.Taper(new Vector3(0f, 0.14f, -0.12f), new Vector2(0.4f, 0.18f), new Vector2(0.36f, 0.2f), 0.36f, p.Hair);
                break;
            case HatKind.Cap:
                s.Ball(new Vector3(0f, 0.35f, -0.01f), new Vector3(0.39f, 0.22f, 0.39f), p.Accent, 1);
                s.Box(new Vector3(0f, 0.33f, 0.2f), new Vector3(0.3f, 0.03f, 0.18f), p.Accent.Darker(0.15f));
                break;
            case HatKind.Beanie:
                s.Ball(new Vector3(0f, 0.36f, -0.01f), new Vector3(0.4f, 0.28f, 0.39f), p.Accent, 1);
                s.Cylinder(new Vector3(0f, 0.3f, -0.01f), new Vector3(0.41f, 0.06f, 0.4f), p.Accent.Darker(0.2f), 10);
                break;
            case HatKind.Fedora:
                // Brim and crown take the Hair colour and only the band takes Accent, so a recipe
                // colours its fedora through Hair.
                s.Cylinder(new Vector3(0f, 0.36f, -0.01f), new Vector3(0.56f, 0.03f, 0.52f), p.Hair, 10);
                s.Taper(new Vector3(0f, 0.45f, -0.01f), new Vector2(0.34f, 0.32f), new Vector2(0.28f, 0.26f), 0.17f, p.Hair);
                s.Cylinder(new Vector3(0f, 0.39f, -0.01f), new Vector3(0.35f, 0.04f, 0.33f), p.Accent, 10);
                break;
            case HatKind.Helmet:
                s.Ball(new Vector3(0f, 0.34f, -0.01f), new Vector3(0.42f, 0.3f, 0.42f), p.Accent, 1);
                s.Box(new Vector3(0f, 0.3f, 0.19f), new Vector3(0.34f, 0.04f, 0.06f), p.Accent.Darker(0.2f));
                break;
        }
        return s.ToMesh("Head");
    });

    // The hero's kin: a wolf's head with no mask.
    static Mesh WolfHead(PersonRecipe p)
    {
        var s = new ShapeBuilder();
        var fur = p.Skin;
        var muzzle = Rgb.Hex("#F6EEE0");
        s.Ball(new Vector3(0f, 0.26f, -0.01f), new Vector3(0.44f, 0.4f, 0.42f), fur, 1);
        // Turned 90 degrees about X so that the taper's height lies along Z, from 0.13 to 0.33,
        // with the narrow end at the nose.
        s.Taper(new Vector3(0f, 0.18f, 0.23f), new Vector2(0.23f, 0.19f), new Vector2(0.14f, 0.11f), 0.2f, muzzle, new Vector3(90f, 0f, 0f));
        s.Ball(new Vector3(0f, 0.21f, 0.34f), new Vector3(0.09f, 0.07f, 0.07f), Ink, 0);
        for (int side = -1; side <= 1; side += 2)
        {
            s.Ball(new Vector3(side * 0.1f, 0.3f, 0.18f), new Vector3(0.1f, 0.11f, 0.05f), White, 0);
            s.Ball(new Vector3(side * 0.1f, 0.295f, 0.2f), new Vector3(0.06f, 0.07f, 0.04f), Ink, 0);
            // Ear, inner ear and cheek tuft. The inner ear repeats the ear's angles, so the two
            // must be turned together.
            s.Cone(new Vector3(side * 0.14f, 0.5f, -0.04f), new Vector3(0.15f, 0.22f, 0.1f), fur, 4, new Vector3(0f, 45f, side * -14f));
            s.Cone(new Vector3(side * 0.14f, 0.49f, -0.01f), new Vector3(0.08f, 0.14f, 0.04f), Rgb.Hex("#E88A9A"), 4, new Vector3(0f, 45f, side * -14f));
            s.Cone(new Vector3(side * 0.21f, 0.18f, 0.02f), new Vector3(0.11f, 0.15f, 0.11f), fur.Lighter(0.2f), 4, new Vector3(0f, 0f, side * -72f));
        }
        // Wolves get no long hair; for them this value only adds the flower, on the +X side.
        if (p.Hat == HatKind.LongHair)
        {
            // A flower behind the ear.
            s.Ball(new Vector3(0.2f, 0.42f, 0.02f), 0.1f, Rgb.Hex("#EE5AA8"), 0);
            s.Ball(new Vector3(0.2f, 0.42f, 0.06f), 0.05f, Rgb.Hex("#FFD23F"), 0);
        }
        return s.ToMesh("Head");
    }

    /// <summary>
    /// Only a right arm with a gun gets its own key. Robber has no gun, so both his arms use
    /// "Person/Robber/Arm"; Robber2 uses "ArmR" on the right and "Arm" on the left. Anything else
    /// made to depend on the side must go into the key too, or two shapes would compete for one
    /// key. The shared arm is centred on x 0, so it needs no mirroring.
    /// </summary>
    public static Mesh Arm(PersonRecipe p, bool right) => KitMeshes.Get($"Person/{p.Name}/Arm{(right && p.Gun ? "R" : "")}", () =>
    {
        var s = new ShapeBuilder();
        float b = p.Build;
        if (p.Robot)
        {
            s.Box(new Vector3(0f, -0.2f, 0f), new Vector3(0.13f * b, 0.36f, 0.13f), Metal);
            s.Box(new Vector3(0f, -0.44f, 0f), new Vector3(0.15f * b, 0.18f, 0.15f), p.Shirt);
            s.Box(new Vector3(0f, -0.58f, 0.01f), new Vector3(0.15f, 0.12f, 0.15f), Metal.Darker(0.2f));
        }
        else
        {
            s.Taper(new Vector3(0f, -0.2f, 0f), new Vector2(0.11f * b, 0.11f * b), new Vector2(0.14f * b, 0.14f * b), 0.4f, p.Shirt);
            s.Taper(new Vector3(0f, -0.46f, 0f), new Vector2(0.1f, 0.1f), new Vector2(0.11f, 0.11f), 0.14f, p.Wolf ? p.Skin : p.Skin);
            s.Ball(new Vector3(0f, -0.57f, 0.01f), new Vector3(0.13f, 0.13f, 0.14f), p.Skin, 0);
        }
        // Part of the arm's own mesh, so the gun follows the hand in each pose. The barrel is
        // turned 90 degrees about X to point along +Z.
        if (right && p.Gun)
        {
            var gun = Rgb.Hex("#2A2E38");
            s.Box(new Vector3(0f, -0.6f, 0.12f), new Vector3(0.06f, 0.1f, 0.3f), gun);
            s.Box(new Vector3(0f, -0.66f, 0.04f), new Vector3(0.05f, 0.12f, 0.06f), gun.Lighter(0.1f));
            s.Cylinder(new Vector3(0f, -0.58f, 0.3f), new Vector3(0.045f, 0.1f, 0.045f), gun.Lighter(0.2f), 5, new Vector3(90f, 0f, 0f));
        }
        return s.ToMesh("Arm");
    });

    /// <summary>
    /// One mesh serves both legs: it is centred on x 0, and BipedBuilder fetches it once and places
    /// it at plus and minus LegX.
    /// </summary>
    public static Mesh Leg(PersonRecipe p) => KitMeshes.Get($"Person/{p.Name}/Leg", () =>
    {
        var s = new ShapeBuilder();
        float b = p.Build;
        if (p.Robot)
        {
            s.Box(new Vector3(0f, -0.3f, 0f), new Vector3(0.15f * b, 0.6f, 0.16f), Metal);
            s.Box(new Vector3(0f, -0.42f, 0.01f), new Vector3(0.17f * b, 0.1f, 0.18f), p.Shirt);
            s.Box(new Vector3(0f, -0.74f, 0.05f), new Vector3(0.2f * b, 0.12f, 0.3f), Metal.Darker(0.25f));
            return s.ToMesh("Leg");
        }
        // Under a skirt the legs are bare, which for a wolf means fur, since Skin holds the fur
        // colour.
        var legColor = p.Skirt ? p.Skin : p.Pants;
        s.Taper(new Vector3(0f, -0.34f, 0f), new Vector2(0.13f * b, 0.14f), new Vector2(0.17f * b, 0.18f), 0.68f, legColor);
        s.Taper(new Vector3(0f, -0.75f, 0.05f), new Vector2(0.15f * b, 0.28f), new Vector2(0.14f * b, 0.2f), 0.11f, p.Shoes);
        return s.ToMesh("Leg");
    });

    /// <summary>
    /// BipedBuilder asks for it only when Wolf is set. The three balls step back and down and
    /// overlap along Z, so the tail has no gaps; the last one is a pale tip.
    /// </summary>
    public static Mesh Tail(PersonRecipe p) => KitMeshes.Get($"Person/{p.Name}/Tail", () =>
    {
        var s = new ShapeBuilder();
        s.Ball(new Vector3(0f, -0.06f, -0.1f), new Vector3(0.14f, 0.14f, 0.2f), p.Skin, 0);
        s.Ball(new Vector3(0f, -0.14f, -0.27f), new Vector3(0.19f, 0.19f, 0.3f), p.Skin, 1);
        s.Ball(new Vector3(0f, -0.2f, -0.42f), new Vector3(0.13f, 0.13f, 0.15f), Rgb.Hex("#F6EEE0"), 0);
        return s.ToMesh("Tail");
    });
}
