/*
 * Turns raw RGBA pixels into the bytes of a PNG file held in memory. Encode checks the size,
 * writes the signature, then has WriteChunk add the header, the compressed pixels and the end mark
 * in that order, which the format requires. Compress filters and deflates the rows for the middle
 * chunk. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Pictures;

// Writes 8-bit RGBA PNG files. Each row uses the "up" filter, which compresses flat-shaded
// art well and keeps the encoder tiny.
public static class PngEncoder
{
    static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Texture texture) => Encode(texture.Width, texture.Height, texture.Rgba);

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // Four bytes per pixel, rows packed without padding: a 2 by 3 image needs 24 bytes.
        // Compress slices its rows relying on this check.
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        }

        using var png = new MemoryStream();
        png.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(png, "IHDR", header);

        WriteChunk(png, "IDAT", Compress(width, height, rgba));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    static byte[] Compress(int width, int height, ReadOnlySpan<byte> rgba)
    {
        int stride = width * 4;
        var row = new byte[stride + 1];
        using var data = new MemoryStream();
        // This inner scope must close before data is read: disposing the compressor writes its
        // last block and checksum, and without that the stream would be cut short.
        using (var z = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                var cur = rgba.Slice(y * stride, stride);
                if (y == 0)
                {
                    row[0] = 0; // none
                    cur.CopyTo(row.AsSpan(1));
                }
                else
                {
                    row[0] = 2; // up
                    var prev = rgba.Slice((y - 1) * stride, stride);
                    for (int i = 0; i < stride; i++)
                    {
                        // Keeps the low 8 bits, so 3 - 5 is stored as 254; a decoder adds 5 and
                        // wraps back to 3.
                        row[i + 1] = (byte)(cur[i] - prev[i]);
                    }
                }

                z.Write(row);
            }
        }

        return data.ToArray();
    }

    static void WriteChunk(Stream s, string type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        s.Write(word);
        Span<byte> tag = stackalloc byte[4];
        for (int i = 0; i < 4; i++)
        {
            tag[i] = (byte)type[i];
        }

        s.Write(tag);
        s.Write(body);
        // The checksum covers tag and body but not the length, and runs on from one to the other
        // before the final inversion.
        uint crc = Crc32.Update(0xFFFFFFFFu, tag);
        crc = Crc32.Update(crc, body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }
}
