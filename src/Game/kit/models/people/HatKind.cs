/*
 * Chooses the headwear branch in PersonMeshes.Head; wolves respond only to LongHair, robots to
 * none.
 */
namespace Marrowind.Game.Kit.Models.People;

public enum HatKind
{
    None,
    Hair,
    LongHair,
    Cap,
    Beanie,
    Fedora,
    Helmet,
}
