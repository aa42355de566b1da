/*
 * Checks the generated pictures by name: size, transparency, repeatability and a few exact pixels.
 * Most tests read from the kit in SharedKits, which caches what it makes, while the repeatability
 * test compares against a new kit. Theory rows come either from the kit's own name list, so new
 * pictures are picked up by themselves, or from a list written by hand that pins the names and
 * sizes the game depends on.
 */
using Marrowind.Game.Kit.Pictures;

namespace Marrowind.Tests.Kit;

public class PictureKitTests
{
    static PictureKit Kit => SharedKits.Pictures;

    // Pictures that cover their whole canvas; every other picture must have see-through parts.
    static readonly HashSet<string> FullBleed = ["white", "splash", "story_0", "story_1", "story_2", "story_3", "story_4", "story_5"];

    /// <summary>
    /// A new kit is created just to read its names. Adding a picture to the kit gives it a row in
    /// both theories that use this list.
    /// </summary>
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in new PictureKit().Names)
        {
            data.Add(name);
        }

        return data;
    }

    /// <summary>
    /// Written by hand rather than read from the kit, so removing, renaming or resizing a picture
    /// fails here. The loops cover level_0 to level_9, quest_0 to quest_6 and unlock_0 to unlock_8.
    /// </summary>
    public static TheoryData<string, int, int> NamedByTheGame()
    {
        var data = new TheoryData<string, int, int>();
        string[] icons =
        [
            "joystick_knob", "attack", "jump", "special", "rope", "fly", "walk", "drive", "leave", "brake",
            "pause", "info", "eat", "speed", "hammer", "shield", "web", "lock", "star_full", "star_half",
            "star_empty", "minimap_plus", "minimap_minus", "footprint",
        ];
        foreach (var name in icons)
        {
            data.Add(name, 128, 128);
        }

        for (int i = 0; i < 10; i++)
        {
            data.Add($"level_{i}", 128, 128);
        }

        for (int i = 0; i < 7; i++)
        {
            data.Add($"quest_{i}", 256, 144);
        }

        for (int i = 0; i < 9; i++)
        {
            data.Add($"unlock_{i}", 256, 256);
        }

        data.Add("joystick_base", 256, 256);
        data.Add("minimap_frame", 256, 256);
        data.Add("logo", 512, 256);
        data.Add("splash", 1280, 720);
        data.Add("panel", 512, 512);
        data.Add("panel_light", 512, 512);
        data.Add("button", 256, 96);
        data.Add("bite", 256, 256);
        data.Add("white", 4, 4);
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedByTheGame))]
    public void Pictures_the_game_names_exist_at_their_size(string name, int width, int height)
    {
        var texture = Kit.Get(name);

        Assert.NotNull(texture);
        Assert.Equal(name, texture.Name);
        Assert.Equal(width, texture.Width);
        Assert.Equal(height, texture.Height);
        // The size is available without fetching the texture, so it has to agree with the picture
        // that is really made.
        Assert.Equal((width, height), Kit.SizeOf(name));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_picture_has_paint_and_the_right_transparency(string name)
    {
        var texture = Kit.Get(name)!;
        Assert.Equal(texture.Width * texture.Height * 4, texture.Rgba.Length);

        // "Visible" rather than fully opaque: the joystick base and the footprint are meant to be see-through.
        int visible = 0, clear = 0;
        // Starts at 3 and moves by 4 to read only the alpha byte of each RGBA pixel. Values from 1
        // to 127 are counted as neither visible nor clear.
        for (int i = 3; i < texture.Rgba.Length; i += 4)
        {
            if (texture.Rgba[i] >= 128)
            {
                visible++;
            }
            else if (texture.Rgba[i] == 0)
            {
                clear++;
            }
        }

        // Length / 4 is the pixel count, so more than a fiftieth must be visible. A 128 by 128
        // picture has 16384 pixels and needs at least 328; the 4 by 4 one rounds down to 0 and
        // needs just one.
        Assert.True(visible > texture.Rgba.Length / 4 / 50, $"only {visible} visible pixels");
        if (FullBleed.Contains(name))
        {
            // A full-bleed picture may not contain a single fully clear pixel. A new picture that
            // covers its canvas must be added to FullBleed, or the other branch rejects it.
            Assert.Equal(0, clear);
        }
        else
        {
            Assert.True(clear > 0, "no transparent pixel");
        }
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_picture_comes_out_the_same_from_a_fresh_kit(string name)
    {
        // Compares raw bytes from two separate kits, so drawing must not depend on the clock, an
        // unseeded random source or which pictures were made earlier.
        Assert.Equal(Kit.Get(name)!.Rgba, new PictureKit().Get(name)!.Rgba);
    }

    /// <summary>
    /// Lookup is exact: "Attack" fails because the picture is "attack", and quest_7 and unlock_9
    /// are one past the end of their series. Both methods answer null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Attack")]
    [InlineData("level_12")]
    [InlineData("quest_7")]
    [InlineData("unlock_9")]
    public void Unknown_names_give_null(string name)
    {
        Assert.Null(Kit.Get(name));
        Assert.Null(Kit.SizeOf(name));
    }

    [Fact]
    public void Get_returns_the_cached_picture()
    {
        Assert.Same(Kit.Get("jump"), Kit.Get("jump"));
    }

    [Fact]
    public void Minimap_frame_is_an_opaque_ring_around_a_clear_centre()
    {
        var frame = Kit.Get("minimap_frame")!;

        // Measured from the centre at 128, the picture is still clear 88 pixels out and fully
        // opaque at 117, so the map beneath shows through the middle.
        Assert.Equal(0, frame.GetPixel(128, 128).A);
        Assert.Equal(0, frame.GetPixel(128, 40).A);
        Assert.Equal(255, frame.GetPixel(128 + 117, 128).A);
        Assert.Equal(255, frame.GetPixel(128, 128 + 117).A);
    }

    [Fact]
    public void Logo_lettering_and_its_halo_stay_inside_the_picture()
    {
        // A title wider than the picture was cut off at its first and last letters.
        var logo = Kit.Get("logo")!;
        // Walks the outermost rows, then the outermost columns. Alpha must be exactly 0, so even
        // the faintest edge of the halo touching the border fails.
        for (int x = 0; x < logo.Width; x++)
        {
            Assert.Equal(0, logo.GetPixel(x, 0).A);
            Assert.Equal(0, logo.GetPixel(x, logo.Height - 1).A);
        }

        for (int y = 0; y < logo.Height; y++)
        {
            Assert.Equal(0, logo.GetPixel(0, y).A);
            Assert.Equal(0, logo.GetPixel(logo.Width - 1, y).A);
        }
    }

    [Fact]
    public void Half_star_pictures_split_the_star_down_the_middle()
    {
        var left = Kit.Get("star_half_left")!;
        var right = Kit.Get("star_half_right")!;

        // The sample columns 50 and 78 lie 14 pixels either side of 64. Checking both halves at
        // the same points shows that they complement each other and have not been swapped.
        Assert.Equal(255, left.GetPixel(50, 70).A);
        Assert.Equal(0, left.GetPixel(78, 70).A);
        Assert.Equal(0, right.GetPixel(50, 70).A);
        Assert.Equal(255, right.GetPixel(78, 70).A);
    }
}
