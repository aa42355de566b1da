using System.Collections.Concurrent;
using System.Reflection;

namespace Marrowind.Platform;

// Calls by method name: looked up once per (type, name) and cached.
internal static class MessageTable
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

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
            if (m.GetParameters().Length == 0) m.Invoke(c, null);
            else m.Invoke(c, new[] { argument });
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
