/*
 * Builds coloured meshes for a city street by chaining primitive shapes onto a Sketch and closing
 * the chain with ToMesh. Building seeds a Random and passes it to Facade for the windows, so the
 * same arguments give the same house. Building and Stall make a new mesh at each call, while the
 * fixed furniture is built once, when the class is initialised, and shared by whoever places it.
 */
using System.Numerics;
using static Marrowind.Game.Scenes.World.WorldPalette;

namespace Marrowind.Game.Scenes.World;

// The city's buildings and street furniture as vertex-coloured sketches.
internal static class CitySketches
{
    /// <summary>
    /// Static fields are set in textual order, so these colours must stay above the meshes that use
    /// them. Moved below Barrier, Dark would still be a zero vector when the barrier's feet are
    /// drawn.
    /// </summary>
    static readonly Vector4 Glass = Rgb(70, 110, 150);
    static readonly Vector4 GlassLit = Rgb(250, 226, 150);
    static readonly Vector4 Dark = Rgb(52, 54, 60);
    static readonly Vector4 Steel = Rgb(90, 96, 106);

    // A block of flats or offices: rows of windows on every side, a shop front, a parapet
    // and something on the roof. Its base is at y = 0, centred on x and z.
    public static Mesh Building(float w, float d, float h, Vector4 wall, int seed, bool shop)
    {
        // One generator serves the random choices in a fixed order: windows on four sides, the
        // awning if there is a shop, then the roof. An extra draw shifts those after it and so
        // changes the look of existing seeds.
        var rng = new Random(seed);
        var s = new Sketch().Box(new(0, h / 2f, 0), new(w, h, d), wall);
        var trim = new Vector4(wall.X * 0.75f, wall.Y * 0.75f, wall.Z * 0.75f, 1f);
        // The parapet block fills h to h + 0.8 and overhangs by 0.15 on each side. The deck on it
        // ends at h + 0.9, so roof pieces must reach down at least that far.
        s.Box(new(0, h + 0.4f, 0), new(w + 0.3f, 0.8f, d + 0.3f), trim);
        s.Box(new(0, h + 0.85f, 0), new(w - 0.8f, 0.1f, d - 0.8f), Rgb(120, 120, 124));
        // The first 4 m are kept for the ground floor and each storey takes 3.2 m. For h = 15, 11
        // / 3.2 is cut to 3 rows, centred at 4.6, 7.8 and 11. One row is drawn however low the
        // wall is, with panes up to 5.45, so h has to be greater than that.
        int floors = Math.Max(1, (int)((h - 4f) / 3.2f));
        Facade(s, rng, w, d, h, floors, 0f, d / 2f + 0.03f, false);
        Facade(s, rng, w, d, h, floors, 0f, -d / 2f - 0.03f, false);
        // The side walls run along z, so d goes in as the width. Facade reads the way the panes
        // look from the sign of the x offset, which therefore must not be zero.
        Facade(s, rng, d, w, h, floors, w / 2f + 0.03f, 0f, true);
        Facade(s, rng, d, w, h, floors, -w / 2f - 0.03f, 0f, true);
        // Ground floor: a shop window with an awning, or a door.
        if (shop)
        {
            var awning = rng.Next(2) == 0 ? Rgb(220, 80, 60) : Rgb(60, 130, 210);
            s.Box(new(0, 1.6f, d / 2f + 0.05f), new(w * 0.7f, 2.4f, 0.06f), Glass);
            s.Box(new(0, 3.2f, d / 2f + 0.9f), new(w * 0.76f, 0.12f, 1.8f), awning, 0, -12);
        }
        else s.Box(new(0, 1.3f, d / 2f + 0.05f), new(1.6f, 2.6f, 0.06f), Dark);
        switch (rng.Next(3))
        {
            case 0:
                s.Cylinder(new(w * 0.2f, h + 2.2f, -d * 0.2f), new(2.4f, 2.6f, 2.4f), Rgb(150, 110, 80));
                s.Cone(new(w * 0.2f, h + 3.9f, -d * 0.2f), new(2.6f, 0.8f, 2.6f), Rgb(110, 80, 60));
                break;
            case 1:
                s.Box(new(-w * 0.2f, h + 1.4f, d * 0.15f), new(2.6f, 1.2f, 1.8f), Rgb(190, 192, 196));
                s.Box(new(w * 0.25f, h + 1.2f, -d * 0.2f), new(1.6f, 0.8f, 1.6f), Rgb(170, 172, 176));
                break;
            default:
                s.Box(new(0, h + 1.6f, 0), new(w * 0.35f, 2.4f, d * 0.35f), trim);
                break;
        }
        return s.ToMesh("Building");
    }

    static void Facade(Sketch s, Random rng, float width, float depth, float h, int floors, float x, float z, bool sideways)
    {
        // Columns are at least 3.2 apart and stretched to fill the wall: a width of 10 gives 3,
        // centred at -3.33, 0 and 3.33. A wall narrower than 3.2 still gets one.
        int cols = Math.Max(1, (int)(width / 3.2f));
        float step = width / cols;
        for (int f = 0; f < floors; f++)
        {
            float y = 4.6f + f * 3.2f;
            for (int c = 0; c < cols; c++)
            {
                float along = -width / 2f + step * (c + 0.5f);
                var colour = rng.NextDouble() < 0.18 ? GlassLit : Glass;
                // The pane's outer face, 6 cm off the wall.
                var facing = sideways ? new Vector3(MathF.Sign(x), 0f, 0f) : new Vector3(0f, 0f, MathF.Sign(z));
                var at = (sideways ? new Vector3(x, y, along) : new Vector3(along, y, z)) + facing * 0.03f;
                s.Panel(at, new Vector2(step * 0.55f, 1.7f), facing, colour);
            }
        }
    }

    public static readonly Mesh Bin = new Sketch()
        .Cylinder(new(0, 0.5f, 0), new(0.6f, 1f, 0.6f), Rgb(60, 130, 70))
        .Cylinder(new(0, 1.02f, 0), new(0.66f, 0.06f, 0.66f), Rgb(40, 90, 50))
        .ToMesh("Bin");

    public static readonly Mesh Hydrant = new Sketch()
        .Cylinder(new(0, 0.4f, 0), new(0.3f, 0.8f, 0.3f), Rgb(220, 50, 40))
        .Ball(new(0, 0.82f, 0), new(0.32f, 0.22f, 0.32f), Rgb(220, 50, 40))
        .Box(new(0, 0.5f, 0), new(0.52f, 0.1f, 0.1f), Rgb(200, 40, 30))
        .ToMesh("Hydrant");

    /// <summary>
    /// The second sketch is the far version. It repeats the centres and the crown's sizes, so an
    /// edit to one needs the same in the other, or the tree changes shape with distance.
    /// </summary>
    public static readonly Mesh StreetTree = new Sketch()
        .Box(new(0, 0.3f, 0), new(1.4f, 0.6f, 1.4f), Rgb(150, 120, 96))
        .Cylinder(new(0, 1.6f, 0), new(0.3f, 2.4f, 0.3f), Rgb(110, 76, 48))
        .Ball(new(0, 3.6f, 0), new(2.6f, 2.4f, 2.6f), Rgb(70, 150, 70))
        .Ball(new(0.4f, 4.2f, 0.2f), new(1.6f, 1.4f, 1.6f), Rgb(100, 176, 80))
        .ToMesh("StreetTree", new Sketch()
            // Far off, the trunk under the crown reads as a post and the crown needs fewer faces.
            .Box(new(0, 0.3f, 0), new(1.4f, 0.6f, 1.4f), Rgb(150, 120, 96))
            .Box(new(0, 1.6f, 0), new(0.26f, 2.4f, 0.26f), Rgb(110, 76, 48))
            .RoughBall(new(0, 3.6f, 0), new(2.6f, 2.4f, 2.6f), Rgb(70, 150, 70))
            .RoughBall(new(0.4f, 4.2f, 0.2f), new(1.6f, 1.4f, 1.6f), Rgb(100, 176, 80)));

    public static readonly Mesh BusStop = new Sketch()
        .Box(new(0, 2.5f, 0), new(3.6f, 0.12f, 1.6f), Rgb(60, 70, 90))
        .Box(new(0, 1.3f, -0.75f), new(3.6f, 2.4f, 0.06f), Rgb(150, 200, 230))
        .Box(new(-1.75f, 1.25f, 0), new(0.1f, 2.5f, 1.5f), Steel)
        .Box(new(1.75f, 1.25f, 0), new(0.1f, 2.5f, 1.5f), Steel)
        .Box(new(0, 0.5f, -0.4f), new(3f, 0.08f, 0.45f), Rgb(160, 110, 64))
        .ToMesh("BusStop");

    /// <summary>
    /// The posts end at 2.6, where the awning's underside begins before its tilt, and the goods
    /// rest on the counter top at 1.0.
    /// </summary>
    public static Mesh Stall(Vector4 awning) => new Sketch()
        .Box(new(0, 0.5f, 0), new(3.2f, 1f, 1.6f), Rgb(160, 112, 66))
        .Box(new(-1.5f, 1.3f, -0.7f), new(0.1f, 2.6f, 0.1f), Rgb(120, 84, 50))
        .Box(new(1.5f, 1.3f, -0.7f), new(0.1f, 2.6f, 0.1f), Rgb(120, 84, 50))
        .Box(new(-1.5f, 1.3f, 0.7f), new(0.1f, 2.6f, 0.1f), Rgb(120, 84, 50))
        .Box(new(1.5f, 1.3f, 0.7f), new(0.1f, 2.6f, 0.1f), Rgb(120, 84, 50))
        .Box(new(0, 2.7f, 0), new(3.6f, 0.2f, 2f), awning, 0, 8)
        .Box(new(-0.8f, 1.1f, 0.3f), new(0.8f, 0.2f, 0.6f), Rgb(240, 190, 60))
        .Box(new(0.7f, 1.1f, 0.2f), new(0.9f, 0.2f, 0.7f), Rgb(220, 80, 60))
        .ToMesh("Stall");

    public static readonly Mesh Crate = new Sketch()
        .Box(new(0, 0.6f, 0), new(1.2f, 1.2f, 1.2f), Rgb(176, 128, 70))
        .Box(new(0, 0.6f, 0.61f), new(1.2f, 0.16f, 0.02f), Rgb(130, 90, 50), 0, 0, 45)
        .ToMesh("Crate");

    /// <summary>
    /// The red stripes are on the +z face alone, standing 0.02 proud of the board, so turn that
    /// side to the viewer.
    /// </summary>
    public static readonly Mesh Barrier = new Sketch()
        .Box(new(0, 0.55f, 0), new(3f, 0.3f, 0.2f), Rgb(240, 240, 240))
        .Box(new(-0.7f, 0.55f, 0.11f), new(0.5f, 0.3f, 0.02f), Rgb(230, 60, 50))
        .Box(new(0.7f, 0.55f, 0.11f), new(0.5f, 0.3f, 0.02f), Rgb(230, 60, 50))
        .Box(new(-1.3f, 0.3f, 0), new(0.12f, 0.6f, 0.4f), Dark)
        .Box(new(1.3f, 0.3f, 0), new(0.12f, 0.6f, 0.4f), Dark)
        .ToMesh("Barrier");

    public static readonly Mesh Cone = new Sketch()
        .Cone(new(0, 0.4f, 0), new(0.5f, 0.8f, 0.5f), Rgb(250, 130, 40))
        .Box(new(0, 0.03f, 0), new(0.6f, 0.06f, 0.6f), Rgb(250, 130, 40))
        .ToMesh("TrafficCone");

    public static readonly Mesh Scaffold = MakeScaffold();

    static Mesh MakeScaffold()
    {
        var s = new Sketch();
        // Twelve posts at x = -6, -2, 2, 6 and z = -3, 0, 3. The decks reach 0.2 past the outer
        // post centres, so a change of spacing needs a new deck size too.
        for (int i = 0; i < 4; i++)
            for (int k = 0; k < 3; k++)
                s.Box(new(-6f + i * 4f, 4f, -3f + k * 3f), new(0.16f, 8f, 0.16f), Rgb(240, 180, 50));
        for (int level = 1; level <= 2; level++)
            s.Box(new(0, level * 4f, 0), new(12.4f, 0.2f, 6.4f), Rgb(170, 130, 80));
        return s.ToMesh("Scaffold");
    }
}
