using Marrowind.Platform.Preferences;

namespace Marrowind.Platform.Services;

// For tests: puts in-memory doubles behind every facade and puts the previous
// implementations back on Dispose. Use with "using var services = ServiceDoubles.Install();".
public sealed class ServiceDoubles : IDisposable
{
    private readonly IPrefsStore previousPrefs = Prefs.Store;
    private readonly IPrefsStore previousSettings = Settings.GameSettings.Store;
    private readonly ILogSink previousLog = Log.Sink;
    private readonly IAnalytics previousAnalytics = Analytics.Recorder;
    private readonly ILinkOpener previousLinks = Links.Opener;
    private readonly INetworkProbe previousNetwork = Network.Probe;
    private readonly bool previousOffline = Network.Offline;
    private readonly IWebClient? previousWeb = Web.ClientIfCreated;
    private readonly IRandomSource previousRandom = GameRandom.Source;
    private readonly string previousStoreAppPage = Links.StoreAppPage;
    private readonly string previousStoreSearchPage = Links.StoreSearchPage;

    private ServiceDoubles()
    {
    }

    public MemoryPrefsStore PrefsStore { get; } = new();

    public MemoryPrefsStore SettingsStore { get; } = new();

    public MemoryLogSink LogSink { get; } = new();

    public AnalyticsRecorder AnalyticsRecorder { get; } = new(null);

    public RecordingLinkOpener LinkOpener { get; } = new();

    public FixedNetworkProbe NetworkProbe { get; } = new();

    public CannedWebClient WebClient { get; } = new();

    public SeededRandomSource RandomSource { get; } = new(GameRandom.DefaultSeed);

    public static ServiceDoubles Install()
    {
        var doubles = new ServiceDoubles();
        Prefs.Store = doubles.PrefsStore;
        Settings.GameSettings.Store = doubles.SettingsStore;
        Log.Sink = doubles.LogSink;
        Analytics.Recorder = doubles.AnalyticsRecorder;
        Links.Opener = doubles.LinkOpener;
        Links.StoreAppPage = Links.DefaultStoreAppPage;
        Links.StoreSearchPage = Links.DefaultStoreSearchPage;
        Network.Probe = doubles.NetworkProbe;
        Network.Offline = false;
        Web.Client = doubles.WebClient;
        GameRandom.Source = doubles.RandomSource;
        Application.Reset();
        Resources.Clear();
        Ads.HouseAds.Reset();
        return doubles;
    }

    public void Dispose()
    {
        Prefs.Store = previousPrefs;
        Settings.GameSettings.Store = previousSettings;
        Log.Sink = previousLog;
        Analytics.Recorder = previousAnalytics;
        Links.Opener = previousLinks;
        Links.StoreAppPage = previousStoreAppPage;
        Links.StoreSearchPage = previousStoreSearchPage;
        Network.Probe = previousNetwork;
        Network.Offline = previousOffline;
        Web.Client = previousWeb;
        GameRandom.Source = previousRandom;
        Application.Reset();
        Resources.Clear();
        Ads.HouseAds.Reset();
    }
}
