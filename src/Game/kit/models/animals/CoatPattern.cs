/*
 * Selects a recipe's coat; Plain is zero, so recipes that omit Pattern get it.
 */
namespace Marrowind.Game.Kit.Models.Animals;

public enum CoatPattern
{
    Plain,
    Stripes,
    Spots,
    Patches,
    Ridges,
}
