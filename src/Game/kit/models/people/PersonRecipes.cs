/*
 * Holds the fixed looks that PersonMeshes and BipedBuilder turn into characters, each setting only
 * what differs from PersonRecipe's defaults. Name goes into the mesh keys, so it must differ
 * between looks. Static fields are set in the order they are written, so a recipe derived with
 * "with" must come after its base.
 */
namespace Marrowind.Game.Kit.Models.People;

// The game's people: the hero's mate and young, the city's pedestrians and the hostiles.
public static class PersonRecipes
{
    static System.Numerics.Vector4 C(string hex) => Rgb.Hex(hex);

    public static readonly PersonRecipe Mate = new("Mate")
    {
        Wolf = true, Skin = C("#B8C4DA"), Shirt = C("#EE5AA8"), Pants = C("#9B4FDC"), Shoes = C("#5A2A6A"), Hat = HatKind.LongHair, Build = 0.92f, Skirt = true,
    };

    /// <summary>
    /// Head size is Scale times HeadScale, as the head hangs under the scaled hips: 0.55 x 1.45
    /// gives about 0.8 of an adult's head on a body of 0.55.
    /// </summary>
    public static readonly PersonRecipe Child1 = new("childHorse1")
    {
        Wolf = true, Skin = C("#9AA8C4"), Shirt = C("#FFD23F"), Pants = C("#3A6EE8"), Shoes = C("#24336E"), Hat = HatKind.None, Scale = 0.55f, HeadScale = 1.45f,
    };

    public static readonly PersonRecipe Child2 = new("childHorse2")
    {
        Wolf = true, Skin = C("#E0A858"), Shirt = C("#8CCB2F"), Pants = C("#F7821B"), Shoes = C("#7A3A14"), Hat = HatKind.None, Scale = 0.5f, HeadScale = 1.5f,
    };

    public static readonly PersonRecipe[] Pedestrians =
    {
        new("Pedestrian0") { Shirt = C("#2DA8EC"), Pants = C("#3A4A6A"), Hair = C("#4A3020"), Hat = HatKind.Hair },
        new("Pedestrian1") { Skin = C("#C08A5E"), Shirt = C("#F4A91C"), Pants = C("#5C7396"), Hair = C("#1A1210"), Hat = HatKind.LongHair, Skirt = true, Build = 0.92f },
        new("Pedestrian2") { Skin = C("#8A5A3A"), Shirt = C("#EC4A3C"), Pants = C("#2A2E38"), Accent = C("#3DB85A"), Hat = HatKind.Cap, Build = 1.08f },
        new("Pedestrian3") { Skin = C("#F6D2B0"), Shirt = C("#9B4FDC"), Pants = C("#6B7A90"), Hair = C("#C8A060"), Hat = HatKind.Hair, Build = 0.96f },
    };

    public static readonly PersonRecipe Robber = new("Robber")
    {
        Shirt = C("#2A2E38"), Accent = C("#F4F4F0"), StripedShirt = true, Pants = C("#3A3A48"), Hat = HatKind.Beanie, EyeMask = true, Sack = true,
    };

    /// <summary>
    /// Keeps the stripes, beanie and eye mask of Robber. Without the new Name it would share his
    /// mesh keys despite its other colours and gun.
    /// </summary>
    public static readonly PersonRecipe Robber2 = Robber with { Name = "Robber2", Accent = C("#F4A91C"), Sack = false, Gun = true, Build = 1.1f, Skin = C("#C08A5E") };

    public static readonly PersonRecipe Mafia = new("Mafia")
    {
        Shirt = C("#2A2A34"), Pants = C("#22222A"), Shoes = C("#101014"), Hair = C("#1A1A20"), Accent = C("#D0304A"), Hat = HatKind.Fedora, Tie = true, Gun = true, Build = 1.1f,
    };

    /// <summary>
    /// Hair colours the fedora here, and Accent the tie and hat band.
    /// </summary>
    public static readonly PersonRecipe MafiaBoss = Mafia with { Name = "MafiaBoss", Shirt = C("#F4F0E4"), Pants = C("#E8E0D0"), Accent = C("#1A1A20"), Hair = C("#F4F0E4"), Build = 1.25f };

    /// <summary>
    /// Robot parts read only Shirt among the colours, so the others are left at their defaults.
    /// </summary>
    public static readonly PersonRecipe Robot = new("Robot")
    {
        Robot = true, Shirt = C("#5C7396"), Gun = true, Build = 1.15f, Scale = 1.15f,
    };
}
