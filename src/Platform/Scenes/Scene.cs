namespace Marrowind.Platform;

// The objects of one loaded scene. Slots of destroyed objects are cleared and compacted
// once at the end of the frame, so removal never shifts the list mid-iteration.
public sealed class Scene
{
    readonly List<GameObject?> _objects = new();
    bool _needsCompact;

    public string Name { get; }
    public Engine Engine { get; }
    public bool Building { get; internal set; }
    public bool IsLoaded { get; internal set; }

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    internal void Add(GameObject go)
    {
        go.OwnerScene = this;
        go.SceneSlot = _objects.Count;
        _objects.Add(go);
    }

    internal void Remove(GameObject go)
    {
        if (go.OwnerScene != this) return;
        if (go.SceneSlot >= 0 && go.SceneSlot < _objects.Count && _objects[go.SceneSlot] == go)
        {
            _objects[go.SceneSlot] = null;
            _needsCompact = true;
        }
        go.OwnerScene = null;
        go.SceneSlot = -1;
    }

    internal void Compact()
    {
        if (!_needsCompact) return;
        int w = 0;
        for (int r = 0; r < _objects.Count; r++)
        {
            var go = _objects[r];
            if (go == null) continue;
            go.SceneSlot = w;
            _objects[w++] = go;
        }
        _objects.RemoveRange(w, _objects.Count - w);
        _needsCompact = false;
    }

    public int Count => _objects.Count;

    // Objects in creation order; destroyed ones may still show until the frame ends.
    internal List<GameObject?> Objects => _objects;

    public void GetRootObjects(List<GameObject> results)
    {
        foreach (var go in _objects)
            if (go != null && !go.Destroyed && go.Transform.Parent == null) results.Add(go);
    }

    public List<GameObject> GetRootObjects()
    {
        var list = new List<GameObject>();
        GetRootObjects(list);
        return list;
    }

    public override string ToString() => Name;
}
