namespace Marrowind.Platform;

// The engine's injected clock. Nothing in the core reads a wall clock: the host hands
// every frame its real duration, and tests hand it a fixed one.
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    // One stalled frame (a debugger break, a slow disk) must not turn into a burst of
    // catch-up physics steps, so long frames are clamped.
    public float MaxDeltaTime { get; set; } = 0.1f;
    public int MaxFixedStepsPerFrame { get; set; } = 5;
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    // While set, game time stands still whatever the time scale says (a full-screen ad
    // covers the game); the time scale itself is game state and is left alone.
    public bool Held { get; set; }

    float _timeScale = 1f;
    float _deltaTime;
    double _fixedAccumulator;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        if (realDelta > MaxDeltaTime) realDelta = MaxDeltaTime;
        UnscaledDeltaTime = realDelta;
        _deltaTime = Held ? 0f : realDelta * _timeScale;
        UnscaledTime += realDelta;
        Time += _deltaTime;
        FrameCount++;
        _fixedAccumulator += _deltaTime;
    }

    // How many fixed steps this frame owes; the remainder carries to the next frame.
    internal int TakeFixedSteps()
    {
        int steps = 0;
        while (_fixedAccumulator >= FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame && _fixedAccumulator > FixedDeltaTime)
            _fixedAccumulator = 0;
        return steps;
    }
}
