/*
 * Turns a requested face and size into a ready font for drawing and measuring. Get settles on a
 * whole pixel size and a path, answers from the cache when it can, and otherwise loads the file or
 * wraps raylib's built-in font. Dispose unloads what was loaded, which needs the window's graphics
 * context still open.
 */
using Marrowind.Platform.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Marrowind.Platform.Raylib.UI;

// Fonts loaded once per (file, pixel size) and kept for the run: each text is rasterised at
// the size it is drawn, so it stays sharp.
internal sealed unsafe class FontCache : IDisposable
{
    // Latin-1 plus the typographic marks texts tend to carry.
    static readonly int[] Codepoints = BuildCodepoints();

    readonly Dictionary<(string path, int size), LoadedFont> _fonts = new();
    readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    public string? FallbackPath { get; set; } = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2013, 0x2014]);
        return list.ToArray();
    }

    public LoadedFont Get(FontFace? face, float size)
    {
        // Rounding keeps the cache small: 15.6 and 16.2 both share the 16 px entry.
        int px = Math.Clamp((int)MathF.Round(size), 4, 400);
        string? path = face?.Path ?? FontFace.Default?.Path ?? FallbackPath;
        // A request with no path, or with one already found missing, goes straight to the built-in
        // font, so the disk is not asked again and the warning is logged once per path.
        if (path == null || _missing.Contains(path)) path = "";
        if (_fonts.TryGetValue((path, px), out var f)) return f;

        Font font;
        if (path.Length > 0 && File.Exists(path))
        {
            fixed (int* cps = Codepoints)
            {
                using var p = path.ToUtf8Buffer();
                font = RL.LoadFontEx(p.AsPointer(), px, cps, Codepoints.Length);
            }
            RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        else
        {
            if (path.Length > 0)
            {
                Log.Warn($"Font file '{path}' was not found; using the built-in font.");
                _missing.Add(path);
            }
            font = RL.GetFontDefault();
        }
        f = new LoadedFont(font, px);
        _fonts[(path, px)] = f;
        return f;
    }

    public void Dispose()
    {
        var builtIn = RL.GetFontDefault();
        // The built-in font belongs to raylib and may sit behind several entries, so it is
        // recognised by its texture and left alone.
        foreach (var f in _fonts.Values)
            if (f.Font.Texture.Id != builtIn.Texture.Id) RL.UnloadFont(f.Font);
        _fonts.Clear();
    }
}
