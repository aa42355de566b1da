namespace Marrowind.Platform;

// The components that take part in one frame phase. Removal clears a slot; the list is
// compacted once at the end of the frame, and additions during a phase wait for the next
// pass because the dispatcher only walks the slots that existed when the phase began.
internal sealed class PhaseList
{
    readonly int _phase;
    Component?[] _items = new Component?[64];
    int _count;
    bool _holes;
    bool _unsorted;

    public PhaseList(int phase) => _phase = phase;

    public int Count => _count;
    public Component? this[int i] => _items[i];

    public void Add(Component c)
    {
        if (c.PhaseSlots[_phase] >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        if (c.ExecutionOrder != 0 || (_count > 0 && _items[_count - 1] is { } last && last.ExecutionOrder > 0)) _unsorted = true;
        c.PhaseSlots[_phase] = _count;
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        int slot = c.PhaseSlots[_phase];
        if (slot < 0) return;
        _items[slot] = null;
        c.PhaseSlots[_phase] = -1;
        _holes = true;
    }

    public void Compact()
    {
        if (_holes)
        {
            int w = 0;
            for (int r = 0; r < _count; r++)
            {
                var c = _items[r];
                if (c == null) continue;
                c.PhaseSlots[_phase] = w;
                _items[w++] = c;
            }
            Array.Clear(_items, w, _count - w);
            _count = w;
            _holes = false;
        }
        if (_unsorted) Sort();
    }

    // Stable insertion sort by (execution order, enable sequence); runs only after an
    // ordered component joins, which is rare.
    void Sort()
    {
        for (int i = 1; i < _count; i++)
        {
            var c = _items[i]!;
            int j = i - 1;
            while (j >= 0 && Before(c, _items[j]!))
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = c;
        }
        for (int i = 0; i < _count; i++) _items[i]!.PhaseSlots[_phase] = i;
        _unsorted = false;
    }

    static bool Before(Component a, Component b) =>
        a.ExecutionOrder < b.ExecutionOrder || (a.ExecutionOrder == b.ExecutionOrder && a.Sequence < b.Sequence);

    public void Clear()
    {
        for (int i = 0; i < _count; i++)
            if (_items[i] is { } c) c.PhaseSlots[_phase] = -1;
        Array.Clear(_items, 0, _count);
        _count = 0;
        _holes = false;
    }
}
