using Marrowind.Game.Kit.Models.Catalogue;

namespace Marrowind.Game.Kit.Models;

// The game's own models, made in code and reached by name. Build makes a new object
// hierarchy in the scene being built (or the running one); BuildTemplate makes one outside
// every scene, to copy with GameObject.Instantiate. Meshes are made once and shared, so
// many copies of a model instance, and world props are static (merged per material).
// Characters carry an Animator with their standard controller, a ClipPlayer with the same
// names, and a ModelPoser that shows what they play.
public sealed class ModelKit
{
    readonly Dictionary<string, (ModelCategory category, Action<GameObject> build)> _entries = new(StringComparer.Ordinal);
    readonly List<string> _names = new();

    public static ModelKit Shared { get; } = new();

    public ModelKit()
    {
        HeroCatalogue.Register(this);
        AnimalCatalogue.Register(this);
        PeopleCatalogue.Register(this);
        VehicleCatalogue.Register(this);
        NatureCatalogue.Register(this);
        CityCatalogue.Register(this);
        PropCatalogue.Register(this);
        EffectCatalogue.Register(this);
    }

    public IReadOnlyList<string> Names => _names;

    public bool Has(string name) => _entries.ContainsKey(name);

    public ModelCategory? CategoryOf(string name) => _entries.TryGetValue(name, out var e) ? e.category : null;

    internal void Add(string name, ModelCategory category, Action<GameObject> build)
    {
        if (_entries.ContainsKey(name)) throw new ArgumentException($"The model kit already has \"{name}\".", nameof(name));
        _entries[name] = (category, build);
        _names.Add(name);
    }

    // A new model in the scene being built, or under 'parent' when given.
    public GameObject? Build(string name, Transform? parent = null)
    {
        if (!Lookup(name, out var build)) return null;
        var root = parent == null ? new GameObject(name) : new GameObject(name, parent);
        build(root);
        return root;
    }

    // A model outside every scene, for GameObject.Instantiate.
    public GameObject? BuildTemplate(string name)
    {
        if (!Lookup(name, out var build)) return null;
        var root = GameObject.CreateTemplate(name);
        build(root);
        return root;
    }

    bool Lookup(string name, out Action<GameObject> build)
    {
        if (name != null && _entries.TryGetValue(name, out var e))
        {
            build = e.build;
            return true;
        }
        Log.Warn($"Model kit: no model named \"{name}\".");
        build = null!;
        return false;
    }
}
