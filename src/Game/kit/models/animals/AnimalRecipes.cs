/*
 * Holds the animal table as immutable records that AnimalCatalogue reads through All and
 * QuadrupedBuilder turns into rigs. An entry sets only what differs from the AnimalRecipe
 * defaults, and a few entries copy a relative using a with expression. Static fields initialise
 * from top to bottom, so a base recipe must stand above its copies and All must stay last. A copy
 * placed above its base would start from null and fail the type's initialisation, and a recipe
 * declared below All would be stored there as null.
 */
namespace Marrowind.Game.Kit.Models.Animals;

// The game's animals, by where they live: the farm, the jungle, the hills and the water,
// plus the prey the hero hunts. Names are the catalogue names.
public static class AnimalRecipes
{
    /// <summary>
    /// Runs while the static fields initialise, so a colour string that made Rgb.Hex throw would
    /// make the whole class unusable, not just one animal.
    /// </summary>
    static System.Numerics.Vector4 C(string hex) => Rgb.Hex(hex);

    /// <summary>
    /// Zebra copies this recipe, so a change to its proportions, tail, hooves or mane reaches Zebra
    /// too.
    /// </summary>
    public static readonly AnimalRecipe Horse = new("Horse")
    {
        Length = 1.5f, Height = 0.72f, Width = 0.5f, LegLength = 0.95f, LegThickness = 0.15f, NeckLength = 0.62f, NeckTilt = 58f,
        HeadSize = 0.34f, SnoutLength = 0.36f, Main = C("#B0733A"), Belly = C("#D8A878"), Dark = C("#3A2618"), Snout = C("#C89060"),
        Tail = TailKind.Hair, Hooves = true, Mane = true,
    };

    /// <summary>
    /// Keeps the Horse proportions and shrinks them through Scale alone: length 1.5 * 0.92 = 1.38,
    /// legs 0.95 * 0.92 = 0.874. Name has to be replaced, since the catalogue registers by it and
    /// would otherwise get "Horse" twice.
    /// </summary>
    public static readonly AnimalRecipe Zebra = Horse with
    {
        Name = "Zebra",
        Scale = 0.92f,
        Main = C("#F4F4F0"),
        Belly = C("#FFFFFF"),
        Dark = C("#1E1E24"),
        Accent = C("#26262E"),
        Snout = C("#3A3A40"),
        Pattern = CoatPattern.Stripes,
    };

    /// <summary>
    /// Ears is not set, so the Pointy default applies. Dark holds a pink here, so code that reads
    /// this slot cannot assume a dark shade.
    /// </summary>
    public static readonly AnimalRecipe Cat = new("Cat")
    {
        Length = 0.5f, Height = 0.26f, Width = 0.22f, LegLength = 0.22f, LegThickness = 0.07f, NeckLength = 0.1f, NeckTilt = 50f,
        HeadSize = 0.26f, SnoutLength = 0.05f, Main = C("#F7A23A"), Belly = C("#FFF1D8"), Dark = C("#E86A8A"), Accent = C("#D0741E"),
        Tail = TailKind.Long, Pattern = CoatPattern.Stripes,
    };

    /// <summary>
    /// Base of Ram, which keeps these proportions, the floppy ears, the stub tail, the hooves and
    /// the Dark and Snout colours.
    /// </summary>
    public static readonly AnimalRecipe Goat = new("Goat")
    {
        Length = 0.9f, Height = 0.46f, Width = 0.36f, LegLength = 0.5f, LegThickness = 0.09f, NeckLength = 0.3f, NeckTilt = 60f,
        HeadSize = 0.26f, SnoutLength = 0.16f, Main = C("#F2EEE4"), Belly = C("#FFFFFF"), Dark = C("#5A4A3A"), Snout = C("#E8D8C8"),
        Ears = EarKind.Floppy, Tail = TailKind.Stub, Horns = HornKind.Goat, Hooves = true, Beard = true,
    };

    public static readonly AnimalRecipe Cow = new("Cow")
    {
        Length = 1.5f, Height = 0.8f, Width = 0.72f, LegLength = 0.65f, LegThickness = 0.16f, NeckLength = 0.25f, NeckTilt = 25f,
        HeadSize = 0.4f, SnoutLength = 0.22f, Main = C("#FAFAF6"), Belly = C("#FFFFFF"), Dark = C("#2A2A30"), Accent = C("#2A2A30"), Snout = C("#F4B8B8"),
        Ears = EarKind.Floppy, Tail = TailKind.Tuft, Horns = HornKind.Cow, Pattern = CoatPattern.Patches, Hooves = true,
    };

    /// <summary>
    /// Sets both optional colours, HeadColor and LegColor; in recipes that leave them out they are
    /// null rather than a default colour.
    /// </summary>
    public static readonly AnimalRecipe Sheep = new("Sheep")
    {
        Length = 1f, Height = 0.62f, Width = 0.58f, LegLength = 0.42f, LegThickness = 0.08f, NeckLength = 0.12f, NeckTilt = 35f,
        HeadSize = 0.28f, SnoutLength = 0.12f, Main = C("#FFFBEE"), Belly = C("#F4EEDC"), Dark = C("#2E2A30"), Snout = C("#3A3640"),
        HeadColor = C("#3A3640"), LegColor = C("#3A3640"), Ears = EarKind.Floppy, Tail = TailKind.Stub, Woolly = true, Hooves = true,
    };

    public static readonly AnimalRecipe Pig = new("Pig")
    {
        Length = 1f, Height = 0.56f, Width = 0.52f, LegLength = 0.3f, LegThickness = 0.1f, NeckLength = 0.05f, NeckTilt = 10f,
        HeadSize = 0.4f, SnoutLength = 0.1f, Main = C("#F6A8B4"), Belly = C("#FBC4CC"), Dark = C("#C86878"), Snout = C("#F08A9C"),
        Ears = EarKind.Pointy, Tail = TailKind.Curly, Hooves = true,
    };

    /// <summary>
    /// SnoutLength is zero and Trunk is set, so mesh code has to cope with a snout of no length.
    /// </summary>
    public static readonly AnimalRecipe Elephant = new("Elephant")
    {
        Length = 2.4f, Height = 1.5f, Width = 1.4f, LegLength = 1.15f, LegThickness = 0.4f, NeckLength = 0.15f, NeckTilt = 10f,
        HeadSize = 0.95f, SnoutLength = 0f, Main = C("#98A0B4"), Belly = C("#A8B0C2"), Dark = C("#6A7284"),
        Ears = EarKind.Big, Tail = TailKind.Thin, Trunk = true, Tusks = true,
    };

    /// <summary>
    /// The neck is longer than the body, 1.7 against 1.5, which makes this the recipe to check when
    /// changing neck or target mark placement.
    /// </summary>
    public static readonly AnimalRecipe Giraffe = new("Giraffe")
    {
        Length = 1.5f, Height = 0.8f, Width = 0.55f, LegLength = 1.6f, LegThickness = 0.14f, NeckLength = 1.7f, NeckTilt = 72f,
        HeadSize = 0.34f, SnoutLength = 0.24f, Main = C("#F6C65A"), Belly = C("#FFE6A8"), Dark = C("#5A3A20"), Accent = C("#B8702E"),
        Ears = EarKind.Pointy, Tail = TailKind.Tuft, Horns = HornKind.Nubs, Pattern = CoatPattern.Spots, Hooves = true, Mane = true,
    };

    /// <summary>
    /// LionMane is a separate flag from Mane, which stays false here. Tiger copies this recipe and
    /// has to undo whatever is lion-only.
    /// </summary>
    public static readonly AnimalRecipe Lion = new("Lion")
    {
        Length = 1.4f, Height = 0.7f, Width = 0.56f, LegLength = 0.62f, LegThickness = 0.17f, NeckLength = 0.15f, NeckTilt = 35f,
        HeadSize = 0.44f, SnoutLength = 0.14f, Main = C("#E2AE52"), Belly = C("#F6D8A0"), Dark = C("#A8561E"), Snout = C("#F6E0B8"),
        Ears = EarKind.Round, Tail = TailKind.Tuft, LionMane = true,
    };

    /// <summary>
    /// LionMane must be switched off explicitly because the copy carries it over from Lion. Body,
    /// legs, neck and round ears are still Lion's, while the head shrinks from 0.44 to 0.4.
    /// </summary>
    public static readonly AnimalRecipe Tiger = Lion with
    {
        Name = "Tiger",
        LionMane = false,
        HeadSize = 0.4f,
        Main = C("#F28A24"),
        Belly = C("#FFF4E4"),
        Dark = C("#2A1A14"),
        Accent = C("#2A1A14"),
        Snout = C("#FFF4E4"),
        Pattern = CoatPattern.Stripes,
        Tail = TailKind.Long,
    };

    /// <summary>
    /// Shares the Spots pattern with Giraffe but pairs it with an Accent lighter than Main, where
    /// Giraffe's is darker.
    /// </summary>
    public static readonly AnimalRecipe Deer = new("Deer")
    {
        Length = 1.1f, Height = 0.52f, Width = 0.38f, LegLength = 0.82f, LegThickness = 0.08f, NeckLength = 0.45f, NeckTilt = 62f,
        HeadSize = 0.27f, SnoutLength = 0.2f, Main = C("#C07A3C"), Belly = C("#F4E0C4"), Dark = C("#3A2618"), Accent = C("#FFF4E4"),
        Tail = TailKind.Stub, Horns = HornKind.Antlers, Pattern = CoatPattern.Spots, Hooves = true,
    };

    public static readonly AnimalRecipe Rabbit = new("Rabbit")
    {
        Length = 0.42f, Height = 0.32f, Width = 0.28f, LegLength = 0.12f, LegThickness = 0.08f, NeckLength = 0.04f, NeckTilt = 40f,
        HeadSize = 0.24f, SnoutLength = 0.04f, Main = C("#C8B4A0"), Belly = C("#FFF4EC"), Dark = C("#E88A9A"),
        Ears = EarKind.Long, Tail = TailKind.Stub,
    };

    public static readonly AnimalRecipe Bear = new("Bear")
    {
        Length = 1.45f, Height = 0.88f, Width = 0.82f, LegLength = 0.55f, LegThickness = 0.26f, NeckLength = 0.12f, NeckTilt = 20f,
        HeadSize = 0.5f, SnoutLength = 0.2f, Main = C("#845232"), Belly = C("#A8704A"), Dark = C("#2A1A14"), Snout = C("#D8A878"),
        Ears = EarKind.Round, Tail = TailKind.Stub,
    };

    /// <summary>
    /// Built from Goat at 1.15 times the size, so length becomes 0.9 * 1.15 = 1.035. Beard is
    /// cleared because Goat sets it, and LegColor stays null although HeadColor is given.
    /// </summary>
    public static readonly AnimalRecipe Ram = Goat with
    {
        Name = "Ram",
        Scale = 1.15f,
        Main = C("#EDE4CC"),
        Belly = C("#F6F0E0"),
        HeadColor = C("#D8C8A8"),
        Horns = HornKind.Ram,
        Beard = false,
        Woolly = true,
    };

    /// <summary>
    /// Tusks is set without Trunk, so the two flags have to work independently.
    /// </summary>
    public static readonly AnimalRecipe Boar = new("Boar")
    {
        Length = 1.1f, Height = 0.62f, Width = 0.5f, LegLength = 0.36f, LegThickness = 0.1f, NeckLength = 0.08f, NeckTilt = 5f,
        HeadSize = 0.4f, SnoutLength = 0.2f, Main = C("#6A4A36"), Belly = C("#8A6A52"), Dark = C("#2A1A14"), Snout = C("#8A6A5A"),
        Ears = EarKind.Pointy, Tail = TailKind.Thin, Tusks = true, Mane = true, Hooves = true,
    };

    /// <summary>
    /// The only recipe with no ears, and its snout of 0.62 is longer than its head size of 0.36.
    /// </summary>
    public static readonly AnimalRecipe Crocodile = new("Crocodile")
    {
        Length = 1.8f, Height = 0.36f, Width = 0.62f, LegLength = 0.2f, LegThickness = 0.13f, NeckLength = 0.08f, NeckTilt = 0f,
        HeadSize = 0.36f, SnoutLength = 0.62f, Main = C("#4E8E3C"), Belly = C("#C8D890"), Dark = C("#2A4A20"), Accent = C("#3A6A2A"),
        Snout = C("#5A9A46"), Ears = EarKind.None, Tail = TailKind.Croc, Pattern = CoatPattern.Ridges,
    };

    public static readonly AnimalRecipe Hippo = new("Hippo")
    {
        Length = 1.9f, Height = 1f, Width = 1.05f, LegLength = 0.38f, LegThickness = 0.3f, NeckLength = 0.08f, NeckTilt = 5f,
        HeadSize = 0.68f, SnoutLength = 0.34f, Main = C("#A08EB4"), Belly = C("#E8B8C8"), Dark = C("#5A4A6A"), Snout = C("#C4A8CC"),
        Ears = EarKind.Round, Tail = TailKind.Stub,
    };

    /// <summary>
    /// Only the legs get a colour of their own; HeadColor stays null. Wolf inherits the shape, the
    /// bushy tail and the Dark colour from here.
    /// </summary>
    public static readonly AnimalRecipe Fox = new("Fox")
    {
        Length = 0.72f, Height = 0.3f, Width = 0.26f, LegLength = 0.3f, LegThickness = 0.07f, NeckLength = 0.15f, NeckTilt = 40f,
        HeadSize = 0.26f, SnoutLength = 0.16f, Main = C("#EE6A24"), Belly = C("#FFF4E8"), Dark = C("#2A1A14"), Snout = C("#FFF4E8"),
        LegColor = C("#3A2A24"), Tail = TailKind.Bushy,
    };

    /// <summary>
    /// Fox enlarged 1.35 times, giving a length of 0.72 * 1.35 = 0.972. LegColor needs its own
    /// value, or the wolf would keep the fox's brown legs.
    /// </summary>
    public static readonly AnimalRecipe Wolf = Fox with
    {
        Name = "Wolf",
        Scale = 1.35f,
        Main = C("#7A849A"),
        Belly = C("#DCE0EA"),
        Snout = C("#DCE0EA"),
        LegColor = C("#6A7488"),
    };

    /// <summary>
    /// AnimalCatalogue walks this list twice, so the 20 recipes become 20 living models and 20
    /// death models. A new recipe is not registered there until it is added here.
    /// </summary>
    public static readonly AnimalRecipe[] All =
    {
        Horse, Zebra, Cat, Goat, Cow, Sheep, Pig, Elephant, Giraffe, Lion, Tiger, Deer, Rabbit, Bear, Ram, Boar, Crocodile, Hippo, Fox, Wolf,
    };
}
