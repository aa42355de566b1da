/*
 * Looks up objects by name or tag and components by type, in the active scene first and then in
 * the persistent one. Each search loops over the scene's objects, skipping null entries and those
 * that are inactive or destroyed. Tag searches check the tag first, so an undefined one logs a
 * warning and gives an empty result without a walk.
 */
namespace Marrowind.Platform;

// Scene-wide searches. They only ever return live, active objects, and they walk the
// whole scene: call them when a component starts, not every frame.
public sealed partial class Engine
{
    /// <summary>
    /// The persistent scene is searched only when the active one has no match, so an active-scene
    /// object wins over a kept one of the same name.
    /// </summary>
    public GameObject? Find(string name) => FindIn(ActiveScene, name) ?? FindIn(PersistentScene, name);

    static GameObject? FindIn(Scene scene, string name)
    {
        foreach (var go in scene.Objects)
            if (go != null && go.ActiveInHierarchy && go.Name == name) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        if (!CheckTag(tag)) return null;
        return FindTagIn(ActiveScene, tag) ?? FindTagIn(PersistentScene, tag);
    }

    static GameObject? FindTagIn(Scene scene, string tag)
    {
        foreach (var go in scene.Objects)
            if (go != null && go.ActiveInHierarchy && go.CompareTag(tag)) return go;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        if (!CheckTag(tag)) return Array.Empty<GameObject>();
        var list = new List<GameObject>();
        AddTagged(ActiveScene, tag, list);
        AddTagged(PersistentScene, tag, list);
        // A snapshot, so the caller may create or destroy objects while looping over it.
        return list.ToArray();
    }

    // A count without a list, for a check that runs often.
    public int CountWithTag(string tag)
    {
        if (!CheckTag(tag)) return 0;
        return CountTagged(ActiveScene, tag) + CountTagged(PersistentScene, tag);
    }

    static int CountTagged(Scene scene, string tag)
    {
        int n = 0;
        foreach (var go in scene.Objects)
            if (go != null && go.ActiveInHierarchy && go.CompareTag(tag)) n++;
        return n;
    }

    static void AddTagged(Scene scene, string tag, List<GameObject> list)
    {
        foreach (var go in scene.Objects)
            if (go != null && go.ActiveInHierarchy && go.CompareTag(tag)) list.Add(go);
    }

    static bool CheckTag(string tag)
    {
        if (Tags.IsDefined(tag)) return true;
        Log.Warn($"Tag: {tag} is not defined.");
        return false;
    }

    public T? FindFirst<T>() where T : class => FindFirstIn<T>(ActiveScene) ?? FindFirstIn<T>(PersistentScene);

    static T? FindFirstIn<T>(Scene scene) where T : class
    {
        foreach (var go in scene.Objects)
        {
            if (go == null || !go.ActiveInHierarchy) continue;
            // A component destroyed on its own stays in the list until the queue is drained, hence
            // the test. Disabled components do match, and T may be an interface.
            foreach (var c in go.ComponentList)
                if (!c.Destroyed && c is T t) return t;
        }
        return null;
    }

    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        FindAllIn(ActiveScene, list);
        FindAllIn(PersistentScene, list);
        return list;
    }

    static void FindAllIn<T>(Scene scene, List<T> list) where T : class
    {
        foreach (var go in scene.Objects)
        {
            if (go == null || !go.ActiveInHierarchy) continue;
            // An object with two matching components adds both.
            foreach (var c in go.ComponentList)
                if (!c.Destroyed && c is T t) list.Add(t);
        }
    }
}
