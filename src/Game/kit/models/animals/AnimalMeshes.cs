/*
 * Builds an animal's low-poly parts from an AnimalRecipe and gives the pivots at which they join.
 * Body, Head, Leg and Tail each fill a ShapeBuilder and hand the result to KitMeshes, which keeps
 * it under the animal's name and the part. Each mesh has its own pivot at the origin, so the pivot
 * methods and the shapes must change together. Sizes inside a builder are fractions of the scaled
 * body or head size, which lets one set of numbers serve differently proportioned animals.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.Animals;

// The four meshes of an animal (body, head with neck, leg, tail), made from its recipe. All
// sizes are scaled by the recipe's Scale; the animal faces +Z.
public static class AnimalMeshes
{
    static readonly Vector4 Ink = Rgb.Hex("#141A30");
    static readonly Vector4 White = Rgb.Hex("#FFFFFF");
    static readonly Vector4 Cream = Rgb.Hex("#FFF4DC");

    /// <summary>
    /// Legs start a quarter of the height below the body's centre, so that quarter is added to put
    /// the soles at zero. LegLength 0.6, Height 0.4 and Scale 1 give 0.7, and 0.7 - 0.1 - 0.6 = 0.
    /// </summary>
    public static float HipHeight(AnimalRecipe a) => (a.LegLength + a.Height * 0.25f) * a.Scale;
    /// <summary>
    /// At 0.44 of the length the pivot lies inside the body, whose half length is 0.5, so the
    /// neck's root stays buried when the head turns. TailPivot does the same at -0.47.
    /// </summary>
    public static Vector3 HeadPivot(AnimalRecipe a) => new Vector3(0f, 0.2f * a.Height, 0.44f * a.Length) * a.Scale;
    public static Vector3 TailPivot(AnimalRecipe a) => new Vector3(0f, 0.15f * a.Height, -0.47f * a.Length) * a.Scale;

    public static Vector3 LegPivot(AnimalRecipe a, bool right, bool front) =>
        new Vector3((right ? 1f : -1f) * a.Width * 0.3f, -0.25f * a.Height, (front ? 1f : -1f) * a.Length * 0.3f) * a.Scale;

    /// <summary>
    /// The key holds only the name, so two recipes with the same name share whichever mesh was made
    /// first, and a recipe changed after that has no effect until the cache is cleared. The same
    /// goes for the other three parts.
    /// </summary>
    public static Mesh Body(AnimalRecipe a) => KitMeshes.Get($"Animal/{a.Name}/Body", () =>
    {
        var s = new ShapeBuilder();
        float k = a.Scale, w = a.Width * k, h = a.Height * k, l = a.Length * k;
        s.Ball(Vector3.Zero, new Vector3(w, h, l), a.Main, 1);
        // The fore and rear balls reach 0.51 l from the centre, slightly past the main ball, and
        // fill out its narrowing ends.
        s.Ball(new Vector3(0f, 0.06f * h, 0.26f * l), new Vector3(w * 0.92f, h * 0.96f, l * 0.5f), a.Main, 1);
        s.Ball(new Vector3(0f, 0.03f * h, -0.27f * l), new Vector3(w * 0.9f, h * 0.92f, l * 0.48f), a.Main.Darker(0.04f), 1);
        s.Ball(new Vector3(0f, -0.22f * h, 0f), new Vector3(w * 0.78f, h * 0.55f, l * 0.78f), a.Belly, 1);
        switch (a.Pattern)
        {
            case CoatPattern.Stripes:
                for (int i = -3; i <= 3; i++)
                {
                    float z = i * 0.13f * l;
                    // The body's cross-section at z as a share of its middle, from the ellipsoid
                    // equation; the floor of 0.05 keeps the root's input positive.
                    float f = MathF.Sqrt(MathF.Max(0.05f, 1f - MathF.Pow(2f * z / l, 2f)));
                    // The 0.9 floor keeps the outer bands from sinking into the fore and rear
                    // balls: at i = 2 the band is 0.927 w wide against the fore ball's 0.92 w.
                    s.Ball(new Vector3(0f, 0.04f * h, z), new Vector3(w * 1.03f * MathF.Max(f, 0.9f), h * 1.03f * MathF.Max(f, 0.9f), 0.05f * l), a.Accent, 1, new Vector3(0f, 0f, 0f));
                }
                break;
            case CoatPattern.Spots:
            case CoatPattern.Patches:
            {
                bool big = a.Pattern == CoatPattern.Patches;
                // A fixed seed gives an animal the same spots each time its mesh is made; a
                // three-letter name gives 100. Names of equal length share a sequence, and adding
                // or reordering NextDouble calls below moves the spots.
                var rng = new Random(a.Name.Length * 31 + 7);
                int n = big ? 6 : 12;
                for (int i = 0; i < n; i++)
                {
                    // Sides alternate, so both flanks get equal numbers: three patches or six
                    // spots each.
                    float side = i % 2 == 0 ? 1f : -1f;
                    float z = ((float)rng.NextDouble() - 0.5f) * 0.7f * l;
                    // Runs from -0.15 h to 0.35 h, which favours the upper flank over the belly.
                    float y = ((float)rng.NextDouble() - 0.3f) * 0.5f * h;
                    float size = (big ? 0.32f : 0.12f) * h * (0.8f + 0.4f * (float)rng.NextDouble());
                    // Here both z and y narrow the body. At the far corner of their ranges 1 -
                    // 0.49 - 0.49 leaves 0.02, so the 0.05 floor does take effect.
                    float f = MathF.Sqrt(MathF.Max(0.05f, 1f - MathF.Pow(2f * z / l, 2f) - MathF.Pow(2f * y / h, 2f)));
                    s.Ball(new Vector3(side * w * 0.47f * f, y, z), new Vector3(0.08f * w, size, size * 1.3f), a.Accent, 0);
                }
                break;
            }
            case CoatPattern.Ridges:
                // Nine cones from -0.4 l to 0.4 l, each centred just under the top of the back so
                // that its base is sunk in the body.
                for (int i = -4; i <= 4; i++)
                    s.Cone(new Vector3(0f, 0.47f * h, i * 0.1f * l), new Vector3(0.1f * w, 0.14f * h, 0.08f * l), a.Accent, 4);
                break;
        }
        if (a.Woolly)
        {
            var rng = new Random(a.Name.Length * 17 + 3);
            for (int i = 0; i < 14; i++)
            {
                // Half a turn keeps the sine at or above zero, so the tufts cover the back and
                // flanks and leave the underside bare.
                float ang = (float)rng.NextDouble() * MathF.PI;
                float z = ((float)rng.NextDouble() - 0.5f) * 0.8f * l;
                float f = MathF.Sqrt(MathF.Max(0.1f, 1f - MathF.Pow(2f * z / l, 2f)));
                var p = new Vector3(MathF.Cos(ang) * w * 0.45f * f, MathF.Sin(ang) * h * 0.45f * f, z);
                s.Ball(p, 0.3f * h + 0.1f * h * (float)rng.NextDouble(), a.Main.Lighter(0.08f * (i % 3)), 0);
            }
        }
        return s.ToMesh("Body");
    });

    public static Mesh Head(AnimalRecipe a) => KitMeshes.Get($"Animal/{a.Name}/Head", () =>
    {
        var s = new ShapeBuilder();
        float k = a.Scale, hs = a.HeadSize * k, neck = a.NeckLength * k, w = a.Width * k;
        float tilt = a.NeckTilt * MathUtil.Deg2Rad;
        // Tilt is measured up from straight ahead: 0 points along +Z, 90 along +Y. Tapers are
        // built along +Y, so pitching one by 90 - NeckTilt lays it along this direction.
        var dir = new Vector3(0f, MathF.Sin(tilt), MathF.Cos(tilt));
        var headColor = a.HeadColor ?? a.Main;
        // The extra 0.3 hs of length pushes the neck 0.15 hs into the body and as far into the
        // head, hiding both joints.
        if (neck > 0.01f)
            s.Taper(dir * neck * 0.5f, new Vector2(w * 0.5f, w * 0.55f), new Vector2(hs * 0.6f, hs * 0.65f), neck + hs * 0.3f, a.Main, new Vector3(90f - a.NeckTilt, 0f, 0f));
        // The head's centre, from which the features below are offset; a longer or steeper neck
        // carries them all along.
        var hc = dir * neck + new Vector3(0f, 0.05f * hs, 0.05f * hs);
        s.Ball(hc, new Vector3(hs * 0.92f, hs * 0.86f, hs), headColor, 1);
        float sn = a.SnoutLength * k;
        var snoutColor = a.Snout ?? a.Belly;
        // The snout starts inside the head ball, whose half depth is 0.5 hs, and grows forward
        // from there, so a longer snout leaves the joint where it is.
        var snoutCentre = hc + new Vector3(0f, -0.12f * hs, 0.36f * hs + sn * 0.5f);
        if (sn > 0.01f && !a.Trunk)
        {
            s.Taper(snoutCentre, new Vector2(hs * 0.66f, hs * 0.58f), new Vector2(hs * 0.5f, hs * 0.42f), sn + 0.1f * hs, snoutColor, new Vector3(90f, 0f, 0f));
            s.Ball(snoutCentre + new Vector3(0f, 0.1f * hs, sn * 0.5f + 0.04f * hs), new Vector3(hs * 0.3f, hs * 0.18f, hs * 0.14f), a.Dark, 0);
        }
        if (a.Trunk)
        {
            var p = hc + new Vector3(0f, -0.1f * hs, 0.45f * hs);
            float d = hs * 0.36f;
            // The five pieces point 15, 31, 47, 63 and 79 degrees below forward. Each is 0.3 hs
            // long but advances only 0.26 hs, so they overlap at the bends, and the 0.85 shrink
            // makes each start as thick as the last one ended.
            for (int i = 0; i < 5; i++)
            {
                float ang = (15f + i * 16f) * MathUtil.Deg2Rad;
                var step = new Vector3(0f, -MathF.Sin(ang), MathF.Cos(ang)) * hs * 0.26f;
                s.Taper(p + step * 0.5f, new Vector2(d, d), new Vector2(d * 0.85f, d * 0.85f), hs * 0.3f, a.Main, new Vector3(90f + 15f + i * 16f, 0f, 0f));
                p += step;
                d *= 0.85f;
            }
        }
        if (a.Tusks)
        {
            for (int side = -1; side <= 1; side += 2)
                s.Cone(hc + new Vector3(side * 0.22f * hs, -0.3f * hs, 0.45f * hs + sn * 0.3f), new Vector3(0.12f * hs, 0.6f * hs, 0.12f * hs), Cream, 5, new Vector3(70f, 0f, side * -12f));
        }
        // Big friendly eyes: white with a dark pupil, set forward on the head's sides.
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = hc + new Vector3(side * 0.34f * hs, 0.12f * hs, 0.3f * hs);
            s.Ball(eye, 0.2f * hs, White, 0);
            // The pupil must poke out of the white: its front reaches 0.135 hs from the eye's
            // centre, the white's only 0.1 hs.
            s.Ball(eye + new Vector3(side * 0.03f * hs, 0f, 0.07f * hs), 0.13f * hs, Ink, 0);
        }
        AddEars(s, a, hc, hs, headColor);
        AddHorns(s, a, hc, hs);
        // Shares the neck's tilt and its length test, so a recipe with Mane but no neck gets no
        // mane here.
        if (a.Mane && neck > 0.01f)
            s.Box(dir * neck * 0.5f + new Vector3(0f, w * 0.25f, -0.02f), new Vector3(0.07f * w, neck + hs * 0.4f, 0.16f * w), a.Dark, new Vector3(90f - a.NeckTilt, 0f, 0f));
        if (a.LionMane)
        {
            // Set back so that its front ends 0.3 hs ahead of the head's centre; the head reaches
            // 0.5 hs, which leaves the face clear.
            s.Ball(hc + new Vector3(0f, 0f, -0.15f * hs), new Vector3(hs * 1.6f, hs * 1.55f, hs * 0.9f), a.Dark, 1);
            s.Ball(hc + new Vector3(0f, -0.3f * hs, -0.35f * hs), new Vector3(hs * 1.2f, hs * 1.3f, hs * 1.1f), a.Dark.Darker(0.05f), 0);
        }
        if (a.Beard) s.Cone(hc + new Vector3(0f, -0.5f * hs, 0.3f * hs + sn * 0.4f), new Vector3(0.2f * hs, 0.4f * hs, 0.16f * hs), a.Belly, 4, new Vector3(180f, 0f, 0f));
        return s.ToMesh("Head");
    });

    /// <summary>
    /// Side is 1 on the right (+X) and -1 on the left. Sideways offsets and the roll or yaw angles
    /// are multiplied by it, which mirrors the pair; a negative roll on the right leans a tip
    /// outward. An ear kind without a case adds nothing.
    /// </summary>
    static void AddEars(ShapeBuilder s, AnimalRecipe a, Vector3 hc, float hs, Vector4 color)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var at = hc + new Vector3(side * 0.3f * hs, 0.4f * hs, -0.12f * hs);
            switch (a.Ears)
            {
                case EarKind.Pointy:
                    s.Cone(at, new Vector3(0.32f * hs, 0.42f * hs, 0.16f * hs), color, 4, new Vector3(0f, 45f, side * -18f));
                    s.Cone(at + new Vector3(0f, -0.02f * hs, 0.04f * hs), new Vector3(0.16f * hs, 0.28f * hs, 0.06f * hs), a.Belly, 4, new Vector3(0f, 45f, side * -18f));
                    break;
                case EarKind.Round:
                    s.Ball(at, new Vector3(0.3f * hs, 0.3f * hs, 0.12f * hs), color, 0);
                    // The inner ear is thinner but moved forward, so its front at 0.07 hs passes
                    // the outer ear's 0.06 hs and shows.
                    s.Ball(at + new Vector3(0f, -0.02f * hs, 0.04f * hs), new Vector3(0.16f * hs, 0.16f * hs, 0.06f * hs), a.Belly, 0);
                    break;
                case EarKind.Floppy:
                    s.Ball(at + new Vector3(side * 0.2f * hs, -0.1f * hs, 0f), new Vector3(0.5f * hs, 0.14f * hs, 0.24f * hs), color.Darker(0.08f), 0, new Vector3(0f, 0f, side * -25f));
                    break;
                case EarKind.Long:
                    s.Ball(at + new Vector3(side * 0.05f * hs, 0.45f * hs, -0.05f * hs), new Vector3(0.22f * hs, 1f * hs, 0.12f * hs), color, 1, new Vector3(-10f, 0f, side * -10f));
                    s.Ball(at + new Vector3(side * 0.05f * hs, 0.45f * hs, 0f), new Vector3(0.12f * hs, 0.75f * hs, 0.06f * hs), a.Belly.Lighter(0.3f), 0, new Vector3(-10f, 0f, side * -10f));
                    break;
                case EarKind.Big:
                    s.Ball(at + new Vector3(side * 0.35f * hs, -0.3f * hs, -0.1f * hs), new Vector3(0.16f * hs, 1.1f * hs, 0.9f * hs), color.Darker(0.06f), 1, new Vector3(0f, side * 25f, 0f));
                    break;
            }
        }
    }

    static void AddHorns(ShapeBuilder s, AnimalRecipe a, Vector3 hc, float hs)
    {
        var horn = Rgb.Hex("#E8DCC0");
        for (int side = -1; side <= 1; side += 2)
        {
            var at = hc + new Vector3(side * 0.18f * hs, 0.45f * hs, 0f);
            switch (a.Horns)
            {
                case HornKind.Goat:
                    s.Cone(at + new Vector3(0f, 0.2f * hs, -0.1f * hs), new Vector3(0.14f * hs, 0.55f * hs, 0.14f * hs), horn, 5, new Vector3(-40f, 0f, side * -10f));
                    break;
                case HornKind.Ram:
                    for (int i = 0; i < 6; i++)
                    {
                        // Angles 0 to 275 degrees carry the balls from the top backwards, down and
                        // forward again, while the diameter falls from 0.26 hs to 0.11 hs and the
                        // curl drifts outward.
                        float ang = i * 55f * MathUtil.Deg2Rad;
                        var p = at + new Vector3(side * (0.15f + 0.1f * MathF.Sin(ang * 0.3f)) * hs, 0.2f * MathF.Cos(ang) * hs, -0.25f * MathF.Sin(ang) * hs);
                        s.Ball(p, (0.26f - 0.03f * i) * hs, horn.Darker(0.05f * (i % 2)), 0);
                    }
                    break;
                case HornKind.Cow:
                    s.Cone(at + new Vector3(side * 0.18f * hs, 0.05f * hs, 0f), new Vector3(0.12f * hs, 0.45f * hs, 0.12f * hs), horn, 5, new Vector3(0f, 0f, side * -65f));
                    break;
                case HornKind.Antlers:
                {
                    var brown = Rgb.Hex("#8A5A34");
                    var root = at + new Vector3(0f, 0.2f * hs, -0.05f * hs);
                    // Each cylinder turns about its own centre, so a changed angle moves both
                    // ends, and its offset must be adjusted too or the branches come apart.
                    s.Cylinder(root + new Vector3(side * 0.12f * hs, 0.3f * hs, 0f), new Vector3(0.07f * hs, 0.8f * hs, 0.07f * hs), brown, 5, new Vector3(-10f, 0f, side * -25f));
                    s.Cylinder(root + new Vector3(side * 0.2f * hs, 0.45f * hs, 0.15f * hs), new Vector3(0.06f * hs, 0.45f * hs, 0.06f * hs), brown, 5, new Vector3(40f, 0f, side * -10f));
                    s.Cylinder(root + new Vector3(side * 0.38f * hs, 0.7f * hs, 0f), new Vector3(0.05f * hs, 0.4f * hs, 0.05f * hs), brown, 5, new Vector3(0f, 0f, side * -55f));
                    break;
                }
                case HornKind.Nubs:
                    s.Cylinder(at + new Vector3(0f, 0.12f * hs, 0f), new Vector3(0.08f * hs, 0.35f * hs, 0.08f * hs), a.Main, 5);
                    s.Ball(at + new Vector3(0f, 0.3f * hs, 0f), 0.14f * hs, a.Accent, 0);
                    break;
            }
        }
    }

    /// <summary>
    /// One mesh serves all four legs, so its shape has to stay symmetric in x. The hip is at the
    /// origin and the foot's underside near -len.
    /// </summary>
    public static Mesh Leg(AnimalRecipe a) => KitMeshes.Get($"Animal/{a.Name}/Leg", () =>
    {
        var s = new ShapeBuilder();
        float k = a.Scale, len = a.LegLength * k, t = a.LegThickness * k;
        var color = a.LegColor ?? a.Main;
        float foot = a.Hooves ? 0.14f * len : 0.1f * len;
        // The shaft runs from 0.1 t above the pivot, inside the body, down to exactly the top of
        // the foot: with len 1 and a hoof of 0.14 it ends at -0.86.
        s.Taper(new Vector3(0f, -(len - foot) * 0.5f + 0.05f * t, 0f), new Vector2(t, t), new Vector2(t * 1.35f, t * 1.5f), len - foot + 0.1f * t, color);
        if (a.Hooves) s.Taper(new Vector3(0f, -len + foot * 0.5f, 0.01f * len), new Vector2(t * 1.15f, t * 1.25f), new Vector2(t, t), foot, a.Dark);
        else s.Ball(new Vector3(0f, -len + foot * 0.5f, 0.2f * t), new Vector3(t * 1.25f, foot * 1.2f, t * 1.6f), color.Lighter(0.12f), 0);
        return s.ToMesh("Leg");
    });

    /// <summary>
    /// The tail's root is at the origin and it trails towards -Z. With a positive pitch a taper's
    /// bottom is the free end, as in Thin; with a negative one its top is, as in Croc.
    /// </summary>
    public static Mesh Tail(AnimalRecipe a) => KitMeshes.Get($"Animal/{a.Name}/Tail", () =>
    {
        var s = new ShapeBuilder();
        float k = a.Scale, h = a.Height * k, l = a.Length * k;
        switch (a.Tail)
        {
            case TailKind.Stub:
                s.Ball(new Vector3(0f, 0f, -0.04f * l), 0.22f * h, a.Belly.Lighter(0.3f), 0);
                break;
            case TailKind.Thin:
                s.Taper(new Vector3(0f, -0.2f * h, -0.1f * l), new Vector2(0.03f * h, 0.03f * h), new Vector2(0.06f * h, 0.06f * h), 0.45f * h, a.Main, new Vector3(20f, 0f, 0f));
                break;
            case TailKind.Hair:
                s.Taper(new Vector3(0f, -0.3f * h, -0.12f * l), new Vector2(0.16f * h, 0.12f * h), new Vector2(0.1f * h, 0.1f * h), 0.7f * h, a.Dark, new Vector3(25f, 0f, 0f));
                break;
            case TailKind.Tuft:
                s.Taper(new Vector3(0f, -0.25f * h, -0.08f * l), new Vector2(0.03f * h, 0.03f * h), new Vector2(0.05f * h, 0.05f * h), 0.55f * h, a.Main, new Vector3(15f, 0f, 0f));
                s.Ball(new Vector3(0f, -0.5f * h, -0.15f * l), new Vector3(0.13f * h, 0.2f * h, 0.13f * h), a.Dark, 0);
                break;
            case TailKind.Long:
                s.Taper(new Vector3(0f, 0.12f * h, -0.18f * l), new Vector2(0.12f * h, 0.12f * h), new Vector2(0.16f * h, 0.16f * h), 0.45f * l, a.Main, new Vector3(-60f, 0f, 0f));
                s.Taper(new Vector3(0f, 0.42f * h, -0.33f * l), new Vector2(0.12f * h, 0.12f * h), new Vector2(0.11f * h, 0.11f * h), 0.35f * l, a.Main.Darker(0.06f), new Vector3(-20f, 0f, 0f));
                break;
            case TailKind.Bushy:
                s.Ball(new Vector3(0f, -0.05f * h, -0.22f * l), new Vector3(0.32f * h, 0.34f * h, 0.55f * l), a.Main, 1, new Vector3(25f, 0f, 0f));
                s.Ball(new Vector3(0f, -0.2f * h, -0.46f * l), new Vector3(0.24f * h, 0.24f * h, 0.2f * l), White, 0);
                break;
            case TailKind.Curly:
                for (int i = 0; i < 5; i++)
                {
                    // Steps of 70 degrees with a small move backwards each time turn the ring of
                    // balls into a corkscrew.
                    float ang = i * 70f * MathUtil.Deg2Rad;
                    s.Ball(new Vector3(0.06f * h * MathF.Sin(ang), 0.06f * h * MathF.Cos(ang) + 0.03f * h, -0.03f * l - 0.02f * i * l), 0.09f * h, a.Main.Darker(0.05f), 0);
                }
                break;
            case TailKind.Croc:
                s.Taper(new Vector3(0f, -0.05f * h, -0.35f * l), new Vector2(0.7f * h, 0.3f * h), new Vector2(0.1f * h, 0.1f * h), 0.75f * l, a.Main, new Vector3(-92f, 0f, 0f));
                for (int i = 0; i < 5; i++)
                    s.Cone(new Vector3(0f, 0.25f * h - 0.04f * h * i, -0.12f * l - 0.12f * l * i), new Vector3(0.08f * h, 0.16f * h, 0.06f * l), a.Accent, 4);
                break;
        }
        return s.ToMesh("Tail");
    });
}
