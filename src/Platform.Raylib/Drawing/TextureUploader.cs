/*
 * Get uploads a picture's RGBA bytes on first request and returns the stored handle afterwards.
 * Keys are compared by reference, so equal pictures in two objects take two textures, and pixels
 * edited after the upload do not reach the GPU. Entries stay until Dispose.
 */
using Raylib_cs;
using CoreTexture = Marrowind.Platform.Rendering.Texture;

namespace Marrowind.Platform.Raylib.Drawing;

// Core pictures on the GPU, uploaded once per picture object.
internal sealed unsafe class TextureUploader : IDisposable
{
    readonly Dictionary<CoreTexture, Texture2D> _cache = new(ReferenceEqualityComparer.Instance);

    public int Count => _cache.Count;

    public Texture2D Get(CoreTexture texture)
    {
        if (_cache.TryGetValue(texture, out var t)) return t;
        fixed (byte* data = texture.Rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The upload reads the pixels before returning, so the pointer need only stay pinned
            // inside this block.
            t = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        _cache[texture] = t;
        return t;
    }

    public void Dispose()
    {
        foreach (var t in _cache.Values) Raylib_cs.Raylib.UnloadTexture(t);
        _cache.Clear();
    }
}
