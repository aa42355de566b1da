/*
 * Names the five weapon kinds with explicit, consecutive values, 0 to 4.
 */
namespace Marrowind.Game.Player;

public enum WeaponKind
{
    Hammer = 0,
    Shield = 1,
    Claws = 2,
    Web = 3,
    Sword = 4,
}
