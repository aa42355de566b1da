/*
 * Turns the registered cameras, lights and drawables of one engine into a culled, sorted list of
 * what a single camera draws. Components add and remove themselves through the internal methods,
 * which change lists and mark results stale but do no heavy work. Camera order and merged static
 * geometry are then brought up to date on the next read. Gather is the per-frame path: it
 * refreshes the statics, tests every kind of drawable against the camera, pushes the survivors
 * into the caller's RenderView and sorts three of its lists last.
 */
using System.Numerics;

namespace Marrowind.Platform.Rendering;

// Everything drawable in one engine. Renderers, cameras, lights and effects enter here when
// they become active and enabled and leave when they stop, so gathering a camera's view
// walks only these lists, never the scene.
public sealed class RenderWorld : IEngineSystem
{
    internal readonly SlotList<MeshRenderer> Dynamic = new();
    internal readonly SlotList<MeshRenderer> Statics = new();
    internal readonly SlotList<ParticleEffect> Particles = new();
    internal readonly SlotList<LineRenderer> Lines = new();
    internal readonly SlotList<Decal> Decals = new();
    readonly List<Camera> _cameras = new();
    readonly List<Sun> _suns = new();
    readonly List<StaticBatch> _batches = new();
    /// <summary>
    /// Static renderers that the batcher hands back to be drawn one by one; Gather treats them like
    /// moving ones.
    /// </summary>
    readonly List<MeshRenderer> _unmerged = new();
    readonly List<PropGroup> _props = new();
    bool _camerasDirty;
    long _cameraSequence;
    /// <summary>
    /// Starts one ahead of _builtVersion, so the first read builds even if no static renderer was
    /// ever added.
    /// </summary>
    int _staticVersion = 1;
    int _builtVersion;

    public Engine Engine { get; }
    public RenderSettings Settings { get; } = new();

    RenderWorld(Engine engine) => Engine = engine;

    /// <summary>
    /// Finds the engine's world, or creates and registers it on first use. The constructor is
    /// private, so callers come through here and share one world per engine.
    /// </summary>
    public static RenderWorld Of(Engine engine)
    {
        var world = engine.GetSystem<RenderWorld>();
        if (world == null)
        {
            world = new RenderWorld(engine);
            engine.AddSystem(world);
        }
        return world;
    }

    void IEngineSystem.SceneUnloading(Scene scene) => Settings.Reset();

    public int RendererCount => Dynamic.Count + Statics.Count;
    public int ParticleEffectCount => Particles.Count;

    // --- cameras ------------------------------------------------------------------------

    // Enabled cameras by depth; equal depths keep the order they were enabled in.
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (_camerasDirty) SortCameras();
            return _cameras;
        }
    }

    /// <summary>
    /// The first camera in depth order that passes CompareTagMain, else the one with the lowest
    /// depth, else null when none is enabled.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            var list = Cameras;
            for (int i = 0; i < list.Count; i++)
                if (list[i].CompareTagMain()) return list[i];
            return list.Count > 0 ? list[0] : null;
        }
    }

    internal void AddCamera(Camera c)
    {
        if (_cameras.Contains(c)) return;
        // Numbered only on a real add, so a camera that was removed and comes back goes behind
        // others of equal depth.
        c.EnableOrder = ++_cameraSequence;
        _cameras.Add(c);
        _camerasDirty = true;
    }

    internal void RemoveCamera(Camera c)
    {
        if (_cameras.Remove(c)) _camerasDirty = true;
    }

    /// <summary>
    /// Must be called when a registered camera's depth changes, since the list is otherwise taken
    /// to be in order.
    /// </summary>
    internal void CamerasChanged() => _camerasDirty = true;

    void SortCameras()
    {
        // Insertion sort: a handful of cameras, and it keeps equal depths stable.
        for (int i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            int j = i - 1;
            // Moves c left only past cameras it strictly precedes. With depths 0, 5, 0 in order of
            // enabling, the last one passes the 5 and stops at the first 0, whose EnableOrder is
            // lower.
            while (j >= 0 && Before(c, _cameras[j]))
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = c;
        }
        _camerasDirty = false;
    }

    static bool Before(Camera a, Camera b) => a.Depth < b.Depth || (a.Depth == b.Depth && a.EnableOrder < b.EnableOrder);

    // --- light --------------------------------------------------------------------------

    public Sun? ActiveSun
    {
        get
        {
            var chosen = Settings.Sun;
            if (chosen != null && chosen.IsActiveAndEnabled) return chosen;
            // AddSun appends, so the last entry is the latest enabled; when it is removed, the one
            // before it takes over.
            return _suns.Count > 0 ? _suns[^1] : null;
        }
    }

    internal void AddSun(Sun s)
    {
        if (!_suns.Contains(s)) _suns.Add(s);
    }

    internal void RemoveSun(Sun s) => _suns.Remove(s);

    // --- renderers ----------------------------------------------------------------------

    internal void AddRenderer(MeshRenderer r)
    {
        if (r.Static)
        {
            if (Statics.Add(r)) StaticChanged();
        }
        else Dynamic.Add(r);
    }

    internal void RemoveRenderer(MeshRenderer r)
    {
        // Tries both lists instead of asking r.Static, and rebuilds the merged geometry only if a
        // static one really left.
        if (Statics.Remove(r)) StaticChanged();
        Dynamic.Remove(r);
    }

    /// <summary>
    /// Only marks the geometry stale, so a hundred changes before the next read cost one rebuild.
    /// </summary>
    internal void StaticChanged() => _staticVersion++;

    // Changes whenever the merged static geometry is rebuilt: the backend re-uploads then.
    public int StaticBatchVersion
    {
        get
        {
            RefreshStatic();
            // Refreshed first, so the number matches the batches a caller reads next. It can jump
            // by more than one, as it takes over the count of changes.
            return _builtVersion;
        }
    }

    public IReadOnlyList<StaticBatch> StaticBatches
    {
        get
        {
            RefreshStatic();
            return _batches;
        }
    }

    public IReadOnlyList<PropGroup> Props
    {
        get
        {
            RefreshStatic();
            return _props;
        }
    }

    void RefreshStatic()
    {
        if (_builtVersion == _staticVersion) return;
        StaticBatcher.Build(Statics, _batches, _unmerged, _props);
        // Set after the build, so a build that throws is tried again on the next read.
        _builtVersion = _staticVersion;
    }

    // --- gathering ----------------------------------------------------------------------

    public void Gather(Camera camera, RenderView view)
    {
        view.Clear();
        view.Camera = camera;
        var t = camera.Transform;
        var viewMatrix = camera.WorldToCameraMatrix;
        var projection = camera.ProjectionMatrix;
        view.View = viewMatrix;
        view.Projection = projection;
        view.Position = t.Position;
        view.Right = t.Right;
        view.Up = t.Up;
        BuildFrustum(viewMatrix * projection, view.Frustum);
        // One bit per layer: a mask of 9 (binary 1001) shows layers 0 and 3.
        int mask = camera.CullingMask;
        // Past the fog's end a surface is the fog's colour; where the sky behind is that
        // colour too, drawing it changes no pixel.
        var settings = Settings;
        // The colours must be equal in all four components. Otherwise the limit is float.MaxValue,
        // which the distance tests below never exceed.
        view.FogCull = settings.FogEnabled && !camera.Orthographic && camera.ClearFlags == CameraClearFlags.SolidColor
            && camera.BackgroundColor == settings.FogColor ? settings.FogEnd : float.MaxValue;

        RefreshStatic();
        for (int i = 0; i < _batches.Count; i++)
        {
            var b = _batches[i];
            if ((mask & (1 << b.Layer)) == 0 || !Visible(view.Frustum, b.Center, b.Radius)) continue;
            // Measured to the sphere's nearest point: with fog ending at 220, a centre at 230 is
            // dropped with radius 5 (225) but kept with radius 15 (215).
            if (Vector3.Distance(b.Center, view.Position) - b.Radius > view.FogCull) continue;
            if (b.StandIn || b.NearUntil < float.MaxValue)
            {
                if (camera.Orthographic) { if (b.StandIn) continue; }
                else
                {
                    float d = Vector3.Distance(b.SwitchCentre, view.Position);
                    // The near end is included and the far end is not, so where one batch ends at
                    // the distance another starts, exactly one of them is drawn.
                    if (d < b.NearFrom || d >= b.NearUntil) continue;
                }
            }
            // Push writes at the given index and grows a full array, but leaves the count alone;
            // without the increment the next item would overwrite this one.
            RenderView.Push(ref view.StaticItems, view.StaticCount, b);
            view.StaticCount++;
        }

        for (int i = 0; i < _props.Count; i++) GatherProps(_props[i], view, mask, camera.Orthographic);

        for (int i = 0; i < Dynamic.Count; i++) GatherRenderer(Dynamic[i], view, mask);
        for (int i = 0; i < _unmerged.Count; i++) GatherRenderer(_unmerged[i], view, mask);

        for (int i = 0; i < Decals.Count; i++)
        {
            var d = Decals[i];
            if (!d.IsActiveAndEnabled || (mask & (1 << d.GameObject.Layer)) == 0) continue;
            var world = d.WorldMatrix;
            if (!Visible(view.Frustum, world.Translation, 0.5f * MathF.Max(d.Size.X, d.Size.Y) * MaxScale(world))) continue;
            RenderView.Push(ref view.DecalItems, view.DecalCount, new DrawItem { Mesh = Decal.UnitQuad, Material = d.Material, World = world, SortKey = d.Material.Id });
            view.DecalCount++;
        }

        for (int i = 0; i < Particles.Count; i++)
        {
            var p = Particles[i];
            // Effects with no live particles are skipped. Particles move in world space, so the
            // object's own position does not bound them and is not tested.
            if (p.ParticleCount == 0 || !p.IsActiveAndEnabled || (mask & (1 << p.GameObject.Layer)) == 0) continue;
            RenderView.Push(ref view.ParticleItems, view.ParticleCount, p);
            view.ParticleCount++;
        }

        for (int i = 0; i < Lines.Count; i++)
        {
            var l = Lines[i];
            if (l.PositionCount < 2 || !l.IsActiveAndEnabled || (mask & (1 << l.GameObject.Layer)) == 0) continue;
            RenderView.Push(ref view.LineItems, view.LineCount, l);
            view.LineCount++;
        }

        // Sorting waits until here because moving and unmerged renderers feed the same lists.
        view.OpaqueCount = Sort(view.OpaqueItems, view.OpaqueCount, view);
        view.TransparentCount = Sort(view.TransparentItems, view.TransparentCount, view);
        view.DecalCount = Sort(view.DecalItems, view.DecalCount, view);
    }

    // The copies in view, whole ones first, then the stand-ins of those past the switch; the
    // top-down map shows them all whole.
    static void GatherProps(PropGroup g, RenderView view, int mask, bool orthographic)
    {
        if ((mask & (1 << g.Layer)) == 0) return;
        var pos = view.Position;
        // Two passes keep each run's matrices side by side, as a PropRun is one range. In an empty
        // view, three near copies and two far ones give runs (First 0, Count 3) and (First 3,
        // Count 2).
        for (int pass = 0; pass < 2; pass++)
        {
            int first = view.PropMatrixCount;
            for (int i = 0; i < g.Count; i++)
            {
                var c = g.Centres[i];
                float r = g.Radii[i];
                if (!Visible(view.Frustum, c, r)) continue;
                float d = Vector3.Distance(c, pos);
                if (d - r > view.FogCull) continue;
                bool isFar = !orthographic && d >= StaticBatcher.FarDistance;
                if (isFar != (pass == 1)) continue;
                RenderView.Push(ref view.PropMatrices, view.PropMatrixCount, g.Worlds[i]);
                view.PropMatrixCount++;
            }
            int count = view.PropMatrixCount - first;
            if (count == 0) continue;
            // The second pass only gets here with far copies, so a group's mesh must have a
            // FarStandIn.
            var mesh = pass == 0 ? g.Mesh : g.Mesh.FarStandIn!;
            RenderView.Push(ref view.PropItems, view.PropCount, new PropRun { Mesh = mesh, Material = g.Material, First = first, Count = count });
            view.PropCount++;
        }
    }

    static void GatherRenderer(MeshRenderer r, RenderView view, int mask)
    {
        var mesh = r.Mesh;
        var material = r.Material;
        if (mesh == null || material == null || !r.IsActiveAndEnabled) return;
        if ((mask & (1 << r.GameObject.Layer)) == 0) return;
        var world = r.Transform.LocalToWorld;
        var centre = Vector3.Transform(mesh.BoundsCenter, world);
        float radius = mesh.BoundsRadius * MaxScale(world);
        if (!Visible(view.Frustum, centre, radius)) return;
        if (Vector3.Distance(centre, view.Position) - radius > view.FogCull) return;
        if (material.Transparent)
        {
            // Negated so that an ascending sort puts the farthest first: distance 5 gives -5120
            // and comes before distance 2 at -2048. Steps are 1/1024 of a unit.
            long key = -(long)(Vector3.Distance(centre, view.Position) * 1024f);
            RenderView.Push(ref view.TransparentItems, view.TransparentCount, new DrawItem { Mesh = mesh, Material = material, World = world, SortKey = key });
            view.TransparentCount++;
        }
        else
        {
            // Material in the high half and mesh in the low half, so equal materials sit together
            // and equal meshes within them. The uint cast stops a sign from spilling into the
            // material bits.
            long key = ((long)material.Id << 32) | (uint)mesh.Id;
            RenderView.Push(ref view.OpaqueItems, view.OpaqueCount, new DrawItem { Mesh = mesh, Material = material, World = world, SortKey = key });
            view.OpaqueCount++;
        }
    }

    // Sorts by key through the view's scratch arrays (no allocation once they have grown).
    static int Sort(DrawItem[] items, int count, RenderView view)
    {
        if (count < 2) return count;
        // The three scratch arrays always share one length, so testing one is enough; grow them
        // together.
        if (view.SortKeys.Length < count)
        {
            int size = Math.Max(count, view.SortKeys.Length * 2);
            view.SortKeys = new long[size];
            view.SortOrder = new int[size];
            view.SortScratch = new DrawItem[size];
        }
        var keys = view.SortKeys;
        var order = view.SortOrder;
        var scratch = view.SortScratch;
        for (int i = 0; i < count; i++)
        {
            keys[i] = items[i].SortKey;
            order[i] = i;
            scratch[i] = items[i];
        }
        // Sorts the indices along with the keys: keys 30, 10, 20 give order 1, 2, 0, and the items
        // are then copied back in that order. Equal keys may come out in any order.
        Array.Sort(keys, order, 0, count);
        for (int i = 0; i < count; i++) items[i] = scratch[order[i]];
        return count;
    }

    internal static float MaxScale(in Matrix4x4 m)
    {
        // The rows are where the three unit axes land, so their lengths are the scales: a scale of
        // (1, 2, 3) gives 3. The root is taken once, at the end.
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    // Planes of the view volume from a row-vector view-projection matrix, facing inwards.
    static void BuildFrustum(in Matrix4x4 m, Plane[] planes)
    {
        // With row vectors, each clip coordinate is the point's dot product with a column. The
        // pairs of planes below stand for -w <= x <= w, then the same for y and z.
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Normalized(c3 + c0);
        planes[1] = Normalized(c3 - c0);
        planes[2] = Normalized(c3 + c1);
        planes[3] = Normalized(c3 - c1);
        planes[4] = Normalized(c3 + c2);
        planes[5] = Normalized(c3 - c2);
    }

    static Plane Normalized(Vector4 v)
    {
        float len = new Vector3(v.X, v.Y, v.Z).Length();
        // A plane with no direction becomes one that puts every point at distance 1, so it rejects
        // nothing and avoids a division by zero.
        if (len < 1e-12f) return new Plane(0, 0, 0, 1);
        return new Plane(v.X / len, v.Y / len, v.Z / len, v.W / len);
    }

    static bool Visible(Plane[] planes, Vector3 centre, float radius)
    {
        for (int i = 0; i < 6; i++)
        {
            var p = planes[i];
            // Distances are in world units because the planes are normalised. A centre 3 behind a
            // plane with radius 5 is kept; 6 behind is dropped. A sphere near a corner can pass
            // while wholly outside, which costs a draw but loses nothing visible.
            if (Vector3.Dot(p.Normal, centre) + p.D < -radius) return false;
        }
        return true;
    }
}
