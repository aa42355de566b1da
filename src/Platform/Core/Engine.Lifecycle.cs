/*
 * Takes components from waking to farewell. AwakeComponent must precede EnableComponent, which
 * reads the hooks found there to fill the phase lists and queues Start. Destruction has two steps:
 * MarkDestroyed sets the flags and empties the phase lists at once, while DrainDestroyQueue later
 * runs OnDisable and OnDestroy and takes objects out of their scene. Hook exceptions are caught
 * and logged after the state flags have changed, so a failed hook is not retried and the others
 * still run.
 */
namespace Marrowind.Platform;

public sealed partial class Engine
{
    internal void OnComponentAdded(Component c)
    {
        if (!c.GameObject.ActiveInHierarchy) return;
        AwakeComponent(c);
        // Awake may have disabled or destroyed the component or switched its object off, so all
        // three are read again.
        if (c.Enabled && !c.Destroyed && c.GameObject.ActiveInHierarchy) EnableComponent(c);
    }

    void AwakeComponent(Component c)
    {
        if (c.Awoken || c.Destroyed) return;
        // Set before the call, so an Awake that switches its own object off and on does not run
        // twice.
        c.Awoken = true;
        c.Hooks = ComponentHookTable.For(c.GetType());
        try { c.CallAwake(); }
        catch (Exception ex) { ErrorReport.ComponentFailed(c, "Awake", ex); }
    }

    internal void EnableComponent(Component c)
    {
        if (c.Registered || c.Destroyed) return;
        c.Registered = true;
        c.Sequence = ++_sequence;
        var hooks = c.Hooks;
        if ((hooks & ComponentHooks.FixedUpdate) != 0) _phases[PhaseFixed].Add(c);
        if ((hooks & ComponentHooks.Update) != 0) _phases[PhaseUpdate].Add(c);
        if ((hooks & ComponentHooks.LateUpdate) != 0) _phases[PhaseLate].Add(c);
        if ((hooks & ComponentHooks.OnGui) != 0) _phases[PhaseGui].Add(c);
        // Off and on again before Start queues the component twice; RunStarts skips the second
        // entry because Started is set by then.
        if (!c.Started) _startQueue.Add(c);
        try { c.CallOnEnable(); }
        catch (Exception ex) { ErrorReport.ComponentFailed(c, "OnEnable", ex); }
    }

    internal void DisableComponent(Component c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        Unregister(c);
        Routines.StopAll(c);
        try { c.CallOnDisable(); }
        catch (Exception ex) { ErrorReport.ComponentFailed(c, "OnDisable", ex); }
    }

    void Unregister(Component c)
    {
        foreach (var p in _phases) p.Remove(c);
    }

    internal void OnObjectActivated(GameObject go)
    {
        var list = go.ComponentList;
        // Loops by index because Awake may add components, which would break a foreach; the count
        // is read afresh, so newcomers are visited too.
        for (int i = 0; i < list.Count; i++) AwakeComponent(list[i]);
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Enabled && c.Awoken && go.ActiveInHierarchy) EnableComponent(c);
        }
    }

    internal void OnObjectDeactivated(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++) DisableComponent(list[i]);
    }

    // Wakes a batch of objects that were created together (a built scene, a copied
    // template), so their Awake calls can already find one another.
    internal void AwakenBatch(List<GameObject> batch)
    {
        foreach (var go in batch)
        {
            if (!go.ActiveInHierarchy) continue;
            var list = go.ComponentList;
            for (int i = 0; i < list.Count; i++) AwakeComponent(list[i]);
        }
        // A second pass, so an OnEnable here can rely on the whole batch having had its Awake.
        foreach (var go in batch)
        {
            if (!go.ActiveInHierarchy) continue;
            var list = go.ComponentList;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.Enabled && c.Awoken && go.ActiveInHierarchy) EnableComponent(c);
            }
        }
    }

    // --- destruction: marked now, finished at the end of the frame ---------------------

    internal void MarkDestroyed(GameObject go)
    {
        if (go.Destroyed) return;
        MarkTree(go);
        // Only the top of the tree is queued; FinishDestroy walks down to the children that
        // MarkTree flagged.
        _destroyQueue.Add(go);
    }

    void MarkTree(GameObject go)
    {
        go.SetDestroyedFlag();
        foreach (var c in go.ComponentList)
        {
            c.Destroyed = true;
            // Registered stays true on purpose: Farewell reads it to decide whether OnDisable is
            // still owed.
            Unregister(c);
        }
        foreach (var child in go.Transform.ChildList) MarkTree(child.GameObject);
    }

    internal void MarkDestroyed(Component c)
    {
        if (c.Destroyed) return;
        c.Destroyed = true;
        Unregister(c);
        _componentDestroyQueue.Add(c);
    }

    internal void DestroyLater(GameObject go, float delay) => _delayedDestroys.Add((go, Clock.Time + delay));

    void DrainDestroyQueue()
    {
        // Farewell calls may destroy more, so drain until nothing is left.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            if (_componentDestroyQueue.Count > 0)
            {
                // Works on a copy, because a farewell hook may add to the queue while this loop
                // runs; the outer loop then picks that up.
                _scratchComponents.AddRange(_componentDestroyQueue);
                _componentDestroyQueue.Clear();
                foreach (var c in _scratchComponents)
                {
                    Farewell(c);
                    c.GameObject.RemoveComponent(c);
                }
                _scratchComponents.Clear();
            }
            if (_destroyQueue.Count > 0)
            {
                _scratch.AddRange(_destroyQueue);
                _destroyQueue.Clear();
                foreach (var go in _scratch) FinishDestroy(go);
                _scratch.Clear();
            }
        }
    }

    readonly List<Component> _scratchComponents = new();

    void FinishDestroy(GameObject root)
    {
        // Hooks run before the tree is detached and removed, so OnDestroy can still reach its
        // parent and scene.
        FarewellTree(root);
        root.Transform.SetParentDetached();
        RemoveTree(root);
    }

    void FarewellTree(GameObject go)
    {
        foreach (var child in go.Transform.ChildList) FarewellTree(child.GameObject);
        // The list cannot grow under this foreach: the object is already flagged, so AddComponent
        // throws.
        foreach (var c in go.ComponentList) Farewell(c);
    }

    /// <summary>
    /// Each flag is cleared before its hook, so a component reached twice says goodbye once.
    /// </summary>
    void Farewell(Component c)
    {
        Routines.StopAll(c);
        if (c.Registered)
        {
            c.Registered = false;
            try { c.CallOnDisable(); }
            catch (Exception ex) { ErrorReport.ComponentFailed(c, "OnDisable", ex); }
        }
        if (c.Awoken)
        {
            c.Awoken = false;
            try { c.CallOnDestroy(); }
            catch (Exception ex) { ErrorReport.ComponentFailed(c, "OnDestroy", ex); }
        }
    }

    static void RemoveTree(GameObject go)
    {
        foreach (var child in go.Transform.ChildList) RemoveTree(child.GameObject);
        go.OwnerScene?.Remove(go);
    }

    internal void KeepAcrossLoads(GameObject root)
    {
        if (root.OwnerScene == PersistentScene || root.Destroyed) return;
        // UnloadActive collects roots from the active scene only, so a tree moved out of it
        // outlives the load.
        root.MoveToScene(PersistentScene);
    }
}
