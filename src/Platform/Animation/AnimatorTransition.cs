namespace Marrowind.Platform.Animation;

// A move from one state (or from any state) to another, taken when every condition holds
// and, with an exit time, once the source state has played that far.
public sealed class AnimatorTransition
{
    public const float DefaultDuration = 0.15f;

    readonly List<AnimatorCondition> _conditions = new();
    readonly AnimatorController _controller;

    public AnimatorState? Source { get; }
    public AnimatorState Destination { get; }
    public bool FromAnyState => Source == null;

    // Seconds of cross-fade; 0 switches at once.
    public float Duration { get; set; }
    public bool HasExitTime { get; private set; }
    public float ExitTime { get; private set; }

    // Normalised time the destination starts at.
    public float Offset { get; set; }

    // Any-state transitions leave alone a state that is already playing unless asked,
    // or a held bool would restart it every frame.
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;
    internal List<AnimatorCondition> ConditionList => _conditions;

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination, float duration)
    {
        _controller = controller;
        Source = source;
        Destination = destination;
        Duration = duration;
    }

    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition IfBool(string parameter, bool value) =>
        Add(parameter, value ? AnimatorConditionMode.IsTrue : AnimatorConditionMode.IsFalse, 0f);

    public AnimatorTransition IfTrigger(string parameter) => Add(parameter, AnimatorConditionMode.TriggerSet, 0f);
    public AnimatorTransition IfGreater(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Greater, threshold);
    public AnimatorTransition IfLess(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Less, threshold);
    public AnimatorTransition IfInt(string parameter, int value) => Add(parameter, AnimatorConditionMode.IntEquals, value);
    public AnimatorTransition IfNotInt(string parameter, int value) => Add(parameter, AnimatorConditionMode.IntNotEquals, value);

    AnimatorTransition Add(string parameter, AnimatorConditionMode mode, float threshold)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        _controller.Touch();
        return this;
    }

    internal bool ConditionsHold(float[] values)
    {
        for (int i = 0; i < _conditions.Count; i++)
            if (!_conditions[i].Holds(values)) return false;
        return true;
    }

    internal void ConsumeTriggers(float[] values)
    {
        for (int i = 0; i < _conditions.Count; i++)
        {
            var c = _conditions[i];
            if (c.Mode == AnimatorConditionMode.TriggerSet && c.ParameterIndex >= 0) values[c.ParameterIndex] = 0f;
        }
    }
}
