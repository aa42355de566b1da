using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Pictures;

/// <summary>
/// The game's own pictures, painted by code on first request and cached. Every picture comes out
/// the same on every run.
/// </summary>
public sealed class PictureKit
{
    private static readonly PictureEntry[] Catalogue = PictureCatalogue.Build();

    private static readonly string[] AllNames = BuildNames();

    private readonly Dictionary<string, Texture> _cache = new(StringComparer.Ordinal);

    /// <summary>Every picture name, in catalogue order.</summary>
    public IReadOnlyList<string> Names => AllNames;

    /// <summary>The picture of that name, painted on first use; null for an unknown name.</summary>
    public Texture? Get(string name)
    {
        if (_cache.TryGetValue(name, out var texture))
        {
            return texture;
        }

        int i = IndexOf(name);
        if (i < 0)
        {
            return null;
        }

        var entry = Catalogue[i];
        var canvas = new Canvas(entry.Width, entry.Height);
        entry.Paint(canvas);
        texture = canvas.ToTexture(name);
        _cache[name] = texture;
        return texture;
    }

    /// <summary>The size a picture will have, without painting it; null for an unknown name.</summary>
    public (int Width, int Height)? SizeOf(string name)
    {
        int i = IndexOf(name);
        return i < 0 ? null : (Catalogue[i].Width, Catalogue[i].Height);
    }

    private static int IndexOf(string name)
    {
        for (int i = 0; i < Catalogue.Length; i++)
        {
            if (string.Equals(Catalogue[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private static string[] BuildNames()
    {
        var names = new string[Catalogue.Length];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = Catalogue[i].Name;
        }

        return names;
    }
}
