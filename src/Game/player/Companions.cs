namespace Marrowind.Game.Player;

// Reaches parts of the game that are still being built elsewhere (day and night, footprints,
// the walk-fly switcher's take-off and drive buttons) by their names.
internal static class Companions
{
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

    public static void Call(Component? c, string method, object? argument = null)
    {
        if (c == null || c.IsDestroyed) return;
        c.GameObject.SendMessage(method, argument);
    }
}
