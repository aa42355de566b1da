using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Pictures;

// The game's own pictures, painted by code on first request and cached. Every picture comes out
// the same on every run.
public sealed class PictureKit
{
    static readonly PictureEntry[] Catalogue = PictureCatalogue.Build();

    readonly KitCatalogue<PictureEntry, Texture> _pictures = new(Catalogue, static e => e.Name, Paint, Codec);

    internal static readonly KitAssetCodec<Texture> Codec = new("pictures", Encode, Decode);

    static byte[] Encode(Texture t)
    {
        var bytes = new byte[8 + t.Rgba.Length];
        BitConverter.TryWriteBytes(bytes.AsSpan(0, 4), t.Width);
        BitConverter.TryWriteBytes(bytes.AsSpan(4, 4), t.Height);
        t.Rgba.CopyTo(bytes, 8);
        return bytes;
    }

    static Texture? Decode(string name, byte[] bytes)
    {
        if (bytes.Length < 8) return null;
        int w = BitConverter.ToInt32(bytes, 0), h = BitConverter.ToInt32(bytes, 4);
        if (w <= 0 || h <= 0 || !Fits(name, w, h) || (long)w * h * 4 != bytes.Length - 8) return null;
        return new Texture(name, w, h, bytes.AsSpan(8).ToArray());
    }

    // A stored picture of another size than its recipe's is stale.
    static bool Fits(string name, int w, int h)
    {
        foreach (var e in Catalogue) if (e.Name == name) return e.Width == w && e.Height == h;
        return false;
    }

    // Every picture name, in catalogue order.
    public IReadOnlyList<string> Names => _pictures.Names;

    // The picture of that name, painted on first use; null for an unknown name.
    public Texture? Get(string name) => _pictures.Get(name);

    // The biggest pictures take longest to paint.
    public void MakeMissing(int workers) => _pictures.MakeMissing(workers, static e => (long)e.Width * e.Height);

    // The size a picture will have, without painting it; null for an unknown name.
    public (int Width, int Height)? SizeOf(string name) =>
        _pictures.TryGetEntry(name, out var e) ? (e.Width, e.Height) : null;

    static Texture Paint(PictureEntry entry, string name)
    {
        var canvas = new Canvas(entry.Width, entry.Height);
        entry.Paint(canvas);
        return canvas.ToTexture(name);
    }
}
