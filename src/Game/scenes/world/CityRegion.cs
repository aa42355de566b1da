/*
 * Builds the whole city under one root placed at QuestSpots.CityOrigin, so positions here are
 * local to the city. Build lays the ground and road markings, then visits the sixteen blocks,
 * giving each a pavement, street furniture and either a special site or rows of ordinary
 * buildings. Traffic lights, parked cars and the distant skyline follow. Pieces go through a
 * shared Scenery, and the random generators have fixed seeds, so each run gives the same city. The
 * quest groups place actors by the same coordinates, so moving a site means moving its actors.
 */
using System.Numerics;
using Marrowind.Platform.Physics;
using static Marrowind.Game.Scenes.World.WorldPalette;

namespace Marrowind.Game.Scenes.World;

// The city: a grid of three roads each way with crossings, blocks of buildings on raised
// pavements, a police station with its car park, a warehouse, a market plaza, a park, a
// building site and the gang's hideout. Local x and z run -140 to 140.
internal static class CityRegion
{
    public const float Half = 140f;
    public const float RoadWidth = 14f;
    /// <summary>
    /// The z of each road that runs along x; Avenues holds the x of each one that runs along z.
    /// </summary>
    public static readonly float[] Roads = { -90f, 0f, 90f };
    public static readonly float[] Avenues = { -70f, 0f, 70f };

    // The blocks between the roads, as (min, max) along x and along z.
    static readonly (float Min, float Max)[] SpansX = { (-Half, -77f), (-63f, -7f), (7f, 63f), (77f, Half) };
    /// <summary>
    /// Each edge is a road line plus or minus half the road width: -90 - 7 = -97 and -90 + 7 = -83.
    /// The numbers are written out, so a change to Roads, Avenues or RoadWidth has to be carried
    /// into both span tables by hand.
    /// </summary>
    static readonly (float Min, float Max)[] SpansZ = { (-Half, -97f), (-83f, -7f), (7f, 83f), (97f, Half) };

    static readonly Vector4[] Walls =
    {
        Rgb(232, 214, 186), Rgb(206, 120, 96), Rgb(180, 196, 210), Rgb(240, 236, 226),
        Rgb(170, 150, 130), Rgb(226, 190, 120), Rgb(150, 170, 150), Rgb(200, 160, 170),
    };

    public static GameObject Build(WorldParts parts)
    {
        var root = new GameObject("City");
        root.Transform.Position = QuestSpots.CityOrigin;
        var s = new Scenery(root.Transform);
        var p = parts.Palette;

        s.Static("Ground", GroundSketch.Make("CityGround", Half * 2f, Half * 2f, 28, Rgb(70, 72, 78), 0.03f, 31), p.Painted, Vector3.Zero);
        s.Enclose(Half, 20f);
        Markings(s, p);

        // Shared by the furniture, the ordinary blocks and the parked cars, in that order of use.
        // One more or one fewer draw anywhere changes everything placed after it, so new random
        // details are better given a generator of their own, as several sites have.
        var rng = new Random(41);
        for (int bx = 0; bx < 4; bx++)
            for (int bz = 0; bz < 4; bz++)
            {
                var (x0, x1) = SpansX[bx];
                var (z0, z1) = SpansZ[bz];
                Pavement(s, p, x0, x1, z0, z1);
                Furniture(s, p, rng, x0, x1, z0, z1);
                // Blocks count from the south-west corner, bx eastwards and bz northwards: (3, 1)
                // covers x 77 to 140 and z -83 to -7. The default case passes a different number,
                // 0 to 15, for each block, which varies its buildings.
                switch ((bx, bz))
                {
                    case (3, 1): PoliceStation(s, p, x0, x1, z0, z1); break;
                    case (3, 2): Warehouse(s, p, x0, x1, z0, z1); break;
                    case (1, 2): Market(s, p, x0, x1, z0, z1); break;
                    case (2, 2): Park(s, p, x0, x1, z0, z1); break;
                    case (2, 3): BuildingSite(s, p, x0, x1, z0, z1); break;
                    case (0, 3): Hideout(s, p, x0, x1, z0, z1); break;
                    default: Buildings(s, rng, x0, x1, z0, z1, bx * 4 + bz); break;
                }
            }
        Rooftops.Streets(root.Transform);
        TrafficLights(s, p);
        ParkedCars(s, rng);
        Skyline(s, p);
        return root;
    }

    /// <summary>
    /// Dashes are 3.6 long and start every 8 units. One is left out when its centre is less than 9
    /// units from a crossing road's line, so no dash reaches into a junction: near x = 0 those at
    /// -8, 0 and 8 are dropped and those at -16 and 16 stay.
    /// </summary>
    static void Markings(Scenery s, WorldPalette p)
    {
        foreach (float z in Roads)
            for (float x = -Half + 4f; x < Half - 2f; x += 8f)
                if (!NearAny(x, Avenues, RoadWidth * 0.5f + 2f))
                    s.Static("LaneMark", Scenery.UnitTop, p.Marking, new Vector3(x, 0.02f, z), new Vector3(3.6f, 0.02f, 0.3f));
        foreach (float x in Avenues)
            for (float z = -Half + 4f; z < Half - 2f; z += 8f)
                if (!NearAny(z, Roads, RoadWidth * 0.5f + 2f))
                    s.Static("LaneMark", Scenery.UnitTop, p.Marking, new Vector3(x, 0.02f, z), new Vector3(0.3f, 0.02f, 3.6f));
        // Zebra crossings on every side of every junction, and the one at the quest crossing.
        foreach (float x in Avenues)
            foreach (float z in Roads)
            {
                // 7 + 1.8 puts the stripes' centre 8.8 from the junction's middle; being 3 long,
                // they run from 7.3 to 10.3, just outside the square where the roads meet.
                Zebra(s, p, x, z + RoadWidth * 0.5f + 1.8f, true);
                Zebra(s, p, x, z - RoadWidth * 0.5f - 1.8f, true);
                Zebra(s, p, x + RoadWidth * 0.5f + 1.8f, z, false);
                Zebra(s, p, x - RoadWidth * 0.5f - 1.8f, z, false);
            }
        Zebra(s, p, 35f, 90f, false);
    }

    // Stripes across a road: along x when the road runs along z.
    static void Zebra(Scenery s, WorldPalette p, float x, float z, bool acrossAvenue)
    {
        // Seven stripes at steps of 1.9 reach 5.7 either way, plus half a stripe, so they cover
        // 12.4 of the road's 14. They lie 0.005 higher than the lane marks, so that the two do not
        // flicker where they overlap.
        for (int i = -3; i <= 3; i++)
        {
            var at = acrossAvenue ? new Vector3(x + i * 1.9f, 0.025f, z) : new Vector3(x, 0.025f, z + i * 1.9f);
            var size = acrossAvenue ? new Vector3(1f, 0.02f, 3f) : new Vector3(3f, 0.02f, 1f);
            s.Static("Zebra", Scenery.UnitTop, p.Marking, at, size);
        }
    }

    /// <summary>
    /// The test is strict: a value exactly at the distance does not count as near.
    /// </summary>
    static bool NearAny(float v, float[] lines, float distance)
    {
        foreach (float l in lines)
            if (MathF.Abs(v - l) < distance) return true;
        return false;
    }

    /// <summary>
    /// The kerb is the solid part, and its top at 0.2 is the height at which things on the blocks
    /// are placed. The slab above is 0.3 smaller on each side, which leaves the kerb showing as a
    /// rim, and needs no collider of its own.
    /// </summary>
    static void Pavement(Scenery s, WorldPalette p, float x0, float x1, float z0, float z1)
    {
        var centre = new Vector3((x0 + x1) * 0.5f, 0f, (z0 + z1) * 0.5f);
        s.Block("Kerb", p.Kerb, centre, new Vector3(x1 - x0, 0.2f, z1 - z0));
        s.Block("Pavement", p.Pavement, centre + new Vector3(0f, 0.2f, 0f), new Vector3(x1 - x0 - 0.6f, 0.02f, z1 - z0 - 0.6f), solid: false);
    }

    static void Furniture(Scenery s, WorldPalette p, Random rng, float x0, float x1, float z0, float z1)
    {
        // Lamps and trees along the two edges that face a road, every 16 units.
        for (float x = x0 + 8f; x < x1 - 4f; x += 16f)
        {
            // An edge on the city's outer border has no street, so it gets no lamps, and likewise
            // no trees below. The lamps on the north edge are shifted by 8, half the spacing, so
            // they alternate with those on the south.
            if (z0 > -Half) Lamp(s, p, new Vector3(x, 0.2f, z0 + 1.6f), 180f);
            if (z1 < Half) Lamp(s, p, new Vector3(x + 8f, 0.2f, z1 - 1.6f), 0f);
        }
        for (float z = z0 + 8f; z < z1 - 4f; z += 16f)
        {
            if (x0 > -Half) s.Prop("StreetTree", CitySketches.StreetTree, p.Painted, new Vector3(x0 + 1.8f, 0.2f, z), 1f, 0f, 0.7f, 1f);
            if (x1 < Half) s.Prop("StreetTree", CitySketches.StreetTree, p.Painted, new Vector3(x1 - 1.8f, 0.2f, z + 8f), 1f, 0f, 0.7f, 1f);
        }
        for (int i = 0; i < 3; i++)
        {
            float x = x0 + 4f + (float)rng.NextDouble() * (x1 - x0 - 8f);
            bool south = rng.Next(2) == 0;
            // Skips a piece whose chosen side is the city's border, so a block may end up with
            // fewer than three. Both random draws come before this test, so a skipped piece uses
            // up as many as a placed one.
            if (south ? z0 <= -Half : z1 >= Half) continue;
            float z = south ? z0 + 2.6f : z1 - 2.6f;
            var (mesh, name, r) = (i % 3) switch
            {
                0 => (Marrowind.Game.Kit.Models.World.CityMeshes.Bench, "Bench", 0.5f),
                1 => (CitySketches.Bin, "Bin", 0.35f),
                _ => (CitySketches.Hydrant, "Hydrant", 0.2f),
            };
            s.Prop(name, mesh, p.Painted, new Vector3(x, 0.2f, z), 1f, south ? 0f : 180f, r, 1f);
        }
    }

    static void Lamp(Scenery s, WorldPalette p, Vector3 at, float yaw) =>
        s.Kit("StreetLamp", at, 1.1f, yaw, 0.2f, 5f);

    // The kit's buildings in rows along each side of the block, fronts to the street.
    static void Buildings(Scenery s, Random rng, float x0, float x1, float z0, float z1, int seed)
    {
        // The two rows along x take the corners. The rows along z start one building depth further
        // in and stop one short, so a block 76 deep leaves them 76 - 8 - 28 = 40, and one 43 deep
        // only 7.
        const float Inset = 4f;
        const float Deep = 14f;
        Row(s, rng, new Vector2(x0 + Inset, z0 + Inset), Vector2.UnitX, x1 - x0 - Inset * 2f, 180f, seed);
        Row(s, rng, new Vector2(x0 + Inset, z1 - Inset), Vector2.UnitX, x1 - x0 - Inset * 2f, 0f, seed + 1);
        Row(s, rng, new Vector2(x0 + Inset, z0 + Inset + Deep), Vector2.UnitY, z1 - z0 - Inset * 2f - Deep * 2f, -90f, seed + 2);
        Row(s, rng, new Vector2(x1 - Inset, z0 + Inset + Deep), Vector2.UnitY, z1 - z0 - Inset * 2f - Deep * 2f, 90f, seed + 3);
    }

    // Buildings side by side from 'start' along 'along', their backs away from the street
    // that 'yaw' turns their fronts to.
    static void Row(Scenery s, Random rng, Vector2 start, Vector2 along, float length, float yaw, int seed)
    {
        const float Scale = 1.4f;
        // The direction the fronts look, with the vector's Y standing for world z: yaw 180 gives
        // (0, -1), south, and 90 gives (1, 0), east.
        var outward = new Vector2(MathF.Sin(yaw * MathF.PI / 180f), MathF.Cos(yaw * MathF.PI / 180f));
        float used = 0f;
        // At most twelve buildings to a row, whatever its length; normally the width test below
        // ends it first.
        for (int guard = 0; guard < 12; guard++)
        {
            // The remainder keeps the index within the kit's list, while the seed, the place in
            // the row and a random part vary which building comes up.
            int kind = (seed * 7 + guard * 3 + rng.Next(8)) % Kit.Models.World.CityMeshes.Buildings.Length;
            var mesh = Kit.Models.World.CityMeshes.Building(kind);
            var size = (mesh.BoundsMax - mesh.BoundsMin) * Scale;
            // Turned sideways, a building's depth runs along the street.
            bool sideways = MathF.Abs(outward.X) > 0.5f;
            float width = sideways ? size.Z : size.X;
            float depth = sideways ? size.X : size.Z;
            // The row ends at the first building that does not fit; no narrower one is tried, so
            // some space can stay empty at its end.
            if (used + width > length) break;
            // 'start' lies on the street front, so the centre is half a width along the row and
            // half a depth back from the street. That lines up the fronts of buildings of
            // different depths.
            var centre = start + along * (used + width * 0.5f) - outward * (depth * 0.5f);
            var b = s.Kit("Building" + kind, new Vector3(centre.X, 0.2f, centre.Y), Scale, yaw);
            // The collider uses the mesh's own bounds, not 'size': the building is already scaled
            // by 1.4, and 'size' would apply that a second time.
            var box = b.AddComponent<BoxCollider>();
            box.Center = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
            box.Size = mesh.BoundsMax - mesh.BoundsMin;
            // The second building of each three in a row gets pad set: guard 1, 4, 7 and 10.
            Rooftops.Building(b, Kit.Models.World.CityMeshes.RoofHeight(kind), new Vector2(box.Size.X, box.Size.Z), pad: guard % 3 == 1);
            // Leaves a gap of 1 to 3 units before the next building.
            used += width + 1f + (float)rng.NextDouble() * 2f;
        }
    }

    /// <summary>
    /// Shared by the police station and the factory. It is plain white because their wall colours
    /// are passed to CitySketches.Building instead.
    /// </summary>
    static readonly Material WorldModelsMaterial = Material.Lit("CityBuildings", Vector4.One);

    static void PoliceStation(Scenery s, WorldPalette p, float x0, float x1, float z0, float z1)
    {
        var station = s.Static("PoliceStation", CitySketches.Building(26f, 30f, 14f, Rgb(70, 100, 170), 77, false), WorldModelsMaterial, new Vector3(x1 - 18f, 0.2f, (z0 + z1) * 0.5f), null, -90f);
        // Given in the station's own axes, before its turn of -90 degrees, so the 30 of depth ends
        // up along x. The centre is at half the height because the building stands on its origin.
        var box = station.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 7f, 0f);
        box.Size = new Vector3(26f, 14f, 30f);
        Rooftops.Building(station, 14f, new Vector2(26f, 30f), pad: true);
        s.Block("PoliceSign", p.AwningBlue, new Vector3(x1 - 32f, 10f, (z0 + z1) * 0.5f), new Vector3(0.4f, 2f, 10f), solid: false);
        // The car park: painted bays on asphalt.
        float px = x0 + 18f, pz = (z0 + z1) * 0.5f;
        s.Block("CarPark", p.Asphalt, new Vector3(px, 0.2f, pz), new Vector3(28f, 0.03f, 60f), solid: false);
        for (int i = 0; i < 8; i++)
        {
            float z = pz - 26f + i * 7f;
            s.Static("Bay", Scenery.UnitBox, p.Marking, new Vector3(px - 4f, 0.24f, z), new Vector3(8f, 0.02f, 0.25f));
            s.Static("Bay", Scenery.UnitBox, p.Marking, new Vector3(px + 6f, 0.24f, z), new Vector3(8f, 0.02f, 0.25f));
        }
        // The bay where the stolen jeep must go, raised 0.005 over the white lines to show above
        // them. It works out at (91, -40.5), where CityGroups puts the ParkingBay trigger.
        s.Static("BayMark", Scenery.UnitBox, p.MarkingYellow, new Vector3(px - 4f, 0.245f, pz + 4.5f), new Vector3(7.6f, 0.02f, 6.6f));
    }

    static void Warehouse(Scenery s, WorldPalette p, float x0, float x1, float z0, float z1)
    {
        // Drawn with its base at y = 0 and its doors on the +z side; the turn of 180 degrees below
        // points them south, to the open part of the block where the crates and the gang are.
        var shed = new Sketch()
            .Box(new(0, 5f, 0), new(34f, 10f, 26f), Rgb(150, 156, 164))
            .Box(new(0, 10.6f, 0), new(35f, 1.2f, 27f), Rgb(110, 116, 124))
            .Box(new(-8f, 3f, 13.05f), new(7f, 6f, 0.1f), Rgb(90, 96, 104))
            .Box(new(8f, 3f, 13.05f), new(7f, 6f, 0.1f), Rgb(90, 96, 104))
            .Box(new(0, 8.2f, 13.05f), new(20f, 1.6f, 0.1f), Rgb(230, 180, 40))
            .ToMesh("Warehouse");
        float cx = (x0 + x1) * 0.5f + 6f, cz = z1 - 20f;
        var w = s.Static("Warehouse", shed, p.Painted, new Vector3(cx, 0.2f, cz), null, 180f);
        var box = w.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 5f, 0f);
        box.Size = new Vector3(34f, 10f, 26f);
        // The roof slab is centred at 10.6 and 1.2 thick, so its top is at 11.2, above the 10 of
        // the walls' collider.
        Rooftops.Building(w, 11.2f, new Vector2(34f, 26f), pad: true);
        // A separate generator, so the crates can change without disturbing the rest of the city.
        // Each crate takes four draws in argument order: x, z, size and turn. They stay within z
        // 15 to 39, clear of the shed's front at 50.
        var rng = new Random(4);
        for (int i = 0; i < 12; i++)
            s.Prop("Crate", CitySketches.Crate, p.Painted, new Vector3(x0 + 8f + (float)rng.NextDouble() * 50f, 0.2f, z0 + 8f + (float)rng.NextDouble() * 24f), 1f + (float)rng.NextDouble() * 0.4f, (float)rng.NextDouble() * 90f, 0.7f, 1.2f);
    }

    static void Market(Scenery s, WorldPalette p, float x0, float x1, float z0, float z1)
    {
        float cx = (x0 + x1) * 0.5f, cz = (z0 + z1) * 0.5f;
        s.Block("Plaza", Material.Lit("Plaza", Rgb(214, 196, 164)), new Vector3(cx, 0.2f, cz), new Vector3(x1 - x0 - 6f, 0.03f, z1 - z0 - 6f), solid: false);
        for (int i = 0; i < 10; i++)
        {
            // Two rows of five, 10 apart: stalls 0 to 4 stand 14 south of the middle and 5 to 9
            // stand 14 north, turned the opposite way.
            float x = cx - 20f + (i % 5) * 10f, z = cz + (i < 5 ? -14f : 14f);
            var stall = s.Static("Stall", CitySketches.Stall(i % 2 == 0 ? Rgb(226, 80, 64) : Rgb(70, 140, 220)), p.Painted, new Vector3(x, 0.2f, z), null, i < 5 ? 0f : 180f);
            var box = stall.AddComponent<BoxCollider>();
            box.Center = new Vector3(0f, 0.6f, 0f);
            box.Size = new Vector3(3.2f, 1.2f, 1.6f);
        }
        s.Prop("Fountain", new Sketch()
            .Cylinder(new(0, 0.4f, 0), new(6f, 0.8f, 6f), Rgb(190, 186, 178))
            .Cylinder(new(0, 0.82f, 0), new(5.2f, 0.06f, 5.2f), Rgb(90, 160, 220))
            .Cylinder(new(0, 1.6f, 0), new(0.8f, 2f, 0.8f), Rgb(200, 196, 188))
            .ToMesh("Fountain"), p.Painted, new Vector3(cx, 0.2f, cz + 30f), 1f, 0f, 3f, 1f);
    }

    static void Park(Scenery s, WorldPalette p, float x0, float x1, float z0, float z1)
    {
        float cx = (x0 + x1) * 0.5f, cz = (z0 + z1) * 0.5f;
        s.Block("Lawn", p.Grass, new Vector3(cx, 0.2f, cz), new Vector3(x1 - x0 - 5f, 0.04f, z1 - z0 - 5f), solid: false);
        // Slightly thicker than the lawn, 0.05 against 0.04, so the path shows where the two
        // overlap.
        s.Block("ParkPath", p.Sand, new Vector3(cx, 0.2f, cz), new Vector3(3.5f, 0.05f, z1 - z0 - 5f), solid: false);
        var rng = new Random(9);
        for (int i = 0; i < 18; i++)
        {
            float x = x0 + 6f + (float)rng.NextDouble() * (x1 - x0 - 12f);
            // Keeps trees off the path, whose half width is 1.75. A dropped tree has used one
            // draw, not three, so changing this distance moves the trees that come after it, and
            // the park may hold fewer than eighteen.
            if (MathF.Abs(x - cx) < 4f) continue;
            float z = z0 + 6f + (float)rng.NextDouble() * (z1 - z0 - 12f);
            s.Kit(i % 2 == 0 ? "RoundTree" : "JungleTree", new Vector3(x, 0.2f, z), 0.9f + (float)rng.NextDouble() * 0.4f, i * 40f, 0.35f, 3f);
        }
        // Benches stand at -20, -8, 4 and 16 from the middle, alternately west and east of the
        // path, each side turned the opposite way.
        for (int i = 0; i < 4; i++)
            s.Kit("Bench", new Vector3(cx + (i % 2 == 0 ? -3.2f : 3.2f), 0.2f, cz - 20f + i * 12f), 1f, i % 2 == 0 ? 90f : -90f, 0.5f, 1f);
    }

    static void BuildingSite(Scenery s, WorldPalette p, float x0, float x1, float z0, float z1)
    {
        float cx = (x0 + x1) * 0.5f, cz = (z0 + z1) * 0.5f;
        s.Block("Site", p.Dirt, new Vector3(cx, 0.2f, cz), new Vector3(x1 - x0 - 5f, 0.04f, z1 - z0 - 5f), solid: false);
        // Stands at (35, 126.5); the runaway quest's kitten, its path and the rescue trigger are
        // placed around this point.
        s.Static("Scaffold", CitySketches.Scaffold, p.Painted, new Vector3(cx, 0.2f, cz + 8f));
        // Solid from x = 13 to 25, one unit short of where the kitten starts at x = 26.
        s.Block("Frame", p.Pavement, new Vector3(cx - 16f, 0.2f, cz + 8f), new Vector3(12f, 16f, 12f));
        for (int i = 0; i < 6; i++)
            s.Prop("Barrier", CitySketches.Barrier, p.Painted, new Vector3(x0 + 6f + i * 8.5f, 0.2f, z0 + 3f), 1f, 0f, 0f, 0f);
        for (int i = 0; i < 5; i++)
            s.Prop("TrafficCone", CitySketches.Cone, p.Painted, new Vector3(cx + 14f, 0.2f, z0 + 8f + i * 3f), 1f, 0f, 0.25f, 0.8f);
    }

    /// <summary>
    /// The fence is made of panels 2.8 wide every 3 units from x = -137. Those centred within 5
    /// units of cx = -108.5 are left out, here the four from -113 to -104, which opens a gate from
    /// -114.6 to -102.4.
    /// </summary>
    static void Hideout(Scenery s, WorldPalette p, float x0, float x1, float z0, float z1)
    {
        float cx = (x0 + x1) * 0.5f, cz = (z0 + z1) * 0.5f;
        s.Block("Yard", p.Dirt, new Vector3(cx, 0.2f, cz), new Vector3(x1 - x0 - 5f, 0.04f, z1 - z0 - 5f), solid: false);
        var factory = s.Static("Factory", CitySketches.Building(30f, 18f, 12f, Rgb(120, 96, 84), 99, false), WorldModelsMaterial, new Vector3(cx - 10f, 0.2f, z1 - 12f), null, 180f);
        var box = factory.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 6f, 0f);
        box.Size = new Vector3(30f, 12f, 18f);
        Rooftops.Building(factory, 12f, new Vector2(30f, 18f), pad: true);
        s.Prop("Chimney", new Sketch().Cylinder(new(0, 11f, 0), new(2f, 22f, 2f), Rgb(150, 80, 60)).ToMesh("Chimney"), p.Painted, new Vector3(cx + 12f, 0.2f, z1 - 10f), 1f, 0f, 1f, 22f);
        // A fence with a gate on the south side.
        for (float x = x0 + 3f; x < x1 - 3f; x += 3f)
            if (MathF.Abs(x - cx) > 5f)
                s.Block("YardFence", p.Metal, new Vector3(x, 0.2f, z0 + 2.5f), new Vector3(2.8f, 2.2f, 0.12f));
        var rng = new Random(6);
        for (int i = 0; i < 8; i++)
            s.Prop("Crate", CitySketches.Crate, p.Painted, new Vector3(cx - 20f + (float)rng.NextDouble() * 40f, 0.2f, z0 + 8f + (float)rng.NextDouble() * 10f), 1f, i * 20f, 0.7f, 1.2f);
    }

    static void TrafficLights(Scenery s, WorldPalette p)
    {
        foreach (float x in Avenues)
            foreach (float z in Roads)
            {
                // 1.2 past the road's edge, so the poles stand on the pavement. Each junction gets
                // two, at diagonally opposite corners and facing opposite ways.
                float o = RoadWidth * 0.5f + 1.2f;
                s.Kit("TrafficLight", new Vector3(x + o, 0.2f, z + o), 1.1f, 180f, 0.15f, 4f);
                s.Kit("TrafficLight", new Vector3(x - o, 0.2f, z - o), 1.1f, 0f, 0.15f, 4f);
            }
        s.Prop("BusStop", CitySketches.BusStop, p.Painted, new Vector3(-35f, 0.2f, 10f), 1f, 180f, 0f, 0f);
        s.Prop("BusStop", CitySketches.BusStop, p.Painted, new Vector3(35f, 0.2f, -97f + 2.5f), 1f, 180f, 0f, 0f);
    }

    // Cars along the kerbs; solid, so the hero walks round them.
    static void ParkedCars(Scenery s, Random rng)
    {
        string[] models = { "Car", "CarRed", "CarBlue", "CarWhite", "Van" };
        // Even cars go on roads and odd ones on avenues, while the remainder by three picks which.
        // At 5.2 from the middle, a car 1.9 wide stays inside the road's half width of 7.
        for (int i = 0; i < 22; i++)
        {
            bool alongX = i % 2 == 0;
            float line = alongX ? Roads[i % 3] : Avenues[i % 3];
            float side = rng.Next(2) == 0 ? -1f : 1f;
            float along = -125f + (float)rng.NextDouble() * 250f;
            // Keeps cars 14 units from the line of any crossing road, so junctions and their zebra
            // crossings stay free. A rejected car is not placed again, so there may be fewer than
            // 22.
            if (NearAny(along, alongX ? Avenues : Roads, RoadWidth)) continue;
            var at = alongX ? new Vector3(along, 0f, line + side * 5.2f) : new Vector3(line + side * 5.2f, 0f, along);
            float yaw = alongX ? (side > 0 ? -90f : 90f) : (side > 0 ? 180f : 0f);
            var car = WorldModels.Parked(models[i % models.Length], s.Root);
            car.Name = "ParkedCar";
            car.Transform.LocalPosition = at;
            car.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            // The same box serves each model, the Van included; centred at 0.9 and 1.8 high, it
            // rests on the road.
            var box = car.AddComponent<BoxCollider>();
            box.Center = new Vector3(0f, 0.9f, 0f);
            box.Size = new Vector3(1.9f, 1.8f, 4.2f);
        }
    }

    // Tall blocks beyond the edge of the playable city, so it does not end in empty air.
    static readonly Material[] SkylineWalls =
    {
        Material.Lit("SkylineA", Rgb(196, 186, 172)), Material.Lit("SkylineB", Rgb(164, 176, 192)),
        Material.Lit("SkylineC", Rgb(200, 160, 140)), Material.Lit("SkylineD", Rgb(176, 170, 200)),
    };

    static void Skyline(Scenery s, WorldPalette p)
    {
        // Far off and in the haze: plain blocks with a roof cap are enough.
        var rng = new Random(12);
        // Fourteen steps of 20, from -130 to 130, each giving one tower per side of the city.
        // Towers are 15 wide, which leaves gaps of 5, and their near faces are 8.5 beyond the
        // border.
        for (int i = 0; i < 14; i++)
        {
            float t = -Half + 10f + i * 20f;
            foreach (var (x, z) in new[] { (t, Half + 16f), (t, -Half - 16f), (Half + 16f, t), (-Half - 16f, t) })
            {
                // Between 24 and 70 high. The height also places the roof cap, which overhangs the
                // tower by 0.3 on each side.
                float h = 24f + (float)rng.NextDouble() * 46f;
                s.Block("Skyline", SkylineWalls[rng.Next(SkylineWalls.Length)], new Vector3(x, 0f, z), new Vector3(15f, h, 15f), solid: false);
                s.Block("SkylineRoof", p.Kerb, new Vector3(x, h, z), new Vector3(15.6f, 1.2f, 15.6f), solid: false);
            }
        }
        _ = p;
    }
}
