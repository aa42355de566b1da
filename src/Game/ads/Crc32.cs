/*
 * Folds each byte into a 32-bit remainder through a table built once, at type initialisation.
 */
namespace Marrowind.Game.Ads;

// The checksum picture files put on every chunk.
internal static class Crc32
{
    static readonly uint[] Table = MakeTable();

    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes) c = Table[(c ^ b) & 0xFF] ^ (c >> 8);
        // Empty input gives 0, as the two inversions cancel.
        return c ^ 0xFFFFFFFFu;
    }

    static uint[] MakeTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Bits leave from the low end, so the polynomial 0x04C11DB7 appears bit-reversed.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
