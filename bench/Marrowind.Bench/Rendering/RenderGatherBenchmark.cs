/*
 * Measures collecting what two cameras should draw, with no window involved. Setup fills the scene
 * from a fixed seed, then takes the RenderWorld from the engine and looks up both cameras. Each
 * Frame steps the host, which moves the Mover objects, and then gathers for the main and the map
 * camera in turn. Both gathers use the one RenderView, so no view is created per frame.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Rendering;

namespace Marrowind.Bench.Rendering;

// A city's worth of drawing state without a window: 600 static blocks, 1,500 moving
// renderers in a few kinds, four particle effects, a rope and two cameras, gathered for
// both cameras every frame. Shows what the core side of drawing costs and that it
// allocates nothing.
public sealed class RenderGatherBenchmark : FrameBenchmark
{
    HeadlessHost _host = null!;
    RenderWorld _world = null!;
    readonly RenderView _view = new();
    Camera _main = null!, _map = null!;

    sealed class Mover : Component
    {
        public float Phase;
        protected override void Update()
        {
            Phase += Time.DeltaTime;
            // Changes the position by at most 0.01 per update, so these transforms keep changing
            // while the object sways about its place instead of leaving the scene.
            Transform.LocalPosition += new Vector3(MathF.Sin(Phase) * 0.01f, 0f, 0f);
        }
    }

    protected override void Setup()
    {
        _host = new HeadlessHost();
        _host.Build(_ =>
        {
            var box = Mesh.Box(1f);
            var cone = Mesh.Cone(1f, 2f, 7);
            var mats = new Material[6];
            for (int i = 0; i < mats.Length; i++) mats[i] = new Material("m" + i, new Vector4(i / 6f, 0.5f, 0.5f, 1f));
            var rng = new Random(1);
            for (int i = 0; i < 600; i++)
            {
                var go = new GameObject("block");
                go.Transform.Position = new Vector3(rng.Next(-150, 150), 5f, rng.Next(0, 200));
                go.Transform.LocalScale = new Vector3(6f, 10f, 6f);
                // Meshes and materials are shared: 600 blocks over six materials makes 100 blocks
                // for each.
                go.AddComponent(new MeshRenderer(box, mats[i % mats.Length], isStatic: true));
            }
            for (int i = 0; i < 1500; i++)
            {
                var go = new GameObject("prop");
                go.Transform.Position = new Vector3(rng.Next(-150, 150), 1f, rng.Next(-150, 150));
                // Two meshes and three materials give six combinations of 250 props each, as i % 6
                // decides both choices.
                go.AddComponent(new MeshRenderer(i % 2 == 0 ? box : cone, mats[i % 3]));
                // Gives 150 of the 1,500 props a Mover. Multiples of ten are even, so all of these
                // are boxes.
                if (i % 10 == 0) go.AddComponent<Mover>();
            }
            foreach (var kind in new[] { ParticleKind.Fire, ParticleKind.Smoke, ParticleKind.Snowfall, ParticleKind.Trail })
            {
                var fx = new GameObject("fx").AddComponent<ParticleEffect>();
                fx.Kind = kind;
                fx.EmissionRate = 200f;
                fx.MaxParticles = 512;
            }
            var rope = new GameObject("rope").AddComponent<LineRenderer>();
            rope.PositionCount = 16;
            var cam = new GameObject("cam") { Tag = Camera.MainCameraTag };
            cam.Transform.Position = new Vector3(0f, 20f, -60f);
            cam.Transform.EulerAngles = new Vector3(15f, 0f, 0f);
            cam.AddComponent<Camera>();
            var map = new GameObject("map");
            map.Transform.Position = new Vector3(0f, 60f, 0f);
            map.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            var mc = map.AddComponent<Camera>();
            mc.Orthographic = true;
            mc.OrthographicSize = 40f;
            // Both extents end at 1 (0.75 + 0.25 and 0.6 + 0.4), which puts the map in a corner of
            // the screen.
            mc.Rect = new ViewRect(0.75f, 0.6f, 0.25f, 0.4f);
        });
        _world = RenderWorld.Of(_host.Engine);
        // The names must match those given to the camera objects above.
        _main = _host.Get("cam").GetComponent<Camera>()!;
        _map = _host.Get("map").GetComponent<Camera>()!;
    }

    protected override void Frame()
    {
        // Stepping comes first so that both gathers see this frame's positions.
        _host.Step();
        _world.Gather(_main, _view);
        _world.Gather(_map, _view);
    }
}
