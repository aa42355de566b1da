/*
 * Selects the horns; None must stay zero because AnimalRecipe.Horns has no initialiser.
 */
namespace Marrowind.Game.Kit.Models.Animals;

public enum HornKind
{
    None,
    Goat,
    Ram,
    Cow,
    Antlers,
    Nubs,
}
