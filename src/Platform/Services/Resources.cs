namespace Marrowind.Platform.Services;

// Named resources, made once and then cached. A name can stand for one resource per
// type, as a picture and a sound may share a name.
public static class Resources
{
    static readonly Dictionary<(string Name, Type Type), Func<object?>> factories = new();
    static readonly Dictionary<(string Name, Type Type), object> cache = new();
    static IResourceProvider? _provider;

    public static IResourceProvider? Provider
    {
        get => _provider;
        set
        {
            _provider = value;
            cache.Clear();
        }
    }

    public static void Register<T>(string name, Func<T?> factory)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        factories[(name, typeof(T))] = factory;
        cache.Remove((name, typeof(T)));
    }

    public static T? Load<T>(string name)
        where T : class
    {
        var key = (name, typeof(T));
        if (cache.TryGetValue(key, out object? cached))
        {
            return (T)cached;
        }
        object? made = factories.TryGetValue(key, out Func<object?>? factory)
            ? factory()
            : _provider?.Load(name, typeof(T));
        if (made is not T resource)
        {
            Log.Warn("Resource not found: " + name);
            return null;
        }
        cache[key] = resource;
        return resource;
    }

    // Forgets registrations, cached resources and the provider.
    public static void Clear()
    {
        factories.Clear();
        cache.Clear();
        _provider = null;
    }
}
