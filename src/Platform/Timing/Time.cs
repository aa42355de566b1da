namespace Marrowind.Platform;

// What game code reads; always the clock of the running engine.
public static class Time
{
    static Clock C => Engine.Current.Clock;

    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
    public static float Now => (float)C.Time;
    public static float RealtimeSinceStartup => (float)C.UnscaledTime;
    public static long FrameCount => C.FrameCount;
}
