/*
 * Gives the painters one shared set of colours. Each property parses its text anew on every read
 * and stores nothing, so a malformed value compiles and throws a FormatException only when that
 * colour is first used. The values have six digits and are therefore opaque; painters add
 * transparency with WithAlpha.
 */
namespace Marrowind.Game.Kit.Pictures;

// The kit's bright colours, one per kind of button, plus neutrals.
public static class Palette
{
    public static KitColor Red => KitColor.Hex("#EC4A3C");
    public static KitColor Crimson => KitColor.Hex("#D0304A");
    public static KitColor Orange => KitColor.Hex("#F7821B");
    public static KitColor Amber => KitColor.Hex("#F4A91C");
    public static KitColor Yellow => KitColor.Hex("#FFD23F");
    public static KitColor Gold => KitColor.Hex("#FFC52E");
    public static KitColor Lime => KitColor.Hex("#8CCB2F");
    public static KitColor Green => KitColor.Hex("#3DB85A");
    public static KitColor Teal => KitColor.Hex("#1CB5A3");
    public static KitColor Sky => KitColor.Hex("#2DA8EC");
    public static KitColor Blue => KitColor.Hex("#3A6EE8");
    public static KitColor Indigo => KitColor.Hex("#5B4FD9");
    public static KitColor Purple => KitColor.Hex("#9B4FDC");
    public static KitColor Pink => KitColor.Hex("#EE5AA8");
    public static KitColor Brown => KitColor.Hex("#A8672E");
    public static KitColor Steel => KitColor.Hex("#5C7396");
    public static KitColor Slate => KitColor.Hex("#6B7A90");
    public static KitColor Navy => KitColor.Hex("#1A2547");
    /// <summary>
    /// Darker than Navy, and the usual rim colour beneath the hero and several markers, so a change
    /// here alters many outlines at once.
    /// </summary>
    public static KitColor Ink => KitColor.Hex("#141A30");
    public static KitColor Cream => KitColor.Hex("#FFF4DC");
    public static KitColor Snow => KitColor.Hex("#F4F8FF");
}
