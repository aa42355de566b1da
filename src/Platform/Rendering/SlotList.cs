namespace Marrowind.Platform.Rendering;

// Unordered list with constant-time removal; the draw lists are sorted afterwards anyway.
internal sealed class SlotList<T> where T : class, IRenderSlot
{
    T?[] _items = new T?[16];
    int _count;

    public int Count => _count;
    public T this[int index] => _items[index]!;

    public bool Contains(T item)
    {
        int slot = item.RenderSlot;
        return slot >= 0 && slot < _count && _items[slot] == item;
    }

    public bool Add(T item)
    {
        int slot = item.RenderSlot;
        if (slot >= 0 && slot < _count && _items[slot] == item) return false;
        // A copied component arrives with its original's slot number: it is not in yet.
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        item.RenderSlot = _count;
        _items[_count++] = item;
        return true;
    }

    public bool Remove(T item)
    {
        int slot = item.RenderSlot;
        if (slot < 0 || slot >= _count || _items[slot] != item) return false;
        var last = _items[--_count]!;
        _items[slot] = last;
        last.RenderSlot = slot;
        _items[_count] = null;
        item.RenderSlot = -1;
        return true;
    }
}
