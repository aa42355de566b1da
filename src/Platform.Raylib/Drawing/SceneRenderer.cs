using System.Numerics;
using Marrowind.Platform.Rendering;
using Raylib_cs;
using CoreMaterial = Marrowind.Platform.Rendering.Material;
using CoreMesh = Marrowind.Platform.Rendering.Mesh;
using RL = Raylib_cs.Raylib;

namespace Marrowind.Platform.Raylib.Drawing;

// Draws every enabled camera's view, in depth order, into its rectangle of the window.
// A camera that fills the window and clears it draws straight to the screen; any other
// (the minimap's square, an overlay camera that keeps what is below) draws into its own
// render texture, which is then laid into its rectangle.
internal sealed unsafe class SceneRenderer : IDisposable
{
    // raylib's cull-face modes.
    const int CullFront = 0, CullBack = 1;
    const int InstancingThreshold = 3;
    const int MapRefreshFrames = 3;

    readonly LitShader _shader = new();
    readonly MeshUploader _meshes = new();
    readonly TextureUploader _textures;
    readonly MeshDrawer _drawer;
    readonly RenderView _view = new();
    readonly Dictionary<Camera, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Camera, StaticMapCache> _maps = new(ReferenceEqualityComparer.Instance);
    readonly List<Camera> _staleTargets = new();
    readonly List<CoreMesh> _staticMeshes = new();
    Matrix4x4[] _instances = new Matrix4x4[256];
    int _staticVersion = -1;
    long _frame;

    public DrawStats Stats { get; } = new();
    public PlaneAnchor Plane { get; }

    public SceneRenderer(TextureUploader textures)
    {
        _textures = textures;
        _drawer = new MeshDrawer(_shader);
        Plane = new PlaneAnchor(_shader, _drawer);
    }

    public void DrawWorld(Engine engine, int screenWidth, int screenHeight)
    {
        _frame++;
        var world = RenderWorld.Of(engine);
        RefreshStatic(world);
        var cameras = world.Cameras;
        if (cameras.Count == 0)
        {
            RL.ClearBackground(new Color(16, 18, 24, 255));
            return;
        }
        // Views drawn into their own pictures go first: the renderer fills those while the
        // window's view is still being set up, and laying them later costs no switch back.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < cameras.Count; i++)
            {
                var cam = cameras[i];
                var px = cam.PixelRect;
                int x = (int)MathF.Round(px.X), y = (int)MathF.Round(px.Y);
                int w = (int)MathF.Round(px.Width), h = (int)MathF.Round(px.Height);
                if (w <= 0 || h <= 0) continue;
                bool direct = cam.ClearFlags == CameraClearFlags.SolidColor && x == 0 && y == 0 && w >= screenWidth && h >= screenHeight;
                if (pass == 0)
                {
                    if (!direct) DrawToTarget(world, cam, w, h);
                    continue;
                }
                Stats.Cameras++;
                if (direct)
                {
                    RL.ClearBackground(ColorUtil.ToColor(cam.BackgroundColor));
                    DrawCamera(world, cam, inWindow: true);
                }
                else Lay(_targets[cam], cam, x, y, w, h, screenHeight);
            }
        }
        if (_frame % 600 == 0) Sweep(world);
    }

    void DrawToTarget(RenderWorld world, Camera cam, int w, int h)
    {
        bool mapCamera = cam.ClearFlags == CameraClearFlags.SolidColor && StaticMapCache.Suits(cam);
        var target = Target(cam, w, h, out bool fresh);
        // The map's moving things move little from one frame to the next, and drawing them
        // cost about forty calls a frame: the map is drawn every third frame and laid again
        // as it is in between.
        if (mapCamera && !fresh && _frame % MapRefreshFrames != 0) return;
        var map = mapCamera ? Map(world, cam, w, h) : null;
        RL.BeginTextureMode(target);
        RL.ClearBackground(cam.ClearFlags == CameraClearFlags.SolidColor ? ColorUtil.ToColor(cam.BackgroundColor) : new Color(0, 0, 0, 0));
        if (map != null)
        {
            RL.DrawTexturePro(map.Target.Texture, map.SourceFor(cam, w, h), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Color.White);
            Stats.DrawCalls++;
        }
        DrawCamera(world, cam, map == null);
        RL.EndTextureMode();
    }

    void Lay(RenderTexture2D target, Camera cam, int x, int y, int w, int h, int screenHeight)
    {
        if (cam.CircleMask > 0f) DrawDisc(target.Texture, x, screenHeight - y - h, w, h, cam.CircleMask);
        // Render textures are stored bottom row first: a negative height flips them upright.
        else RL.DrawTextureRec(target.Texture, new Rectangle(0, 0, w, -h), new Vector2(x, screenHeight - y - h), Color.White);
        Stats.DrawCalls++;
    }

    // The render texture laid as a fan of triangles, so only the disc reaches the screen;
    // the texture is bottom row first, hence v runs upwards. Each triangle goes out as a quad
    // with its last corner twice: rlgl drops the bound texture when the batch switches to
    // triangles.
    static void DrawDisc(Texture2D texture, float left, float top, float w, float h, float fraction)
    {
        const int Segments = 64;
        float r = MathF.Min(w, h) * 0.5f * MathF.Min(fraction, 1f);
        float cx = left + w * 0.5f, cy = top + h * 0.5f;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.CheckRenderBatchLimit(Segments * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (int i = 0; i < Segments; i++)
        {
            float a0 = i * MathF.Tau / Segments, a1 = (i + 1) * MathF.Tau / Segments;
            DiscVertex(cx, cy, left, top, w, h);
            DiscVertex(cx + r * MathF.Cos(a0), cy + r * MathF.Sin(a0), left, top, w, h);
            DiscVertex(cx + r * MathF.Cos(a1), cy + r * MathF.Sin(a1), left, top, w, h);
            DiscVertex(cx + r * MathF.Cos(a1), cy + r * MathF.Sin(a1), left, top, w, h);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void DiscVertex(float x, float y, float left, float top, float w, float h)
    {
        Rlgl.TexCoord2f((x - left) / w, 1f - (y - top) / h);
        Rlgl.Vertex2f(x, y);
    }

    void RefreshStatic(RenderWorld world)
    {
        int version = world.StaticBatchVersion;
        if (version == _staticVersion) return;
        foreach (var m in _staticMeshes) _meshes.Forget(m);
        _staticMeshes.Clear();
        foreach (var b in world.StaticBatches) _staticMeshes.Add(b.Mesh);
        _staticVersion = version;
    }

    RenderTexture2D Target(Camera cam, int w, int h, out bool fresh)
    {
        fresh = false;
        if (_targets.TryGetValue(cam, out var t))
        {
            if (t.Texture.Width == w && t.Texture.Height == h) return t;
            RL.UnloadRenderTexture(t);
        }
        fresh = true;
        t = RL.LoadRenderTexture(w, h);
        RL.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        _targets[cam] = t;
        return t;
    }

    void Sweep(RenderWorld world)
    {
        _meshes.Sweep(_frame, 1200);
        foreach (var cam in _targets.Keys)
        {
            bool live = false;
            var cams = world.Cameras;
            for (int i = 0; i < cams.Count; i++) if (cams[i] == cam) live = true;
            if (!live) _staleTargets.Add(cam);
        }
        foreach (var cam in _staleTargets)
        {
            RL.UnloadRenderTexture(_targets[cam]);
            _targets.Remove(cam);
            if (_maps.Remove(cam, out var map)) map.Dispose();
        }
        _staleTargets.Clear();
    }

    static void Sunlight(RenderWorld world, out Vector3 sunDir, out Vector3 sunColor, out Vector3 ambient)
    {
        var sun = world.ActiveSun;
        sunDir = sun != null ? Vector3.Normalize(sun.Direction) : new Vector3(0, -1, 0);
        sunColor = sun != null ? ColorUtil.Rgb(sun.Color) * sun.Intensity : Vector3.Zero;
        ambient = ColorUtil.Rgb(world.Settings.AmbientColor);
    }

    // The camera's static picture, drawn again only when the static world, the light or the
    // camera's scale has changed.
    StaticMapCache Map(RenderWorld world, Camera cam, int w, int h)
    {
        if (!_maps.TryGetValue(cam, out var map)) _maps[cam] = map = new StaticMapCache();
        Sunlight(world, out var sunDir, out var sunColor, out var ambient);
        if (!map.NeedsDrawing(world, cam, w, h, _staticVersion, sunDir, sunColor, ambient)) return map;
        Stats.MapRedraws++;
        RL.BeginTextureMode(map.Target);
        RL.ClearBackground(ColorUtil.ToColor(cam.BackgroundColor));
        // No fog: inside the map's disc the live camera never reached the fog's start, and
        // one eye for the whole world would fog its far side.
        _shader.SetFrame(sunDir, sunColor, ambient, map.EyePosition, Vector3.Zero, Vector3.Zero);
        Begin3D(map.View, map.Projection);
        Rlgl.SetCullFace(CullFront);
        var batches = world.StaticBatches;
        int mask = cam.CullingMask;
        for (int i = 0; i < batches.Count; i++)
            if ((mask & (1 << batches[i].Layer)) != 0 && !batches[i].StandIn) DrawSingle(batches[i].Mesh, batches[i].Material, Matrix4x4.Identity);
        var props = world.Props;
        for (int i = 0; i < props.Count; i++)
        {
            var g = props[i];
            if ((mask & (1 << g.Layer)) != 0) DrawCopies(g.Mesh, g.Material, g.Worlds);
        }
        Rlgl.SetCullFace(CullBack);
        End3D();
        RL.EndTextureMode();
        return map;
    }

    // inWindow: the view is drawn straight into the window, whose static share is handed to
    // the renderer as soon as it is drawn.
    void DrawCamera(RenderWorld world, Camera cam, bool statics = true, bool inWindow = false)
    {
        var view = _view;
        world.Gather(cam, view);
        Stats.Objects += view.ObjectCount;

        var settings = world.Settings;
        Sunlight(world, out var sunDir, out var sunColor, out var ambient);
        var fog = new Vector3(settings.FogStart, settings.FogEnd, settings.FogEnabled ? 1f : 0f);
        _shader.SetFrame(sunDir, sunColor, ambient, view.Position, ColorUtil.Rgb(settings.FogColor), fog);

        Begin3D(view.View, view.Projection);
        // The core's projection is left-handed, so faces wound clockwise in the world turn up
        // counter-clockwise in GL's eyes: cull GL's "front" to drop the backs.
        Rlgl.SetCullFace(CullFront);

        if (statics)
        {
            foreach (var b in view.Static) DrawSingle(b.Mesh, b.Material, Matrix4x4.Identity);
            if (inWindow) RenderFlush.Now();
            DrawProps(view.Props, view.PropWorlds);
        }
        DrawRuns(view.Opaque);

        Rlgl.DisableDepthMask();
        DrawRuns(view.Decals);
        var transparent = view.Transparent;
        for (int i = 0; i < transparent.Length; i++) DrawSingle(transparent[i].Mesh, transparent[i].Material, transparent[i].World);

        if (view.ParticleCount > 0 || view.LineCount > 0)
        {
            _drawer.End();
            Rlgl.DisableBackfaceCulling();
            foreach (var fx in view.Particles) Stats.Particles += ImmediateDrawer.DrawParticles(fx, view.Right, view.Up);
            foreach (var line in view.Lines) ImmediateDrawer.DrawLine(line, view.Position);
            Rlgl.DrawRenderBatchActive();
            Stats.DrawCalls++;
            Rlgl.EnableBackfaceCulling();
        }
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        End3D();
    }

    // Runs of one mesh and one material draw as one instanced call.
    void DrawRuns(ReadOnlySpan<DrawItem> items)
    {
        int count = items.Length;
        int i = 0;
        while (i < count)
        {
            int j = i + 1;
            while (j < count && items[j].Mesh == items[i].Mesh && items[j].Material == items[i].Material) j++;
            if (j - i >= InstancingThreshold) DrawInstanced(items, i, j - i);
            else for (int k = i; k < j; k++) DrawSingle(items[k].Mesh, items[k].Material, items[k].World);
            i = j;
        }
    }

    void DrawSingle(CoreMesh mesh, CoreMaterial material, Matrix4x4 world)
    {
        var gpu = _meshes.Get(mesh, _frame);
        Apply(material);
        _drawer.Single(gpu, world, Colour(material), TextureOf(material), material.Unlit);
        Count(gpu, 1);
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    void DrawProps(ReadOnlySpan<PropRun> runs, ReadOnlySpan<Matrix4x4> worlds)
    {
        for (int r = 0; r < runs.Length; r++)
            DrawCopies(runs[r].Mesh, runs[r].Material, worlds.Slice(runs[r].First, runs[r].Count));
    }

    // One instanced call for copies of a mesh at these places.
    void DrawCopies(CoreMesh mesh, CoreMaterial material, ReadOnlySpan<Matrix4x4> worlds)
    {
        var gpu = _meshes.Get(mesh, _frame);
        Apply(material);
        _drawer.Copies(gpu, worlds, Colour(material), TextureOf(material), material.Unlit);
        Count(gpu, worlds.Length);
        Stats.Instanced += gpu.Parts.Length;
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    void DrawInstanced(ReadOnlySpan<DrawItem> items, int first, int count)
    {
        if (_instances.Length < count) _instances = new Matrix4x4[Math.Max(count, _instances.Length * 2)];
        for (int k = 0; k < count; k++) _instances[k] = items[first + k].World;
        DrawCopies(items[first].Mesh, items[first].Material, _instances.AsSpan(0, count));
    }

    void Count(GpuMesh gpu, int copies)
    {
        foreach (var part in gpu.Parts)
        {
            Stats.DrawCalls++;
            Stats.Triangles += part.TriangleCount * copies;
        }
    }

    // raylib hands the shader a colour in bytes; the same rounding keeps pictures as they were.
    static Vector4 Colour(CoreMaterial material)
    {
        var c = ColorUtil.ToColor(material.Color);
        return new Vector4(c.R, c.G, c.B, c.A) / 255f;
    }

    uint TextureOf(CoreMaterial material) => material.Texture != null ? _textures.Get(material.Texture).Id : 0;

    static void Apply(CoreMaterial material)
    {
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
    }

    // What BeginMode3D does, with the core's own matrices instead of a raylib camera.
    void Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        _drawer.Begin(view, projection);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // System.Numerics keeps row-vector matrices row by row, which is the column-major
        // array rlgl reads: the same matrix, no transpose.
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();
    }

    void End3D()
    {
        _drawer.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        foreach (var t in _targets.Values) RL.UnloadRenderTexture(t);
        _targets.Clear();
        foreach (var m in _maps.Values) m.Dispose();
        _maps.Clear();
        _meshes.Dispose();
        _drawer.Dispose();
        Plane.Dispose();
        _shader.Dispose();
    }
}
