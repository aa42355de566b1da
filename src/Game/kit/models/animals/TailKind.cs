/*
 * Selects the tail; for None, QuadrupedBuilder adds no tail part at all.
 */
namespace Marrowind.Game.Kit.Models.Animals;

public enum TailKind
{
    None,
    Stub,
    Thin,
    Hair,
    Tuft,
    Long,
    Bushy,
    Curly,
    Croc,
}
