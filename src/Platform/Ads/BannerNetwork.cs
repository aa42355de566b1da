namespace Marrowind.Platform.Ads;

// The banner network's start-up. Loads work before it too, as the game may only get its
// connection (and so its first request) later in the run.
public static class BannerNetwork
{
    public static bool IsInitialized { get; private set; }
    public static string AppId { get; private set; } = "";

    public static void Initialize(string appId)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        AppId = appId ?? "";
    }

    internal static void Reset()
    {
        IsInitialized = false;
        AppId = "";
    }
}
