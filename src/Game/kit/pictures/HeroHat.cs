namespace Marrowind.Game.Kit.Pictures;

// The heads the hero can unlock.
public enum HeroHat
{
    None,
    WingedHelmet,
    HornedHelmet,
}
