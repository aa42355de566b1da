using System.Reflection;

namespace Marrowind.Game.Player;

// Reaches the world's quest director and its companions by their names, while their types
// are being built elsewhere. Every call the hero makes goes through one method here.
internal static class Companions
{
    static readonly Dictionary<(Type, string), FieldInfo?> Fields = new();

    public static Component? Find(GameObject? on, string typeName)
    {
        if (on == null) return null;
        foreach (var c in on.Components)
            if (!c.IsDestroyed && c.GetType().Name == typeName) return c;
        return null;
    }

    public static Component? FindInScene(string typeName)
    {
        foreach (var c in GameObject.FindObjectsOfType<Component>())
            if (c.GetType().Name == typeName) return c;
        return null;
    }

    static FieldInfo? Field(Component c, string name)
    {
        var key = (c.GetType(), name);
        if (!Fields.TryGetValue(key, out var f))
        {
            f = c.GetType().GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            Fields[key] = f;
        }
        return f;
    }

    public static T Read<T>(Component? c, string field, T fallback)
    {
        if (c == null || c.IsDestroyed) return fallback;
        return Field(c, field)?.GetValue(c) is T v ? v : fallback;
    }

    public static void Write(Component? c, string field, object value)
    {
        if (c == null || c.IsDestroyed) return;
        Field(c, field)?.SetValue(c, value);
    }

    public static void Call(Component? c, string method, object? argument = null)
    {
        if (c == null || c.IsDestroyed) return;
        c.GameObject.SendMessage(method, argument);
    }
}
