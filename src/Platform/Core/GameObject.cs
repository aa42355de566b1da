/*
 * Holds an object's components, tag, active state and scene membership, and passes changes on to
 * the engine. OwnerScene decides much of this: without one there is no engine, so added components
 * stay asleep and Destroy only sets a flag. The active state is the object's own switch plus a
 * cached value for the whole chain of parents, which RefreshActive recomputes and pushes down the
 * tree. While a scene is being built those changes are stored without telling the engine, and
 * LoadNow wakes everything afterwards.
 */
using System.Numerics;

namespace Marrowind.Platform;

public sealed class GameObject
{
    public const string Untagged = "Untagged";

    string _tag = Untagged;
    bool _activeSelf = true;
    bool _activeInHierarchy;
    readonly List<Component> _components = new();

    internal Scene? OwnerScene;
    internal int SceneSlot = -1;
    internal bool Destroyed;
    // Made by the object pool: its physics is parked, not freed, while it is put away.
    internal bool Pooled;

    public string Name { get; set; }
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool IsTemplate => OwnerScene == null;
    public bool IsDestroyed => Destroyed;
    public Scene? Scene => OwnerScene;
    internal Engine? Engine => OwnerScene?.Engine;

    // Created in the scene that is being built, or else the running one.
    public GameObject(string name = "GameObject") : this(name, Engine.Current.SceneForNewObjects) { }

    /// <summary>
    /// A child takes its parent's scene, so a child of a template is a template too.
    /// </summary>
    public GameObject(string name, Transform? parent) : this(name, parent == null ? Engine.Current.SceneForNewObjects : parent.GameObject.OwnerScene)
    {
        if (parent != null) Transform.SetParent(parent, false);
    }

    GameObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        if (scene != null)
        {
            // Checked before the object joins the scene, so a refused creation leaves nothing
            // behind in it.
            scene.Engine.AssertNotRendering();
            scene.Add(this);
        }
        // Set directly, without RefreshActive: there are no components or children yet to tell.
        _activeInHierarchy = scene != null;
    }

    // A template lives outside every scene: its components do not wake until it is copied.
    public static GameObject CreateTemplate(string name) => new(name, (Scene?)null);

    public string Tag
    {
        get => _tag;
        // An undefined tag is refused with a warning and the old one stays.
        set
        {
            if (!Tags.IsDefined(value))
            {
                Log.Warn($"Tag: {value} is not defined.");
                return;
            }
            _tag = value;
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    public bool ActiveSelf => _activeSelf;
    /// <summary>
    /// The cached field is not cleared when an object is marked destroyed, so the flag is tested
    /// here to make it count as inactive at once.
    /// </summary>
    public bool ActiveInHierarchy => _activeInHierarchy && !Destroyed;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        // Under an inactive parent, SetActive(true) changes only the switch: the computed state is
        // still false, equals the cache, and no hook runs.
        RefreshActive();
    }

    internal void OnParentChanged()
    {
        var parentScene = Transform.Parent?.GameObject.OwnerScene;
        // Joining a parent in another scene moves the object there; being detached to no parent
        // leaves it in the scene it has.
        if (Transform.Parent != null && parentScene != OwnerScene) MoveToScene(parentScene);
        RefreshActive();
    }

    /// <summary>
    /// Moves the whole subtree without disabling or waking anything by itself. An object already in
    /// the target scene ends the walk, and its children are not visited.
    /// </summary>
    internal void MoveToScene(Scene? scene)
    {
        if (OwnerScene == scene) return;
        OwnerScene?.Remove(this);
        scene?.Add(this);
        foreach (var child in Transform.ChildList) child.GameObject.MoveToScene(scene);
    }

    bool ParentActive => Transform.Parent == null ? OwnerScene != null : Transform.Parent.GameObject._activeInHierarchy;

    internal void RefreshActive()
    {
        bool now = _activeSelf && ParentActive && OwnerScene != null;
        // Children depend only on their own switch and this value, so if it is unchanged nothing
        // below needs a visit.
        if (now == _activeInHierarchy)
        {
            return;
        }
        // Written before the engine is told, because the enabling code and the hooks read
        // ActiveInHierarchy and must see the new state.
        _activeInHierarchy = now;
        var engine = Engine;
        if (engine != null && !OwnerScene!.Building)
        {
            if (now) engine.OnObjectActivated(this);
            else engine.OnObjectDeactivated(this);
        }
        foreach (var child in Transform.ChildList) child.GameObject.RefreshActive();
    }

    // --- components -------------------------------------------------------------------

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// On a live, active object Awake and, if enabled, OnEnable run before this returns. Values
    /// they need must therefore be set on the component before it is passed in.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (Destroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.Attach(this);
        // Listed before the engine is told, so Awake can already find the component through
        // GetComponent.
        _components.Add(component);
        var engine = Engine;
        if (engine != null && !OwnerScene!.Building) engine.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>
    /// Gives the first match in the order of adding. Disabled components count; destroyed ones are
    /// skipped though they stay listed until the queue is drained.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.Destroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Adds to the list without clearing it, which GetComponentsInChildren relies on to gather a
    /// whole tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (!c.Destroyed && c is T t) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object hides its whole subtree. Templates are exempt, since they are never
        // active and would otherwise always give null.
        if (!includeInactive && !ActiveInHierarchy && OwnerScene != null) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && OwnerScene != null) return;
        GetComponents(results);
        foreach (var child in Transform.ChildList) child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Starts with this object itself and climbs to the root, without asking whether any of them is
    /// active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    // --- messages ---------------------------------------------------------------------

    // Calls every method of that name on this object's components; no receiver is required.
    public void SendMessage(string methodName, object? argument = null)
    {
        if (Destroyed) return;
        // By index, because a receiver may add components; those are reached by the same message.
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.Destroyed) continue;
            MessageTable.Deliver(c, methodName, argument);
        }
    }

    // --- creation and destruction ---------------------------------------------------

    public static GameObject Instantiate(GameObject original) =>
        Instantiate(original, original.Transform.Position, original.Transform.Rotation, null);

    public static GameObject Instantiate(GameObject original, Transform? parent) =>
        Cloner.Clone(original, parent, null, null);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Cloner.Clone(original, parent, position, rotation);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.GameObject, position, rotation, parent);
        // Finds the copy's counterpart by position, so cloning must keep the component order.
        // Components added by the copy's Awake go to the end and do not shift it. An original
        // already removed from its object gives -1, and the lookup throws.
        int index = original.GameObject._components.IndexOf(original);
        return (T)copy._components[index];
    }

    public static void Destroy(GameObject? go, float delay = 0f)
    {
        if (go == null || go.Destroyed) return;
        var engine = go.Engine;
        if (engine == null)
        {
            // A template's components never woke, so there are no farewell hooks to run.
            go.Destroyed = true;
            return;
        }
        // With a delay the object stays fully live until it is due. Without one it counts as
        // destroyed at once, but its OnDisable and OnDestroy wait for the queue to be drained.
        if (delay > 0f) engine.DestroyLater(go, delay);
        else engine.MarkDestroyed(go);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.Destroyed) return;
        var engine = component.GameObject.Engine;
        if (engine == null)
        {
            component.Destroyed = true;
            component.GameObject.RemoveComponent(component);
            return;
        }
        engine.MarkDestroyed(component);
    }

    public static void DontDestroyOnLoad(GameObject go)
    {
        // Unloading destroys whole trees from their roots, so keeping a child means keeping its
        // root and everything under it.
        var root = go.Transform.Root.GameObject;
        root.Engine?.KeepAcrossLoads(root);
    }

    internal void SetDestroyedFlag() => Destroyed = true;

    // --- queries over the running scene -----------------------------------------------

    public static GameObject? Find(string name) => Engine.Current.Find(name);
    public static GameObject? FindWithTag(string tag) => Engine.Current.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => Engine.Current.FindAllWithTag(tag);
    public static int CountWithTag(string tag) => Engine.Current.CountWithTag(tag);
    public static T? FindObjectOfType<T>() where T : class => Engine.Current.FindFirst<T>();
    public static List<T> FindObjectsOfType<T>() where T : class => Engine.Current.FindAll<T>();

    public override string ToString() => Name;

    /// <summary>
    /// The live list, not a copy: a hook that adds a component changes it under a running loop.
    /// </summary>
    internal List<Component> ComponentList => _components;
}
