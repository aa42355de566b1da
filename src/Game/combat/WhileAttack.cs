/*
 * Lists three choices for movement while attacking, with fixed numeric values.
 */
namespace Marrowind.Game.Combat;

public enum WhileAttack
{
    MeleeFwd = 0,
    Immobile = 1,
    WalkFree = 2,
}
