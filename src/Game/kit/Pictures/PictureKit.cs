using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Pictures;

/// <summary>
/// The game's own pictures, painted by code on first request and cached. Every picture comes out
/// the same on every run.
/// </summary>
public sealed class PictureKit
{
    private static readonly PictureEntry[] Catalogue = PictureCatalogue.Build();

    private readonly KitCatalogue<PictureEntry, Texture> _pictures = new(Catalogue, static e => e.Name, Paint);

    /// <summary>Every picture name, in catalogue order.</summary>
    public IReadOnlyList<string> Names => _pictures.Names;

    /// <summary>The picture of that name, painted on first use; null for an unknown name.</summary>
    public Texture? Get(string name) => _pictures.Get(name);

    /// <summary>The size a picture will have, without painting it; null for an unknown name.</summary>
    public (int Width, int Height)? SizeOf(string name) =>
        _pictures.TryGetEntry(name, out var e) ? (e.Width, e.Height) : null;

    private static Texture Paint(PictureEntry entry, string name)
    {
        var canvas = new Canvas(entry.Width, entry.Height);
        entry.Paint(canvas);
        return canvas.ToTexture(name);
    }
}
