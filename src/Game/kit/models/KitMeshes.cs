using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models;

// Every mesh of the kit is made once, on first use, and shared by every model that shows it.
public static class KitMeshes
{
    static readonly Dictionary<string, Mesh> Cache = new(StringComparer.Ordinal);
    static readonly object Gate = new();

    public static Mesh Get(string key, Func<Mesh> make)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(key, out var mesh)) return mesh;
            mesh = make();
            mesh.Name = key;
            Cache[key] = mesh;
            return mesh;
        }
    }

    public static int Count
    {
        get
        {
            lock (Gate) return Cache.Count;
        }
    }

    // Forgets every mesh, so the next builds make them again (tests compare the two).
    internal static void Clear()
    {
        lock (Gate) Cache.Clear();
    }
}
