using System.Numerics;

namespace Marrowind.Platform;

// Keeps copies of short-lived templates (blows, bullets, popups) for reuse: cloning one per
// swing and destroying it a moment later was most of what a fight allocated each frame.
// A released copy is put away inactive; handed out again it runs OnReuse, then OnEnable and
// Start as a fresh copy would (not Awake): a component whose state outlives a life puts it
// back in OnReuse. Copies of the scene being left go with it.
public sealed class ObjectPool : IEngineSystem
{
    readonly Engine _engine;
    readonly Dictionary<GameObject, Stack<GameObject>> _free = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<GameObject, GameObject> _templateOf = new(ReferenceEqualityComparer.Instance);
    readonly List<(GameObject go, double due)> _timed = new();
    readonly List<GameObject> _cooling = new();

    internal ObjectPool(Engine engine) => _engine = engine;

    public int FreeCount(GameObject template) => _free.TryGetValue(template, out var s) ? s.Count : 0;

    public GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation)
    {
        if (_free.TryGetValue(template, out var stack))
            while (stack.Count > 0)
            {
                var go = stack.Pop();
                if (go.IsDestroyed || go.Scene != _engine.ActiveScene) continue;
                go.Transform.Position = position;
                go.Transform.Rotation = rotation;
                Restart(go);
                go.SetActive(true);
                return go;
            }
        var copy = GameObject.Instantiate(template, position, rotation);
        copy.Pooled = true;
        _templateOf[copy] = template;
        return copy;
    }

    static void Restart(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            list[i].Started = false;
            list[i].CallOnReuse();
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Restart(children[i].GameObject);
    }

    // Puts a copy away now or after the delay; anything the pool did not make is destroyed.
    public void Release(GameObject go, float delay = 0f)
    {
        if (go.IsDestroyed) return;
        if (!_templateOf.ContainsKey(go))
        {
            GameObject.Destroy(go, delay);
            return;
        }
        CancelTimed(go);
        if (delay > 0f)
        {
            _timed.Add((go, _engine.Clock.Time + delay));
            return;
        }
        if (!go.ActiveSelf) return;
        go.SetActive(false);
        // Not handed out again this frame: events already queued for it must not reach its
        // next use.
        _cooling.Add(go);
    }

    void CancelTimed(GameObject go)
    {
        for (int i = _timed.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_timed[i].go, go)) _timed.RemoveAt(i);
    }

    void IEngineSystem.EndFrame()
    {
        double now = _engine.Clock.Time;
        for (int i = _timed.Count - 1; i >= 0; i--)
        {
            var (go, due) = _timed[i];
            if (now < due - RoutineScheduler.TimeEpsilon) continue;
            _timed.RemoveAt(i);
            Release(go);
        }
        for (int i = 0; i < _cooling.Count; i++)
        {
            var go = _cooling[i];
            if (!go.IsDestroyed && _templateOf.TryGetValue(go, out var template)) FreeFor(template).Push(go);
        }
        _cooling.Clear();
    }

    Stack<GameObject> FreeFor(GameObject template)
    {
        if (!_free.TryGetValue(template, out var stack)) _free[template] = stack = new Stack<GameObject>();
        return stack;
    }

    void IEngineSystem.SceneUnloading(Scene scene)
    {
        _free.Clear();
        _templateOf.Clear();
        _timed.Clear();
        _cooling.Clear();
    }
}
