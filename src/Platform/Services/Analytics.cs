namespace Marrowind.Platform.Services;

public static class Analytics
{
    private static IAnalytics recorder = new AnalyticsRecorder(null);

    public static IAnalytics Recorder
    {
        get => recorder;
        set => recorder = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void CustomEvent(string name) => recorder.CustomEvent(name);
}
