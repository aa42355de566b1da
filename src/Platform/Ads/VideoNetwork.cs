/*
 * Keeps the list of video placements and at most one playing session, all in static state.
 * Initialize starts a load for each placement, and IsReady turns true when that placement's load
 * succeeds. Show spends a ready placement and hands it to a new VideoSession, which runs the
 * video, calls SessionEnded, reloads the placement and then reports the result. Requests that
 * cannot be met report Failed from Show itself, with no session made.
 */
namespace Marrowind.Platform.Ads;

// The video network: initialise once with the game's identifier, then every placement
// keeps a video loaded. Showing a placement that is not ready reports Failed at once.
public static class VideoNetwork
{
    public const string DefaultPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    static readonly List<VideoPlacement> placements = new();
    static VideoSession? _playing;

    /// <summary>
    /// Static field initialisers run before this body, so the list already exists when the defaults
    /// are added.
    /// </summary>
    static VideoNetwork() => AddDefaultPlacements();

    // Whether this platform can show videos at all.
    public static bool IsSupported { get; set; } = true;

    public static bool IsInitialized { get; private set; }
    public static string GameId { get; private set; } = "";
    public static bool TestMode { get; private set; }

    public static bool IsShowing => _playing != null;

    // The placement on screen, or null.
    public static string? ShowingPlacement => _playing?.Placement;

    public static void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized) return;
        // Leaves IsInitialized false, as the missing identifier below does, so a later call can
        // still succeed; after a success further calls are ignored.
        if (!IsSupported)
        {
            Log.Warn("House ads: videos are not supported on this platform.");
            return;
        }
        if (string.IsNullOrWhiteSpace(gameId))
        {
            Log.Error("House ads: a video game identifier is needed.");
            return;
        }
        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
        for (int i = 0; i < placements.Count; i++) placements[i].Load();
    }

    // A placement the game shows by name; it loads along with the others.
    public static void AddPlacement(string placementId)
    {
        // Names are compared exactly, case included, and a repeated name is ignored, so Find has
        // one match at most.
        if (string.IsNullOrEmpty(placementId) || Find(placementId) != null) return;
        var p = new VideoPlacement(placementId);
        placements.Add(p);
        // Before Initialize the placement only waits in the list; Initialize loads it with the
        // rest.
        if (IsInitialized) p.Load();
    }

    public static bool IsReady() => IsReady(DefaultPlacement);

    public static bool IsReady(string placementId) => IsInitialized && Find(placementId) is { Ready: true };

    public static void Show() => Show(DefaultPlacement, null);

    public static void Show(string placementId) => Show(placementId, null);

    public static void Show(ShowOptions options) => Show(DefaultPlacement, options);

    public static void Show(string placementId, ShowOptions? options)
    {
        // Read once here, so changing the options after Show has no effect on this video.
        var callback = options?.resultCallback;
        var p = Find(placementId);
        if (!IsInitialized || p == null || !p.Ready)
        {
            Log.Warn($"House ads: video placement {placementId} is not ready.");
            AdEvents.Raise(callback, ShowResult.Failed);
            return;
        }
        // The slot is checked as well as _playing because an InterstitialAd may hold the screen.
        // The placement is not spent yet, so it stays ready.
        if (_playing != null || HouseAdSystem.Current.FullScreen != null)
        {
            Log.Warn("House ads: another full-screen ad is showing.");
            AdEvents.Raise(callback, ShowResult.Failed);
            return;
        }
        // Spending first makes IsReady false for this placement while its video plays. The
        // session's constructor takes the FullScreen slot itself.
        p.Spend();
        _playing = new VideoSession(p, callback, TestMode);
    }

    // Skips the video on screen, as the skip button does; false while skipping is not allowed.
    public static bool Skip()
    {
        var s = _playing;
        // CanSkip turns true once the elapsed time reaches the session's skip delay, which is held
        // between 0 and the video's length.
        if (s == null || !s.CanSkip) return false;
        s.Skip();
        return true;
    }

    internal static VideoSession? Playing => _playing;

    internal static void SessionEnded(VideoSession session)
    {
        // A session that is no longer the current one must not clear its successor.
        if (_playing == session) _playing = null;
    }

    internal static VideoPlacement? Find(string placementId)
    {
        for (int i = 0; i < placements.Count; i++)
            if (placements[i].Name == placementId) return placements[i];
        return null;
    }

    internal static void Reset()
    {
        _playing = null;
        // Stop puts each placement in Idle, where it no longer asks for ticks, before the list
        // lets go of it.
        for (int i = 0; i < placements.Count; i++) placements[i].Stop();
        placements.Clear();
        AddDefaultPlacements();
        IsSupported = true;
        IsInitialized = false;
        GameId = "";
        TestMode = false;
    }

    static void AddDefaultPlacements()
    {
        placements.Add(new VideoPlacement(DefaultPlacement));
        placements.Add(new VideoPlacement(RewardedPlacement));
    }
}
