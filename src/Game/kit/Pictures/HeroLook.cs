namespace Marrowind.Game.Kit.Pictures;

/// <summary>Fur and gear colours of one variant of the wolf hero.</summary>
public sealed record HeroLook(KitColor Fur, KitColor Muzzle, KitColor Mask, HeroHat Hat)
{
    /// <summary>The grey wolf in the red mask.</summary>
    public static HeroLook Grey => new(KitColor.Hex("#7F8FAE"), KitColor.Hex("#F2E8D6"), Palette.Red, HeroHat.None);

    /// <summary>The second player type: a golden wolf in a blue mask.</summary>
    public static HeroLook Golden => new(KitColor.Hex("#D9963A"), KitColor.Hex("#FFF1D8"), Palette.Blue, HeroHat.None);
}
