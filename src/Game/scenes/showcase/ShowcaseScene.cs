/*
 * Builds the whole showcase in code, from render settings and ground to the interface. Build sets
 * the fog first, since Cameras later copies its colour, and makes the hero before the minimap
 * camera that follows it. Static places scenery that stays put, while moving things are made as
 * plain objects with a component such as Walker, Spinner or RopeSwing. City, jungle and ground
 * each use their own Random with a fixed seed, so a change in one does not shift the layout of the
 * others. Two layers decide which camera sees the effects and which sees the hero's map mark.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;
using static Marrowind.Game.Scenes.Showcase.ShowcaseAssets;

namespace Marrowind.Game.Scenes.Showcase;

// The showcase world: a jungle edge and a city block on a lit, fogged ground, a walking
// stand-in hero with footprints, a rope, fire, smoke, snow and bursts, a main camera that
// circles it all and a top-down minimap camera.
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    /// <summary>
    /// Layer numbers are also bit positions in the culling masks in Cameras: 8 becomes 1 &lt;&lt; 8
    /// = 256 and 9 becomes 512. Keep them different and within 0 to 31.
    /// </summary>
    public const int EffectsLayer = 8;
    public const int MapOnlyLayer = 9;

    public static void Build(Scene scene)
    {
        Layers.Define(EffectsLayer, "Effects");
        Layers.Define(MapOnlyLayer, "MapOnly");
        var settings = RenderSettings.Current;
        settings.AmbientColor = new Vector4(0.5f, 0.52f, 0.6f, 1f);
        settings.FogEnabled = true;
        settings.FogColor = Rgb(176, 214, 240);
        settings.FogStart = 70f;
        settings.FogEnd = 260f;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(52f, -35f, 0f);
        sun.AddComponent<Sun>().Intensity = 0.75f;

        Static("Ground", Ground(600f, 30), Grass, Vector3.Zero);
        // The box is 0.1 thick and centred at 0.05, so it rests on the ground. It is 8 wide and
        // runs from z = -90 to z = 210, which the city and the jungle leave open.
        Static("Road", Mesh.Box(new Vector3(8f, 0.1f, 300f)), Road, new Vector3(0f, 0.05f, 60f));
        Static("Cross road", Mesh.Box(new Vector3(300f, 0.1f, 8f)), Road, new Vector3(0f, 0.05f, 40f));

        BuildCity();
        BuildJungle();
        BuildPlayground();

        var hero = new GameObject("Hero");
        hero.AddComponent(new MeshRenderer(HeroBody, HeroFur));
        // Head, cape and map mark are children of the hero, so Walker has to move only the hero's
        // own transform.
        var head = new GameObject("Head", hero.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.05f, 0.1f);
        head.AddComponent(new MeshRenderer(HeroHead, HeroFur));
        var cape = new GameObject("Cape", hero.Transform);
        cape.Transform.LocalPosition = new Vector3(0f, 0.2f, -0.42f);
        cape.Transform.LocalScale = new Vector3(0.8f, 1.2f, 0.08f);
        cape.AddComponent(new MeshRenderer(UnitBox, HeroCape));
        // Floats 8 units above the hero on the layer that the main camera masks out, so this
        // flattened ball shows only on the minimap.
        var mark = new GameObject("Map mark", hero.Transform) { Layer = MapOnlyLayer };
        mark.Transform.LocalPosition = new Vector3(0f, 8f, 0f);
        mark.Transform.LocalScale = new Vector3(3f, 0.2f, 3f);
        mark.AddComponent(new MeshRenderer(Ball, MapMark));
        var walker = hero.AddComponent<Walker>();
        walker.Centre = new Vector3(0f, 0f, 0f);
        walker.Radius = 11f;
        // Walker reuses these in turn, at least 0.35 seconds apart, so 36 of them keep a print in
        // place for about 12.6 seconds or more.
        walker.Footprints = new Decal[36];
        for (int i = 0; i < walker.Footprints.Length; i++)
        {
            var fp = new GameObject("Footprint");
            // Parked below the ground until Walker moves it into place, so unused prints do not
            // show at the start.
            fp.Transform.Position = new Vector3(0f, -10f, 0f);
            walker.Footprints[i] = fp.AddComponent<Decal>();
        }

        var weight = new GameObject("Swing ball");
        weight.AddComponent(new MeshRenderer(Ball, Toy));
        var rope = new GameObject("Rope");
        var line = rope.AddComponent<LineRenderer>();
        line.Width = 0.18f;
        line.Color = Rope.Color;
        var swing = rope.AddComponent<RopeSwing>();
        swing.Anchor = new Vector3(-18f, 22f, 24f);
        // RopeSwing writes this position each frame, so the ball needs no starting place of its
        // own.
        swing.Weight = weight.Transform;

        Effects();
        Cameras(hero.Transform);

        ShowcaseCanvas.Build();
    }

    // A flat ground whose cells differ a little in shade, for the faceted look.
    static Mesh Ground(float size, int cells)
    {
        var rng = new Random(3);
        // Room for 4 vertices and 6 indices a cell, as the cells share no corners; 30 by 30 cells
        // need 3600 and 5400.
        var b = new MeshBuilder(cells * cells * 4, cells * cells * 6);
        // Centres the ground on the origin: size 600 with 30 cells gives a step of 20, starting at
        // -300.
        float step = size / cells, x0 = -size / 2f;
        for (int i = 0; i < cells; i++)
            for (int k = 0; k < cells; k++)
            {
                // Ranges from 0.92 to just under 1.04. All four corners of a cell get the same
                // shade, so each cell looks flat and its borders stay crisp.
                float shade = 0.92f + (float)rng.NextDouble() * 0.12f;
                b.Color = new Vector4(shade, shade, shade, 1f);
                float xa = x0 + i * step, za = x0 + k * step;
                b.AddQuad(new Vector3(xa, 0, za), new Vector3(xa, 0, za + step), new Vector3(xa + step, 0, za + step), new Vector3(xa + step, 0, za), Vector3.UnitY);
            }
        return b.ToMesh("Ground");
    }

    /// <summary>
    /// Places an object that must not move afterwards, because its renderer is marked static. The
    /// transform is complete before the renderer is added; keep that order. A null scale or a zero
    /// yaw leaves the new object's own value.
    /// </summary>
    static GameObject Static(string name, Mesh mesh, Material material, Vector3 position, Vector3? scale = null, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        if (scale.HasValue) go.Transform.LocalScale = scale.Value;
        if (yaw != 0f) go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        go.AddComponent(new MeshRenderer(mesh, material, isStatic: true));
        return go;
    }

    // A grid of blocks north of the cross road: hundreds of static boxes in six materials.
    static void BuildCity()
    {
        // The fixed seed repeats the same city on each run. An extra draw anywhere in the loop
        // changes the buildings that come after it.
        var rng = new Random(7);
        for (int gx = -9; gx <= 9; gx++)
            for (int gz = 0; gz < 16; gz++)
            {
                // Leaves the middle column free for the road. With the extra 2 units of shift, the
                // nearest blocks are centred 13 from the middle and at most 9 wide, so they stop
                // at 8.5, clear of the road's edge at 4.
                if (gx == 0) continue;
                float x = gx * 11f + (gx > 0 ? 2f : -2f);
                // The first row is centred at 52 and reaches back to 47.5 at most, clear of the
                // cross road, which ends at 44.
                float z = 52f + gz * 11f;
                // Rows 0 to 4 are 4 to 14 high and later rows 4 to 30, so the tall blocks stand
                // behind the low ones.
                float h = 4f + (float)rng.NextDouble() * (gz > 4 ? 26f : 10f);
                float w = 6f + (float)rng.NextDouble() * 3f;
                var m = Buildings[rng.Next(Buildings.Length)];
                // The box is centred on its position, so half the height stands it on the ground.
                // The roof box below does the same: 1.2 high and centred 0.6 above the top.
                Static("Building", UnitBox, m, new Vector3(x, h / 2f, z), new Vector3(w, h, w));
                // A roof box on some, so the skyline is not all flat tops.
                if (rng.NextDouble() < 0.35)
                    Static("Roof", UnitBox, Stone, new Vector3(x, h + 0.6f, z), new Vector3(w * 0.5f, 1.2f, w * 0.5f));
            }
    }

    // Trees west and south: trunk and crown renderers share meshes and materials, so the
    // backend draws each kind as one instanced call.
    static void BuildJungle()
    {
        var rng = new Random(11);
        // Counts tries, not trees: positions in the cleared areas are skipped and not drawn again,
        // so fewer than 260 may stand.
        for (int i = 0; i < 260; i++)
        {
            float x = -160f + (float)rng.NextDouble() * 320f;
            float z = -150f + (float)rng.NextDouble() * 175f;
            // Keeps the playground clear, then the next test keeps a strip 12 wide free along the
            // road. Both come before the size is drawn, so a skipped try uses up only two random
            // numbers.
            if (MathF.Abs(x) < 26f && z > -26f) continue;
            if (MathF.Abs(x) < 6f) continue;
            float s = 0.8f + (float)rng.NextDouble() * 0.7f;
            var tree = new GameObject("Tree");
            tree.Transform.Position = new Vector3(x, 0f, z);
            // Scales the whole tree about its foot, so trunk and crown stay joined: at 1.5 the
            // trunk is 3.6 high and the crown's centre rises from 4.3 to 6.45.
            tree.Transform.LocalScale = new Vector3(s);
            tree.Transform.EulerAngles = new Vector3(0f, (float)rng.NextDouble() * 360f, 0f);
            var trunk = new GameObject("Trunk", tree.Transform);
            trunk.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
            trunk.AddComponent(new MeshRenderer(Trunk, Bark));
            var crown = new GameObject("Crown", tree.Transform);
            crown.Transform.LocalPosition = new Vector3(0f, 4.3f, 0f);
            // Every third try gets a bush top and even tries the darker leaves, so the pairings
            // repeat after six. Tries that were skipped still count in i.
            crown.AddComponent(new MeshRenderer(i % 3 == 0 ? Bush : Crown, i % 2 == 0 ? Leaves : LeavesLight));
        }
    }

    // The middle of the scene: shapes of every primitive, a glass box, a spinning signal.
    static void BuildPlayground()
    {
        for (int i = 0; i < 6; i++)
        {
            // Sixty degrees apart on a circle of radius 20, outside the hero's walk of radius 11;
            // i = 1 lands at about x = 17.3, z = 10.
            float a = i * MathF.PI / 3f;
            var p = new Vector3(MathF.Sin(a) * 20f, 3f, MathF.Cos(a) * 20f);
            Static("Pillar", Pillar, Stone, p);
            // The pillar is 6 high and the spike 2.5, so the spike's centre goes 3 + 1.25 = 4.25
            // above the pillar's centre.
            Static("Pillar top", Spike, Buildings[i], p + new Vector3(0f, 4.25f, 0f));
        }
        var toy = new GameObject("Spinning box");
        toy.Transform.Position = new Vector3(5f, 2.5f, 4f);
        toy.Transform.LocalScale = new Vector3(2f);
        toy.AddComponent(new MeshRenderer(UnitBox, Toy));
        var spin = toy.AddComponent<Spinner>();
        spin.Axis = Vector3.Normalize(new Vector3(0.3f, 1f, 0.2f));

        var glass = new GameObject("Glass box");
        glass.Transform.Position = new Vector3(-6f, 2f, 6f);
        glass.Transform.LocalScale = new Vector3(3.5f, 4f, 3.5f);
        glass.AddComponent(new MeshRenderer(UnitBox, Glass));

        var ball = new GameObject("Ball");
        // The height equals the scaled radius, so the ball just touches the ground.
        ball.Transform.Position = new Vector3(-4f, 1.5f, -6f);
        ball.Transform.LocalScale = new Vector3(1.5f);
        ball.AddComponent(new MeshRenderer(Ball, HeroCape));

        var signal = new GameObject("Signal");
        signal.Transform.Position = new Vector3(7f, 1.2f, -5f);
        signal.AddComponent(new MeshRenderer(Mesh.Capsule(0.6f, 2.4f), Signal));
        signal.AddComponent<Spinner>().DegreesPerSecond = 90f;
    }

    static void Effects()
    {
        Static("Fire pit", Mesh.Cylinder(1.4f, 0.4f, 8), Stone, new Vector3(0f, 0.2f, -16f));
        // Kind, colour, seed, rate, lifetime, size, speed, burst, radius, max particles.
        Effect("Fire", new Vector3(0f, 0.5f, -16f), new(ParticleKind.Fire, Rgb(255, 200, 60), 1, 70f, 0.9f, 0.7f, 3f, 30, 0.7f, 256));
        Effect("Smoke", new Vector3(0f, 2.5f, -16f), new(ParticleKind.Smoke, Rgb(90, 90, 100, 150), 3, 14f, 3.5f, 1.1f, 2.2f, 30, 0.25f, 256));
        // Rate times lifetime is 160 * 7 = 1120 flakes alive, under the limit of 1400. At speed
        // 3.2 a flake falls about 22 units in its 7 seconds, roughly the height it starts from, so
        // change these together.
        Effect("Snow", new Vector3(0f, 22f, 0f), new(ParticleKind.Snowfall, Vector4.One, 5, 160f, 7f, 0.16f, 3.2f, 30, 0.25f, 1400) { Area = new Vector3(90f, 4f, 90f) });
        var burst = Effect("Burst", new Vector3(5f, 4.5f, 4f), new(ParticleKind.Burst, Rgb(255, 240, 120), 9, 20f, 1.4f, 0.45f, 9f, 60, 0.25f, 256));
        // This effect does not start by itself like the others; it gets a BurstTimer on its own
        // object.
        burst.PlayOnAwake = false;
        burst.GameObject.AddComponent<BurstTimer>();
    }

    /// <summary>
    /// Puts the object on the effects layer, which the minimap camera leaves out, and returns the
    /// particle effect so that the caller can adjust it.
    /// </summary>
    static ParticleEffect Effect(string name, Vector3 position, ParticleRecipe look)
    {
        var go = new GameObject(name) { Layer = EffectsLayer };
        go.Transform.Position = position;
        return look.AddTo(go);
    }

    static void Cameras(Transform hero)
    {
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = main.AddComponent<Camera>();
        cam.FieldOfView = 55f;
        cam.NearClipPlane = 0.3f;
        cam.FarClipPlane = 600f;
        // Copies the fog colour, so scenery that fades out by 260 units blends into the background
        // well before the far plane at 600. The fog must be set before this runs.
        cam.BackgroundColor = RenderSettings.Current.FogColor;
        // Takes the single map-only bit out of the full mask. The minimap below drops the effects
        // bit instead, so snow and smoke do not cover the map while the hero's mark stays.
        cam.CullingMask = Layers.AllMask & ~(1 << MapOnlyLayer);
        main.AddComponent<OrbitCamera>();

        var map = new GameObject("Minimap Camera");
        // A pitch of 90 degrees looks straight down.
        map.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var mc = map.AddComponent<Camera>();
        mc.Orthographic = true;
        mc.OrthographicSize = 45f;
        mc.Depth = 1f;
        mc.NearClipPlane = 1f;
        mc.FarClipPlane = 200f;
        mc.BackgroundColor = Rgb(40, 70, 50);
        mc.CullingMask = Layers.AllMask & ~(1 << EffectsLayer);
        map.AddComponent<MinimapFollow>().Target = hero;
    }
}
