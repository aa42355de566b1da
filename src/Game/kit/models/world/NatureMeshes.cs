/*
 * Builds the world's scenery as low-poly meshes from primitive shapes placed at literal
 * coordinates. Each property passes KitMeshes.Get a key and a lambda; the lambda fills a
 * ShapeBuilder, or a MeshBuilder for the grass, and ends in ToMesh. The trees, the bushes and the
 * fence also fill a second, cheaper builder, which goes to ToMesh as the shape for far views, so a
 * change to the near outline has to be carried over to it by hand. Scattered parts come from
 * Random with fixed seeds, so a rebuild repeats the same model as long as the order of the draws
 * stays the same.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.World;

// The jungle and the farm: trees, bushes, rocks, water, hills, fences and buildings. Every
// piece stands on y = 0 at its origin.
public static class NatureMeshes
{
    static readonly Vector4 Bark = Rgb.Hex("#8A5A34");
    static readonly Vector4 Leaf = Rgb.Hex("#3DB85A");
    static readonly Vector4 LeafDark = Rgb.Hex("#2A8A48");
    static readonly Vector4 LeafLight = Rgb.Hex("#8CCB2F");
    static readonly Vector4 Stone = Rgb.Hex("#A8B0BC");
    static readonly Vector4 Wood = Rgb.Hex("#C08A50");
    static readonly Vector4 Grass = Rgb.Hex("#76BE5C");


    public static Mesh PalmTree => KitMeshes.Get("Nature/PalmTree", () =>
    {
        var s = new ShapeBuilder();
        var p = Vector3.Zero;
        for (int i = 0; i < 6; i++)
        {
            // The sideways step grows by 0.03 a segment, so the trunk leans more the higher it
            // gets: after six segments p is at (0.45, 6, 0), and the leaves, the nuts and the far
            // trunk are all placed from that point.
            var next = p + new Vector3(0.12f * i * 0.25f, 1f, 0f);
            s.Limb(p, next, 0.42f - 0.03f * i, 0.38f - 0.03f * i, i % 2 == 0 ? Bark : Bark.Lighter(0.12f));
            p = next;
        }
        s.Ball(p, 0.5f, Rgb.Hex("#6A4A2A"), 0);
        for (int k = 0; k < 7; k++)
        {
            float a = k * 360f / 7f;
            var dir = new Vector3(MathF.Sin(a * MathUtil.Deg2Rad), 0f, MathF.Cos(a * MathUtil.Deg2Rad));
            // The leaf is 2.2 long and centred 1.1 out, so its inner end lies close to the trunk
            // top; 112 degrees about X tips it from upright to 22 degrees below level, and a turns
            // it to point along dir.
            s.Taper(p + dir * 1.1f + new Vector3(0f, -0.25f, 0f), new Vector2(0.7f, 0.06f), new Vector2(0.1f, 0.06f), 2.2f, k % 2 == 0 ? Leaf : LeafLight, new Vector3(112f, a, 0f));
        }
        for (int k = 0; k < 3; k++)
            s.Ball(p + new Vector3(0.25f * MathF.Sin(k * 2.1f), -0.3f, 0.25f * MathF.Cos(k * 2.1f)), 0.28f, Rgb.Hex("#7A5A2A"), 0);
        // Far off, the bent trunk reads as one straight limb, each leaf as its two faces.
        var far = new ShapeBuilder();
        // The widths are the first segment's lower one, 0.42, and the last one's upper one, 0.38 -
        // 0.03 * 5 = 0.23, so both ends match the six-part trunk.
        far.Limb(Vector3.Zero, p, 0.42f, 0.23f, Bark);
        for (int k = 0; k < 7; k++)
        {
            float a = k * 360f / 7f;
            var dir = new Vector3(MathF.Sin(a * MathUtil.Deg2Rad), 0f, MathF.Cos(a * MathUtil.Deg2Rad));
            far.Leaf(p + dir * 1.1f + new Vector3(0f, -0.25f, 0f), new Vector2(0.7f, 0.06f), new Vector2(0.1f, 0.06f), 2.2f, k % 2 == 0 ? Leaf : LeafLight, new Vector3(112f, a, 0f));
        }
        return s.ToMesh("PalmTree", far);
    });

    public static Mesh JungleTree => KitMeshes.Get("Nature/JungleTree", () =>
    {
        var s = new ShapeBuilder();
        s.Taper(new Vector3(0f, 2f, 0f), new Vector2(0.9f, 0.9f), new Vector2(0.55f, 0.55f), 4f, Bark);
        for (int k = 0; k < 4; k++)
        {
            float a = k * 90f + 20f;
            var d = new Vector3(MathF.Sin(a * MathUtil.Deg2Rad), 0f, MathF.Cos(a * MathUtil.Deg2Rad));
            s.Limb(d * 0.2f + new Vector3(0f, 0.5f, 0f), d * 0.8f, 0.3f, 0.15f, Bark.Darker(0.1f));
        }
        var rng = new Random(41);
        for (int k = 0; k < 7; k++)
        {
            // A clump takes four draws in the order x, y, z, size, which keeps its centre within
            // 1.2 of the axis on X and on Z and between 4.4 and 5.8 up. One more draw in this loop
            // would move all the later clumps.
            var c = new Vector3(((float)rng.NextDouble() - 0.5f) * 2.4f, 4.4f + (float)rng.NextDouble() * 1.4f, ((float)rng.NextDouble() - 0.5f) * 2.4f);
            float size = 2f + (float)rng.NextDouble() * 1.2f;
            s.Ball(c, new Vector3(size, size * 0.75f, size), k % 3 == 0 ? LeafDark : (k % 3 == 1 ? Leaf : LeafLight.Darker(0.1f)), 0);
        }
        // Far off, the crown's seven clumps read as three larger ones of the same span.
        var far = new ShapeBuilder();
        far.Taper(new Vector3(0f, 2f, 0f), new Vector2(0.9f, 0.9f), new Vector2(0.55f, 0.55f), 4f, Bark);
        far.Ball(new Vector3(0f, 5.1f, 0f), new Vector3(3.6f, 2.2f, 3.6f), Leaf, 0);
        far.Ball(new Vector3(0.7f, 4.7f, 0.5f), new Vector3(2.6f, 1.9f, 2.6f), LeafDark, 0);
        far.Ball(new Vector3(-0.6f, 5.3f, -0.6f), new Vector3(2.6f, 1.9f, 2.6f), LeafLight.Darker(0.1f), 0);
        return s.ToMesh("JungleTree", far);
    });

    public static Mesh PineTree => KitMeshes.Get("Nature/PineTree", () =>
    {
        var s = new ShapeBuilder();
        s.Cylinder(new Vector3(0f, 0.9f, 0f), new Vector3(0.4f, 1.8f, 0.4f), Bark, 6);
        // A tier sits 1.05 higher and 0.65 narrower than the one below while staying 2 tall, so
        // neighbours overlap by 0.95 and no bare trunk shows between them. The widths run 3.2,
        // 2.55, 1.9, 1.25.
        for (int k = 0; k < 4; k++)
            s.Cone(new Vector3(0f, 2.2f + k * 1.05f, 0f), new Vector3(3.2f - k * 0.65f, 2f, 3.2f - k * 0.65f), k % 2 == 0 ? LeafDark : LeafDark.Lighter(0.12f), 7, new Vector3(0f, k * 20f, 0f));
        // Far off, the lowest and the top tier over a plain trunk give the same outline.
        var far = new ShapeBuilder();
        far.Cylinder(new Vector3(0f, 0.9f, 0f), new Vector3(0.4f, 1.8f, 0.4f), Bark, 3);
        far.Cone(new Vector3(0f, 2.2f, 0f), new Vector3(3.2f, 2f, 3.2f), LeafDark, 5);
        // This is the loop's k = 3 written out: 5.35 up, 1.25 wide, turned 60 degrees. It has to
        // follow any change to the loop's steps or tier count.
        far.Cone(new Vector3(0f, 2.2f + 3 * 1.05f, 0f), new Vector3(3.2f - 3 * 0.65f, 2f, 3.2f - 3 * 0.65f), LeafDark.Lighter(0.12f), 5, new Vector3(0f, 60f, 0f));
        return s.ToMesh("PineTree", far);
    });

    public static Mesh RoundTree => KitMeshes.Get("Nature/RoundTree", () =>
    {
        var s = new ShapeBuilder();
        s.Taper(new Vector3(0f, 1.3f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0.32f, 0.32f), 2.6f, Bark);
        s.Ball(new Vector3(0f, 3.4f, 0f), new Vector3(3.2f, 3f, 3.2f), Leaf, 1);
        s.Ball(new Vector3(0.7f, 3f, 0.6f), 1.6f, LeafLight, 0);
        s.Ball(new Vector3(-0.8f, 3.3f, -0.3f), 1.4f, Leaf.Darker(0.1f), 0);
        // Steps of 1.7 and 2.3 radians don't divide the circle evenly, so the fruits look
        // scattered without a random source; their heights come out near 3.8, 2.5, 2.9 and 3.7.
        for (int k = 0; k < 4; k++)
            s.Ball(new Vector3(1.2f * MathF.Sin(k * 1.7f), 3f + 0.8f * MathF.Cos(k * 2.3f), 1.2f * MathF.Cos(k * 1.7f)), 0.28f, Rgb.Hex("#EC4A3C"), 0);
        // Far off, the fruit is lost and the crown's roundness needs fewer faces.
        var far = new ShapeBuilder();
        far.Taper(new Vector3(0f, 1.3f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0.32f, 0.32f), 2.6f, Bark);
        far.Ball(new Vector3(0f, 3.4f, 0f), new Vector3(3.2f, 3f, 3.2f), Leaf, 0);
        far.Ball(new Vector3(0.7f, 3f, 0.6f), 1.6f, LeafLight, 0);
        far.Ball(new Vector3(-0.8f, 3.3f, -0.3f), 1.4f, Leaf.Darker(0.1f), 0);
        return s.ToMesh("RoundTree", far);
    });

    public static Mesh Bush => KitMeshes.Get("Nature/Bush", () =>
    {
        var s = new ShapeBuilder();
        s.Ball(new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1.1f, 1.5f), Leaf, 0);
        s.Ball(new Vector3(0.6f, 0.4f, 0.2f), 0.9f, LeafLight, 0);
        s.Ball(new Vector3(-0.5f, 0.45f, -0.3f), 1f, LeafDark, 0);
        // Far off, the big ball carries the shape.
        var far = new ShapeBuilder();
        far.Ball(new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1.1f, 1.5f), Leaf, 0);
        return s.ToMesh("Bush", far);
    });

    public static Mesh FlowerBush => KitMeshes.Get("Nature/FlowerBush", () =>
    {
        var s = new ShapeBuilder();
        s.Ball(new Vector3(0f, 0.45f, 0f), new Vector3(1.4f, 0.9f, 1.3f), LeafDark, 0);
        // Both versions index this array: the near loop by k % 3, which gives three flowers of
        // each colour, the far loop by k itself, so that loop must not run past the array's
        // length.
        var colours = new[] { Rgb.Hex("#EE5AA8"), Rgb.Hex("#FFD23F"), Rgb.Hex("#FFFFFF") };
        var rng = new Random(43);
        for (int k = 0; k < 9; k++)
        {
            float a = (float)rng.NextDouble() * MathF.PI * 2f;
            float r = 0.3f + (float)rng.NextDouble() * 0.35f;
            s.Ball(new Vector3(MathF.Cos(a) * r, 0.7f + (float)rng.NextDouble() * 0.25f, MathF.Sin(a) * r), 0.22f, colours[k % 3], 0);
        }
        // Far off, a flower is a pixel or two: the bush with a dot of each colour.
        var far = new ShapeBuilder();
        far.Ball(new Vector3(0f, 0.45f, 0f), new Vector3(1.4f, 0.9f, 1.3f), LeafDark, 0);
        for (int k = 0; k < 3; k++)
            far.Ball(new Vector3(MathF.Cos(k * 2.1f) * 0.4f, 0.8f, MathF.Sin(k * 2.1f) * 0.4f), 0.3f, colours[k], 0);
        return s.ToMesh("FlowerBush", far);
    });

    public static Mesh Rock => KitMeshes.Get("Nature/Rock", () =>
    {
        var s = new ShapeBuilder();
        s.Ball(new Vector3(0f, 0.35f, 0f), new Vector3(1.4f, 0.9f, 1.1f), Stone, 0, new Vector3(0f, 20f, 8f));
        s.Ball(new Vector3(0.55f, 0.2f, 0.3f), new Vector3(0.7f, 0.5f, 0.6f), Stone.Darker(0.1f), 0, new Vector3(10f, 50f, 0f));
        return s.ToMesh("Rock");
    });

    // A big round stone; also the rolling rock of the rescue, so it is centred on its middle.
    public static Mesh Boulder => KitMeshes.Get("Nature/Boulder", () =>
    {
        var s = new ShapeBuilder();
        // The lowest point lies about 1.05 below the origin, half of the 2.1 height, so code that
        // rests the stone on the ground has to raise it by that much. In return it can turn about
        // its origin without wobbling.
        s.Ball(Vector3.Zero, new Vector3(2.2f, 2.1f, 2.2f), Stone.Darker(0.05f), 1, new Vector3(15f, 30f, 10f));
        s.Ball(new Vector3(0.4f, 0.6f, 0.5f), 0.8f, Stone.Lighter(0.1f), 0);
        s.Ball(new Vector3(-0.6f, -0.2f, 0.6f), 0.7f, Stone.Darker(0.15f), 0);
        s.Box(new Vector3(0f, 0.2f, 1.05f), new Vector3(0.5f, 0.1f, 0.1f), Rgb.Hex("#8CCB2F"), new Vector3(0f, 0f, 30f));
        return s.ToMesh("Boulder");
    });

    // Ten metres of river along Z: water between sandy banks.
    public static Mesh RiverSegment => KitMeshes.Get("Nature/RiverSegment", () =>
    {
        var s = new ShapeBuilder();
        var sand = Rgb.Hex("#E8D8A0");
        // The bed's top is at 0.04. RiverWater is a separate mesh with its surface at 0.12, and
        // both are 10 long, so the two line up when placed at the same origin.
        s.Box(new Vector3(0f, 0.02f, 0f), new Vector3(8f, 0.04f, 10f), Rgb.Hex("#2A7AB0"));
        for (int sx = -1; sx <= 1; sx += 2)
        {
            // sx is the side. The foot of a bank spans 3.8 to 5.4 from the middle and so overlaps
            // the bed, which ends at 4, by 0.2, leaving no seam.
            s.Taper(new Vector3(sx * 4.6f, 0.12f, 0f), new Vector2(1.6f, 10f), new Vector2(0.9f, 10f), 0.24f, sand, default, new Vector2(sx * 0.3f, 0f));
            s.Ball(new Vector3(sx * 4.3f, 0.1f, -3f), new Vector3(0.8f, 0.4f, 0.6f), Stone, 0);
            s.Ball(new Vector3(sx * 4.8f, 0.1f, 2.6f), new Vector3(0.6f, 0.35f, 0.7f), Stone.Darker(0.1f), 0);
        }
        return s.ToMesh("RiverBanks");
    });

    public static Mesh RiverWater => KitMeshes.Get("Nature/RiverWater", () =>
    {
        var s = new ShapeBuilder();
        s.Box(new Vector3(0f, 0.1f, 0f), new Vector3(7.6f, 0.04f, 10f), Rgb.Hex("#5AC8F0"));
        // The ripples' tops are at 0.135 against the water's 0.12, so they show above the surface
        // instead of flickering in the same plane.
        for (int k = 0; k < 3; k++)
            s.Box(new Vector3(-2f + k * 2f, 0.125f, -3f + k * 2.5f), new Vector3(1.2f, 0.02f, 0.12f), Rgb.Hex("#D8F4FF"));
        return s.ToMesh("RiverWater");
    });

    public static Mesh Hill => KitMeshes.Get("Nature/Hill", () =>
    {
        var s = new ShapeBuilder();
        // The ball is centred on y = 0, so its lower half is underground and the hill rises 4.5,
        // half of the 9 given.
        s.Ball(new Vector3(0f, 0f, 0f), new Vector3(24f, 9f, 20f), Grass.Darker(0.05f), 1);
        s.Ball(new Vector3(5f, 1f, 3f), new Vector3(12f, 6f, 10f), Grass.Lighter(0.06f), 1);
        s.Ball(new Vector3(-4f, 2.5f, -2f), new Vector3(6f, 4f, 5f), Stone, 0, new Vector3(0f, 30f, 0f));
        return s.ToMesh("Hill");
    });

    // Four metres of farm fence along X.
    public static Mesh Fence => KitMeshes.Get("Nature/Fence", () =>
    {
        var s = new ShapeBuilder();
        // The outer posts end at 1.98, just inside the rails' 2, so sections laid 4 apart meet
        // rail to rail while their end posts, at 1.9 and 2.1, stand side by side without
        // overlapping.
        for (int k = 0; k < 3; k++) s.Box(new Vector3(-1.9f + k * 1.9f, 0.55f, 0f), new Vector3(0.16f, 1.1f, 0.16f), Wood.Darker(0.15f));
        s.Box(new Vector3(0f, 0.8f, 0f), new Vector3(4f, 0.14f, 0.07f), Wood);
        s.Box(new Vector3(0f, 0.42f, 0f), new Vector3(4f, 0.14f, 0.07f), Wood.Lighter(0.05f));
        // Far off, the posts are thinner than a pixel: the two rails alone.
        var far = new ShapeBuilder();
        far.Box(new Vector3(0f, 0.8f, 0f), new Vector3(4f, 0.14f, 0.07f), Wood);
        far.Box(new Vector3(0f, 0.42f, 0f), new Vector3(4f, 0.14f, 0.07f), Wood.Lighter(0.05f));
        return s.ToMesh("Fence", far);
    });

    public static Mesh Barn => KitMeshes.Get("Nature/Barn", () =>
    {
        var s = new ShapeBuilder();
        var red = Rgb.Hex("#D0403A");
        var white = Rgb.Hex("#FFF4DC");
        var roof = Rgb.Hex("#5A4A48");
        s.Box(new Vector3(0f, 2f, 0f), new Vector3(7f, 4f, 9f), red);
        for (int sz = -1; sz <= 1; sz += 2)
        {
            var a = new Vector3(-3.5f, 4f, sz * 4.5f);
            var b = new Vector3(3.5f, 4f, sz * 4.5f);
            var c = new Vector3(0f, 6.4f, sz * 4.5f);
            // The normal follows sz so that the gable at each end faces outwards, although a, b
            // and c come in the same order for both.
            s.Triangle(a, b, c, new Vector3(0f, 0f, sz), red.Darker(0.05f));
        }
        // The pitch follows the gable: a rise of 2.4 over 3.5 is 34.4 degrees, with the sign
        // flipped by side. The slab is 4.4 long against a slope of 4.24, and 9.6 deep against the
        // wall's 9, so it overhangs. A change to the gable means working these out again.
        for (int sx = -1; sx <= 1; sx += 2)
            s.Box(new Vector3(sx * 1.85f, 5.25f, 0f), new Vector3(4.4f, 0.22f, 9.6f), roof, new Vector3(0f, 0f, sx * -34.4f));
        // The front details are stacked outwards from the wall at z = 4.5: the door reaches 4.56,
        // the lintel 4.59 and the cross 4.6. Faces at equal depth would flicker; the two braces
        // may share theirs because they have one colour.
        s.Box(new Vector3(0f, 1.5f, 4.52f), new Vector3(3f, 3f, 0.08f), red.Darker(0.25f));
        s.Box(new Vector3(0f, 1.5f, 4.57f), new Vector3(3f, 0.18f, 0.06f), white, new Vector3(0f, 0f, 45f));
        s.Box(new Vector3(0f, 1.5f, 4.57f), new Vector3(3f, 0.18f, 0.06f), white, new Vector3(0f, 0f, -45f));
        s.Box(new Vector3(0f, 3.05f, 4.56f), new Vector3(3.2f, 0.16f, 0.06f), white);
        s.Box(new Vector3(0f, 4.6f, 4.55f), new Vector3(1.2f, 1f, 0.06f), white);
        return s.ToMesh("Barn");
    });

    public static Mesh HayBale => KitMeshes.Get("Nature/HayBale", () =>
    {
        var s = new ShapeBuilder();
        // Turned 90 degrees about Z, the cylinder lies along X, and its centre at 0.6 is half the
        // 1.2 width, so it rests on the ground.
        s.Cylinder(new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.4f, 1.2f), Rgb.Hex("#F4C35A"), 10, new Vector3(0f, 0f, 90f));
        // This core is 0.02 longer than the bale, so it sticks out 0.01 at each end and shows only
        // there, as a darker disc.
        s.Cylinder(new Vector3(0f, 0.6f, 0f), new Vector3(0.9f, 1.42f, 0.9f), Rgb.Hex("#E0A840"), 10, new Vector3(0f, 0f, 90f));
        return s.ToMesh("HayBale");
    });

    // The hero's home: a wooden cabin with a round door and a chimney.
    public static Mesh Home => KitMeshes.Get("Nature/Home", () =>
    {
        var s = new ShapeBuilder();
        var logs = Rgb.Hex("#B07A48");
        var roof = Rgb.Hex("#3A6EE8");
        s.Box(new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 5f), logs);
        for (int k = 0; k < 5; k++) s.Box(new Vector3(0f, 0.3f + k * 0.6f, 2.52f), new Vector3(6.04f, 0.08f, 0.06f), logs.Darker(0.2f));
        // The 33 degrees are close to the gable's slope, a rise of 2 over 3 or 33.7 degrees, and
        // the 3.7 length just exceeds its 3.61.
        for (int sx = -1; sx <= 1; sx += 2)
            s.Box(new Vector3(sx * 1.6f, 3.9f, 0f), new Vector3(3.7f, 0.25f, 5.8f), sx < 0 ? roof : roof.Darker(0.12f), new Vector3(0f, 0f, sx * -33f));
        for (int sz = -1; sz <= 1; sz += 2)
            s.Triangle(new Vector3(-3f, 3f, sz * 2.5f), new Vector3(3f, 3f, sz * 2.5f), new Vector3(0f, 5f, sz * 2.5f), new Vector3(0f, 0f, sz), logs.Lighter(0.08f));
        s.Box(new Vector3(1.9f, 4.6f, -1f), new Vector3(0.7f, 1.8f, 0.7f), Rgb.Hex("#A8B0BC"));
        // The turn about X makes the size's Z the height: a disc 1.5 wide, 2.2 high and 0.1 deep,
        // whose centre at 1.1 puts its foot on the ground.
        s.Cylinder(new Vector3(0f, 1.1f, 2.55f), new Vector3(1.5f, 0.1f, 2.2f), Rgb.Hex("#7A4A2A"), 10, new Vector3(90f, 0f, 0f));
        s.Ball(new Vector3(0.45f, 1.1f, 2.63f), 0.14f, Rgb.Hex("#FFC52E"), 0);
        for (int sx = -1; sx <= 1; sx += 2)
        {
            s.Box(new Vector3(sx * 2f, 1.8f, 2.53f), new Vector3(1f, 0.9f, 0.06f), Rgb.Hex("#FFE680"));
            s.Box(new Vector3(sx * 2f, 1.8f, 2.56f), new Vector3(1.1f, 0.1f, 0.06f), Rgb.Hex("#7A4A2A"));
            s.Box(new Vector3(sx * 2f, 1.8f, 2.56f), new Vector3(0.1f, 1f, 0.06f), Rgb.Hex("#7A4A2A"));
        }
        return s.ToMesh("Home");
    });

    // A 20 x 20 m piece of ground in faceted grass shades, its top at y = 0.
    public static Mesh GrassTile => KitMeshes.Get("Nature/GrassTile", () =>
    {
        var b = new MeshBuilder(400 * 4, 400 * 6);
        var rng = new Random(47);
        const int cells = 10;
        const float size = 20f, step = size / cells;
        for (int i = 0; i < cells; i++)
            for (int k = 0; k < cells; k++)
            {
                // Each 2 m cell draws one shade between 0.92 and 1.04 of Grass, and b.Color has to
                // be set before AddQuad for the quad to take it.
                float shade = 0.92f + (float)rng.NextDouble() * 0.12f;
                b.Color = new Vector4(Grass.X * shade, Grass.Y * shade, Grass.Z * shade, 1f);
                float xa = -size / 2 + i * step, za = -size / 2 + k * step;
                // The corners run counter-clockwise seen from above, which agrees with the upward
                // normal.
                b.AddQuad(new Vector3(xa, 0, za), new Vector3(xa, 0, za + step), new Vector3(xa + step, 0, za + step), new Vector3(xa + step, 0, za), Vector3.UnitY);
            }
        return b.ToMesh("GrassTile");
    });
}
