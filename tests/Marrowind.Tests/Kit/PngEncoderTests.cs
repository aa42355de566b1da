/*
 * Encodes a small texture as PNG and takes the result apart again with a minimal reader. The bytes
 * go through ReadChunks, which checks each CRC, then Inflate, then Unfilter, and must end up equal
 * to the input pixels. The reader computes its CRCs with the same Crc32 the kit provides, so that
 * routine is first checked against known values of its own.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Marrowind.Game.Kit.Pictures;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.Kit;

public class PngEncoderTests
{
    [Fact]
    public void Crc32_matches_the_standard_check_value()
    {
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
        Assert.Equal(0u, Crc32.Compute([]));
    }

    [Fact]
    public void Encoded_png_has_valid_chunks_and_decodes_to_the_same_pixels()
    {
        const int w = 5, h = 3;
        var rgba = new byte[w * h * 4];
        // The cast wraps at 256, for example i = 7 gives 270, stored as 14. Neighbouring bytes
        // differ and alpha varies too, so swapped channels or shifted rows would show.
        for (int i = 0; i < rgba.Length; i++)
        {
            rgba[i] = (byte)(i * 37 + 11);
        }

        byte[] png = PngEncoder.Encode(new Texture("t", w, h, rgba));

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = ReadChunks(png);
        // Exactly one IDAT chunk is expected, and the decoding below reads only chunks[1]. An
        // encoder that split its data would need the bodies joined first.
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.ConvertAll(c => c.Type));
        var ihdr = chunks[0].Body;
        Assert.Equal(w, BinaryPrimitives.ReadInt32BigEndian(ihdr));
        Assert.Equal(h, BinaryPrimitives.ReadInt32BigEndian(ihdr.AsSpan(4)));
        // After width and height come bit depth 8, colour type 6 (RGBA), then zeros for the
        // standard compression, the standard filtering and no interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, ihdr[8..]);

        Assert.Equal(rgba, Unfilter(Inflate(chunks[1].Body), w, h));
    }

    static List<(string Type, byte[] Body)> ReadChunks(byte[] png)
    {
        var list = new List<(string, byte[])>();
        // Skips the 8-byte signature. Each chunk is a 4-byte length, a 4-byte type, the body and a
        // 4-byte CRC, hence the step of 12 + length: IHDR with 13 bytes puts the next chunk at 33.
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            byte[] body = png.AsSpan(at + 8, length).ToArray();
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            // The CRC covers type and body but not the length field.
            Assert.Equal(Crc32.Compute(png.AsSpan(at + 4, 4 + length)), crc);
            list.Add((type, body));
            at += 12 + length;
        }

        return list;
    }

    static byte[] Inflate(byte[] data)
    {
        using var z = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        using var o = new MemoryStream();
        z.CopyTo(o);
        return o.ToArray();
    }

    // Reverses the filters a PNG encoder may use (none, sub, up; the others are not written).
    static byte[] Unfilter(byte[] raw, int w, int h)
    {
        int stride = w * 4;
        var pixels = new byte[stride * h];
        for (int y = 0; y < h; y++)
        {
            // Each row starts with its own filter byte, so rows are stride + 1 apart. With w = 5
            // the stride is 20 and the filter of row 1 is at index 21.
            byte filter = raw[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                byte v = raw[y * (stride + 1) + 1 + i];
                // Left and up are read from pixels already restored, so rows must go top to bottom
                // and bytes left to right. Neighbours outside the image count as 0, and the sums
                // wrap at 256 as PNG requires.
                byte left = i >= 4 ? pixels[y * stride + i - 4] : (byte)0;
                byte up = y > 0 ? pixels[(y - 1) * stride + i] : (byte)0;
                pixels[y * stride + i] = filter switch
                {
                    0 => v,
                    1 => (byte)(v + left),
                    2 => (byte)(v + up),
                    _ => throw new InvalidDataException($"unexpected filter {filter}"),
                };
            }
        }

        return pixels;
    }
}
