using Marrowind.Platform.Preferences;
using Marrowind.Platform.Settings;

namespace Marrowind.Platform.Services;

// Plugs the real desktop implementations into the facades. The host keeps the
// returned object, calls Tick every frame and disposes it at exit (that is the final
// preference flush).
public sealed class DesktopServices : IDisposable
{
    public const string LogFileName = "marrowind.log";

    readonly StandardLogSink _logSink;
    readonly AnalyticsRecorder _analytics;
    bool _disposed;

    DesktopServices(StandardLogSink logSink, AnalyticsRecorder analytics, FilePrefsStore prefs, FilePrefsStore settings)
    {
        this._logSink = logSink;
        this._analytics = analytics;
        PrefsStore = prefs;
        SettingsStore = settings;
    }

    public FilePrefsStore PrefsStore { get; }

    // The player's settings, in a file of their own beside the saved progress, written the
    // same way.
    public FilePrefsStore SettingsStore { get; }

    public string? LogPath => _logSink.FilePath;

    public string? EventLogPath => _analytics.FilePath;

    public static DesktopServices Install(DesktopOptions options, Func<string, string?>? environment = null)
    {
        string stateFolder = XdgPaths.StateFolder(environment);
        // The log first: opening the other two may have something to say.
        var logSink = new StandardLogSink(Path.Combine(stateFolder, LogFileName));
        Log.Sink = logSink;
        var analytics = new AnalyticsRecorder(Path.Combine(stateFolder, AnalyticsRecorder.FileName));
        Analytics.Recorder = analytics;
        var prefs = new FilePrefsStore(PrefsPaths.Resolve(options.PrefsPath, environment));
        Prefs.Store = prefs;
        var settings = new FilePrefsStore(Path.Combine(Path.GetDirectoryName(prefs.FilePath) ?? ".", GameSettings.FileName),
            reportShared: prefs.Saves);
        GameSettings.Store = settings;
        Network.Offline = options.Offline;
        Network.Probe = new InterfaceNetworkProbe();
        Links.Opener = new DesktopLinkOpener();
        return new DesktopServices(logSink, analytics, prefs, settings);
    }

    public void Tick(double realTimeSeconds)
    {
        PrefsStore.Tick(realTimeSeconds);
        SettingsStore.Tick(realTimeSeconds);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        PrefsStore.Dispose();
        SettingsStore.Dispose();
        _analytics.Dispose();
        _logSink.Dispose();
    }
}
