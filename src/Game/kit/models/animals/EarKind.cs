/*
 * Selects the ear shape; recipes that omit Ears get Pointy, not the zero value None.
 */
namespace Marrowind.Game.Kit.Models.Animals;

public enum EarKind
{
    None,
    Pointy,
    Round,
    Floppy,
    Long,
    Big,
}
