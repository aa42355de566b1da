using System.Numerics;

namespace Marrowind.Game.Kit.Models.Heroes;

// Colours of the hero's fur (by player type) and clothes (by clothes variant), matching the
// hero's pictures: a grey wolf in a red mask and a golden wolf in a blue mask. Each suit wears
// one of the pack's own marks: clothes 0 the paw, clothes 1 the moon, clothes 2 the fangs.
public static class HeroStyle
{
    public const int PlayerTypes = 2;
    public const int ClothesPerType = 3;
    public const int BodyCount = PlayerTypes * ClothesPerType;
    public const int HeadCount = 3;

    public static readonly string[] WeaponNames = { "Shield", "Claws", "Hammer", "Web", "Sword" };

    public readonly record struct Fur(Vector4 Main, Vector4 Light, Vector4 Muzzle, Vector4 Mask, Vector4 Inner);

    public enum Emblem { Paw, Moon, Fangs }

    public readonly record struct Clothes(Vector4 Suit, Vector4 Trim, Vector4 Cape, Vector4 CapeLining, Vector4 Boots, Vector4 Feather, Emblem Mark);

    public static Fur FurOf(int playerType) => playerType == 0
        ? new Fur(Rgb.Hex("#8394B4"), Rgb.Hex("#A9B7D0"), Rgb.Hex("#F2E8D6"), Rgb.Hex("#EC4A3C"), Rgb.Hex("#3A3550"))
        : new Fur(Rgb.Hex("#D9963A"), Rgb.Hex("#EDB864"), Rgb.Hex("#FFF1D8"), Rgb.Hex("#3A6EE8"), Rgb.Hex("#6A3A20"));

    public static Clothes ClothesOf(int clothes) => clothes switch
    {
        1 => new Clothes(Rgb.Hex("#3A6EE8"), Rgb.Hex("#FFC52E"), Rgb.Hex("#EC4A3C"), Rgb.Hex("#B02E3A"), Rgb.Hex("#24336E"), Rgb.Hex("#FFF4DC"), Emblem.Moon),
        2 => new Clothes(Rgb.Hex("#2E3B4E"), Rgb.Hex("#8CCB2F"), Rgb.Hex("#1CB5A3"), Rgb.Hex("#14706A"), Rgb.Hex("#1A2233"), Rgb.Hex("#D8F0C0"), Emblem.Fangs),
        _ => new Clothes(Rgb.Hex("#EC4A3C"), Rgb.Hex("#FFC52E"), Rgb.Hex("#3A6EE8"), Rgb.Hex("#2A4FB0"), Rgb.Hex("#7A2020"), Rgb.Hex("#FFFFFF"), Emblem.Paw),
    };

    public static Vector4 Ink => Rgb.Hex("#141A30");

    // Player type 1 is the burlier build.
    public static float Build(int playerType) => playerType == 0 ? 1f : 1.16f;
}
