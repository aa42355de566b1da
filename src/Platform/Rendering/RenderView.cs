using System.Numerics;

namespace Marrowind.Platform.Rendering;

// What one camera sees this frame, gathered by RenderWorld.Gather into arrays that are
// kept and reused, so drawing never searches the scene or allocates.
public sealed class RenderView
{
    internal DrawItem[] OpaqueItems = new DrawItem[256];
    internal DrawItem[] TransparentItems = new DrawItem[32];
    internal DrawItem[] DecalItems = new DrawItem[32];
    internal StaticBatch[] StaticItems = new StaticBatch[32];
    internal PropRun[] PropItems = new PropRun[32];
    internal Matrix4x4[] PropMatrices = new Matrix4x4[256];
    internal ParticleEffect[] ParticleItems = new ParticleEffect[8];
    internal LineRenderer[] LineItems = new LineRenderer[4];
    internal long[] SortKeys = new long[256];
    internal int[] SortOrder = new int[256];
    internal DrawItem[] SortScratch = new DrawItem[256];
    internal readonly Plane[] Frustum = new Plane[6];

    public Camera? Camera { get; internal set; }
    public Matrix4x4 View { get; internal set; }
    public Matrix4x4 Projection { get; internal set; }
    public Vector3 Position { get; internal set; }

    // Objects wholly farther than this are left out (the fog hides them); no limit by default.
    public float FogCull { get; internal set; } = float.MaxValue;
    public Vector3 Right { get; internal set; }
    public Vector3 Up { get; internal set; }

    public int OpaqueCount { get; internal set; }
    public int TransparentCount { get; internal set; }
    public int DecalCount { get; internal set; }
    public int StaticCount { get; internal set; }
    public int PropCount { get; internal set; }
    public int PropMatrixCount { get; internal set; }
    public int ParticleCount { get; internal set; }
    public int LineCount { get; internal set; }

    // Solid moving renderers, grouped by material then mesh.
    public ReadOnlySpan<DrawItem> Opaque => new(OpaqueItems, 0, OpaqueCount);

    // See-through renderers, farthest first.
    public ReadOnlySpan<DrawItem> Transparent => new(TransparentItems, 0, TransparentCount);

    // Ground decals, grouped by material.
    public ReadOnlySpan<DrawItem> Decals => new(DecalItems, 0, DecalCount);

    public ReadOnlySpan<StaticBatch> Static => new(StaticItems, 0, StaticCount);

    // Static copies drawn per copy; each run's matrices are a range of PropMatrices.
    public ReadOnlySpan<PropRun> Props => new(PropItems, 0, PropCount);
    public ReadOnlySpan<Matrix4x4> PropWorlds => new(PropMatrices, 0, PropMatrixCount);
    public ReadOnlySpan<ParticleEffect> Particles => new(ParticleItems, 0, ParticleCount);
    public ReadOnlySpan<LineRenderer> Lines => new(LineItems, 0, LineCount);

    // Renderers this view will draw, merged ones counted one by one.
    public int ObjectCount
    {
        get
        {
            int n = OpaqueCount + TransparentCount + DecalCount;
            for (int i = 0; i < StaticCount; i++) n += StaticItems[i].RendererCount;
            for (int i = 0; i < PropCount; i++) n += PropItems[i].Count;
            return n;
        }
    }

    internal void Clear()
    {
        OpaqueCount = TransparentCount = DecalCount = StaticCount = PropCount = PropMatrixCount = ParticleCount = LineCount = 0;
    }

    internal static void Push<T>(ref T[] array, int count, T item)
    {
        if (count == array.Length) Array.Resize(ref array, count * 2);
        array[count] = item;
    }
}
