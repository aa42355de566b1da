/*
 * Works out by reflection which per-frame hooks a component type overrides and keeps the answer
 * per type. AwakeComponent stores the flags, and EnableComponent adds the component only to the
 * matching phase lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Marrowind.Platform;

[Flags]
internal enum ComponentHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    OnGui = 8,
}

internal static class ComponentHookTable
{
    static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, Compute);

    static ComponentHooks Compute(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "FixedUpdate")) hooks |= ComponentHooks.FixedUpdate;
        if (Overrides(type, "Update")) hooks |= ComponentHooks.Update;
        if (Overrides(type, "LateUpdate")) hooks |= ComponentHooks.LateUpdate;
        if (Overrides(type, "OnGui")) hooks |= ComponentHooks.OnGui;
        return hooks;
    }

    /// <summary>
    /// True only for a real override: a method that merely hides Update with "new" is its own base
    /// definition, so it fails the test.
    /// </summary>
    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
