namespace Marrowind.Game.Kit;

// A fixed list of named recipes whose assets are made on first request and then kept.
// Both the picture and the sound kit sit on it. Safe to ask from several threads: each
// asset is made once, and a second asker waits for the first.
public sealed class KitCatalogue<TEntry, TAsset> where TAsset : class
{
    readonly TEntry[] _entries;
    readonly string[] _names;
    readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    readonly Dictionary<string, Lazy<TAsset>> _made = new(StringComparer.Ordinal);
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
        Lazy<TAsset>? made;
        lock (_made)
        {
            if (!_made.TryGetValue(name, out made))
            {
                if (!TryGetEntry(name, out var entry)) return null;
                made = new Lazy<TAsset>(() => Make(entry, name), LazyThreadSafetyMode.ExecutionAndPublication);
                _made[name] = made;
            }
        }
        return made.Value;
    }

    TAsset Make(TEntry entry, string name)
    {
        var asset = _codec != null ? Stored(_codec, name) : null;
        if (asset != null) return asset;
        asset = _make(entry, name);
        if (_codec != null && KitDiskCache.Folder != null) KitDiskCache.Write(_codec.Kind, name, _codec.Encode(asset));
        return asset;
    }

    // Makes, on up to 'workers' threads, every asset the disk cache does not hold for this
    // build (all of them on a fresh installation or a new version), the costliest first so
    // that none is left to finish alone at the end. Held ones are left to be read when asked
    // for.
    public void MakeMissing(int workers, Func<TEntry, long> cost)
    {
        if (_codec == null || KitDiskCache.Folder == null) return;
        var codec = _codec;
        var order = Enumerable.Range(0, _entries.Length).OrderByDescending(i => cost(_entries[i])).Select(i => _names[i]).ToArray();
        // One at a time, in that order, rather than in chunks.
        var queue = System.Collections.Concurrent.Partitioner.Create(order, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, workers) }, name =>
        {
            if (!KitDiskCache.Holds(codec.Kind, name)) Get(name);
        });
    }

    static TAsset? Stored(KitAssetCodec<TAsset> codec, string name)
    {
        var bytes = KitDiskCache.Read(codec.Kind, name);
        return bytes == null ? null : codec.Decode(name, bytes);
    }
}
