/*
 * Builds one opaque texture from many by filling a checkerboard and then blending each picture
 * into its own cell, left to right and top to bottom. Each target pixel averages the source pixels
 * it covers, weighted by alpha, before it is laid over the board.
 */
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Pictures;

// Lays pictures out on one sheet over a checkerboard (so transparency shows), for eyeballing
// the whole kit at once. Large pictures are shrunk to fit their cell.
public static class ContactSheet
{
    public static Texture Build(IReadOnlyList<Texture> pictures, int cell = 144, int columns = 8)
    {
        // Rounds up, so 9 pictures in 8 columns need 2 rows; an empty list still gets one row of
        // board.
        int rows = Math.Max(1, (pictures.Count + columns - 1) / columns);
        int w = cell * columns, h = cell * rows;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                byte v = ((x / 12) + (y / 12)) % 2 == 0 ? (byte)200 : (byte)160;
                int i = (y * w + x) * 4;
                rgba[i] = v;
                rgba[i + 1] = v;
                rgba[i + 2] = (byte)(v + 20);
                rgba[i + 3] = 255;
            }
        }

        for (int n = 0; n < pictures.Count; n++)
        {
            var p = pictures[n];
            int left = (n % columns) * cell, top = (n / columns) * cell;
            // Leaves at least 4 pixels on each side and never enlarges. In a 144 cell, a 512 by
            // 256 picture gets 136 / 512 and becomes 136 by 68.
            float scale = MathF.Min(1f, (cell - 8) / (float)Math.Max(p.Width, p.Height));
            int dw = Math.Max(1, (int)(p.Width * scale)), dh = Math.Max(1, (int)(p.Height * scale));
            int ox = left + (cell - dw) / 2, oy = top + (cell - dh) / 2;
            for (int y = 0; y < dh; y++)
            {
                for (int x = 0; x < dw; x++)
                {
                    // Box-average the source area so shrunk pictures stay smooth.
                    int sx0 = (int)(x / scale), sy0 = (int)(y / scale);
                    // The inner Max makes the box at least one pixel wide, so at scale 1 a pixel
                    // maps to itself.
                    int sx1 = Math.Min(p.Width, Math.Max(sx0 + 1, (int)((x + 1) / scale)));
                    int sy1 = Math.Min(p.Height, Math.Max(sy0 + 1, (int)((y + 1) / scale)));
                    float r = 0, g = 0, b = 0, a = 0;
                    int count = 0;
                    for (int sy = sy0; sy < sy1; sy++)
                    {
                        for (int sx = sx0; sx < sx1; sx++)
                        {
                            int s = (sy * p.Width + sx) * 4;
                            float pa = p.Rgba[s + 3] / 255f;
                            // Source colours are straight alpha; weighting them stops the hidden
                            // colour of transparent pixels from bleeding into the average.
                            r += p.Rgba[s] * pa;
                            g += p.Rgba[s + 1] * pa;
                            b += p.Rgba[s + 2] * pa;
                            a += pa;
                            count++;
                        }
                    }

                    int d = ((oy + y) * w + ox + x) * 4;
                    // The colour sums already carry alpha, so below they are only divided by
                    // count. The sheet's own alpha stays 255.
                    float alpha = a / count;
                    float keep = 1f - alpha;
                    rgba[d] = (byte)Math.Clamp(r / count + rgba[d] * keep, 0f, 255f);
                    rgba[d + 1] = (byte)Math.Clamp(g / count + rgba[d + 1] * keep, 0f, 255f);
                    rgba[d + 2] = (byte)Math.Clamp(b / count + rgba[d + 2] * keep, 0f, 255f);
                }
            }
        }

        return new Texture("contact_sheet", w, h, rgba);
    }
}
