namespace Marrowind.Platform;

// One running game: its clock, input, scenes, objects and the frame loop that drives them.
public sealed partial class Engine
{
    static Engine? _current;

    public static Engine Current
    {
        get => _current ?? throw new InvalidOperationException("No engine is running.");
        set => _current = value;
    }

    public static bool HasCurrent => _current != null;

    public Clock Clock { get; } = new();
    public InputState Input { get; } = new();
    public SceneRegistry Scenes { get; } = new();
    public Scene ActiveScene { get; private set; }

    // Objects kept across scene loads live here.
    public Scene PersistentScene { get; }

    // Async loads pretend to read for this long, so loading screens have a bar to show.
    public float AsyncLoadSeconds { get; set; } = 0.5f;

    public event Action<Scene>? SceneLoaded;

    internal RoutineScheduler Routines { get; }
    internal InvokeScheduler Invokes { get; }

    const int PhaseFixed = 0, PhaseUpdate = 1, PhaseLate = 2, PhaseGui = 3;
    readonly PhaseList[] _phases = { new(PhaseFixed), new(PhaseUpdate), new(PhaseLate), new(PhaseGui) };
    readonly List<Component> _startQueue = new();
    readonly List<Component> _starting = new();
    readonly List<GameObject> _destroyQueue = new();
    readonly List<Component> _componentDestroyQueue = new();
    readonly List<(GameObject go, double due)> _delayedDestroys = new();
    readonly List<IEngineSystem> _systems = new();
    readonly List<GameObject> _scratch = new();
    long _sequence;
    string? _pendingLoad;
    SceneLoadOperation? _pendingAsync;
    Scene? _building;
    bool _rendering;

    public Engine()
    {
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        ActiveScene = new Scene(this, "Untitled") { IsLoaded = true };
        PersistentScene = new Scene(this, "KeptAcrossLoads") { IsLoaded = true };
        MakeCurrent();
        AddStandardSystems();
    }

    public void MakeCurrent() => Current = this;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    public int RoutineCount => Routines.ActiveCount;

    // The frame, in order (systems in the order of AddStandardSystems, components by
    // ExecutionOrders, then the order they were added):
    //  1. clock and input (presses that came and went since the last frame count once)
    //  2. systems' early update: the interface turns pointer presses into button clicks
    //  3. Start of components enabled since the last frame
    //  4. fixed steps of 0.02 s of scaled time: Start of any enabled meanwhile, FixedUpdate,
    //     then the systems' fixed step (physics, and its collision and trigger events)
    //  5. Update
    //  6. routines, then delayed calls
    //  7. LateUpdate (animators first, so later code adjusts a fresh pose; particles
    //     simulate here), then the systems' late update: audio, then the interface
    //     (fades, panel tweens, the canvases' draw list)
    //  8. drawing and the immediate-mode interface pass (by the host, through its draw
    //     callback; headless, the pass alone)
    //  9. due delayed destroys, then the destroy queue
    // 10. a pending scene load, then the systems' end of frame
    public void RunFrame(float realDelta, Action<Engine>? draw = null)
    {
        MakeCurrent();
        Clock.BeginFrame(realDelta);
        Input.BeginFrame();
        for (int s = 0; s < _systems.Count; s++) _systems[s].EarlyUpdate();
        RunStarts();

        int steps = Clock.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            Clock.InFixedStep = true;
            RunStarts();
            Dispatch(PhaseFixed);
            float dt = Clock.FixedDeltaTime;
            for (int s = 0; s < _systems.Count; s++) _systems[s].FixedStep(dt);
            Clock.InFixedStep = false;
        }

        Dispatch(PhaseUpdate);
        Routines.Tick();
        Invokes.Tick();
        Dispatch(PhaseLate);
        for (int s = 0; s < _systems.Count; s++) _systems[s].LateUpdate();

        if (draw != null) draw(this);
        else RunGuiPass();

        EndFrame();
    }

    public void RunGuiPass() => Dispatch(PhaseGui);

    public bool IsRendering => _rendering;

    public void BeginRender() => _rendering = true;
    public void EndRender() => _rendering = false;

    internal void AssertNotRendering()
    {
        if (_rendering) throw new InvalidOperationException("Objects cannot be created while the scene is being drawn.");
    }

    void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _starting.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var c in _starting)
        {
            if (c.Started || c.Destroyed || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            try { c.CallStart(); }
            catch (Exception ex) { ErrorReport.ComponentFailed(c, "Start", ex); }
        }
        _starting.Clear();
    }

    void Dispatch(int phase)
    {
        var list = _phases[phase];
        list.Compact();
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c == null || !c.Started) continue;
            try
            {
                switch (phase)
                {
                    case PhaseFixed: c.CallFixedUpdate(); break;
                    case PhaseUpdate: c.CallUpdate(); break;
                    case PhaseLate: c.CallLateUpdate(); break;
                    default: c.CallOnGui(); break;
                }
            }
            catch (Exception ex)
            {
                ErrorReport.ComponentFailed(c, PhaseName(phase), ex);
            }
        }
    }

    static string PhaseName(int phase) => phase switch
    {
        PhaseFixed => "FixedUpdate",
        PhaseUpdate => "Update",
        PhaseLate => "LateUpdate",
        _ => "OnGui",
    };

    void EndFrame()
    {
        if (_delayedDestroys.Count > 0)
        {
            double now = Clock.Time;
            for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                var (go, due) = _delayedDestroys[i];
                if (go.Destroyed) { _delayedDestroys.RemoveAt(i); continue; }
                if (now >= due - RoutineScheduler.TimeEpsilon)
                {
                    _delayedDestroys.RemoveAt(i);
                    MarkDestroyed(go);
                }
            }
        }
        DrainDestroyQueue();
        ActiveScene.Compact();
        PersistentScene.Compact();
        UpdateAsyncLoad();
        if (_pendingLoad != null)
        {
            var name = _pendingLoad;
            _pendingLoad = null;
            LoadNow(name);
        }
        for (int s = 0; s < _systems.Count; s++) _systems[s].EndFrame();
    }
}
