/*
 * Holds the states of one controller layer, the transitions that may start from any of them, and
 * the state to begin in. States are added first, because transitions name their ends and an
 * unknown name throws. Transitions with a source are stored on that source state, and the rest are
 * kept here. Every addition calls the controller's Touch so that conditions are resolved again.
 */
namespace Marrowind.Platform.Animation;

public sealed class AnimatorLayer
{
    readonly List<AnimatorState> _states = new();
    readonly List<AnimatorTransition> _anyState = new();
    readonly Dictionary<string, AnimatorState> _byName = new();
    readonly AnimatorController _controller;

    public string Name { get; }
    public int Index { get; }
    public float DefaultWeight { get; }

    // The state a fresh animator starts in; the first state added unless set.
    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    internal AnimatorLayer(AnimatorController controller, int index, string name, float defaultWeight)
    {
        _controller = controller;
        Index = index;
        Name = name;
        DefaultWeight = defaultWeight;
    }

    public AnimatorState AddState(string name, float length, bool loop = true, float speed = 1f)
    {
        // State names are unique within a layer only; another layer may reuse one.
        if (_byName.ContainsKey(name)) throw new ArgumentException($"Layer '{Name}' already has a state named \"{name}\".", nameof(name));
        // NaN needs its own test because every comparison with it is false. A length of zero is
        // accepted.
        if (length < 0f || float.IsNaN(length)) throw new ArgumentOutOfRangeException(nameof(length));
        // The current count becomes the state's Index, which matches its place in _states because
        // states are only appended.
        var state = new AnimatorState(_controller, this, _states.Count, name, length, loop, speed);
        _states.Add(state);
        _byName[name] = state;
        DefaultState ??= state;
        _controller.Touch();
        return state;
    }

    public AnimatorState? FindState(string name) => _byName.TryGetValue(name, out var s) ? s : null;

    public AnimatorTransition AddTransition(string from, string to, float duration = AnimatorTransition.DefaultDuration)
    {
        var source = Require(from);
        // Both names are checked before anything is stored, so a bad one leaves the layer
        // unchanged.
        var t = new AnimatorTransition(_controller, source, Require(to), duration);
        source.AddTransition(t);
        _controller.Touch();
        return t;
    }

    // Checked before the current state's own transitions, from whatever state is playing.
    public AnimatorTransition AddAnyStateTransition(string to, float duration = AnimatorTransition.DefaultDuration)
    {
        // The null source is what makes FromAnyState true.
        var t = new AnimatorTransition(_controller, null, Require(to), duration);
        _anyState.Add(t);
        _controller.Touch();
        return t;
    }

    // Building a controller is code, so a misspelt name there is a bug to stop at once.
    AnimatorState Require(string name) =>
        FindState(name) ?? throw new ArgumentException($"Layer '{Name}' has no state named \"{name}\".", nameof(name));
}
