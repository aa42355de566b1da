namespace Marrowind.Platform.Animation;

// Runs a state machine for one object: parameters in, current state, normalised time and
// cross-fade weights out. What a state looks like is the model poser's business; it reads
// GetCurrentStateInfo, GetNextStateInfo, GetTransitionProgress and the layer weights.
//
// Evaluated first in the late phase of every frame, after Update, routines and delayed
// calls have set their parameters, and before other LateUpdate code that adjusts the pose.
public sealed class Animator : Component
{
    AnimatorController? _controller;
    float _speed = 1f;
    float[] _values = Array.Empty<float>();
    AnimatorLayerState[] _layers = Array.Empty<AnimatorLayerState>();
    readonly List<(int layer, int state, AnimationEvent ev)> _events = new();
    int _boundVersion = -1;
    bool _warnedNoController;

    // A copy made by Instantiate starts with its original's mark: run-time state must never
    // be shared, so a mark that is not this animator's own rebinds from the controller.
    OwnerMark? _mark;

    public override int ExecutionOrder => ExecutionOrders.Animation;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _mark = null;
            _events.Clear();
        }
    }

    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    public AnimatorUpdateMode UpdateMode { get; set; }

    // Off by default: an object that is hidden and shown again starts from its default
    // states and parameter values, which is what panels with an opening animation expect.
    public bool KeepStateOnDisable { get; set; }

    public int LayerCount => Ensure(warn: false) ? _layers.Length : 0;

    protected override void Awake() => Ensure(warn: false);

    protected override void OnDisable()
    {
        if (!KeepStateOnDisable) Rebind();
    }

    protected override void LateUpdate() =>
        Evaluate(UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    // Back to the default states and parameter values.
    public void Rebind()
    {
        _mark = null;
        Ensure(warn: false);
    }

    // --- parameters -------------------------------------------------------------------

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    void Set(string name, AnimatorParameterType type, float value)
    {
        int i = ParameterSlot(name, type);
        if (i >= 0) _values[i] = value;
    }

    float Get(string name, AnimatorParameterType type)
    {
        int i = ParameterSlot(name, type);
        return i >= 0 ? _values[i] : 0f;
    }

    int ParameterSlot(string name, AnimatorParameterType type)
    {
        if (!Ensure()) return -1;
        int i = _controller!.FindParameter(name);
        if (i >= 0 && _controller.Parameters[i].Type == type) return i;
        _controller.WarnMissingParameter(name, type, this);
        return -1;
    }

    // --- layers -----------------------------------------------------------------------

    public string GetLayerName(int layer) => Ensure(warn: false) && ValidLayer(layer) ? _controller!.Layers[layer].Name : "";

    public int GetLayerIndex(string name)
    {
        if (!Ensure(warn: false)) return -1;
        var l = _controller!.FindLayer(name);
        return l == null ? -1 : l.Index;
    }

    public void SetLayerWeight(int layer, float weight)
    {
        if (Ensure() && CheckLayer(layer)) _layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    public float GetLayerWeight(int layer) => Ensure(warn: false) && CheckLayer(layer) ? _layers[layer].Weight : 0f;

    // --- playing states directly ------------------------------------------------------

    // layer -1 means the first layer that has the state. A normalised time of negative
    // infinity leaves a state that is already playing alone (so calling this every frame
    // does not freeze it on its first frame) and starts any other one from the beginning.
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!Locate(stateName, layer, out int li, out int si)) return;
        var ls = _layers[li];
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (ls.Next == si)
            {
                ls.Current = si;
                ls.Time = ls.NextTime;
                ls.Next = -1;
                ls.Epoch++;
                return;
            }
            if (ls.Current == si && ls.Next < 0) return;
            normalizedTime = 0f;
        }
        ls.Enter(si, normalizedTime);
    }

    // Blends from what is playing into the state over duration seconds.
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (!Locate(stateName, layer, out int li, out int si)) return;
        var ls = _layers[li];
        bool restart = !float.IsNegativeInfinity(normalizedTimeOffset);
        if (!restart && (ls.Next == si || (ls.Current == si && ls.Next < 0))) return;
        Begin(ls, si, duration, restart ? normalizedTimeOffset : 0f);
    }

    public bool HasState(string stateName, int layer = -1) => Ensure(warn: false) && Find(stateName, layer, out _, out _);

    // --- what is playing --------------------------------------------------------------

    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        if (!Ensure(warn: false) || !CheckLayer(layer)) return AnimatorStateInfo.None;
        var ls = _layers[layer];
        if (ls.Current < 0) return AnimatorStateInfo.None;
        return new AnimatorStateInfo(_controller!.Layers[layer].States[ls.Current], ls.Time);
    }

    public AnimatorStateInfo GetNextStateInfo(int layer = 0)
    {
        if (!Ensure(warn: false) || !CheckLayer(layer)) return AnimatorStateInfo.None;
        var ls = _layers[layer];
        if (ls.Next < 0) return AnimatorStateInfo.None;
        return new AnimatorStateInfo(_controller!.Layers[layer].States[ls.Next], ls.NextTime);
    }

    public bool IsInTransition(int layer = 0) => Ensure(warn: false) && CheckLayer(layer) && _layers[layer].Next >= 0;

    // Weight of the next state in the blend, 0 to 1; the current state has the rest.
    public float GetTransitionProgress(int layer = 0)
    {
        if (!Ensure(warn: false) || !CheckLayer(layer)) return 0f;
        var ls = _layers[layer];
        if (ls.Next < 0) return 0f;
        return ls.Duration <= 0f ? 1f : Math.Clamp(ls.Elapsed / ls.Duration, 0f, 1f);
    }

    // Each state plays a single clip, so this is 1 while a state plays.
    public int GetCurrentAnimatorClipInfoCount(int layer = 0) => GetCurrentStateInfo(layer).IsValid ? 1 : 0;

    // --- events -----------------------------------------------------------------------

    // An event of this animator only (the controller may be shared): methodName is sent to
    // this object each time the state passes normalizedTime, once per loop.
    public void AddEvent(string stateName, float normalizedTime, string methodName, object? argument = null)
    {
        if (!Locate(stateName, -1, out int li, out int si)) return;
        _events.Add((li, si, new AnimationEvent(normalizedTime, methodName, argument)));
    }

    // --- evaluation -------------------------------------------------------------------

    // One step of the state machine; the engine calls it every frame, tools may call it.
    public void Evaluate(float deltaTime)
    {
        // Without a controller there is nothing to run; only calls from game code complain.
        if (!Ensure(warn: false)) return;
        float step = float.IsNaN(deltaTime) || deltaTime < 0f ? 0f : deltaTime * _speed;
        for (int li = 0; li < _layers.Length; li++)
        {
            EvaluateLayer(li, step);
            if (!Owned || Destroyed) return;
        }
    }

    void EvaluateLayer(int li, float step)
    {
        var ls = _layers[li];
        if (ls.Current < 0) return;
        var layer = _controller!.Layers[li];
        int epoch = ls.Epoch;

        var cur = layer.States[ls.Current];
        double prev = ls.Time;
        ls.Time += Advance(cur, step);
        bool curEntered = ls.Entered;
        ls.Entered = false;

        AnimatorState? next = null;
        double nextPrev = 0;
        bool nextEntered = false;
        if (ls.Next >= 0)
        {
            next = layer.States[ls.Next];
            nextPrev = ls.NextTime;
            ls.NextTime += Advance(next, step);
            nextEntered = ls.NextEntered;
            ls.NextEntered = false;
            ls.Elapsed += step;
        }

        if (!FireEvents(ls, li, cur, prev, ls.Time, curEntered, epoch)) return;
        if (next != null && !FireEvents(ls, li, next, nextPrev, ls.NextTime, nextEntered, epoch)) return;

        if (next != null && ls.Elapsed >= ls.Duration)
        {
            ls.Current = ls.Next;
            ls.Time = ls.NextTime;
            ls.Next = -1;
            ls.Epoch++;
            cur = next;
            prev = nextPrev;
            curEntered = nextEntered;
        }

        var t = ChooseTransition(layer, ls, cur, prev, curEntered);
        if (t == null) return;
        t.ConsumeTriggers(_values);
        Begin(ls, t.Destination.Index, t.Duration, t.Offset);
    }

    static double Advance(AnimatorState s, float step)
    {
        if (step <= 0f || s.Speed <= 0f) return 0;
        return s.Length > 0f ? step * (double)s.Speed / s.Length : 1.0;
    }

    AnimatorTransition? ChooseTransition(AnimatorLayer layer, AnimatorLayerState ls, AnimatorState cur, double prev, bool entered)
    {
        var any = layer.AnyStateTransitions;
        int target = ls.Next >= 0 ? ls.Next : ls.Current;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.CanTransitionToSelf && t.Destination.Index == target) continue;
            if (Ready(t, cur, prev, ls.Time, entered)) return t;
        }
        // While cross-fading, the fading state's own transitions wait for the fade to end.
        if (ls.Next >= 0) return null;
        var own = cur.TransitionList;
        for (int i = 0; i < own.Count; i++)
            if (Ready(own[i], cur, prev, ls.Time, entered)) return own[i];
        return null;
    }

    bool Ready(AnimatorTransition t, AnimatorState cur, double prev, double now, bool entered)
    {
        if (t.HasExitTime)
        {
            // A looping state offers an exit time below 1 once per loop; otherwise the exit
            // time is the earliest moment and the transition waits for its conditions.
            bool reached = cur.Loop && t.ExitTime < 1f
                ? EventCrossings.Count(prev, now, t.ExitTime, true, entered) > 0
                : now >= t.ExitTime;
            if (!reached) return false;
        }
        else if (t.ConditionList.Count == 0) return false;
        return t.ConditionsHold(_values);
    }

    static void Begin(AnimatorLayerState ls, int state, float duration, float offset)
    {
        // A new fade out of a fade takes over from where the old one was heading.
        if (ls.Next >= 0)
        {
            ls.Current = ls.Next;
            ls.Time = ls.NextTime;
            ls.Next = -1;
        }
        if (duration <= 0f)
        {
            ls.Enter(state, offset);
            return;
        }
        ls.Next = state;
        ls.NextTime = offset;
        ls.NextEntered = true;
        ls.Duration = duration;
        ls.Elapsed = 0f;
        ls.Epoch++;
    }

    bool FireEvents(AnimatorLayerState ls, int li, AnimatorState state, double prev, double now, bool entered, int epoch)
    {
        var own = state.EventList;
        for (int i = 0; i < own.Count; i++)
            if (!Fire(ls, own[i], state.Loop, prev, now, entered, epoch)) return false;
        for (int i = 0; i < _events.Count; i++)
        {
            var (l, s, ev) = _events[i];
            if (l == li && s == state.Index && !Fire(ls, ev, state.Loop, prev, now, entered, epoch)) return false;
        }
        return true;
    }

    // False when the handler changed this layer's state (or rebound or destroyed the
    // animator): the rest of the evaluation would then act on a state that is gone.
    bool Fire(AnimatorLayerState ls, in AnimationEvent ev, bool loop, double prev, double now, bool entered, int epoch)
    {
        int n = EventCrossings.Count(prev, now, ev.NormalizedTime, loop, entered);
        for (int k = 0; k < n; k++)
        {
            GameObject.SendMessage(ev.MethodName, ev.Argument);
            if (ls.Epoch != epoch || !Owned || Destroyed) return false;
        }
        return true;
    }

    // --- binding to the controller ----------------------------------------------------

    bool Ensure(bool warn = true)
    {
        var c = _controller;
        if (c == null)
        {
            if (warn && !_warnedNoController)
            {
                _warnedNoController = true;
                Log.Warn($"{this}: no controller; ignored.");
            }
            return false;
        }
        if (!Owned) Bind(c);
        else if (_boundVersion != c.Version) Grow(c);
        return true;
    }

    void Bind(AnimatorController c)
    {
        _mark = new OwnerMark(this);
        _values = Array.Empty<float>();
        _layers = Array.Empty<AnimatorLayerState>();
        Grow(c);
    }

    // The controller only ever gains parameters, layers and states, so growing keeps every
    // value and state that is already running.
    void Grow(AnimatorController c)
    {
        c.Resolve();
        _boundVersion = c.Version;
        int oldParams = _values.Length;
        if (c.Parameters.Count != oldParams)
        {
            Array.Resize(ref _values, c.Parameters.Count);
            for (int i = oldParams; i < _values.Length; i++) _values[i] = c.Parameters[i].DefaultValue;
        }
        int oldLayers = _layers.Length;
        if (c.Layers.Count != oldLayers)
        {
            Array.Resize(ref _layers, c.Layers.Count);
            for (int i = oldLayers; i < _layers.Length; i++) _layers[i] = new AnimatorLayerState { Weight = c.Layers[i].DefaultWeight };
        }
        for (int i = 0; i < _layers.Length; i++)
        {
            var ls = _layers[i];
            var def = c.Layers[i].DefaultState;
            if (ls.Current < 0 && def != null) ls.Enter(def.Index, 0);
        }
    }

    bool Locate(string stateName, int layer, out int li, out int si)
    {
        li = si = -1;
        if (!Ensure()) return false;
        if (layer >= 0 && !CheckLayer(layer)) return false;
        if (Find(stateName, layer, out li, out si)) return true;
        _controller!.WarnMissingState(stateName, this);
        return false;
    }

    bool Find(string stateName, int layer, out int li, out int si)
    {
        li = si = -1;
        var layers = _controller!.Layers;
        int from = layer < 0 ? 0 : layer, to = layer < 0 ? layers.Count : Math.Min(layer + 1, layers.Count);
        for (int i = from; i < to; i++)
        {
            var s = layers[i].FindState(stateName);
            if (s == null) continue;
            li = i;
            si = s.Index;
            return true;
        }
        return false;
    }

    bool Owned => _mark != null && _mark.Owner == this;

    bool ValidLayer(int layer) => layer >= 0 && layer < _layers.Length;

    bool CheckLayer(int layer)
    {
        if (ValidLayer(layer)) return true;
        _controller!.WarnMissingLayer(layer, this);
        return false;
    }
}
