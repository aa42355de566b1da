namespace Marrowind.Platform.Services;

// The game asks to quit; the host decides how (it reads QuitRequested or sets QuitHook).
public static class Application
{
    public const string DefaultIdentifier = "com.example.marrowind";

    public static string Identifier { get; set; } = DefaultIdentifier;

    public static string Version { get; set; } = "1.0.0";

    // Recorded only: a desktop window does not rotate.
    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    public static bool QuitRequested { get; private set; }

    public static Action? QuitHook { get; set; }

    public static void Quit()
    {
        QuitRequested = true;
        QuitHook?.Invoke();
    }

    public static void Reset()
    {
        QuitRequested = false;
        QuitHook = null;
        Orientation = ScreenOrientation.LandscapeLeft;
        Identifier = DefaultIdentifier;
    }
}
