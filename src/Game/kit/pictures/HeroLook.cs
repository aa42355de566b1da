namespace Marrowind.Game.Kit.Pictures;

// Fur and gear colours of one variant of the wolf hero.
public sealed record HeroLook(KitColor Fur, KitColor Muzzle, KitColor Mask, HeroHat Hat)
{
    // The grey wolf in the red mask.
    public static HeroLook Grey => new(KitColor.Hex("#7F8FAE"), KitColor.Hex("#F2E8D6"), Palette.Red, HeroHat.None);

    // The second player type: a golden wolf in a blue mask.
    public static HeroLook Golden => new(KitColor.Hex("#D9963A"), KitColor.Hex("#FFF1D8"), Palette.Blue, HeroHat.None);
}
