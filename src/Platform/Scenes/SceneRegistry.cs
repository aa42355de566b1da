namespace Marrowind.Platform;

// Scenes are built by code: a name maps to a builder that creates the scene's objects.
public sealed class SceneRegistry
{
    readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<Scene> build) => _builders[name] = build;
    public bool Contains(string name) => _builders.ContainsKey(name);
    public IEnumerable<string> Names => _builders.Keys;

    internal Action<Scene>? Get(string name) => _builders.TryGetValue(name, out var b) ? b : null;
}
