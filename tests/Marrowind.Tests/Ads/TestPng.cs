/*
 * Builds PNG files in memory, valid ones from raw pixels and deliberately odd ones for refusal
 * tests. The pixel helpers all go through Encode, which filters the rows, compresses them and
 * writes the chunks in order. Chunk adds length and checksum, and EditHeader recomputes the
 * header's checksum after a change, so a decoder gets past the checksum and meets the edited
 * field.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Marrowind.Tests.Ads;

// Writes small PNG files for the tests, row filters chosen per row so that decoding has
// to undo every kind.
internal static class TestPng
{
    public static byte[] Rgba(int w, int h, byte[] rgba) => Encode(w, h, 6, rgba, 4, null, null);

    public static byte[] Rgb(int w, int h, byte[] rgb) => Encode(w, h, 2, rgb, 3, null, null);

    /// <summary>
    /// One byte per pixel. The alpha list may be shorter than the palette, or null to leave the
    /// chunk out.
    /// </summary>
    public static byte[] Indexed(int w, int h, byte[] indices, byte[] palette, byte[]? alpha) => Encode(w, h, 3, indices, 1, palette, alpha);

    // A picture of one colour.
    public static byte[] Solid(int w, int h, byte r, byte g, byte b)
    {
        var px = new byte[w * h * 4];
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = 255; }
        return Rgba(w, h, px);
    }

    // Only a header, claiming a size: enough for a decoder to refuse it.
    public static byte[] HeaderOnly(int w, int h)
    {
        using var file = new MemoryStream();
        file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        Chunk(file, "IHDR", Header(w, h, 6));
        // Five bytes are one filter byte and one RGBA pixel, so for a size above 1 x 1 the data is
        // too short.
        Chunk(file, "IDAT", Deflate(new byte[] { 0, 0, 0, 0, 0 }));
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    // Changes one byte of the header (after the signature, length and type: 16 + field
    // offset) and fixes its checksum, to make files a decoder must refuse.
    public static byte[] EditHeader(byte[] png, int field, byte value)
    {
        var copy = (byte[])png.Clone();
        copy[16 + field] = value;
        // The checksum sits at 8 + 4 + 4 + 13 = 29 and covers the 17 bytes from 12: the chunk type
        // and the 13 header bytes.
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(29), Crc(copy.AsSpan(12, 17).ToArray()));
        return copy;
    }

    static byte[] Encode(int w, int h, byte colourType, byte[] pixels, int bpp, byte[]? palette, byte[]? alpha)
    {
        int stride = w * bpp;
        // Each row carries one extra leading byte that names its filter.
        var raw = new byte[h * (stride + 1)];
        for (int y = 0; y < h; y++)
        {
            // 0 none, 1 left, 2 above, 3 average, 4 Paeth; a picture needs five rows to use them
            // all.
            int filter = y % 5;
            raw[y * (stride + 1)] = (byte)filter;
            for (int i = 0; i < stride; i++)
            {
                int x = pixels[y * stride + i];
                // Neighbours come from the unfiltered pixels, one whole pixel to the left rather
                // than one byte, and count as 0 outside the picture.
                int a = i >= bpp ? pixels[y * stride + i - bpp] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = y > 0 && i >= bpp ? pixels[(y - 1) * stride + i - bpp] : 0;
                int predictor = filter switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) };
                // The cast wraps modulo 256: value 3 with predictor 10 stores 249, and 249 + 10
                // wraps back to 3.
                raw[y * (stride + 1) + 1 + i] = (byte)(x - predictor);
            }
        }
        using var file = new MemoryStream();
        file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        Chunk(file, "IHDR", Header(w, h, colourType));
        // Palette and transparency must come before the image data, and the palette before the
        // transparency.
        if (palette != null) Chunk(file, "PLTE", palette);
        if (alpha != null) Chunk(file, "tRNS", alpha);
        Chunk(file, "IDAT", Deflate(raw));
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    static byte[] Header(int w, int h, byte colourType)
    {
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        // Bit depth 8. The last three bytes stay 0: standard compression, standard filtering, no
        // interlacing.
        ihdr[8] = 8;
        ihdr[9] = colourType;
        return ihdr;
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 15
        // the estimate is 15, so c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static byte[] Deflate(byte[] data)
    {
        using var output = new MemoryStream();
        // The inner using closes the compressor before the bytes are read; its final block and
        // checksum are written only then.
        using (var z = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true)) z.Write(data);
        return output.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] body)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, body.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        s.Write(head);
        s.Write(body);
        // The checksum covers type and body but not the length field.
        var crcInput = new byte[4 + body.Length];
        head.AsSpan(4).CopyTo(crcInput);
        body.CopyTo(crcInput, 4);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(crcInput));
        s.Write(crc);
    }

    static uint Crc(byte[] data)
    {
        // Standard CRC-32, bit by bit: starts from all ones, uses the reflected polynomial and
        // inverts the result.
        uint c = 0xFFFFFFFFu;
        foreach (byte b in data)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }
}
