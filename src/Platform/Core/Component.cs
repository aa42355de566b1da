/*
 * Keeps the life-cycle state of one attached behaviour and offers the hooks and shortcuts its
 * subclasses use. The engine writes the flags: Awoken at the first waking, Registered while
 * enabled, Started when Start is called, and Destroyed as soon as destruction is marked. Attach
 * has to come first, because whatever goes through GameObject throws before it. A copy needs both
 * CloneShallow, for its own slot array, and ResetForClone, for a new owner and cleared flags.
 */
using Marrowind.Platform.Physics;

namespace Marrowind.Platform;

// Base of everything attached to an object. Override only the hooks you need: the engine
// works out once per type which hooks a component has and dispatches only those.
public abstract class Component
{
    GameObject? _gameObject;
    bool _enabled = true;

    /// <summary>
    /// Set just before Awake runs, so it runs once, and cleared by Farewell so OnDestroy does too.
    /// </summary>
    internal bool Awoken;
    /// <summary>
    /// Stays set through disabling, so Start runs once; until it is set, Dispatch skips the
    /// component.
    /// </summary>
    internal bool Started;
    internal bool Registered;
    internal bool Destroyed;
    internal int[] PhaseSlots = { -1, -1, -1, -1 };
    /// <summary>
    /// Taken from the engine's rising counter at every enabling, so switching a component off and
    /// on gives it a later number.
    /// </summary>
    internal long Sequence;
    internal ComponentHooks Hooks;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool IsDestroyed => Destroyed;

    // Lower runs first within a phase; ties run in the order the components were enabled.
    public virtual int ExecutionOrder => 0;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Before Awake or on an inactive object only the flag changes; OnComponentAdded,
            // OnObjectActivated and AwakenBatch read it when the time comes.
            if (Destroyed || _gameObject == null || !Awoken || !_gameObject.ActiveInHierarchy) return;
            if (value) _gameObject.Engine?.EnableComponent(this);
            else _gameObject.Engine?.DisableComponent(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !Destroyed && _gameObject != null && _gameObject.ActiveInHierarchy;

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>
    /// The copied flags describe the original's life: left set, Awoken would keep Awake from
    /// running on the copy. The enabled switch is kept as it was.
    /// </summary>
    internal void ResetForClone(GameObject go)
    {
        _gameObject = go;
        Awoken = Started = Registered = Destroyed = false;
    }

    internal Component CloneShallow()
    {
        // Fields holding references still point at the original's objects after this, so the slot
        // array is replaced or both components would share one.
        var c = (Component)MemberwiseClone();
        c.PhaseSlots = new[] { -1, -1, -1, -1 };
        return c;
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    /// <summary>
    /// Waits for the next RunStarts. A component that is inactive by then is passed over and queued
    /// again at its next enabling.
    /// </summary>
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnGui() { }
    protected virtual void OnDisable() { }
    /// <summary>
    /// Skipped for a component that never woke.
    /// </summary>
    protected virtual void OnDestroy() { }

    // A copy the pool hands out again, before it is enabled: put back what its last life
    // changed (Awake does not run again).
    protected virtual void OnReuse() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnControllerColliderHit(ControllerColliderHit hit) { }


    // The engine calls the hooks through these, so overrides can stay protected.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnGui() => OnGui();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnReuse() => OnReuse();
    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void CallOnControllerColliderHit(ControllerColliderHit hit) => OnControllerColliderHit(hit);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public Routine StartRoutine(System.Collections.IEnumerator body) => Engines.Require(GameObject).Routines.Start(this, body);
    /// <summary>
    /// Stopping and cancelling go through the current engine, not the object's own, so they skip
    /// the template check that starting makes.
    /// </summary>
    public void StopRoutine(Routine? routine) { if (routine != null) Engine.Current.Routines.Stop(routine); }
    public void StopAllRoutines() => Engine.Current.Routines.StopAll(this);

    public void Invoke(string methodName, float delay) => Engines.Require(GameObject).Invokes.Schedule(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float interval) => Engines.Require(GameObject).Invokes.Schedule(this, methodName, delay, interval);
    public void CancelInvoke() => Engine.Current.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => Engine.Current.Invokes.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Engine.Current.Invokes.IsScheduled(this, methodName);

    public void SendMessage(string methodName, object? argument = null) => GameObject.SendMessage(methodName, argument);

    public static void Destroy(GameObject? go, float delay = 0f) => GameObject.Destroy(go, delay);
    public static void Destroy(Component? component) => GameObject.Destroy(component);

    public override string ToString() => _gameObject == null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
