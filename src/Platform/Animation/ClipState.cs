namespace Marrowind.Platform.Animation;

// One named clip of a ClipPlayer and how it is playing.
public sealed class ClipState
{
    readonly List<AnimationEvent> _events = new();
    double _progress;

    public string Name { get; }

    // Seconds at speed 1.
    public float Length { get; }
    public bool Loop { get; set; }
    public float Speed { get; set; } = 1f;

    // Higher layers sit on top when the poser blends; clips of one layer replace each other.
    public int Layer { get; set; }
    public float Weight { get; set; }
    public bool IsPlaying { get; private set; }

    // Seconds into the clip, wrapped for loops.
    public float Time
    {
        get => (float)(Wrapped * Length);
        set => _progress = Length > 0f ? value / Length : 0;
    }

    public float NormalizedTime
    {
        get => (float)Wrapped;
        set => _progress = value;
    }

    public IReadOnlyList<AnimationEvent> Events => _events;

    internal bool Entered;
    internal float TargetWeight;
    internal float FadeRate;
    internal int Epoch;

    // Normalised and unwrapped: events count loops from it.
    internal double Progress { get => _progress; set => _progress = value; }

    double Wrapped => Loop ? _progress - Math.Floor(_progress) : Math.Clamp(_progress, 0, 1);

    internal List<AnimationEvent> EventList => _events;

    internal ClipState(string name, float length, bool loop)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    internal ClipState CopyDefinition()
    {
        var c = new ClipState(Name, Length, Loop) { Speed = Speed, Layer = Layer };
        c._events.AddRange(_events);
        return c;
    }

    internal void Start(float weight)
    {
        if (!IsPlaying)
        {
            _progress = 0;
            Entered = true;
        }
        IsPlaying = true;
        Weight = weight;
        FadeRate = 0f;
        Epoch++;
    }

    internal void Restart()
    {
        IsPlaying = false;
        Start(1f);
    }

    internal void FadeTo(float target, float seconds)
    {
        TargetWeight = target;
        FadeRate = seconds > 0f ? 1f / seconds : float.PositiveInfinity;
        Epoch++;
    }

    internal void Halt()
    {
        IsPlaying = false;
        _progress = 0;
        Weight = 0f;
        FadeRate = 0f;
        Entered = false;
        Epoch++;
    }
}
