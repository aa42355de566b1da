using System.Collections.Concurrent;
using System.Reflection;

namespace Marrowind.Platform;

// Calls by method name: looked up once per (type, name) and cached.
internal static class MessageTable
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();
    static readonly ConcurrentDictionary<MethodInfo, int> Arity = new();

    // One argument array for every call: animation events deliver a few times a second
    // for the whole of play, and a fresh array each time was garbage in the frame loop.
    // Reflection copies the argument out before the call, so a nested send may reuse it.
    [ThreadStatic] static object?[]? _oneArgument;

    public static MethodInfo? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));

    static MethodInfo? Lookup(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1 && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }

    public static void Deliver(Component c, string name, object? argument)
    {
        var m = Find(c.GetType(), name);
        if (m == null) return;
        try
        {
            if (Arity.GetOrAdd(m, static x => x.GetParameters().Length) == 0) m.Invoke(c, null);
            else
            {
                var args = _oneArgument ??= new object?[1];
                args[0] = argument;
                m.Invoke(c, args);
                args[0] = null;
            }
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            ErrorReport.ComponentFailed(c, name, ex.InnerException);
        }
        catch (ArgumentException ex)
        {
            ErrorReport.ComponentFailed(c, name, ex);
        }
    }
}
