using System.Numerics;

namespace Marrowind.Platform.Ads;

// Settings of the house-ad stand-ins for the two ad networks. Every ad they serve is one
// of our own promotions, drawn on a canvas above the game. Loads take a little real time
// and can be made to fail, so each path of the game's ad code can be seen and tested.
public static class HouseAds
{
    public const float DefaultLoadSeconds = 1.5f;
    public const float DefaultVideoSeconds = 15f;
    public const float DefaultSkipAfterSeconds = 5f;
    public const float DefaultVideoRetrySeconds = 10f;
    public const int CanvasSortOrder = 30000;

    // Reference units per density-independent unit: a 411-unit-tall landscape phone
    // screen shown on the 720-unit reference canvas.
    public const float UnitsPerDp = 720f / 411f;

    public static float LoadSeconds { get; set; } = DefaultLoadSeconds;

    // Every load reports "no fill".
    public static bool FailLoads { get; set; }

    // Serve even without a connection (house ads are local content); only previews set it.
    public static bool IgnoreReachability { get; set; }

    public static float VideoSeconds { get; set; } = DefaultVideoSeconds;
    public static float SkipAfterSeconds { get; set; } = DefaultSkipAfterSeconds;

    // A video placement whose load failed tries again after this long.
    public static float VideoRetrySeconds { get; set; } = DefaultVideoRetrySeconds;

    static IReadOnlyList<HouseAdCreative> _creatives = DefaultCreatives();
    static int _nextCreative;

    public static IReadOnlyList<HouseAdCreative> Creatives
    {
        get => _creatives;
        set => _creatives = value is { Count: > 0 } ? value : DefaultCreatives();
    }

    // How many loads were asked for since the last reset (banners, interstitials, videos).
    public static int LoadsStarted { get; internal set; }

    public static void Reset()
    {
        LoadSeconds = DefaultLoadSeconds;
        FailLoads = false;
        IgnoreReachability = false;
        VideoSeconds = DefaultVideoSeconds;
        SkipAfterSeconds = DefaultSkipAfterSeconds;
        VideoRetrySeconds = DefaultVideoRetrySeconds;
        _creatives = DefaultCreatives();
        _nextCreative = 0;
        LoadsStarted = 0;
        BannerNetwork.Reset();
        VideoNetwork.Reset();
    }

    internal static bool Connected =>
        IgnoreReachability || Services.Network.Reachability != Services.NetworkReachability.NotReachable;

    // Null when a load succeeds, else the reason the network gives.
    internal static string? WhyLoadFails(string adUnitId)
    {
        if (string.IsNullOrWhiteSpace(adUnitId)) return "Invalid ad unit id";
        if (!Connected) return "Network error";
        if (FailLoads) return "No fill";
        return null;
    }

    // Ads take turns, so a run shows every promotion.
    internal static HouseAdCreative NextCreative() => CreativeAt(TakeCreativeIndex());

    internal static int TakeCreativeIndex()
    {
        int i = _nextCreative;
        _nextCreative = (_nextCreative + 1) % _creatives.Count;
        return i;
    }

    internal static HouseAdCreative CreativeAt(int index) => _creatives[(index % _creatives.Count + _creatives.Count) % _creatives.Count];

    static HouseAdCreative[] DefaultCreatives() => new[]
    {
        new HouseAdCreative("Be the jungle's hero", "Run, leap and bite your way through the wild jungle of Marrowind.",
            Rgb(0.98f, 0.80f, 0.42f), Rgb(0.10f, 0.42f, 0.22f)),
        new HouseAdCreative("Fly above the city", "Take off from the rooftops and soar over the streets below.",
            Rgb(0.45f, 0.72f, 0.98f), Rgb(0.16f, 0.20f, 0.40f)),
        new HouseAdCreative("Swing into action", "Shoot your rope at a tower and swing across the skyline.",
            Rgb(0.98f, 0.56f, 0.38f), Rgb(0.30f, 0.12f, 0.36f)),
        new HouseAdCreative("Suit up your hero", "Every quest unlocks new heads, clothes and weapons.",
            Rgb(0.86f, 0.92f, 0.50f), Rgb(0.36f, 0.16f, 0.10f)),
        new HouseAdCreative("Save the animals", "Race the clock to rescue the city's people and animals.",
            Rgb(0.62f, 0.94f, 0.90f), Rgb(0.06f, 0.30f, 0.38f)),
    };

    static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);
}
