using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Marrowind.Platform.Physics;

// Collects tree query results into a reused array. A struct sink lets the tree call Add
// directly instead of through a collection interface, which shows in query-heavy frames.
internal struct ProxySink : ISink<IDynamicTreeProxy>
{
    public IDynamicTreeProxy[] Items;
    public int Count;

    public ProxySink(int capacity)
    {
        Items = new IDynamicTreeProxy[capacity];
        Count = 0;
    }

    public void Add(in IDynamicTreeProxy item)
    {
        if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
        Items[Count++] = item;
    }

    // Drops the references so removed shapes are not kept alive by the buffer.
    public void Clear()
    {
        Array.Clear(Items, 0, Count);
        Count = 0;
    }
}
