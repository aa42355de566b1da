/*
 * Builds the city's static pieces as meshes, each requested from KitMeshes under its own key with
 * a function that shapes it. Building is driven by the Buildings table and uses Face to put
 * windows, shop fronts and awnings on its four sides; the road, pavement and street furniture are
 * fixed shapes. Some pieces also hand ToMesh a second, simpler shape for viewing from far off,
 * which has to keep the outline of the near one. LampBulb and TrafficLamps are separate from their
 * posts but modelled in the same coordinates, so each pair must be placed at the same position and
 * rotation.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.World;

// The city: buildings of several heights and colours, road pieces, pavements, parking,
// lamps, benches and traffic lights. Each piece stands on y = 0 at its origin.
public static class CityMeshes
{
    static readonly Vector4 Asphalt = Rgb.Hex("#5A5E6A");
    static readonly Vector4 Paint = Rgb.Hex("#F4F4F0");
    static readonly Vector4 Kerb = Rgb.Hex("#C8CCD4");
    static readonly Vector4 Iron = Rgb.Hex("#3A4250");
    static readonly Vector4 WindowGlass = Rgb.Hex("#6AA8D8");
    const float PaneDepth = 0.06f;

    /// <summary>
    /// Style selects the roof: 1 a slab with a box on it, 2 a stepped tower, 3 a pitched roof, and
    /// any other value a slab with a water tank.
    /// </summary>
    public readonly record struct BuildingLook(float Width, float Depth, float Height, Vector4 Wall, Vector4 Roof, int Style);

    /// <summary>
    /// A building is known by its position here, which also goes into its mesh key and its pattern
    /// of bright windows, so reordering the rows changes what an index means.
    /// </summary>
    public static readonly BuildingLook[] Buildings =
    {
        new(8f, 8f, 9f, Rgb.Hex("#F4E2C8"), Rgb.Hex("#EC4A3C"), 1),
        new(9f, 8f, 16f, Rgb.Hex("#AAC8E6"), Rgb.Hex("#5C7396"), 0),
        new(8f, 9f, 24f, Rgb.Hex("#FABE96"), Rgb.Hex("#A8672E"), 2),
        new(10f, 10f, 34f, Rgb.Hex("#C8D2AA"), Rgb.Hex("#3DB85A"), 0),
        new(7f, 7f, 12f, Rgb.Hex("#E6AABE"), Rgb.Hex("#9B4FDC"), 1),
        new(9f, 9f, 20f, Rgb.Hex("#BEB4E6"), Rgb.Hex("#FFC52E"), 2),
        new(12f, 8f, 7f, Rgb.Hex("#F4F0E4"), Rgb.Hex("#1CB5A3"), 3),
        new(8f, 8f, 44f, Rgb.Hex("#98A8C0"), Rgb.Hex("#2DA8EC"), 0),
    };

    // The flat roof top (rope anchors, roof landings) of a building.
    public static float RoofHeight(int index) => Buildings[index].Height;

    /// <summary>
    /// The index must lie within Buildings; one outside it throws when the table is read.
    /// </summary>
    public static Mesh Building(int index) => KitMeshes.Get($"City/Building{index}", () =>
    {
        var b = Buildings[index];
        var s = new ShapeBuilder();
        float w = b.Width, d = b.Depth, h = b.Height;
        s.Box(new Vector3(0f, h * 0.5f, 0f), new Vector3(w, h, d), b.Wall);
        s.Box(new Vector3(0f, 0.6f, 0f), new Vector3(w + 0.2f, 1.2f, d + 0.2f), b.Wall.Darker(0.18f));
        // Window rows on all four sides; shop fronts on the ground floor.
        int floors = Math.Max(1, (int)((h - 2f) / 3f));
        // Floors are 3 m apart above a 2 m allowance: a height of 16 gives (int)(14 / 3) = 4 rows,
        // at y = 3.2, 6.2, 9.2 and 12.2.
        for (int side = 0; side < 4; side++)
        {
            // Even sides face ±Z and so run along the width; odd sides face ±X and run along the
            // depth.
            float along = side % 2 == 0 ? w : d;
            float across = side % 2 == 0 ? d : w;
            // One column for each full 2.2 m, and at least one: a side of 8 gives 3, centred at
            // -2.67, 0 and 2.67.
            int cols = Math.Max(1, (int)(along / 2.2f));
            for (int f = 0; f < floors; f++)
                for (int c = 0; c < cols; c++)
                {
                    float u = -along * 0.5f + (c + 0.5f) * along / cols;
                    float y = 3.2f + f * 3f;
                    // Matters only for a building under 4.7 high, where the minimum of one floor
                    // would put a window too near the roof. Otherwise the row count already keeps
                    // y + 1 at h - 0.8 or lower.
                    if (y + 1f > h - 0.5f) continue;
                    // Lightens every fifth pane along diagonals. It depends only on position and
                    // index, so the same building always comes out alike.
                    var glass = (c + f + index) % 5 == 0 ? WindowGlass.Lighter(0.35f) : WindowGlass;
                    Face(s, side, u, y, across * 0.5f + 0.03f, new Vector2(along / cols * 0.55f, 1.5f), glass);
                }
            // The shop glass lies 0.07 out from the wall and the plinth 0.1, so the glass shows
            // only above the plinth's top at 1.2.
            Face(s, side, 0f, 1.3f, across * 0.5f + 0.04f, new Vector2(along * 0.6f, 1.6f), WindowGlass.Darker(0.25f));
            // The awning's depth of 0.5 is more than a pane's, so Face makes it a full box, from
            // the wall to 0.5 out.
            Face(s, side, 0f, 2.35f, across * 0.5f + 0.25f, new Vector2(along * 0.7f, 0.25f), b.Roof, 0.5f);
        }
        switch (b.Style)
        {
            case 1:
                s.Box(new Vector3(0f, h + 0.3f, 0f), new Vector3(w + 0.3f, 0.6f, d + 0.3f), b.Roof);
                s.Box(new Vector3(w * 0.2f, h + 1.2f, -d * 0.2f), new Vector3(1.6f, 1.4f, 1.6f), Rgb.Hex("#A8B0BC"));
                break;
            case 2:
                s.Box(new Vector3(0f, h + 0.35f, 0f), new Vector3(w + 0.2f, 0.7f, d + 0.2f), b.Roof);
                // Starts at h + 0.5, inside the slab that ends at h + 0.7, and meets its own cap
                // at h + 3.5.
                s.Box(new Vector3(0f, h + 2f, 0f), new Vector3(w * 0.55f, 3f, d * 0.55f), b.Wall.Darker(0.08f));
                s.Box(new Vector3(0f, h + 3.7f, 0f), new Vector3(w * 0.6f, 0.4f, d * 0.6f), b.Roof);
                break;
            case 3:
                // Two slabs tilted 20 degrees, high in the middle and low at the eaves. Each is
                // 0.58 of the width, more than half, so that they still cross at the ridge once
                // tilted: for a width of 12 each reaches about 0.27 past the centre.
                for (int sx = -1; sx <= 1; sx += 2)
                    s.Box(new Vector3(sx * w * 0.25f, h + 1.1f, 0f), new Vector3(w * 0.58f, 0.3f, d + 0.6f), b.Roof, new Vector3(0f, 0f, sx * -20f));
                break;
            default:
                s.Box(new Vector3(0f, h + 0.3f, 0f), new Vector3(w + 0.2f, 0.6f, d + 0.2f), b.Roof);
                s.Cylinder(new Vector3(-w * 0.25f, h + 1.4f, d * 0.2f), new Vector3(1.4f, 1.8f, 1.4f), Rgb.Hex("#A8672E"), 8);
                // The lid rests on the tank, whose top is at h + 1.4 + 0.9 = h + 2.3.
                s.Cone(new Vector3(-w * 0.25f, h + 2.6f, d * 0.2f), new Vector3(1.6f, 0.6f, 1.6f), Rgb.Hex("#7A4A2A"), 8);
                s.Box(new Vector3(w * 0.25f, h + 0.9f, -d * 0.25f), new Vector3(1.2f, 0.7f, 0.9f), Rgb.Hex("#C8CCD4"));
                break;
        }
        // Far off, in the fog, the walls and the roof's slab are all that reads.
        var far = new ShapeBuilder();
        far.Box(new Vector3(0f, h * 0.5f, 0f), new Vector3(w, h, d), b.Wall);
        // The same slab for each style, so towers, tanks and pitched roofs are dropped at a
        // distance.
        far.Box(new Vector3(0f, h + 0.3f, 0f), new Vector3(w + 0.2f, 0.6f, d + 0.2f), b.Roof);
        return s.ToMesh("Building", far);
    });

    // Outward from each side of a box: side 0 = +Z, 1 = +X, 2 = -Z, 3 = -X.
    static readonly Vector3[] Sides = { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX };

    // A thin panel on one side of a box, 'offset' out from its centre and 'u' along the side.
    // A pane (the default depth) is drawn as its outer face alone.
    static void Face(ShapeBuilder s, int side, float u, float y, float offset, Vector2 size, Vector4 color, float depth = PaneDepth)
    {
        var outward = Sides[side];
        // Horizontal direction along the wall: +X on side 0 but -Z on side 1. The current callers
        // place things evenly about the centre, so the sign doesn't show; an off-centre item would
        // depend on it.
        var along = Vector3.Cross(Vector3.UnitY, outward);
        var centre = along * u + new Vector3(0f, y, 0f) + outward * offset;
        // Moved out by half the depth, the panel lies just where the box's outer face would be.
        // The hidden back and edges are saved, which counts with so many windows.
        if (depth <= PaneDepth) s.Panel(centre + outward * (depth * 0.5f), size, outward, color);
        else s.Box(centre, Vector3.Abs(along) * size.X + new Vector3(0f, size.Y, 0f) + Vector3.Abs(outward) * depth, color);
    }

    // Ten metres of two-lane road along Z.
    public static Mesh RoadStraight => KitMeshes.Get("City/RoadStraight", () =>
    {
        var s = new ShapeBuilder();
        s.Box(new Vector3(0f, 0.02f, 0f), new Vector3(10f, 0.04f, 10f), Asphalt);
        // Paint sits on the asphalt, from y = 0.04 to 0.05. Dashes are 1.6 long with gaps of 1.7,
        // and the gap across the join of two pieces is 1.8, so the line looks even along a road.
        for (int k = 0; k < 3; k++) s.Box(new Vector3(0f, 0.045f, -3.3f + k * 3.3f), new Vector3(0.2f, 0.01f, 1.6f), Rgb.Hex("#FFD23F"));
        for (int sx = -1; sx <= 1; sx += 2) s.Box(new Vector3(sx * 4.6f, 0.045f, 0f), new Vector3(0.15f, 0.01f, 10f), Paint);
        return s.ToMesh("Road");
    });

    /// <summary>
    /// A crossroads with the same 10 x 10 footprint and height as RoadStraight, so their edges
    /// meet, and a zebra crossing at each of its four exits.
    /// </summary>
    public static Mesh RoadCross => KitMeshes.Get("City/RoadCross", () =>
    {
        var s = new ShapeBuilder();
        s.Box(new Vector3(0f, 0.02f, 0f), new Vector3(10f, 0.04f, 10f), Asphalt);
        for (int side = 0; side < 4; side++)
            for (int k = 0; k < 6; k++)
            {
                // Six stripes, 1.5 apart, centred from -3.75 to 3.75.
                float u = -3.75f + k * 1.5f;
                var p = side switch { 0 => new Vector3(u, 0.045f, 4.2f), 1 => new Vector3(4.2f, 0.045f, u), 2 => new Vector3(u, 0.045f, -4.2f), _ => new Vector3(-4.2f, 0.045f, u) };
                // The long side of a stripe follows the road it crosses: Z on the ±Z exits, X on
                // the others.
                var size = side % 2 == 0 ? new Vector3(0.8f, 0.01f, 1.2f) : new Vector3(1.2f, 0.01f, 0.8f);
                s.Box(p, size, Paint);
            }
        return s.ToMesh("RoadCross");
    });

    // Ten metres of pavement along Z, three wide, with its kerb on the -X edge.
    public static Mesh Pavement => KitMeshes.Get("City/Pavement", () =>
    {
        var s = new ShapeBuilder();
        for (int k = 0; k < 5; k++)
            s.Box(new Vector3(0f, 0.1f, -4f + k * 2f), new Vector3(3f, 0.2f, 1.96f), k % 2 == 0 ? Rgb.Hex("#DCDCD8") : Rgb.Hex("#D0D0CC"));
        // Stands 0.04 higher than the slabs. Those are 1.96 long in steps of 2, which leaves a
        // 0.04 joint between them and also between neighbouring pieces.
        s.Box(new Vector3(-1.45f, 0.12f, 0f), new Vector3(0.2f, 0.24f, 10f), Kerb);
        return s.ToMesh("Pavement");
    });

    /// <summary>
    /// A bay of 3 x 5.4 with lines on both sides and across the -Z end; the +Z end has no line,
    /// only the sign in its corner.
    /// </summary>
    public static Mesh ParkingSpot => KitMeshes.Get("City/ParkingSpot", () =>
    {
        var s = new ShapeBuilder();
        s.Box(new Vector3(0f, 0.015f, 0f), new Vector3(3f, 0.03f, 5.4f), Asphalt.Lighter(0.06f));
        for (int sx = -1; sx <= 1; sx += 2) s.Box(new Vector3(sx * 1.45f, 0.035f, 0f), new Vector3(0.12f, 0.01f, 5.4f), Paint);
        s.Box(new Vector3(0f, 0.035f, -2.65f), new Vector3(3f, 0.01f, 0.12f), Paint);
        // A big "P" painted on the bay.
        var blue = Rgb.Hex("#2D6AEC");
        // The stem, then two bars and the right-hand stroke that close the bowl; the letter's top
        // points to +Z.
        s.Box(new Vector3(-0.25f, 0.04f, 0f), new Vector3(0.22f, 0.01f, 1.6f), blue);
        s.Box(new Vector3(0.1f, 0.04f, 0.7f), new Vector3(0.7f, 0.01f, 0.2f), blue);
        s.Box(new Vector3(0.1f, 0.04f, 0.05f), new Vector3(0.7f, 0.01f, 0.2f), blue);
        s.Box(new Vector3(0.42f, 0.04f, 0.38f), new Vector3(0.2f, 0.01f, 0.8f), blue);
        s.Box(new Vector3(1.3f, 1.1f, 2.6f), new Vector3(0.08f, 2.2f, 0.08f), Iron);
        s.Box(new Vector3(1.3f, 2.2f, 2.6f), new Vector3(0.6f, 0.6f, 0.06f), blue);
        // Centred on the plate's +Z face, so it stands out 0.01 and is seen from that side only.
        s.Box(new Vector3(1.3f, 2.2f, 2.63f), new Vector3(0.12f, 0.36f, 0.02f), Paint);
        return s.ToMesh("ParkingSpot");
    });


    /// <summary>
    /// The post stands at the origin and the arm reaches out along +Z, with the head at z = 1.15.
    /// </summary>
    public static Mesh StreetLamp => KitMeshes.Get("City/StreetLamp", () =>
    {
        var s = new ShapeBuilder();
        s.Cylinder(new Vector3(0f, 0.15f, 0f), new Vector3(0.4f, 0.3f, 0.4f), Iron, 6);
        s.Cylinder(new Vector3(0f, 2.4f, 0f), new Vector3(0.14f, 4.8f, 0.14f), Iron, 6);
        s.Box(new Vector3(0f, 4.8f, 0.55f), new Vector3(0.1f, 0.1f, 1.2f), Iron);
        s.Taper(new Vector3(0f, 4.72f, 1.15f), new Vector2(0.55f, 0.4f), new Vector2(0.3f, 0.25f), 0.25f, Iron.Lighter(0.1f));
        // Far off: the post, the arm and the head as plain boxes.
        var far = new ShapeBuilder();
        far.Box(new Vector3(0f, 2.4f, 0f), new Vector3(0.14f, 4.8f, 0.14f), Iron);
        far.Box(new Vector3(0f, 4.8f, 0.55f), new Vector3(0.1f, 0.1f, 1.2f), Iron);
        far.Box(new Vector3(0f, 4.72f, 1.15f), new Vector3(0.5f, 0.25f, 0.35f), Iron.Lighter(0.1f));
        return s.ToMesh("StreetLamp", far);
    });

    /// <summary>
    /// The glowing part under the lamp's head. Its top at 4.60 goes just into the head, whose
    /// underside is at 4.595, so moving one means moving the other.
    /// </summary>
    public static Mesh LampBulb => KitMeshes.Get("City/LampBulb", () =>
    {
        var s = new ShapeBuilder();
        s.Box(new Vector3(0f, 4.56f, 1.15f), new Vector3(0.45f, 0.08f, 0.32f), Rgb.Hex("#FFF0A8"));
        return s.ToMesh("LampBulb");
    });

    public static Mesh Bench => KitMeshes.Get("City/Bench", () =>
    {
        var s = new ShapeBuilder();
        var wood = Rgb.Hex("#C07A40");
        // Three slats of 0.13, 0.16 apart, cover z = -0.215 to 0.235, which is the 0.45 deep seat
        // of the far shape.
        for (int k = 0; k < 3; k++) s.Box(new Vector3(0f, 0.48f, -0.15f + k * 0.16f), new Vector3(1.8f, 0.06f, 0.13f), wood);
        // Two tilted planks from y = 0.66 to 0.96, matched by the far shape's single 0.3 high
        // back.
        for (int k = 0; k < 2; k++) s.Box(new Vector3(0f, 0.72f + k * 0.18f, -0.3f), new Vector3(1.8f, 0.12f, 0.05f), wood, new Vector3(-10f, 0f, 0f));
        for (int sx = -1; sx <= 1; sx += 2)
        {
            s.Box(new Vector3(sx * 0.75f, 0.24f, 0f), new Vector3(0.08f, 0.48f, 0.45f), Iron);
            s.Box(new Vector3(sx * 0.75f, 0.7f, -0.3f), new Vector3(0.08f, 0.5f, 0.06f), Iron);
        }
        // Far off: one seat, one back, the two legs.
        var far = new ShapeBuilder();
        far.Box(new Vector3(0f, 0.48f, 0.01f), new Vector3(1.8f, 0.06f, 0.45f), wood);
        far.Box(new Vector3(0f, 0.81f, -0.3f), new Vector3(1.8f, 0.3f, 0.05f), wood, new Vector3(-10f, 0f, 0f));
        for (int sx = -1; sx <= 1; sx += 2) far.Box(new Vector3(sx * 0.75f, 0.24f, 0f), new Vector3(0.08f, 0.48f, 0.45f), Iron);
        return s.ToMesh("Bench", far);
    });

    /// <summary>
    /// Post, housing and a yellow board behind that shows as a border of about 0.06. The lamps are
    /// a separate mesh and belong on the housing's front face at z = 0.17.
    /// </summary>
    public static Mesh TrafficLight => KitMeshes.Get("City/TrafficLight", () =>
    {
        var s = new ShapeBuilder();
        s.Cylinder(new Vector3(0f, 1.6f, 0f), new Vector3(0.14f, 3.2f, 0.14f), Iron, 6);
        s.Box(new Vector3(0f, 3.5f, 0f), new Vector3(0.44f, 1.2f, 0.34f), Rgb.Hex("#2A2E38"));
        s.Box(new Vector3(0f, 3.5f, -0.08f), new Vector3(0.56f, 1.34f, 0.06f), Rgb.Hex("#FFD23F"));
        return s.ToMesh("TrafficLight");
    });

    /// <summary>
    /// Turned 90 degrees about X, the discs face +Z and sit half sunk in the housing, 0.025 proud.
    /// The colours are fixed in the mesh: the top one is bright red, the other two are dim.
    /// </summary>
    public static Mesh TrafficLamps => KitMeshes.Get("City/TrafficLamps", () =>
    {
        var s = new ShapeBuilder();
        s.Cylinder(new Vector3(0f, 3.88f, 0.17f), new Vector3(0.26f, 0.05f, 0.26f), Rgb.Hex("#FF4A3C"), 8, new Vector3(90f, 0f, 0f));
        s.Cylinder(new Vector3(0f, 3.5f, 0.17f), new Vector3(0.26f, 0.05f, 0.26f), Rgb.Hex("#6A5A20"), 8, new Vector3(90f, 0f, 0f));
        s.Cylinder(new Vector3(0f, 3.12f, 0.17f), new Vector3(0.26f, 0.05f, 0.26f), Rgb.Hex("#1A5A30"), 8, new Vector3(90f, 0f, 0f));
        // Far off, each lamp is a few pixels: a square of its colour.
        var far = new ShapeBuilder();
        // The squares keep the centres and colours of the discs, so the lamps don't jump when the
        // shapes are swapped.
        far.Box(new Vector3(0f, 3.88f, 0.17f), new Vector3(0.18f, 0.18f, 0.05f), Rgb.Hex("#FF4A3C"));
        far.Box(new Vector3(0f, 3.5f, 0.17f), new Vector3(0.18f, 0.18f, 0.05f), Rgb.Hex("#6A5A20"));
        far.Box(new Vector3(0f, 3.12f, 0.17f), new Vector3(0.18f, 0.18f, 0.05f), Rgb.Hex("#1A5A30"));
        return s.ToMesh("TrafficLamps", far);
    });
}
