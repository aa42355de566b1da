using Marrowind.Game.Customise;

namespace Marrowind.Game.Player;

// The hero index chosen in the vehicle menu (0 to 3).
internal static class HeroIndex
{
    public static int Current => gameplay.count;
}
