namespace Marrowind.Game.Kit.Pictures;

/// <summary>The heads the hero can unlock.</summary>
public enum HeroHat
{
    None,
    WingedHelmet,
    HornedHelmet,
}
