/*
 * Selects the animation controller and extra child objects HeroBuilder gives a hero.
 */
namespace Marrowind.Game.Kit.Models.Heroes;

public enum HeroKind
{
    Walking,
    Flying,
    Death,
}
