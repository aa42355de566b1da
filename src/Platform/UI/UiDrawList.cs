namespace Marrowind.Platform.UI;

// The frame's interface drawing, in order: the canvas first, then the immediate pass.
// Reused every frame, so building it allocates nothing once it has grown.
public sealed class UiDrawList
{
    UiDrawCommand[] _items = new UiDrawCommand[256];
    int _count;

    public int Count => _count;
    public ref UiDrawCommand this[int index] => ref _items[index];

    public void Clear() => _count = 0;

    public ref UiDrawCommand Add()
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[_count++];
        c = default;
        return ref c;
    }

    public ReadOnlySpan<UiDrawCommand> AsSpan() => new(_items, 0, _count);
}
