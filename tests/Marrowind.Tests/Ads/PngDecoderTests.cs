/*
 * Checks the PNG decoder from three sides: files from another encoder against known pixels, a
 * round trip through the game's own encoder, and files from TestPng that exercise row filters and
 * palettes. A last group feeds it damaged or unsupported input. Decode returns a picture or null,
 * while TryDecode also gives the reason, which the refusal cases match by a fragment of its text.
 * Pixels are compared as RGBA bytes, four per pixel, row by row, whatever the colour type of the
 * file.
 */
using Marrowind.Game;
using Marrowind.Game.Ads;
using Marrowind.Game.Kit.Pictures;

namespace Marrowind.Tests.Ads;

public class PngDecoderTests
{
    // Written by another program: RGB with Sub, Paeth and Average rows; RGBA; a palette file
    // with ancillary chunks to skip.
    [Theory]
    [InlineData(7, 5, "iVBORw0KGgoAAAANSUhEUgAAAAcAAAAFCAIAAAAG+GGPAAAAeUlEQVQI1wFuAJH/Aaf/9eq0yvfQ8jcV/hkVGR8I8vM3LwT2Z+X+GPMXDvrO9a0J0R8SJfIJ3RADKfsJsNfF6d7HHN0W7xz/3szo7wLIARgSFegSEAD04F75JPP64uYC9fsBOAAMAAAABwAAAAA1ABktAAAuAAAAAAAxhC9a2Rdu7QAAAABJRU5ErkJggg==",
        "a7fff5ff91b3bfff8883b1ffbf98afffd8adc8fff7b5baffeaece9ff9d66daff8f7eb2ff9f8cabff8d8d58ff966977ffa88e69ffb192caff772e76ff332d59ff523a49ff8b4066ff7f706dff714b53ff807056ff181215ff002425ff001805ff5e1129ff510b0bff370d00ff320e38ff0c0000ff000700ff000000ff350019ff2d0000ff2e0000ff000000ff")]
    [InlineData(5, 3, "iVBORw0KGgoAAAANSUhEUgAAAAUAAAADCAYAAABbNsX4AAAABGdBTUEAALGPC/xhBQAAACBjSFJNAAB6JgAAgIQAAPoAAACA6AAAdTAAAOpgAAA6mAAAF3CculE8AAAABmJLR0QA/wD/AP+gvaeTAAAAHklEQVQI12P8z8DwnwENsJyVMl6ALsjI0PDfAV0QAN3aBX6Imn8bAAAAJXRFWHRkYXRlOmNyZWF0ZQAyMDI2LTEyLTIzVDEwOjEyOjA4KzAwOjAw+dGFHAAAACV0RVh0ZGF0ZTptb2RpZnkAMjAyNi0xMi0yM1QxMDoxMjowOCswMDowMIiMPaAAAAAASUVORK5CYII=",
        "ff0000ffff0000ffff0000ffff0000ffff0000ffcc1a339fcc1a339fcc1a339fcc1a339fcc1a339f0080ff400080ff400080ff400080ff400080ff40")]
    [InlineData(4, 2, "iVBORw0KGgoAAAANSUhEUgAAAAQAAAACCAMAAABIdo1RAAAABGdBTUEAALGPC/xhBQAAACBjSFJNAAB6JgAAgIQAAPoAAACA6AAAdTAAAOpgAAA6mAAAF3CculE8AAAAD1BMVEUAAAD/AAAA/wAAAP////+B57DtAAAAAWJLR0QEj2jZUQAAAAd0SU1FB+oMFwoMCNzMUosAAAAPSURBVAjXY2BkYgABZgYAACkAB8XL7m8AAAAldEVYdGRhdGU6Y3JlYXRlADIwMjYtMTItMjNUMTA6MTI6MDgrMDA6MDD50YUcAAAAJXRFWHRkYXRlOm1vZGlmeQAyMDI2LTEyLTIzVDEwOjEyOjA4KzAwOjAwiIw9oAAAAABJRU5ErkJggg==",
        "ff0000ff00ff00ff000000ff000000ff000000ff000000ff0000ffff000000ff")]
    public void Reads_pictures_written_by_another_encoder(int w, int h, string base64, string rgbaHex)
    {
        var t = PngDecoder.Decode(Convert.FromBase64String(base64), "ref");
        Assert.NotNull(t);
        Assert.Equal((w, h), (t!.Width, t.Height));
        // Eight lowercase hex digits per pixel, so a 7 x 5 picture compares 280 digits; files
        // without alpha must come out with ff in the last pair.
        Assert.Equal(rgbaHex, Convert.ToHexStringLower(t.Rgba));
    }

    [Theory]
    [InlineData("quest_0")]
    [InlineData("logo")]
    public void Reads_what_the_picture_kit_writes(string name)
    {
        // Starts from the painted picture and not from a stored file, so encoder and decoder have
        // to agree on size and on the bytes.
        var painted = GameSetup.Pictures.Get(name)!;
        var read = PngDecoder.Decode(PngEncoder.Encode(painted), name)!;
        Assert.Equal((painted.Width, painted.Height), (read.Width, read.Height));
        Assert.Equal(painted.Rgba, read.Rgba);
    }

    [Fact]
    public void Undoes_every_row_filter_and_applies_palette_transparency()
    {
        // A fixed seed repeats the same bytes on each run with the same runtime, so a failure can
        // be reproduced.
        var random = new Random(7);
        // TestPng picks the filter by row number modulo 5, so six rows cover all five filters, and
        // noise makes a wrongly undone one show.
        var rgba = new byte[9 * 6 * 4];
        random.NextBytes(rgba);
        Assert.Equal(rgba, PngDecoder.Decode(TestPng.Rgba(9, 6, rgba), "rgba")!.Rgba);

        var rgb = new byte[5 * 6 * 3];
        random.NextBytes(rgb);
        var fromRgb = PngDecoder.Decode(TestPng.Rgb(5, 6, rgb), "rgb")!.Rgba;
        // Compares the second pixel: source bytes 3 to 5 must land at output bytes 4 to 7 with an
        // opaque alpha added.
        Assert.Equal(new byte[] { rgb[3], rgb[4], rgb[5], 255 }, fromRgb[4..8]);

        byte[] palette = { 255, 0, 0, 0, 255, 0, 0, 0, 255 };
        // The transparency list has one entry for three colours. Index 0 gets alpha 128, and the
        // indices past the list's end stay 255, so 2, 0, 1 reads as opaque blue, half-clear red,
        // opaque green.
        var pal = PngDecoder.Decode(TestPng.Indexed(3, 1, new byte[] { 2, 0, 1 }, palette, new byte[] { 128 }), "pal")!.Rgba;
        Assert.Equal(new byte[] { 0, 0, 255, 255, 255, 0, 0, 128, 0, 255, 0, 255 }, pal);
    }

    public static TheoryData<string, byte[]?, string> Refused()
    {
        var good = TestPng.Solid(4, 4, 10, 20, 30);
        var badCrc = (byte[])good.Clone();
        // The last 12 bytes are the IEND chunk and the 4 before them the IDAT checksum, so ^20
        // falls in the compressed data and the stored checksum no longer matches it.
        badCrc[^20] ^= 0xFF;
        // Header fields are edited by offset: 8 is the bit depth, 9 the colour type, 12 the
        // interlace method. The 64 x 64 header would need 64 * 257 = 16448 bytes of rows but its
        // data inflates to 5, and the one-colour palette makes index 5 invalid.
        return new()
        {
            { "nothing", null, "not a PNG" },
            { "empty", Array.Empty<byte>(), "not a PNG" },
            { "another format", "GIF89a................"u8.ToArray(), "not a PNG" },
            { "cut short", good[..(good.Length / 2)], "truncated" },
            { "bad checksum", badCrc, "checksum" },
            { "interlaced", TestPng.EditHeader(good, 12, 1), "interlaced" },
            { "16-bit", TestPng.EditHeader(good, 8, 16), "8-bit" },
            { "unknown colour type", TestPng.EditHeader(good, 9, 5), "colour type" },
            { "too large", TestPng.HeaderOnly(5000, 5000), "too large" },
            { "too many pixels", TestPng.HeaderOnly(4000, 4000), "too large" },
            { "too little data", TestPng.HeaderOnly(64, 64), "too short" },
            { "palette index out of range", TestPng.Indexed(2, 1, new byte[] { 0, 5 }, new byte[] { 1, 2, 3 }, null), "out of range" },
            { "palette missing", TestPng.EditHeader(TestPng.Solid(1, 1, 0, 0, 0), 9, 3), "palette missing" },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Refuses_anything_it_does_not_read_without_throwing(string why, byte[]? data, string reason)
    {
        // The case label doubles as the picture name handed to the decoder.
        Assert.False(PngDecoder.TryDecode(data, why, out var texture, out var error));
        Assert.Null(texture);
        Assert.Contains(reason, error);
    }
}
