/*
 * Holds the layers and parameters of a state machine and ties the transitions' conditions to
 * parameter positions. The builder methods add definitions, and each addition calls Touch to raise
 * Version. Resolve compares Version with the one it last handled and, if they differ, looks up
 * every condition's parameter name again, so a parameter may be added after the transition that
 * names it. The warning methods remember what they have logged in sets kept here, so animators
 * sharing the controller share one warning per problem.
 */
namespace Marrowind.Platform.Animation;

// The definition of a state machine: parameters, layers, states and transitions, built in
// code and shared by every animator that uses it. Everything is append-only, so indices
// stay valid for animators that are already running.
public sealed class AnimatorController
{
    public const string BaseLayerName = "Base Layer";

    readonly List<AnimatorLayer> _layers = new();
    readonly List<AnimatorParameter> _parameters = new();
    /// <summary>
    /// Maps a name to its position in _parameters, the same number conditions use to index an
    /// animator's values. It must stay in step with the list.
    /// </summary>
    readonly Dictionary<string, int> _parameterIndex = new();
    readonly HashSet<string> _warned = new();
    readonly HashSet<string> _missingStates = new();
    readonly HashSet<string> _missingParameters = new();
    readonly HashSet<int> _missingLayers = new();
    /// <summary>
    /// The Version last resolved. It starts at -1 while Version starts at 0, so the first Resolve
    /// does its work even on an untouched controller.
    /// </summary>
    int _resolvedVersion = -1;

    public string Name { get; }
    public IReadOnlyList<AnimatorLayer> Layers => _layers;
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    // Bumped by every change, so running animators notice new parameters and layers.
    public int Version { get; private set; }

    public AnimatorController(string name = "Controller") => Name = name;

    public AnimatorLayer AddLayer(string name, float defaultWeight = 1f)
    {
        var layer = new AnimatorLayer(this, _layers.Count, name, defaultWeight);
        _layers.Add(layer);
        Touch();
        return layer;
    }

    /// <summary>
    /// Reading this on a controller without layers creates one and raises Version. That lets
    /// AddState work on a new controller without a call to AddLayer.
    /// </summary>
    public AnimatorLayer BaseLayer => _layers.Count > 0 ? _layers[0] : AddLayer(BaseLayerName);

    public AnimatorLayer? FindLayer(string name)
    {
        // AddLayer accepts repeated names, so the layer added first wins here.
        foreach (var l in _layers) if (l.Name == name) return l;
        return null;
    }

    // Shorthands for the many one-layer controllers.
    public AnimatorState AddState(string name, float length, bool loop = true, float speed = 1f) => BaseLayer.AddState(name, length, loop, speed);
    public AnimatorTransition AddTransition(string from, string to, float duration = AnimatorTransition.DefaultDuration) => BaseLayer.AddTransition(from, to, duration);
    public AnimatorTransition AddAnyStateTransition(string to, float duration = AnimatorTransition.DefaultDuration) => BaseLayer.AddAnyStateTransition(to, duration);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        // Thrown before anything is stored, so a refused name leaves the list and the map in
        // agreement.
        if (_parameterIndex.ContainsKey(name)) throw new ArgumentException($"Controller '{Name}' already has a parameter named \"{name}\".", nameof(name));
        // The count before the add is the new parameter's index: with two parameters present, the
        // third gets 2.
        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        Touch();
        return this;
    }

    /// <summary>
    /// Gives -1 for an unknown name, which AnimatorCondition.Holds treats as a condition that
    /// fails.
    /// </summary>
    public int FindParameter(string name) => _parameterIndex.TryGetValue(name, out int i) ? i : -1;

    // Adds an event to the first state of that name in any layer.
    public AnimatorController AddEvent(string stateName, float normalizedTime, string methodName, object? argument = null)
    {
        // Layers are searched in order and the search ends at the first match, so a state of the
        // same name in a later layer gets no event.
        foreach (var layer in _layers)
        {
            var s = layer.FindState(stateName);
            if (s == null) continue;
            s.AddEvent(normalizedTime, methodName, argument);
            return this;
        }
        throw new ArgumentException($"Controller '{Name}' has no state named \"{stateName}\".", nameof(stateName));
    }

    internal void Touch() => Version++;

    // Conditions name their parameters; the numbers are looked up once per change.
    internal void Resolve()
    {
        if (_resolvedVersion == Version) return;
        // Looking up indices does not raise Version, so calls after this one return at once until
        // the definition changes.
        _resolvedVersion = Version;
        foreach (var layer in _layers)
        {
            foreach (var t in layer.AnyStateTransitions) ResolveConditions(t);
            foreach (var s in layer.States)
                foreach (var t in s.Transitions) ResolveConditions(t);
        }
    }

    void ResolveConditions(AnimatorTransition t)
    {
        foreach (var c in t.ConditionList)
        {
            // Written even when the lookup fails, so the condition holds -1 and blocks its
            // transition.
            c.ParameterIndex = FindParameter(c.Parameter);
            if (c.ParameterIndex < 0)
                WarnOnce("param:" + c.Parameter, $"Animator controller '{Name}': a transition to \"{t.Destination.Name}\" uses the unknown parameter \"{c.Parameter}\"; it never fires.");
        }
        // The key includes the source name so that each pair of states warns separately: Idle to
        // Run gives "noexit:Run:Idle", while an any-state transition has no source and gives
        // "noexit:Run:".
        if (t.ConditionList.Count == 0 && !t.HasExitTime)
            WarnOnce("noexit:" + t.Destination.Name + ":" + t.Source?.Name, $"Animator controller '{Name}': a transition to \"{t.Destination.Name}\" has neither conditions nor an exit time; it never fires.");
    }

    // A misspelt name in game code would otherwise flood the log every frame. The sets are
    // keyed by the name alone so that repeating a bad call builds no strings.
    internal void WarnOnce(string key, string message)
    {
        if (_warned.Add(key)) Log.Warn(message);
    }

    internal void WarnMissingState(string state, object who)
    {
        if (_missingStates.Add(state)) Log.Warn($"{who}: controller '{Name}' has no state \"{state}\"; ignored.");
    }

    internal void WarnMissingParameter(string parameter, AnimatorParameterType wanted, object who)
    {
        // Keyed by name only, so a later call that wants another type of the same parameter stays
        // silent. The message is built only past this point.
        if (!_missingParameters.Add(parameter)) return;
        int i = FindParameter(parameter);
        Log.Warn(i < 0
            ? $"{who}: controller '{Name}' has no parameter \"{parameter}\"; ignored."
            : $"{who}: parameter \"{parameter}\" of controller '{Name}' is a {_parameters[i].Type}, not a {wanted}; ignored.");
    }

    internal void WarnMissingLayer(int layer, object who)
    {
        if (_missingLayers.Add(layer)) Log.Warn($"{who}: controller '{Name}' has no layer {layer}; ignored.");
    }
}
