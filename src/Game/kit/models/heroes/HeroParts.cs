/*
 * Builds each rigid piece of a hero from simple solids collected in a ShapeBuilder, and files the
 * finished mesh in KitMeshes under a string key. That key has to carry each argument the shapes
 * depend on, or two variants would share one mesh. A body index folds two choices: body / 3 is the
 * player type, which sets width and fur, and body % 3 is the clothes, which set colours and chest
 * mark. HeroBuilder places the meshes at the pivots defined here, and HeroDresser.FitBody swaps
 * the shared ones when the body changes. Pivots and shape offsets rely on each other, so change
 * them together.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.Heroes;

// The hero's meshes, one per rigid part and variant, shared by every hero copy. Sizes are
// in metres around each part's pivot (see HeroBuilder for where the pivots sit); the hero
// faces +Z.
public static class HeroParts
{
    /// <summary>
    /// Matches the leg: its pivot is 0.02 below the hips and its sole 0.80 below that pivot, which
    /// puts the feet at height 0 on the root.
    /// </summary>
    public const float HipHeight = 0.82f;
    public const float ShoulderY = 0.55f;
    /// <summary>
    /// Falls inside the torso's collar, which spans about 0.595 to 0.665, so the neck grows out of
    /// it without a gap.
    /// </summary>
    public const float NeckY = 0.64f;
    public const float HeadScale = 1.22f;
    /// <summary>
    /// Lies near the back of the shoulders. The cape mesh hangs down from this point, so turning
    /// the part swings it from its top edge.
    /// </summary>
    public static readonly Vector3 CapePivot = new(0f, 0.6f, -0.16f);
    public static readonly Vector3 WingsPivot = new(0f, 0.48f, -0.19f);
    public static readonly Vector3 TailPivot = new(0f, 0.02f, -0.15f);

    static readonly Vector4 Steel = Rgb.Hex("#C9D4E2");
    static readonly Vector4 White = Rgb.Hex("#F4F8FF");

    /// <summary>
    /// Arm and leg spacing use the same width factor as the torso, so limbs stay attached on broad
    /// and narrow player types. FitBody calls these again whenever the body changes.
    /// </summary>
    public static float ArmX(int playerType) => 0.31f * HeroStyle.Build(playerType);
    public static float LegX(int playerType) => 0.12f * HeroStyle.Build(playerType);

    public static Mesh Torso(int body) => KitMeshes.Get($"Hero/Torso{body}", () =>
    {
        int type = body / 3;
        float b = HeroStyle.Build(type);
        var c = HeroStyle.ClothesOf(body % 3);
        var fur = HeroStyle.FurOf(type);
        var s = new ShapeBuilder();
        s.Taper(new Vector3(0f, 0.06f, 0f), new Vector2(0.32f * b, 0.24f), new Vector2(0.38f * b, 0.27f), 0.2f, c.Suit.Darker(0.12f));
        // The waist block ends at height 0.16 and this one starts there with the same width; the
        // belt below covers the join.
        s.Taper(new Vector3(0f, 0.39f, 0f), new Vector2(0.38f * b, 0.26f), new Vector2(0.56f * b, 0.31f * b), 0.46f, c.Suit);
        s.Box(new Vector3(0f, 0.15f, 0f), new Vector3(0.42f * b, 0.075f, 0.29f), c.Trim);
        s.Box(new Vector3(0f, 0.15f, 0.15f), new Vector3(0.11f, 0.09f, 0.03f), Rgb.Hex("#FFE08A"));
        s.Taper(new Vector3(0f, 0.63f, 0f), new Vector2(0.32f * b, 0.24f), new Vector2(0.26f, 0.2f), 0.07f, c.Trim);
        s.Ball(new Vector3(0.29f * b, 0.58f, 0f), new Vector3(0.2f * b, 0.16f, 0.24f), c.Suit.Lighter(0.12f), 0);
        s.Ball(new Vector3(-0.29f * b, 0.58f, 0f), new Vector3(0.2f * b, 0.16f, 0.24f), c.Suit.Lighter(0.12f), 0);
        s.Ball(new Vector3(0f, 0.67f, 0.03f), new Vector3(0.3f * b, 0.13f, 0.26f), fur.Light, 0);
        // Follows the depth of the chest. With a width factor of 1 this gives 0.165, while the
        // torso's front at that height is about 0.145, so marks 0.03 thick stand just clear of it.
        var chest = new Vector3(0f, 0.43f, 0.135f * b + 0.03f);
        ChestMark(s, chest, c);
        return s.ToMesh("Torso");
    });

    // The pack's marks, raised a little off the chest.
    static void ChestMark(ShapeBuilder s, Vector3 chest, HeroStyle.Clothes c)
    {
        // Turns a disc's axis from up to forward, so its round face looks out from the chest.
        var flat = new Vector3(90f, 0f, 0f);
        switch (c.Mark)
        {
            case HeroStyle.Emblem.Moon:
                // A crescent: a trim disc with a suit-coloured disc over its upper right.
                s.Cylinder(chest, new Vector3(0.17f, 0.03f, 0.17f), c.Trim, 12, flat);
                // Sits 0.012 further forward than the trim disc, so it covers the overlap instead
                // of sharing a plane with it.
                s.Cylinder(chest + new Vector3(0.045f, 0.03f, 0.012f), new Vector3(0.14f, 0.03f, 0.14f), c.Suit, 12, flat);
                break;
            case HeroStyle.Emblem.Fangs:
                s.Box(chest + new Vector3(0f, 0.045f, 0f), new Vector3(0.17f, 0.035f, 0.03f), c.Trim);
                // Turned 180 degrees so that the point faces down, with the wide end tucked into
                // the bar above.
                s.Cone(chest + new Vector3(-0.045f, -0.01f, 0f), new Vector3(0.05f, 0.09f, 0.03f), c.Trim, 4, new Vector3(0f, 0f, 180f));
                s.Cone(chest + new Vector3(0.045f, -0.01f, 0f), new Vector3(0.05f, 0.09f, 0.03f), c.Trim, 4, new Vector3(0f, 0f, 180f));
                break;
            // Any emblem without a case of its own gets the paw.
            default:
                PawPrint(s, chest, 1f, c.Trim, flat, Vector3.UnitX, Vector3.UnitY);
                break;
        }
    }

    // A pad and four toes laid out along 'right' and 'up'; 'rotation' stands the discs out of
    // that plane.
    static void PawPrint(ShapeBuilder s, Vector3 at, float scale, Vector4 color, Vector3 rotation, Vector3 right, Vector3 up)
    {
        // Maps flat paw coordinates onto the surface the caller describes, which lets one layout
        // serve both chest and shield. At the shield's scale of 1.6, the toe at (0.06, 0.035) lies
        // 0.096 along 'right' and 0.056 along 'up'.
        Vector3 P(float x, float y) => at + (right * x + up * y) * scale;
        s.Cylinder(P(0f, -0.02f), new Vector3(0.1f, 0.03f, 0.08f) * scale, color, 8, rotation);
        foreach (var (x, y) in new[] { (-0.06f, 0.035f), (-0.022f, 0.065f), (0.022f, 0.065f), (0.06f, 0.035f) })
            s.Cylinder(P(x, y), new Vector3(0.036f, 0.03f, 0.036f) * scale, color, 6, rotation);
    }

    public static Mesh Cape(int body) => KitMeshes.Get($"Hero/Cape{body}", () =>
    {
        float b = HeroStyle.Build(body / 3);
        var c = HeroStyle.ClothesOf(body % 3);
        var s = new ShapeBuilder();
        s.Taper(new Vector3(0f, -0.31f, -0.03f), new Vector2(0.66f * b, 0.035f), new Vector2(0.44f * b, 0.035f), 0.62f, c.Cape, default, new Vector2(0f, 0.04f));
        // The lining is narrower and shorter than the cape and set a little nearer the back, so
        // the cape's colour shows as a border around it when seen from the front.
        s.Taper(new Vector3(0f, -0.3f, -0.012f), new Vector2(0.6f * b, 0.02f), new Vector2(0.4f * b, 0.02f), 0.58f, c.CapeLining, default, new Vector2(0f, 0.035f));
        s.Ball(new Vector3(0.19f * b, 0f, 0.05f), 0.075f, c.Trim, 0);
        s.Ball(new Vector3(-0.19f * b, 0f, 0.05f), 0.075f, c.Trim, 0);
        return s.ToMesh("Cape");
    });

    public static Mesh Arm(int body) => KitMeshes.Get($"Hero/Arm{body}", () =>
    {
        float b = HeroStyle.Build(body / 3);
        var c = HeroStyle.ClothesOf(body % 3);
        var s = new ShapeBuilder();
        s.Taper(new Vector3(0f, -0.16f, 0f), new Vector2(0.13f * b, 0.13f * b), new Vector2(0.155f * b, 0.155f * b), 0.32f, c.Suit);
        s.Taper(new Vector3(0f, -0.43f, 0f), new Vector2(0.125f * b, 0.125f * b), new Vector2(0.14f * b, 0.14f * b), 0.22f, c.Trim);
        // This cuff hides the join at -0.32, where the upper arm ends and the forearm begins.
        s.Box(new Vector3(0f, -0.33f, 0f), new Vector3(0.17f * b, 0.06f, 0.17f * b), c.Trim.Darker(0.15f));
        // The fist's centre is repeated as 'fist' in Weapon; moving one without the other leaves
        // weapons floating beside the hand.
        s.Ball(new Vector3(0f, -0.58f, 0.01f), new Vector3(0.16f * b, 0.15f, 0.17f * b), c.Trim.Lighter(0.1f), 1);
        return s.ToMesh("Arm");
    });

    public static Mesh Leg(int body) => KitMeshes.Get($"Hero/Leg{body}", () =>
    {
        float b = HeroStyle.Build(body / 3);
        var c = HeroStyle.ClothesOf(body % 3);
        var s = new ShapeBuilder();
        s.Taper(new Vector3(0f, -0.2f, 0f), new Vector2(0.15f * b, 0.16f), new Vector2(0.19f * b, 0.2f), 0.4f, c.Suit.Darker(0.06f));
        s.Taper(new Vector3(0f, -0.53f, 0f), new Vector2(0.15f * b, 0.16f), new Vector2(0.16f * b, 0.17f), 0.26f, c.Boots);
        // Covers the join at -0.4 between trouser leg and boot.
        s.Box(new Vector3(0f, -0.41f, 0f), new Vector3(0.19f * b, 0.06f, 0.2f), c.Trim);
        s.Taper(new Vector3(0f, -0.74f, 0.05f), new Vector2(0.17f * b, 0.3f), new Vector2(0.16f * b, 0.22f), 0.12f, c.Boots.Darker(0.1f));
        return s.ToMesh("Leg");
    });

    /// <summary>
    /// Depends on fur alone, so it takes the player type and not the body index, and the three
    /// outfits of a type share one tail.
    /// </summary>
    public static Mesh Tail(int playerType) => KitMeshes.Get($"Hero/Tail{playerType}", () =>
    {
        var fur = HeroStyle.FurOf(playerType);
        var s = new ShapeBuilder();
        s.Ball(new Vector3(0f, -0.04f, -0.08f), new Vector3(0.13f, 0.13f, 0.18f), fur.Main, 0);
        // Each ball overlaps the one before it as the tail runs back and down, so the low-detail
        // shapes read as one piece.
        s.Ball(new Vector3(0f, -0.12f, -0.25f), new Vector3(0.21f, 0.2f, 0.32f), fur.Main, 1);
        s.Ball(new Vector3(0f, -0.2f, -0.42f), new Vector3(0.14f, 0.14f, 0.17f), fur.Muzzle, 0);
        return s.ToMesh("Tail");
    });

    // Head variants: 0 the bare masked head, 1 the winged helmet, 2 the horned helmet; the
    // fur is the player type's.
    public static Mesh Head(int head, int playerType) => KitMeshes.Get($"Hero/Head{head}-{playerType}", () =>
    {
        var fur = HeroStyle.FurOf(playerType);
        var ink = HeroStyle.Ink;
        var s = new ShapeBuilder();
        s.Cylinder(new Vector3(0f, 0.05f, 0f), new Vector3(0.2f, 0.12f, 0.2f), fur.Main, 6);
        s.Ball(new Vector3(0f, 0.28f, -0.01f), new Vector3(0.46f, 0.42f, 0.44f), fur.Main, 1);
        s.Cone(new Vector3(0.22f, 0.19f, 0.02f), new Vector3(0.12f, 0.17f, 0.12f), fur.Light, 4, new Vector3(0f, 0f, -72f));
        s.Cone(new Vector3(-0.22f, 0.19f, 0.02f), new Vector3(0.12f, 0.17f, 0.12f), fur.Light, 4, new Vector3(0f, 0f, 72f));
        // Tipped 90 degrees so that its length runs forward: the wide end sits in the face and the
        // narrow end reaches 0.36, where the nose covers it.
        s.Taper(new Vector3(0f, 0.19f, 0.25f), new Vector2(0.25f, 0.2f), new Vector2(0.15f, 0.12f), 0.22f, fur.Muzzle, new Vector3(90f, 0f, 0f));
        s.Box(new Vector3(0f, 0.11f, 0.2f), new Vector3(0.16f, 0.06f, 0.16f), fur.Muzzle.Darker(0.12f));
        s.Ball(new Vector3(0f, 0.225f, 0.37f), new Vector3(0.1f, 0.075f, 0.08f), ink, 0);
        s.Box(new Vector3(0f, 0.305f, 0.17f), new Vector3(0.47f, 0.1f, 0.17f), fur.Mask);
        s.Box(new Vector3(0.2f, 0.32f, 0.14f), new Vector3(0.12f, 0.07f, 0.1f), fur.Mask, new Vector3(0f, 0f, 20f));
        s.Box(new Vector3(-0.2f, 0.32f, 0.14f), new Vector3(0.12f, 0.07f, 0.1f), fur.Mask, new Vector3(0f, 0f, -20f));
        // The eyes are stacked in thin layers, each with its front a little ahead of the last:
        // mask at 0.255, white at 0.266, pupil at 0.273 and glint at 0.277. Closer spacing would
        // risk layers flickering through one another.
        s.Box(new Vector3(0.097f, 0.31f, 0.256f), new Vector3(0.115f, 0.068f, 0.02f), White, new Vector3(0f, 0f, -8f));
        s.Box(new Vector3(-0.097f, 0.31f, 0.256f), new Vector3(0.115f, 0.068f, 0.02f), White, new Vector3(0f, 0f, 8f));
        s.Box(new Vector3(0.085f, 0.305f, 0.267f), new Vector3(0.045f, 0.052f, 0.012f), ink);
        s.Box(new Vector3(-0.085f, 0.305f, 0.267f), new Vector3(0.045f, 0.052f, 0.012f), ink);
        // Both glints are shifted 0.01 towards negative X from their pupils, not mirrored, so the
        // light seems to come from one side.
        s.Box(new Vector3(0.075f, 0.318f, 0.274f), new Vector3(0.014f, 0.014f, 0.006f), White);
        s.Box(new Vector3(-0.095f, 0.318f, 0.274f), new Vector3(0.014f, 0.014f, 0.006f), White);
        s.Box(new Vector3(0f, 0.37f, 0.18f), new Vector3(0.34f, 0.04f, 0.08f), fur.Main.Darker(0.2f));
        switch (head)
        {
            case 1:
            {
                var sky = Rgb.Hex("#2DA8EC");
                s.Ball(new Vector3(0f, 0.4f, -0.01f), new Vector3(0.5f, 0.32f, 0.48f), sky, 1);
                s.Box(new Vector3(0f, 0.54f, -0.01f), new Vector3(0.07f, 0.05f, 0.4f), Rgb.Hex("#FFC52E"));
                // Three feathers a side, each further out, higher and shorter than the last: from
                // x 0.26 and length 0.26 at k = 0 to x 0.30 and length 0.16 at k = 2. Multiplying
                // by 'side' mirrors position and tilt.
                for (int side = -1; side <= 1; side += 2)
                    for (int k = 0; k < 3; k++)
                        s.Box(new Vector3(side * (0.26f + 0.02f * k), 0.42f + 0.05f * k, -0.06f - 0.02f * k), new Vector3(0.035f, 0.07f, 0.26f - 0.05f * k), k == 1 ? Rgb.Hex("#D8E2F0") : White, new Vector3(-25f - 8f * k, 0f, side * -28f));
                break;
            }
            case 2:
            {
                var gold = Rgb.Hex("#E8B02A");
                var cream = Rgb.Hex("#FFF4DC");
                s.Ball(new Vector3(0f, 0.4f, -0.01f), new Vector3(0.5f, 0.32f, 0.48f), gold, 1);
                s.Box(new Vector3(0f, 0.43f, 0.2f), new Vector3(0.08f, 0.16f, 0.06f), gold.Darker(0.15f));
                s.Ball(new Vector3(0f, 0.44f, 0.235f), 0.07f, Rgb.Hex("#EC4A3C"), 0);
                for (int side = -1; side <= 1; side += 2)
                {
                    // A horn is two cones. The thick one leans 58 degrees outward, and the thin
                    // one starts near its tip leaning just 12, which makes the horn curve upward.
                    s.Cone(new Vector3(side * 0.3f, 0.5f, 0f), new Vector3(0.11f, 0.3f, 0.11f), cream, 6, new Vector3(0f, 0f, side * -58f));
                    s.Cone(new Vector3(side * 0.43f, 0.63f, 0f), new Vector3(0.075f, 0.17f, 0.075f), cream.Darker(0.1f), 6, new Vector3(0f, 0f, side * -12f));
                }
                break;
            }
            // Ears and forelock belong to the bare head alone; both helmets leave them out. Any
            // head number other than 1 or 2 ends up here.
            default:
                for (int side = -1; side <= 1; side += 2)
                {
                    s.Cone(new Vector3(side * 0.145f, 0.53f, -0.04f), new Vector3(0.16f, 0.24f, 0.1f), fur.Main, 4, new Vector3(0f, 45f, side * -14f));
                    s.Cone(new Vector3(side * 0.145f, 0.52f, -0.01f), new Vector3(0.08f, 0.15f, 0.04f), fur.Inner, 4, new Vector3(0f, 45f, side * -14f));
                }
                s.Cone(new Vector3(0f, 0.5f, 0.06f), new Vector3(0.09f, 0.11f, 0.09f), fur.Light, 4, new Vector3(25f, 0f, 0f));
                break;
        }
        return s.ToMesh("Head");
    });

    // One wing, built spread out sideways (+X for the right one); the wings' poser folds it.
    public static Mesh Wing(int body, bool right) => KitMeshes.Get($"Hero/Wing{body}{(right ? "R" : "L")}", () =>
    {
        float w = HeroStyle.Build(body / 3);
        var c = HeroStyle.ClothesOf(body % 3);
        float side = right ? 1f : -1f;
        var s = new ShapeBuilder();
        // The spar is stood on its side so that it runs from the pivot out to 0.84 x w, thick at
        // the root and thin at the tip. Starting at the pivot is what lets the wing fold from the
        // shoulder.
        s.Taper(new Vector3(side * 0.42f * w, 0.06f, 0f), new Vector2(0.12f, 0.08f), new Vector2(0.06f, 0.045f), 0.84f * w, c.Feather.Darker(0.08f), new Vector3(0f, 0f, -90f * side));
        for (int k = 0; k < 5; k++)
        {
            // Feathers lengthen towards the tip: with w = 1 they go from x 0.14 and length 0.34 to
            // x 0.82 and length 0.74. Each is also tilted 5 degrees more and set 0.01 further
            // back, which keeps overlapping neighbours apart in depth.
            float x = (0.14f + 0.17f * k) * w;
            float len = (0.34f + 0.1f * k) * w;
            // The outer two feathers take the trim colour, and the inner three alternate between
            // two shades.
            var col = k >= 3 ? c.Trim : (k % 2 == 0 ? c.Feather : c.Feather.Darker(0.06f));
            s.Box(new Vector3(side * x, 0.06f - len * 0.45f, -0.01f * k), new Vector3(0.16f * w, len, 0.03f), col, new Vector3(0f, 0f, side * (6f + 5f * k)));
        }
        return s.ToMesh("Wing");
    });

    // Weapons, around the hand that holds them (the fist sits 0.58 below the shoulder).
    public static Mesh Weapon(string name) => KitMeshes.Get($"Hero/Weapon/{name}", () =>
    {
        var s = new ShapeBuilder();
        var fist = new Vector3(0f, -0.58f, 0.01f);
        var down = Vector3.Normalize(new Vector3(0f, -0.6f, 0.8f));
        // The same direction as 'down', written as a rotation: turning the up axis by 126.87
        // degrees about X gives (0, -0.6, 0.8). Shapes placed with 'down' and turned by 'along'
        // line up on one shaft, so the two must change together.
        var along = new Vector3(126.87f, 0f, 0f);
        var gold = Rgb.Hex("#FFC52E");
        switch (name)
        {
            case "Shield":
            {
                // A heater shield of green and bronze with the pack's paw: our own, and
                // shaped like no other hero's.
                var at = new Vector3(-0.1f, -0.42f, 0.02f);
                var rim = Rgb.Hex("#2F7A4A");
                var faceColour = Rgb.Hex("#C98A3A");
                s.Box(at + new Vector3(0f, 0.08f, 0f), new Vector3(0.05f, 0.36f, 0.52f), rim);
                // A square on its corner forms the shield's point. Its diagonal, 0.37 x 1.414, is
                // about 0.52, the width of the box above, so the sides run on without a step.
                s.Box(at + new Vector3(0f, -0.12f, 0f), new Vector3(0.05f, 0.37f, 0.37f), rim, new Vector3(45f, 0f, 0f));
                s.Box(at + new Vector3(-0.012f, 0.08f, 0f), new Vector3(0.04f, 0.3f, 0.44f), faceColour);
                s.Box(at + new Vector3(-0.012f, -0.1f, 0f), new Vector3(0.04f, 0.3f, 0.3f), faceColour, new Vector3(45f, 0f, 0f));
                // Lies on the outer side, facing away from the arm. Rim, face and paw each reach
                // further towards negative X, so none is buried in the layer beneath.
                PawPrint(s, at + new Vector3(-0.035f, 0.02f, 0f), 1.6f, rim, new Vector3(0f, 0f, 90f), Vector3.UnitZ, Vector3.UnitY);
                break;
            }
            case "Claws":
                // The 106-degree turn points the three blades forward and slightly down, spaced
                // 0.05 apart across the knuckles.
                for (int k = -1; k <= 1; k++)
                    s.Cone(fist + new Vector3(k * 0.05f, -0.02f, 0.12f), new Vector3(0.045f, 0.28f, 0.03f), Steel, 4, new Vector3(106f, 0f, 0f));
                s.Box(fist + new Vector3(0f, 0.02f, 0.04f), new Vector3(0.17f, 0.05f, 0.08f), Rgb.Hex("#5C7396"));
                break;
            case "Hammer":
                // The handle's centre is 0.12 past the fist, so 0.18 of its 0.6 length sticks out
                // behind the hand, where the gold ball caps it, and 0.42 runs forward into the
                // head.
                s.Cylinder(fist + down * 0.12f, new Vector3(0.055f, 0.6f, 0.055f), Rgb.Hex("#8A5A34"), 6, along);
                s.Box(fist + down * 0.44f, new Vector3(0.2f, 0.2f, 0.36f), Rgb.Hex("#9AA8BC"), along);
                s.Box(fist + down * 0.44f, new Vector3(0.215f, 0.06f, 0.37f), gold, along);
                s.Ball(fist - down * 0.2f, 0.08f, gold, 0);
                break;
            case "Web":
                // Worn on the forearm at -0.4, above the fist, and wider than the arm so that it
                // wraps round it.
                s.Cylinder(new Vector3(0f, -0.4f, 0f), new Vector3(0.18f, 0.1f, 0.18f), Rgb.Hex("#E6ECF5"), 8);
                s.Box(new Vector3(0f, -0.4f, 0.09f), new Vector3(0.09f, 0.07f, 0.06f), Rgb.Hex("#2DA8EC"));
                s.Ball(new Vector3(0f, -0.4f, 0.13f), 0.06f, White, 0);
                s.Cone(fist + new Vector3(0f, 0f, 0.12f), new Vector3(0.07f, 0.16f, 0.07f), White, 5, new Vector3(90f, 0f, 0f));
                break;
            // The sword, and also the shape that any unlisted name receives.
            default:
                s.Cylinder(fist, new Vector3(0.05f, 0.2f, 0.05f), Rgb.Hex("#5A3A22"), 6, along);
                s.Box(fist + down * 0.1f, new Vector3(0.26f, 0.05f, 0.06f), gold, along);
                s.Box(fist + down * 0.5f, new Vector3(0.075f, 0.72f, 0.022f), Steel, along);
                // Narrower than the blade but thicker, 0.028 against 0.022, so it shows as a
                // bright ridge on both faces.
                s.Box(fist + down * 0.5f, new Vector3(0.018f, 0.7f, 0.028f), White, along);
                s.Ball(fist - down * 0.12f, 0.08f, gold, 0);
                break;
        }
        return s.ToMesh(name);
    });
}
