namespace Marrowind.Platform.Animation;

// A method called by name on the animated object when its clip passes a moment.
public readonly struct AnimationEvent
{
    public float NormalizedTime { get; }
    public string MethodName { get; }
    public object? Argument { get; }

    public AnimationEvent(float normalizedTime, string methodName, object? argument = null)
    {
        NormalizedTime = normalizedTime;
        MethodName = methodName;
        Argument = argument;
    }
}
