/*
 * Registers the round button pictures by appending one entry per button to the caller's list, each
 * pairing a name with a background colour and a glyph. Nothing is drawn in Add itself: Round wraps
 * the work in a callback that receives a canvas, builds the glyph and hands both to
 * IconStyle.RoundButton. The glyphs come as method references, so a button's look is settled by
 * its row in Add.
 */
namespace Marrowind.Game.Kit.Pictures;

// The round button pictures: controls, weapons and menu buttons.
public static class ButtonPictures
{
    /// <summary>
    /// Appends to the list without clearing it or looking for duplicates, so a second call with the
    /// same list would add the names again.
    /// </summary>
    public static void Add(List<PictureEntry> list)
    {
        Round(list, "attack", Palette.Red, ControlGlyphs.Attack);
        Round(list, "jump", Palette.Green, ControlGlyphs.Jump);
        Round(list, "special", Palette.Purple, ControlGlyphs.Special);
        Round(list, "rope", Palette.Orange, ControlGlyphs.Rope);
        Round(list, "fly", Palette.Sky, ControlGlyphs.Fly);
        Round(list, "walk", Palette.Teal, ControlGlyphs.Walk);
        Round(list, "drive", Palette.Blue, ControlGlyphs.Drive);
        Round(list, "leave", Palette.Orange.Darker(0.05f), ControlGlyphs.Leave);
        Round(list, "brake", Palette.Crimson, ControlGlyphs.Brake);
        Round(list, "pause", Palette.Amber, ControlGlyphs.Pause);
        Round(list, "info", Palette.Sky.Darker(0.1f), ControlGlyphs.Info);
        Round(list, "eat", Palette.Orange, ControlGlyphs.Eat);
        Round(list, "speed", Palette.Lime.Darker(0.1f), ControlGlyphs.Speed);

        Round(list, "hammer", Palette.Steel, WeaponGlyphs.Hammer);
        Round(list, "shield", Palette.Blue, WeaponGlyphs.Shield);
        Round(list, "web", Palette.Red, WeaponGlyphs.Web);
        Round(list, "claws", Palette.Brown, WeaponGlyphs.Claws);
        Round(list, "sword", Palette.Indigo, WeaponGlyphs.Sword);

        Round(list, "lock", Palette.Slate, ControlGlyphs.Lock);
        Round(list, "play", Palette.Green, ControlGlyphs.Play);
        Round(list, "next", Palette.Green, ControlGlyphs.Next);
        Round(list, "close", Palette.Red, ControlGlyphs.Close);
        Round(list, "home", Palette.Blue, ControlGlyphs.Home);
        Round(list, "restart", Palette.Amber, ControlGlyphs.Restart);
        Round(list, "sound_on", Palette.Teal, ControlGlyphs.SoundOn);
        Round(list, "sound_off", Palette.Slate, ControlGlyphs.SoundOff);
        Round(list, "video", Palette.Purple, ControlGlyphs.Video);
        Round(list, "more", Palette.Pink, ControlGlyphs.More);
        Round(list, "rate", Palette.Amber, ControlGlyphs.Rate);
        Round(list, "minimap_plus", Palette.Navy.Lighter(0.2f), ControlGlyphs.Plus);
        Round(list, "minimap_minus", Palette.Navy.Lighter(0.2f), ControlGlyphs.Minus);
    }

    /// <summary>
    /// The glyph is called inside the callback, so its shape is built anew for each painting and
    /// not while the list is filled. The 128 by 128 size matches the box in which ControlGlyphs
    /// draws, centred on (64, 64).
    /// </summary>
    static void Round(List<PictureEntry> list, string name, KitColor color, Func<Shape> glyph) =>
        list.Add(new PictureEntry(name, 128, 128, c => IconStyle.RoundButton(c, color, glyph())));
}
