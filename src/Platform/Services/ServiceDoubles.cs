/*
 * Swaps the global services for in-memory doubles during a test. Constructing an instance captures
 * the current implementations in its fields, Install then assigns the doubles, and Dispose assigns
 * the captured values back. The state is static, so overlapping installs must be disposed
 * innermost first, and tests running in parallel would disturb each other.
 */
using Marrowind.Platform.Preferences;

namespace Marrowind.Platform.Services;

// For tests: puts in-memory doubles behind every facade and puts the previous
// implementations back on Dispose. Use with "using var services = ServiceDoubles.Install();".
public sealed class ServiceDoubles : IDisposable
{
    /// <summary>
    /// These initialisers run inside Install's constructor call, before any facade is reassigned;
    /// capturing later would save the doubles themselves.
    /// </summary>
    readonly IPrefsStore _previousPrefs = Prefs.Store;
    readonly IPrefsStore _previousSettings = Settings.GameSettings.Store;
    readonly ILogSink _previousLog = Log.Sink;
    readonly IAnalytics _previousAnalytics = Analytics.Recorder;
    readonly ILinkOpener _previousLinks = Links.Opener;
    readonly INetworkProbe _previousNetwork = Network.Probe;
    readonly bool _previousOffline = Network.Offline;
    /// <summary>
    /// Reading Web.Client here would create the real client; this stays null if none exists yet.
    /// </summary>
    readonly IWebClient? _previousWeb = Web.ClientIfCreated;
    readonly IRandomSource _previousRandom = GameRandom.Source;
    readonly (string?, Func<string>?) _previousStoreAppPage = Links.StoreAppPageState;
    readonly string _previousStoreSearchPage = Links.StoreSearchPage;

    ServiceDoubles()
    {
    }

    public MemoryPrefsStore PrefsStore { get; } = new();

    public MemoryPrefsStore SettingsStore { get; } = new();

    public MemoryLogSink LogSink { get; } = new();

    public AnalyticsRecorder AnalyticsRecorder { get; } = new(null);

    public RecordingLinkOpener LinkOpener { get; } = new();

    public FixedNetworkProbe NetworkProbe { get; } = new();

    public CannedWebClient WebClient { get; } = new();

    /// <summary>
    /// A fresh generator with the default seed makes each installation start from the same random
    /// sequence.
    /// </summary>
    public SeededRandomSource RandomSource { get; } = new(GameRandom.DefaultSeed);

    public static ServiceDoubles Install()
    {
        var doubles = new ServiceDoubles();
        Prefs.Store = doubles.PrefsStore;
        Settings.GameSettings.Store = doubles.SettingsStore;
        Log.Sink = doubles.LogSink;
        Analytics.Recorder = doubles.AnalyticsRecorder;
        Links.Opener = doubles.LinkOpener;
        Links.StoreAppPageState = (Links.DefaultStoreAppPage, null);
        Links.StoreSearchPage = Links.DefaultStoreSearchPage;
        // Assigning the probe also drops the cached reachability, so an answer from the previous
        // probe cannot leak into the test.
        Network.Probe = doubles.NetworkProbe;
        Network.Offline = false;
        Web.Client = doubles.WebClient;
        GameRandom.Source = doubles.RandomSource;
        // These three are reset rather than captured, so resources registered before Install are
        // gone and must be registered again.
        Application.Reset();
        Resources.Clear();
        Ads.HouseAds.Reset();
        return doubles;
    }

    public void Dispose()
    {
        Prefs.Store = _previousPrefs;
        Settings.GameSettings.Store = _previousSettings;
        Log.Sink = _previousLog;
        Analytics.Recorder = _previousAnalytics;
        Links.Opener = _previousLinks;
        Links.StoreAppPageState = _previousStoreAppPage;
        Links.StoreSearchPage = _previousStoreSearchPage;
        Network.Probe = _previousNetwork;
        Network.Offline = _previousOffline;
        // Null puts Web back to creating its client on first use.
        Web.Client = _previousWeb;
        GameRandom.Source = _previousRandom;
        // Clears what the test left behind; the Resources provider and registrations from before
        // Install do not return.
        Application.Reset();
        Resources.Clear();
        Ads.HouseAds.Reset();
    }
}
