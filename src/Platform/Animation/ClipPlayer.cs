/*
 * Plays, fades and queues clips by name, with clips on different layers running side by side.
 * Play, CrossFade and PlayQueued set up clip states, and LateUpdate passes the frame time to
 * Evaluate, which steps each playing clip and then starts queued clips whose layer has become
 * free. Step advances progress, then the fade, then sends events, whose handlers may call back
 * into this player, so both loops check for that. Code that touches the clip lists goes through
 * Own first, so that a copied player does not change the clips of the player it came from.
 */
namespace Marrowind.Platform.Animation;

// Plays named clips directly, without a state machine: the older way a model is driven.
// Playing a clip replaces the other clips of its layer; a cross-fade blends them out.
public sealed class ClipPlayer : Component
{
    List<ClipState> _clips = new();
    Dictionary<string, ClipState> _byName = new();
    /// <summary>
    /// Clips waiting for their layer to fall idle, in order of request, each held at most once.
    /// </summary>
    List<ClipState> _queue = new();
    readonly HashSet<string> _warned = new();
    /// <summary>
    /// Shared by all unknown names and kept out of _clips, so Evaluate does not step it.
    /// </summary>
    ClipState? _missing;

    // See OwnerMark: a copy made by Instantiate must get clips of its own.
    OwnerMark? _mark;

    public override int ExecutionOrder => ExecutionOrders.Animation;

    // Played when the component is enabled, if PlayAutomatically is set.
    public string? DefaultClip { get; set; }
    public bool PlayAutomatically { get; set; } = true;
    public AnimatorUpdateMode UpdateMode { get; set; }

    public IReadOnlyList<ClipState> Clips => Own()._clips;
    public int ClipCount => Own()._clips.Count;

    public ClipState AddClip(string name, float length, bool loop = false)
    {
        Own();
        if (_byName.ContainsKey(name)) throw new ArgumentException($"{this} already has a clip named \"{name}\".", nameof(name));
        if (length < 0f || float.IsNaN(length)) throw new ArgumentOutOfRangeException(nameof(length));
        var c = new ClipState(name, length, loop);
        _clips.Add(c);
        _byName[name] = c;
        DefaultClip ??= name;
        return c;
    }

    public bool HasClip(string name) => Own()._byName.ContainsKey(name);

    public ClipState? GetClip(string name) => Own()._byName.TryGetValue(name, out var c) ? c : null;

    // A missing name is logged once and answers with a stand-in that plays nothing, so
    // game code that sets a clip's layer or speed carries on.
    public ClipState this[string name] => GetClip(name) ?? Missing(name);

    public bool Play() => DefaultClip != null && Play(DefaultClip);

    // Starts the clip at full weight and stops the others on its layer. A clip that is
    // already playing carries on from where it is.
    public bool Play(string name)
    {
        var c = Lookup(name);
        if (c == null) return false;
        // The clip itself is spared, which lets it carry on if already playing. Anything queued on
        // the layer is dropped.
        StopLayer(c.Layer, c);
        c.Start(1f);
        return true;
    }

    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        var c = Lookup(name);
        if (c == null) return;
        // Without a fade time there is nothing to blend, so this becomes a plain Play.
        if (fadeLength <= 0f)
        {
            Play(name);
            return;
        }
        DropQueued(c.Layer);
        foreach (var other in _clips)
            if (other != c && other.IsPlaying && other.Layer == c.Layer) other.FadeTo(0f, fadeLength);
        // Only a clip that is not playing starts from weight 0; one that is playing fades up from
        // the weight it has now.
        if (!c.IsPlaying) c.Start(0f);
        c.FadeTo(1f, fadeLength);
    }

    public ClipState? PlayQueued(string name, QueueMode mode = QueueMode.CompleteOthers)
    {
        var c = Lookup(name);
        if (c == null) return null;
        // The clip does not count as keeping its own layer busy, so queueing the only clip playing
        // there restarts it at once.
        if (mode == QueueMode.PlayNow || !LayerBusy(c.Layer, c))
        {
            StopLayer(c.Layer, c);
            c.Restart();
        }
        else if (!_queue.Contains(c)) _queue.Add(c);
        return c;
    }

    public void Stop()
    {
        foreach (var c in Own()._clips) c.Halt();
        _queue.Clear();
    }

    public void Stop(string name)
    {
        var c = Lookup(name);
        if (c == null) return;
        c.Halt();
        _queue.Remove(c);
    }

    public bool IsPlaying(string name) => GetClip(name) is { IsPlaying: true };

    public bool IsPlaying()
    {
        foreach (var c in Own()._clips) if (c.IsPlaying) return true;
        return false;
    }

    public void AddEvent(string clipName, float normalizedTime, string methodName, object? argument = null)
    {
        var c = Lookup(clipName);
        c?.EventList.Add(new AnimationEvent(normalizedTime, methodName, argument));
    }

    protected override void Awake() => Own();

    protected override void OnEnable()
    {
        // HasClip is asked first so that a default name without a clip is passed over without a
        // warning.
        if (PlayAutomatically && DefaultClip != null && HasClip(DefaultClip)) Play(DefaultClip);
    }

    protected override void OnDisable() => Stop();

    protected override void LateUpdate() =>
        Evaluate(UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    public void Evaluate(float deltaTime)
    {
        Own();
        // A NaN or negative step counts as zero, so progress does not run backwards. The queue is
        // still served.
        float dt = float.IsNaN(deltaTime) || deltaTime < 0f ? 0f : deltaTime;
        // The count is taken before stepping: a clip added by an event handler waits for the next
        // Evaluate, and indexing, unlike foreach, tolerates the list growing.
        int n = _clips.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _clips[i];
            if (!c.IsPlaying) continue;
            Step(c, dt);
            if (Destroyed || _mark?.Owner != this) return;
        }
        StartQueued();
    }

    void Step(ClipState c, float dt)
    {
        // Compared after each event below, so a handler that changes the clip's epoch ends this
        // step before it acts on outdated state.
        int epoch = c.Epoch;
        double prev = c.Progress;
        // Progress is measured in clip lengths: 0.1 seconds at speed 2 on a 0.5 second clip adds
        // 0.4. A clip of zero length moves a whole length per step, which avoids dividing by zero.
        // At speed zero or below the clip stands still.
        if (c.Speed > 0f && dt > 0f) c.Progress += c.Length > 0f ? dt * (double)c.Speed / c.Length : 1.0;
        // Read and cleared before any event is sent, so that only the first step after a start
        // counts as entering.
        bool entered = c.Entered;
        c.Entered = false;

        if (c.FadeRate > 0f)
        {
            float w = c.Weight, target = c.TargetWeight, delta = c.FadeRate * dt;
            // Min and Max stop the weight on the target: 0.9 moving by 0.2 towards 1 gives exactly
            // 1, which makes the equality test below dependable.
            w = w < target ? MathF.Min(target, w + delta) : MathF.Max(target, w - delta);
            c.Weight = w;
            if (w == target)
            {
                c.FadeRate = 0f;
                if (target <= 0f)
                {
                    // A clip that has faded out returns here, so events crossed in this last step
                    // are not sent.
                    c.Halt();
                    return;
                }
            }
        }

        var events = c.EventList;
        for (int e = 0; e < events.Count; e++)
        {
            var ev = events[e];
            // One long step can pass the same point of a loop several times, hence a count. Events
            // go out in list order, not by time.
            int times = EventCrossings.Count(prev, c.Progress, ev.NormalizedTime, c.Loop, entered);
            for (int k = 0; k < times; k++)
            {
                GameObject.SendMessage(ev.MethodName, ev.Argument);
                if (c.Epoch != epoch || Destroyed) return;
            }
        }

        // A clip that does not loop stops at its end and rewinds.
        if (!c.Loop && c.Progress >= 1.0) c.Halt();
    }

    void StartQueued()
    {
        for (int i = 0; i < _queue.Count; i++)
        {
            var c = _queue[i];
            // Once a queued clip starts, it makes the layer busy for those queued behind it.
            if (LayerBusy(c.Layer, c)) continue;
            _queue.RemoveAt(i);
            c.Restart();
            // Removal moved the next entry into this slot, so the index steps back to visit it.
            i--;
        }
    }

    bool LayerBusy(int layer, ClipState except)
    {
        foreach (var c in _clips)
            if (c != except && c.IsPlaying && c.Layer == layer) return true;
        return false;
    }

    void StopLayer(int layer, ClipState except)
    {
        foreach (var c in _clips)
            if (c != except && c.IsPlaying && c.Layer == layer) c.Halt();
        DropQueued(layer);
    }

    void DropQueued(int layer)
    {
        // Runs backwards so that a removal shifts only entries already checked.
        for (int i = _queue.Count - 1; i >= 0; i--)
            if (_queue[i].Layer == layer) _queue.RemoveAt(i);
    }

    ClipState? Lookup(string name)
    {
        var c = GetClip(name);
        if (c == null) Missing(name);
        return c;
    }

    ClipState Missing(string name)
    {
        if (_warned.Add(name)) Log.Warn($"{this}: no clip \"{name}\"; ignored.");
        return _missing ??= new ClipState("", 0f, false);
    }

    ClipPlayer Own()
    {
        if (_mark != null && _mark.Owner == this) return this;
        // A mark naming another player means these fields came from it. New lists are built rather
        // than the old ones cleared, since the other player may still be using them. With no mark
        // at all, the player simply keeps its own lists.
        if (_mark != null)
        {
            // A copy: same clips, nothing playing yet.
            var clips = new List<ClipState>(_clips.Count);
            var byName = new Dictionary<string, ClipState>(_clips.Count);
            foreach (var c in _clips)
            {
                var copy = c.CopyDefinition();
                clips.Add(copy);
                byName[copy.Name] = copy;
            }
            _clips = clips;
            _byName = byName;
            _queue = new List<ClipState>();
            _missing = null;
        }
        _mark = new OwnerMark(this);
        return this;
    }
}
