namespace Marrowind.Cli;

// Everything the command line can say about one run.
public sealed class GameOptions
{
    public bool Headless { get; init; }
    public string Scene { get; init; } = "MainMenu";
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    public string? PrefsPath { get; init; }
    public bool Offline { get; init; }
    public int Seed { get; init; } = 1;
    public string? InputPath { get; init; }
    public string? DumpStatePath { get; init; }
    public string? ScreenshotPath { get; init; }
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    public bool WindowGiven { get; init; }
    public bool Uncapped { get; init; }
    public bool Measure { get; init; }
    public bool DevWinKey { get; init; }

    // A headless run with no limit would never end in a script, so it gets one.
    public const float DefaultHeadlessSeconds = 10f;
}
