/*
 * Describes one state of a layer: its clip length, looping and speed, the transitions that leave
 * it and the events sent while it plays. It holds no playback position, so animators can share it.
 * AnimatorLayer creates it and adds its transitions.
 */
namespace Marrowind.Platform.Animation;

public sealed class AnimatorState
{
    readonly List<AnimatorTransition> _transitions = new();
    readonly List<AnimationEvent> _events = new();
    readonly AnimatorController _controller;

    public string Name { get; }
    public int Index { get; }
    public AnimatorLayer Layer { get; }

    // Seconds of the clip at speed 1.
    public float Length { get; }
    public bool Loop { get; }
    public float Speed { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal List<AnimatorTransition> TransitionList => _transitions;
    internal List<AnimationEvent> EventList => _events;

    internal AnimatorState(AnimatorController controller, AnimatorLayer layer, int index, string name, float length, bool loop, float speed)
    {
        _controller = controller;
        Layer = layer;
        Index = index;
        Name = name;
        Length = length;
        Loop = loop;
        Speed = speed;
    }

    public AnimatorState AddEvent(float normalizedTime, string methodName, object? argument = null)
    {
        // Events keep the order they were added in; they are not sorted by time.
        _events.Add(new AnimationEvent(normalizedTime, methodName, argument));
        _controller.Touch();
        return this;
    }

    /// <summary>
    /// Does not call Touch itself; AnimatorLayer.AddTransition does so right after, and any other
    /// caller must too.
    /// </summary>
    internal void AddTransition(AnimatorTransition t) => _transitions.Add(t);
}
