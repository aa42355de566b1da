using System.Numerics;
using static Marrowind.Game.Scenes.World.WorldPalette;

namespace Marrowind.Game.Scenes.World;

// The jungle: the hero's den, a farm, a meadow, a river with two bridges, a ridge and a
// cliff above the river, among trees, bushes and rocks. Local x and z run -140 to 140.
internal static class JungleRegion
{
    public const float Half = 140f;
    public const float RiverX = 95f;
    public const float RiverWidth = 14f;

    // Open places the planting keeps clear of: (x, z, radius).
    static readonly Vector3[] Clearings =
    {
        new(-60f, -70f, 20f),   // den and yard
        new(55f, -82f, 28f),    // farm
        new(-8f, 8f, 24f),      // meadow
        new(-30f, 75f, 26f),    // ridge path
        new(70f, 40f, 22f),     // cliff
        new(RiverX, 0f, 0f),
        new(-52f, -50f, 6f), new(-30f, 28f, 6f), new(40f, -6f, 6f),
    };

    public static GameObject Build(WorldParts parts)
    {
        var root = new GameObject("Jungle");
        root.Transform.Position = QuestSpots.JungleOrigin;
        var s = new Scenery(root.Transform);
        var p = parts.Palette;

        s.Static("Ground", GroundSketch.Make("JungleGround", Half * 2f, Half * 2f, 40, Rgb(104, 170, 70), 0.06f, 21), p.Painted, Vector3.Zero);
        s.Enclose(Half, 20f);
        Paths(s, p);
        River(s, p);
        Hills(s, p);
        Den(s, p, parts);
        Lookout(s, p);
        Farm(s, p);
        FarmAnimals.Build(root.Transform);
        Plants(s, p);
        Food(s, parts);
        Campfire(s);
        Rim(s, p);
        return root;
    }

    static void Paths(Scenery s, WorldPalette p)
    {
        // Den to meadow to farm, and meadow to the ridge and the river.
        Path(s, p, new(-60f, -60f), new(-8f, 8f));
        Path(s, p, new(-8f, 8f), new(55f, -70f));
        Path(s, p, new(-8f, 8f), new(-30f, 70f));
        Path(s, p, new(-8f, 8f), new(RiverX - 10f, 60f));
        Path(s, p, new(55f, -70f), new(RiverX - 10f, -40f));
    }

    static void Path(Scenery s, WorldPalette p, Vector2 a, Vector2 b)
    {
        var d = b - a;
        float yaw = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        var mid = (a + b) * 0.5f;
        s.Static("Path", Scenery.UnitBox, p.Dirt, new Vector3(mid.X, 0.01f, mid.Y), new Vector3(3.2f, 0.02f, d.Length()), yaw);
    }

    static void River(Scenery s, WorldPalette p)
    {
        s.Static("RiverBank", Scenery.UnitBox, p.Sand, new Vector3(RiverX, 0.015f, 0f), new Vector3(RiverWidth + 5f, 0.03f, Half * 2f));
        s.Static("RiverBed", Scenery.UnitBox, Material.Lit("RiverBed", Rgb(46, 96, 130)), new Vector3(RiverX, 0.03f, 0f), new Vector3(RiverWidth, 0.02f, Half * 2f));
        s.Static("River", Scenery.UnitBox, p.Water, new Vector3(RiverX, 0.08f, 0f), new Vector3(RiverWidth, 0.04f, Half * 2f));
        // Walking into the river drowns the hero; the bridges stand above this.
        s.Trigger("WaterCollide", new Vector3(RiverX, -0.45f, 0f), new Vector3(RiverWidth - 1f, 1.1f, Half * 2f));
        foreach (float z in new[] { -40f, 60f })
        {
            var bridge = s.Static("Bridge", JungleSketches.Bridge, p.Painted, new Vector3(RiverX, 0f, z));
            var deck = bridge.AddComponent<Marrowind.Platform.Physics.BoxCollider>();
            deck.Center = new Vector3(0f, 0.15f, 0f);
            deck.Size = new Vector3(20f, 0.3f, 5f);
        }
    }

    static void Hills(Scenery s, WorldPalette p)
    {
        var hill = Mesh.Sphere(0.5f, 1);
        var rng = new Random(5);
        // Rolling hills along the west and the ridge in the north.
        for (int i = 0; i < 9; i++)
        {
            float z = -120f + i * 30f;
            float w = 34f + (float)rng.NextDouble() * 18f;
            float h = 10f + (float)rng.NextDouble() * 10f;
            Dome(s, hill, p.Hill, new Vector3(-122f, 0f, z), w, h);
        }
        Dome(s, hill, p.Hill, new Vector3(-40f, 0f, 108f), 60f, 22f);
        Dome(s, hill, p.Hill, new Vector3(10f, 0f, 118f), 46f, 16f);
        // The cliff above the river: the kitten runs along its top.
        var cliff = s.Static("Cliff", JungleSketches.Cliff, p.Painted, new Vector3(68f, 0f, 40f));
        var face = cliff.AddComponent<Marrowind.Platform.Physics.BoxCollider>();
        face.Size = new Vector3(24f, 6f, 18f);
        face.Center = new Vector3(0f, 3f, 0f);
        s.Block("CliffTop", p.Hill, new Vector3(68f, 6f, 40f), new Vector3(24.4f, 0.4f, 18.4f), solid: false);
        var step = s.Static("CliffRamp", JungleSketches.CliffStep, p.Painted, new Vector3(52f, 0f, 40f));
        var stepFace = step.AddComponent<Marrowind.Platform.Physics.BoxCollider>();
        stepFace.Size = new Vector3(10f, 3f, 12f);
        stepFace.Center = new Vector3(0f, 1.5f, 0f);
        for (int i = 0; i < 6; i++)
            s.Kit("Rock", new Vector3(60f + i * 3.5f, 0f, 30.5f), 2.4f, i * 40f);
    }

    static void Dome(Scenery s, Mesh hill, Material material, Vector3 at, float width, float height)
    {
        var go = s.Static("Hill", hill, material, at + new Vector3(0f, -height * 0.3f, 0f), new Vector3(width, height * 1.6f, width * 0.8f));
        // A box inside the dome, as tall as the dome's surface is where the box ends.
        go.AddComponent<Marrowind.Platform.Physics.BoxCollider>().Size = new Vector3(0.8f, 0.6f, 0.8f);
    }

    static void Den(Scenery s, WorldPalette p, WorldParts parts)
    {
        var den = s.Kit("Home", new Vector3(-68f, 0f, -78f), 1.3f, 20f);
        var walls = den.AddComponent<Marrowind.Platform.Physics.BoxCollider>();
        walls.Center = new Vector3(0f, 2.2f, 0f);
        walls.Size = new Vector3(6.4f, 4.4f, 5.8f);
        parts.Home = den;
        s.Trigger("HomeCollider", new Vector3(-66f, 1f, -72f), new Vector3(6f, 2f, 4f));
        Fence(s, p, new Vector2(-60f, -70f), 15f, 18, 4);
        s.Static("Kennel", Scenery.UnitBox, p.WoodDark, new Vector3(-54f, 0.6f, -80f), new Vector3(2.2f, 1.2f, 2.6f));
        s.Static("Bowl", Mesh.Cylinder(0.5f, 0.2f, 8), p.Metal, new Vector3(-54f, 0.1f, -77.6f), new Vector3(1f, 1f, 1f));
    }

    // Straight ahead of where the tutorial stands the hero, so its rope has something to
    // hold: the rope only takes to buildings, and without this the jungle had none in
    // reach, which left a new player stuck on the swing page.
    static void Lookout(Scenery s, WorldPalette p)
    {
        var tower = s.Static("Lookout", JungleSketches.Lookout, p.Painted, new Vector3(-52f, 0f, -24f));
        var body = tower.AddComponent<Marrowind.Platform.Physics.BoxCollider>();
        body.Center = new Vector3(0f, 4.5f, 0f);
        body.Size = new Vector3(4.4f, 9f, 4.4f);
        tower.Tag = "Building";
        tower.Layer = GameSetup.BuildingLayer;
    }

    static void Farm(Scenery s, WorldPalette p)
    {
        var barn = s.Kit("Barn", new Vector3(62f, 0f, -92f), 1.6f, 180f);
        var c = barn.AddComponent<Marrowind.Platform.Physics.BoxCollider>();
        c.Center = new Vector3(0f, 3.3f, 0f);
        c.Size = new Vector3(7.4f, 6.6f, 9.6f);
        s.Prop("Silo", JungleSketches.Silo, p.Painted, new Vector3(76f, 0f, -96f), 1f, 0f, 2f, 10f);
        Fence(s, p, new Vector2(55f, -78f), 24f, 40, 9);
        var rng = new Random(8);
        for (int i = 0; i < 6; i++)
            s.Kit("HayBale", new Vector3(44f + (float)rng.NextDouble() * 20f, 0f, -70f + (float)rng.NextDouble() * 12f), 1.3f, (float)rng.NextDouble() * 180f, 0.8f, 1.4f);
        s.Static("Field", Scenery.UnitBox, Material.Lit("Field", Rgb(150, 120, 70)), new Vector3(30f, 0.02f, -110f), new Vector3(30f, 0.04f, 22f));
        for (int row = 0; row < 8; row++)
            s.Static("Crops", Scenery.UnitBox, p.LeavesLight, new Vector3(30f, 0.25f, -120f + row * 2.7f), new Vector3(28f, 0.5f, 0.8f));
    }

    // A ring of fence panels with a gap for a gate.
    static void Fence(Scenery s, WorldPalette p, Vector2 centre, float radius, int panels, int gate)
    {
        for (int i = 0; i < panels; i++)
        {
            if (i == gate) continue;
            float a0 = i * MathF.Tau / panels, a1 = (i + 1) * MathF.Tau / panels;
            var p0 = centre + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var p1 = centre + radius * new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            var d = p1 - p0;
            var mid = (p0 + p1) * 0.5f;
            // The kit's panel is 4 long along x.
            var panel = s.Kit("Fence", new Vector3(mid.X, 0f, mid.Y), 1f, MathF.Atan2(d.X, d.Y) * 180f / MathF.PI - 90f);
            panel.Transform.LocalScale = new Vector3(d.Length() / 4f, 1f, 1f);
            var box = panel.AddComponent<Marrowind.Platform.Physics.BoxCollider>();
            box.Center = new Vector3(0f, 0.55f, 0f);
            box.Size = new Vector3(4f, 1.1f, 0.3f);
        }
        _ = p;
    }

    static void Plants(Scenery s, WorldPalette p)
    {
        var rng = new Random(11);
        var clear = Clearings.AsSpan();
        for (int i = 0; i < 190; i++)
        {
            if (!Scenery.TryPlace(rng, -Half + 6f, Half - 6f, -Half + 6f, Half - 6f, clear, out var at)) continue;
            if (MathF.Abs(at.X - RiverX) < RiverWidth) continue;
            float scale = 0.8f + (float)rng.NextDouble() * 0.7f;
            float yaw = (float)rng.NextDouble() * 360f;
            string tree = (i % 6) switch
            {
                0 or 3 => "JungleTree",
                1 or 4 => "PalmTree",
                2 => "RoundTree",
                _ => "PineTree",
            };
            s.Kit(tree, new Vector3(at.X, 0f, at.Y), scale, yaw, 0.35f, 3f);
        }
        for (int i = 0; i < 110; i++)
        {
            if (!Scenery.TryPlace(rng, -Half + 4f, Half - 4f, -Half + 4f, Half - 4f, clear, out var at)) continue;
            if (MathF.Abs(at.X - RiverX) < RiverWidth * 0.5f + 2f) continue;
            float scale = 0.7f + (float)rng.NextDouble() * 0.8f;
            var pos = new Vector3(at.X, 0f, at.Y);
            float yaw = (float)rng.NextDouble() * 360f;
            switch (i % 4)
            {
                case 0: s.Kit("Bush", pos, scale * 1.6f, yaw); break;
                case 1: s.Kit("Rock", pos, scale * 1.8f, yaw, 1.1f * scale, 1.4f); break;
                case 2: s.Static("Fern", JungleSketches.Fern, p.Painted, pos, new Vector3(scale * 1.4f), yaw); break;
                default: s.Kit("FlowerBush", pos, scale * 1.3f, yaw); break;
            }
        }
        // A scatter of flowers and ferns on the meadow itself.
        for (int i = 0; i < 14; i++)
        {
            float a = i * 2.4f, r = 6f + (i * 7 % 13);
            s.Static("Flowers", JungleSketches.Flowers, p.Painted, new Vector3(-8f + MathF.Cos(a) * r, 0f, 8f + MathF.Sin(a) * r), new Vector3(1.3f), i * 33f);
        }
        for (int i = 0; i < 6; i++)
            s.Kit("FlowerBush", new Vector3(-8f + MathF.Cos(i * 1.1f) * 18f, 0f, 8f + MathF.Sin(i * 1.1f) * 18f), 1.2f, i * 50f);
    }

    // Mushrooms grow at the den and along the paths; the food set-up copies one to each place.
    static void Food(Scenery s, WorldParts parts)
    {
        var points = new GameObject("FoodPoints", s.Root);
        Vector2[] at = { new(-48f, -62f), new(-40f, -35f), new(-20f, -10f), new(12f, -20f), new(30f, -45f), new(-22f, 40f), new(60f, 10f) };
        for (int i = 0; i < at.Length; i++)
        {
            var place = new GameObject("FoodPoint" + i, points.Transform);
            place.Transform.LocalPosition = new Vector3(at[i].X, 0f, at[i].Y);
        }
        parts.FoodPoints = points;

        var mushroom = GameObject.CreateTemplate("Mushroom");
        mushroom.Tag = "Food";
        WorldModels.Build("Mushroom", mushroom.Transform).Transform.LocalScale = new Vector3(1.6f);
        var trigger = mushroom.AddComponent<Marrowind.Platform.Physics.SphereCollider>();
        trigger.Radius = 1.2f;
        trigger.IsTrigger = true;
        parts.Mushroom = mushroom;
    }

    // The poachers' abandoned fire beside the den path: walking into it hurts, so a new
    // player meets damage (and the health bar) early, away from any fight.
    static void Campfire(Scenery s)
    {
        var at = new Vector3(-38f, 0f, -41f);
        s.Kit("Fire", at);
        s.Kit("Rock", at + new Vector3(1.6f, 0f, 0.4f), 0.5f);
        s.Kit("Rock", at + new Vector3(-1.4f, 0f, -0.8f), 0.45f, 70f);
        s.Trigger("CampfireHeat", at + new Vector3(0f, 1f, 0f), new Vector3(2.4f, 2f, 2.4f))
            .AddComponent<Marrowind.Game.Combat.DamageAreaC>();
    }

    // Tall hills and dense trees round the edge, so the jungle ends in a wall of green.
    static void Rim(Scenery s, WorldPalette p)
    {
        var hill = Mesh.Sphere(0.5f, 1);
        for (int i = 0; i < 10; i++)
        {
            float t = -Half + i * 28f + 14f;
            Dome(s, hill, p.LeavesDark, new Vector3(t, 0f, Half + 6f), 40f, 26f);
            Dome(s, hill, p.LeavesDark, new Vector3(t, 0f, -Half - 6f), 40f, 26f);
            Dome(s, hill, p.LeavesDark, new Vector3(-Half - 6f, 0f, t), 40f, 30f);
        }
        // The east edge is the river's far bank, a wall of palms facing the city side.
        var rng = new Random(17);
        for (int i = 0; i < 40; i++)
            s.Kit("PalmTree", new Vector3(Half - 4f - (float)rng.NextDouble() * 20f, 0f, -Half + i * 7f), 1.1f + (float)rng.NextDouble() * 0.4f, i * 47f, 0.35f, 3f);
    }
}
