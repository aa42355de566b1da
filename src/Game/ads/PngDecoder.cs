/*
 * Turns PNG bytes into an RGBA texture in three passes. The private Decode first walks the chunks,
 * checking each one and gathering the header, palette, transparency and compressed data. It then
 * inflates that data into rows, has Unfilter restore them in place, and expands each pixel to four
 * bytes. A refusal travels back as a short reason text, null meaning success, and TryDecode turns
 * both reasons and the expected exceptions into a false result. Calls share no changing state, so
 * PictureDecode can run one on a worker thread.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Ads;

// Reads the pictures the cross-promotion feed points at. They come from outside, so
// anything unexpected is a refusal, never an exception: 8-bit grey, grey with alpha, RGB,
// RGBA or palette images, not interlaced, with sound chunk checksums and a size cap.
public static class PngDecoder
{
    public const int MaxSide = 4096;
    /// <summary>
    /// Limits the area as well as the sides: 4096 x 1024 is exactly 4,194,304 pixels and passes,
    /// while 4096 x 1025 is refused. It also keeps the later int size arithmetic from overflowing,
    /// as the RGBA buffer is at most 16,777,216 bytes.
    /// </summary>
    public const long MaxPixels = 2048L * 2048L;

    static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    const int Grey = 0, Rgb = 2, Palette = 3, GreyAlpha = 4, Rgba = 6;

    public static bool TryDecode(byte[]? data, string name, out Texture? texture, out string? error)
    {
        texture = null;
        try
        {
            // Returns the reason for a refusal, or null on success. Damaged compressed data shows
            // up as an exception from the inflater, which the catch below turns into a reason too.
            error = Decode(data, name, out texture);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or OverflowException or IndexOutOfRangeException or ArgumentException)
        {
            error = "broken image data";
        }
        if (error != null) texture = null;
        return texture != null;
    }

    public static Texture? Decode(byte[]? data, string name) => TryDecode(data, name, out var t, out _) ? t : null;

    static string? Decode(byte[]? data, string name, out Texture? texture)
    {
        texture = null;
        if (data == null || data.Length < Signature.Length || !data.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            return "not a PNG file";

        int width = 0, height = 0, colourType = -1;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        // -1 means no transparent colour; samples are 0 to 255, so it matches no pixel.
        int keyR = -1, keyG = -1, keyB = -1;
        using var compressed = new MemoryStream();
        bool sawHeader = false, sawEnd = false;
        int pos = Signature.Length;

        while (pos < data.Length && !sawEnd)
        {
            // A chunk has 12 bytes around its body: length, type and checksum, four each.
            if (data.Length - pos < 12) return "truncated chunk";
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            // The length is compared with what remains instead of being added to pos, so a huge
            // value cannot overflow. Passing this test also makes the cast to int exact.
            if (length > (uint)(data.Length - pos - 12)) return "truncated chunk";
            int len = (int)length;
            var type = data.AsSpan(pos + 4, 4);
            var body = data.AsSpan(pos + 8, len);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos + 8 + len));
            // The checksum covers the type and the body, but not the length field.
            if (Kit.Pictures.Crc32.Compute(data.AsSpan(pos + 4, 4 + len)) != crc) return "bad chunk checksum";
            pos += 12 + len;

            string kind = System.Text.Encoding.ASCII.GetString(type);
            // Later chunks depend on the header, as tRNS does on colourType, so nothing may come
            // before it.
            if (!sawHeader && kind != "IHDR") return "no header first";
            switch (kind)
            {
                case "IHDR":
                    if (sawHeader || len != 13) return "bad header";
                    sawHeader = true;
                    // Held as long so that w * h cannot overflow before the limits are tested.
                    long w = BinaryPrimitives.ReadUInt32BigEndian(body);
                    long h = BinaryPrimitives.ReadUInt32BigEndian(body.Slice(4));
                    if (w < 1 || h < 1 || w > MaxSide || h > MaxSide || w * h > MaxPixels) return "image too large";
                    width = (int)w;
                    height = (int)h;
                    if (body[8] != 8) return "only 8-bit images are read";
                    colourType = body[9];
                    if (colourType is not (Grey or Rgb or Palette or GreyAlpha or Rgba)) return "unknown colour type";
                    if (body[10] != 0 || body[11] != 0) return "unknown compression or filter";
                    if (body[12] != 0) return "interlaced images are not read";
                    break;
                case "PLTE":
                    if (len == 0 || len % 3 != 0 || len > 256 * 3) return "bad palette";
                    palette = body.ToArray();
                    break;
                case "tRNS":
                    // For a palette image this is one alpha per entry. Otherwise it is one
                    // transparent colour in two-byte samples, of which the low byte is used at
                    // 8-bit depth: a grey body of 0, 255 makes pure white transparent. Other
                    // combinations are ignored.
                    if (colourType == Palette) paletteAlpha = body.ToArray();
                    else if (colourType == Grey && len == 2) keyR = keyG = keyB = body[1];
                    else if (colourType == Rgb && len == 6) { keyR = body[1]; keyG = body[3]; keyB = body[5]; }
                    break;
                case "IDAT":
                    // The compressed stream may be split over several chunks at any byte, so the
                    // bodies are joined before inflating.
                    compressed.Write(body);
                    break;
                case "IEND":
                    sawEnd = true;
                    break;
                default:
                    // An unknown chunk that the image needs (upper-case first letter) cannot be skipped.
                    if ((type[0] & 0x20) == 0) return "unknown critical chunk";
                    break;
            }
        }
        if (!sawHeader) return "no header";
        if (compressed.Length == 0) return "no image data";
        if (colourType == Palette && palette == null) return "palette missing";

        // A palette image falls to the last case: one index byte per pixel.
        int channels = colourType switch { Grey => 1, GreyAlpha => 2, Rgb => 3, Rgba => 4, _ => 1 };
        int stride = width * channels;
        // Each row has one filter byte before its samples. A 3 x 2 RGB image has a stride of 9 and
        // needs 2 * 10 = 20 bytes.
        var raw = new byte[(long)height * (stride + 1)];
        compressed.Position = 0;
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            int got = 0;
            // Read may return less than asked, so it repeats until the buffer is full. Output
            // beyond the expected size is left unread.
            while (got < raw.Length)
            {
                int n = z.Read(raw, got, raw.Length - got);
                if (n == 0) return "image data too short";
                got += n;
            }
        }

        // Must run before any sample is used, since filtered bytes are only differences from their
        // neighbours.
        if (!Unfilter(raw, height, stride, channels)) return "unknown row filter";

        var rgba = new byte[width * height * 4];
        int paletteEntries = palette == null ? 0 : palette.Length / 3;
        for (int y = 0; y < height; y++)
        {
            int row = y * (stride + 1) + 1;
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                int s = row + x * channels;
                byte r, g, b, a = 255;
                switch (colourType)
                {
                    case Grey:
                        r = g = b = raw[s];
                        if (r == keyR) a = 0;
                        break;
                    case GreyAlpha:
                        r = g = b = raw[s];
                        a = raw[s + 1];
                        break;
                    case Rgb:
                        r = raw[s]; g = raw[s + 1]; b = raw[s + 2];
                        if (r == keyR && g == keyG && b == keyB) a = 0;
                        break;
                    case Rgba:
                        r = raw[s]; g = raw[s + 1]; b = raw[s + 2]; a = raw[s + 3];
                        break;
                    default:
                        int index = raw[s];
                        // The index comes straight from the image data and is checked here, before
                        // it is used to read the palette.
                        if (index >= paletteEntries) return "palette index out of range";
                        r = palette![index * 3]; g = palette[index * 3 + 1]; b = palette[index * 3 + 2];
                        // The alpha list may be shorter than the palette; entries past its end
                        // stay opaque.
                        if (paletteAlpha != null && index < paletteAlpha.Length) a = paletteAlpha[index];
                        break;
                }
                rgba[o] = r; rgba[o + 1] = g; rgba[o + 2] = b; rgba[o + 3] = a;
            }
        }
        texture = new Texture(name, width, height, rgba);
        return null;
    }

    // Undoes the per-row filters in place; each row starts with its filter byte.
    static bool Unfilter(byte[] raw, int height, int stride, int bpp)
    {
        // Rows go top to bottom and bytes left to right, because each byte is rebuilt from
        // neighbours that must already be restored.
        for (int y = 0; y < height; y++)
        {
            int row = y * (stride + 1);
            int prev = row - (stride + 1);
            byte filter = raw[row];
            int p = row + 1;
            for (int i = 0; i < stride; i++)
            {
                // Going back bpp bytes reaches the same channel of the pixel to the left.
                // Neighbours outside the image count as 0.
                int left = i >= bpp ? raw[p + i - bpp] : 0;
                int up = y > 0 ? raw[prev + 1 + i] : 0;
                int upLeft = y > 0 && i >= bpp ? raw[prev + 1 + i - bpp] : 0;
                // The sums are ints, so the average of 200 and 100 is 150 with no wrap at 256.
                // Known filters give 0 to 255, which leaves -1 free to mark an unknown one.
                int add = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) >> 1,
                    4 => Paeth(left, up, upLeft),
                    _ => -1,
                };
                if (add < 0) return false;
                // The cast wraps modulo 256, as the filter requires: 250 + 10 becomes 4.
                raw[p + i] = (byte)(raw[p + i] + add);
            }
        }
        return true;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 50, b = 60,
    /// c = 52 the estimate is 58 and the distances are 8, 2 and 6, so the result is 60.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }
}
