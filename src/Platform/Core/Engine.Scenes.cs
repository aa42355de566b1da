/*
 * Replaces the active scene with one made by its registered builder. Requests only record what is
 * wanted; EndFrame acts on them after the frame's hooks and destroys are done. LoadNow unloads,
 * builds, wakes the new objects together and then raises SceneLoaded.
 */
namespace Marrowind.Platform;

public sealed partial class Engine
{
    internal void RequestLoad(string name)
    {
        if (!Scenes.Contains(name))
        {
            Log.Error($"Scene '{name}' cannot be loaded: no scene of that name is registered.");
            return;
        }
        // A later request in the same frame replaces this one.
        _pendingLoad = name;
    }

    internal SceneLoadOperation RequestLoadAsync(string name)
    {
        var op = new SceneLoadOperation(name, AsyncLoadSeconds);
        if (!Scenes.Contains(name))
        {
            Log.Error($"Scene '{name}' cannot be loaded: no scene of that name is registered.");
            // Already done, so code waiting on the operation does not wait for ever.
            op.IsDone = true;
            return op;
        }
        _pendingAsync = op;
        return op;
    }

    void UpdateAsyncLoad()
    {
        var op = _pendingAsync;
        if (op == null) return;
        op.Elapsed += Clock.UnscaledDeltaTime;
        // With a duration of 0.5 s, 0.25 s gives 0.45; the bar stops at 0.9 until activation is
        // allowed.
        op.Progress = op.Duration <= 0f ? 0.9f : Math.Min(0.9f, 0.9f * op.Elapsed / op.Duration);
        if (op.Progress >= 0.9f && op.AllowSceneActivation && _pendingLoad == null)
        {
            _pendingAsync = null;
            LoadNow(op.SceneName);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    // Builds a scene right away; the host uses this for the first scene, tests for set-up.
    public void LoadNow(string name)
    {
        // Looked up before anything is unloaded, so an unknown name leaves the running scene
        // intact.
        var build = Scenes.Get(name) ?? throw new InvalidOperationException($"No scene named '{name}' is registered.");
        MakeCurrent();
        UnloadActive();
        var scene = new Scene(this, name) { Building = true };
        ActiveScene = scene;
        _building = scene;
        try
        {
            build(scene);
        }
        finally
        {
            _building = null;
            scene.Building = false;
        }
        var batch = new List<GameObject>(scene.Count);
        // Copied first, because Awake may add objects to the scene during the walk.
        foreach (var go in scene.Objects) if (go != null) batch.Add(go);
        foreach (var go in batch) go.RefreshActive();
        AwakenBatch(batch);
        scene.IsLoaded = true;
        SceneLoaded?.Invoke(scene);
    }

    void UnloadActive()
    {
        var old = ActiveScene;
        for (int s = 0; s < _systems.Count; s++) _systems[s].SceneUnloading(old);
        var roots = new List<GameObject>();
        foreach (var go in old.Objects)
            if (go != null && go.Transform.Parent == null) roots.Add(go);
        foreach (var go in roots)
            if (!go.Destroyed) MarkDestroyed(go);
        DrainDestroyQueue();
        old.IsLoaded = false;
        _delayedDestroys.RemoveAll(static d => d.go.Destroyed || d.go.Scene == null);
    }
}
