namespace Marrowind.Platform.Rendering;

// The window's size in pixels, as the running engine's input reports it.
public static class Screen
{
    public static int Width => (int)Engine.Current.Input.ScreenSize.X;
    public static int Height => (int)Engine.Current.Input.ScreenSize.Y;
}
