/*
 * Passes events to one replaceable recorder, which holds them in memory until another is set; null
 * is refused.
 */
namespace Marrowind.Platform.Services;

public static class Analytics
{
    static IAnalytics _recorder = new AnalyticsRecorder(null);

    public static IAnalytics Recorder
    {
        get => _recorder;
        set => _recorder = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void CustomEvent(string name) => _recorder.CustomEvent(name);
}
