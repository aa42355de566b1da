namespace Marrowind.Platform.Animation;

// A snapshot of one layer's state, as game code and the model poser read it.
public readonly struct AnimatorStateInfo
{
    public string Name { get; }
    public bool IsValid => Name.Length > 0;

    // Grows past 1: the whole part counts completed loops (or, for a clip that does not
    // loop, how far past its end it has been held).
    public float NormalizedTime { get; }
    public float Length { get; }
    public bool Loop { get; }
    public float Speed { get; }

    // Where in the clip the pose is: wrapped for loops, held at the end otherwise.
    public float PoseTime => Loop ? NormalizedTime - MathF.Floor(NormalizedTime) : Math.Clamp(NormalizedTime, 0f, 1f);

    internal AnimatorStateInfo(string name, float normalizedTime, float length, bool loop, float speed)
    {
        Name = name;
        NormalizedTime = normalizedTime;
        Length = length;
        Loop = loop;
        Speed = speed;
    }

    internal AnimatorStateInfo(AnimatorState state, double normalizedTime)
        : this(state.Name, (float)normalizedTime, state.Length, state.Loop, state.Speed) { }

    public static AnimatorStateInfo None => new("", 0f, 0f, false, 0f);

    public bool IsName(string name) => Name == name;
}
