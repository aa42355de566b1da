/*
 * Checks what RenderWorld.Gather puts into a RenderView for a camera. Each test builds a small
 * scene through World, gathers, and reads the view's lists: moving opaque and transparent
 * renderers, merged static batches, repeated static props, and effects. Several tests then change
 * the camera or the scene and gather again into the same view, so old contents must not survive.
 * Objects are placed along +Z because the camera starts at the origin looking that way.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.Rendering;

public class RenderGatherTests
{
    static readonly Mesh Cube = Mesh.Box(1f);
    static readonly Material Red = new("red", new Vector4(1, 0, 0, 1));
    static readonly Material Blue = new("blue", new Vector4(0, 0, 1, 1));

    /// <summary>
    /// Must run inside a host's Build callback, as the build actions passed to World do. The shared
    /// Cube lets renderers differ by material, layer and static flag alone.
    /// </summary>
    static MeshRenderer Put(string name, Vector3 at, Material m, int layer = 0, bool isStatic = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        return go.AddComponent(new MeshRenderer(Cube, m, isStatic));
    }

    /// <summary>
    /// Creates the camera before running the build action, so every scene has one with default
    /// settings unless the test changes it.
    /// </summary>
    static (HeadlessHost host, Camera cam, RenderWorld world) World(Action build)
    {
        var host = new HeadlessHost();
        Camera cam = null!;
        host.Build(_ =>
        {
            cam = new GameObject("cam").AddComponent<Camera>();
            build();
        });
        return (host, cam, RenderWorld.Of(host.Engine));
    }

    /// <summary>
    /// Identifies a draw by material name and X position, so tests that tell objects apart give
    /// them different X values.
    /// </summary>
    static string[] Names(RenderView v)
    {
        var list = new List<string>();
        foreach (var d in v.Opaque) list.Add(d.Material.Name + "@" + d.World.Translation.X);
        return list.ToArray();
    }

    [Fact]
    public void GatherFollowsCullingMaskActivationEnabledAndTheViewVolume()
    {
        var (host, cam, world) = World(() =>
        {
            Put("a", new Vector3(0, 0, 10), Red);
            Put("b", new Vector3(1, 0, 10), Red, layer: 8);
            Put("c", new Vector3(2, 0, 10), Blue);
            Put("behind", new Vector3(0, 0, -10), Blue);
            Put("far", new Vector3(0, 0, 5000), Blue);
        });
        var view = new RenderView();
        world.Gather(cam, view);
        // The last two objects are missing because one is behind the camera and the other, at
        // 5000, is beyond its far plane.
        Assert.Equal(new[] { "red@0", "red@1", "blue@2" }, Names(view));

        // Clears the bit of layer 8 only, which hides b; c goes because its object is inactive.
        cam.CullingMask = ~(1 << 8);
        var c = host.Get("c");
        c.SetActive(false);
        world.Gather(cam, view);
        Assert.Equal(new[] { "red@0" }, Names(view));

        cam.CullingMask = Layers.AllMask;
        host.Get("a").GetComponent<MeshRenderer>()!.Enabled = false;
        c.SetActive(true);
        // The destroyed object must be gone from the very next gather, with no host step between.
        GameObject.Destroy(host.Get("b"));
        world.Gather(cam, view);
        Assert.Equal(new[] { "blue@2" }, Names(view));
        Assert.Equal(1, view.ObjectCount);
    }

    [Fact]
    public void EqualMeshAndMaterialSitTogetherAndTransparentSortsFarthestFirst()
    {
        var glass = new Material("glass", new Vector4(1, 1, 1, 0.5f)) { Transparent = true };
        var (_, cam, world) = World(() =>
        {
            Put("r1", new Vector3(0, 0, 10), Red);
            Put("b1", new Vector3(1, 0, 10), Blue);
            Put("r2", new Vector3(2, 0, 10), Red);
            Put("g-near", new Vector3(0, 0, 5), glass);
            Put("g-far", new Vector3(0, 0, 30), glass);
        });
        var view = new RenderView();
        world.Gather(cam, view);
        var o = view.Opaque;
        Assert.Equal(3, o.Length);
        // Creation order was red, blue, red, so grouping has to bring the two reds together.
        Assert.Same(o[0].Material, o[1].Material);
        Assert.NotSame(o[1].Material, o[2].Material);
        // Blended surfaces are drawn back to front, so depth 30 comes before 5.
        Assert.Equal(new[] { 30f, 5f }, new[] { view.Transparent[0].World.Translation.Z, view.Transparent[1].World.Translation.Z });
    }

    [Fact]
    public void StaticPlainColoursMergeIntoOneBatchCarryingTheirColoursAndRebuildWhenOneLeaves()
    {
        // A texture can't be folded into vertex colours, so this material needs a batch of its
        // own.
        var picture = new Material("picture", Vector4.One) { Texture = new Texture("p", 1, 1, new byte[] { 255, 255, 255, 255 }) };
        var (host, cam, world) = World(() =>
        {
            // Lays out a grid of 6 by 5 in front of the camera, 10 blue and 20 red.
            for (int i = 0; i < 30; i++) Put("s" + i, new Vector3(i % 6, 0, 10 + i / 6), i % 3 == 0 ? Blue : Red, isStatic: true);
            Put("hidden-layer", new Vector3(0, 2, 10), Red, layer: 9, isStatic: true);
            Put("pic", new Vector3(3, 2, 10), picture, isStatic: true);
        });
        var batches = world.StaticBatches;
        // One batch for the 30 plain cubes of layer 0 whatever their colour, one for layer 9, and
        // one for the textured material.
        Assert.Equal(3, batches.Count);
        int version = world.StaticBatchVersion;
        var view = new RenderView();
        cam.CullingMask = ~(1 << 9);
        world.Gather(cam, view);
        // Masking layer 9 leaves two batches holding 30 + 1 = 31 objects. None of them may also
        // appear as opaque draws, or they would be drawn twice.
        Assert.Equal(2, view.StaticCount);
        Assert.Equal(31, view.ObjectCount);
        Assert.Equal(0, view.OpaqueCount);

        StaticBatch plain = null!;
        foreach (var b in world.StaticBatches) if (b.Layer == 0 && b.Material != picture) plain = b;
        // The merged material is white because the colours now sit in the vertices; any other
        // colour would tint them a second time.
        Assert.Equal(Vector4.One, plain.Material.Color);
        Assert.Contains(Red.Color, plain.Mesh.Colors);
        Assert.Contains(Blue.Color, plain.Mesh.Colors);

        host.Get("s0").SetActive(false);
        Assert.NotEqual(version, world.StaticBatchVersion);
        world.Gather(cam, view);
        Assert.Equal(30, view.ObjectCount);
        // The batch is looked up again because the rebuild may have replaced the one held from
        // before.
        foreach (var b in world.StaticBatches) if (b.Layer == 0 && b.Material != picture) plain = b;
        Assert.Equal(29, plain.RendererCount);
    }

    [Fact]
    public void StaticMeshesWithAFarStandInShowItFromAfarAndWholeUpCloseOrFromAbove()
    {
        var whole = Mesh.Sphere(2f, 2);
        // The box has far fewer vertices than the sphere, so the vertex total shows which of the
        // two was gathered.
        whole.FarStandIn = Mesh.Box(4f);
        var (host, cam, world) = World(() =>
        {
            var go = new GameObject("house");
            go.Transform.Position = new Vector3(0, 0, 20);
            go.AddComponent(new MeshRenderer(whole, Red, true));
            Put("crate", new Vector3(2, 0, 20), Blue, isStatic: true);
        });
        cam.FarClipPlane = 600f;
        var view = new RenderView();
        // Moves the camera, gathers, and sums the vertices of the visible static batches.
        int Vertices(Vector3 from, bool top = false)
        {
            cam.Orthographic = top;
            cam.Transform.Position = from;
            world.Gather(cam, view);
            int n = 0;
            foreach (var b in view.Static) n += b.Mesh.VertexCount;
            return n;
        }
        int crate = Cube.VertexCount, house = whole.VertexCount, standIn = whole.FarStandIn.VertexCount;
        Assert.Equal(crate + house, Vertices(Vector3.Zero));
        Assert.Equal(crate + standIn, Vertices(new Vector3(0, 0, -200)));
        // Same distance, but an orthographic camera keeps the whole mesh.
        Assert.Equal(crate + house, Vertices(new Vector3(0, 0, -200), top: true));
        _ = host;
    }

    [Fact]
    public void RepeatedMeshesWithAStandInAreCulledAndSwitchedCopyByCopy()
    {
        var tree = Mesh.Sphere(1f, 2);
        tree.FarStandIn = Mesh.Box(2f);
        var (host, cam, world) = World(() =>
        {
            // Four copies of one mesh at different depths; they are gathered as props and not
            // merged, which the empty StaticBatches check below confirms.
            foreach (var z in new[] { 20f, 30f, 150f, -20f })
            {
                var go = new GameObject("tree");
                go.Transform.Position = new Vector3(0, 0, z);
                go.AddComponent(new MeshRenderer(tree, Red, true));
            }
        });
        cam.FarClipPlane = 600f;
        var view = new RenderView();
        string Runs(Vector3 from, bool top = false)
        {
            cam.Orthographic = top;
            cam.Transform.Position = from;
            // The rotation is not undone afterwards, so the view from above has to be the last
            // call.
            if (top) cam.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            world.Gather(cam, view);
            var runs = new List<string>();
            foreach (var r in view.Props)
            {
                var zs = new List<string>();
                // Each run is a slice of the shared PropWorlds array, starting at First and Count
                // entries long.
                for (int i = r.First; i < r.First + r.Count; i++) zs.Add(view.PropWorlds[i].Translation.Z.ToString(System.Globalization.CultureInfo.InvariantCulture));
                runs.Add((r.Mesh == tree ? "whole " : "far ") + string.Join(",", zs));
            }
            return string.Join("; ", runs);
        }
        Assert.Empty(world.StaticBatches);
        // The one behind the camera is left out; the one past the switch shows its stand-in.
        Assert.Equal("whole 20,30; far 150", Runs(Vector3.Zero));
        // From z = 100 the copy at 150 is only 50 away and turns whole, while the other three are
        // now behind the camera.
        Assert.Equal("whole 150", Runs(new Vector3(0, 0, 100)));
        // Seen from straight above, every copy is whole.
        cam.OrthographicSize = 200f;
        // The enlarged orthographic size takes in the copies from -20 to 150, including the one
        // that was behind the camera before.
        Assert.Equal("whole 20,30,150,-20", Runs(new Vector3(0, 50, 0), top: true));
        _ = host;
    }

    [Theory]
    [InlineData(true, true, false)]    // fogged out in front of a sky of the fog's colour
    [InlineData(false, true, true)]    // no fog: seen as far as the camera reaches
    [InlineData(true, false, true)]    // another sky colour would show its fogged outline
    public void RenderersPastTheFogsEndAreLeftOutOnlyWhereTheyWouldMatchTheSky(bool fog, bool skyIsFog, bool seen)
    {
        var (_, cam, world) = World(() =>
        {
            Put("far", new Vector3(0, 0, 250), Red);
            Put("far-static", new Vector3(0, 0, 252), Blue, isStatic: true);
            Put("near", new Vector3(0, 0, 230), Red);
        });
        // Puts the far plane well beyond all three objects, so only the fog can remove any.
        cam.FarClipPlane = 600f;
        var s = world.Settings;
        s.FogEnabled = fog;
        s.FogStart = 70f;
        // The fog ends between the near cube at 230 and the two far ones at 250 and 252.
        s.FogEnd = 235f;
        s.FogColor = new Vector4(0.5f, 0.7f, 0.9f, 1f);
        cam.BackgroundColor = skyIsFog ? s.FogColor : new Vector4(0, 0, 0, 1);
        var view = new RenderView();
        world.Gather(cam, view);
        // Every cube here has X = 0, so the two entries are the near and the far red one. The
        // static one is checked through StaticCount, which shows that batches follow the same
        // rule.
        Assert.Equal(seen ? new[] { "red@0", "red@0" } : new[] { "red@0" }, Names(view));
        Assert.Equal(seen ? 1 : 0, view.StaticCount);
    }

    [Fact]
    public void EffectsLinesAndDecalsAreGatheredOnlyWhileThereIsSomethingToDraw()
    {
        ParticleEffect fx = null!;
        LineRenderer rope = null!;
        var (host, cam, world) = World(() =>
        {
            fx = new GameObject("fx").AddComponent<ParticleEffect>();
            fx.PlayOnAwake = false;
            rope = new GameObject("rope").AddComponent<LineRenderer>();
            rope.PositionCount = 1;
            var step = new GameObject("step");
            step.Transform.Position = new Vector3(0, 0, 4);
            step.AddComponent<Decal>();
        });
        var view = new RenderView();
        world.Gather(cam, view);
        // The effect has not been played and a line needs two points, so only the decal has
        // something to draw.
        Assert.Equal((0, 0, 1), (view.ParticleCount, view.LineCount, view.DecalCount));
        fx.Play();
        rope.PositionCount = 2;
        world.Gather(cam, view);
        // No host step runs between the changes and this gather, so both must show up at once.
        Assert.Equal((1, 1), (view.ParticleCount, view.LineCount));
    }
}
