namespace Marrowind.Game.Kit;

// A fixed list of named recipes whose assets are made on first request and then kept.
// Both the picture and the sound kit sit on it.
public sealed class KitCatalogue<TEntry, TAsset> where TAsset : class
{
    readonly TEntry[] _entries;
    readonly string[] _names;
    readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    readonly Dictionary<string, TAsset> _made = new(StringComparer.Ordinal);
    readonly Func<TEntry, string, TAsset> _make;
    readonly KitAssetCodec<TAsset>? _codec;

    public KitCatalogue(TEntry[] entries, Func<TEntry, string> nameOf, Func<TEntry, string, TAsset> make, KitAssetCodec<TAsset>? codec = null)
    {
        _entries = entries;
        _make = make;
        _codec = codec;
        _names = new string[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            _names[i] = nameOf(entries[i]);
            _index[_names[i]] = i;
        }
    }

    // Every name, in catalogue order.
    public IReadOnlyList<string> Names => _names;

    public bool TryGetEntry(string name, out TEntry entry)
    {
        if (_index.TryGetValue(name, out int i))
        {
            entry = _entries[i];
            return true;
        }
        entry = default!;
        return false;
    }

    // The asset of that name, made on first use; null for an unknown name.
    public TAsset? Get(string name)
    {
        if (_made.TryGetValue(name, out var asset)) return asset;
        if (!TryGetEntry(name, out var entry)) return null;
        asset = _codec != null ? Stored(_codec, name) : null;
        if (asset == null)
        {
            asset = _make(entry, name);
            if (_codec != null && KitDiskCache.Folder != null) KitDiskCache.Write(_codec.Kind, name, _codec.Encode(asset));
        }
        _made[name] = asset;
        return asset;
    }

    static TAsset? Stored(KitAssetCodec<TAsset> codec, string name)
    {
        var bytes = KitDiskCache.Read(codec.Kind, name);
        return bytes == null ? null : codec.Decode(name, bytes);
    }
}
