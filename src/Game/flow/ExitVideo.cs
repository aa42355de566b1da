namespace Marrowind.Game.Flow;

// The one video advertisement shown when the exit confirmation opens.
public static class ExitVideo
{
    public static void Show()
    {
    }
}
