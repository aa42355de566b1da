namespace Marrowind.Platform;

// What game code reads; always the clock of the running engine.
public static class Time
{
    static Clock C => Engine.Current.Clock;

    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }

    // Game time stands still while a full-screen ad covers the game.
    public static bool Held => C.Held;
    public static float Now => (float)C.Time;
    public static float RealtimeSinceStartup => (float)C.UnscaledTime;
    public static long FrameCount => C.FrameCount;
}
