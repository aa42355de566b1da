namespace Marrowind.Platform;

internal static class ErrorReport
{
    // One failing component must not stop the frame for everyone else.
    public static void ComponentFailed(Component c, string phase, Exception ex)
    {
        string name = c.IsDestroyed ? "(destroyed)" : SafeName(c);
        Log.Error($"{ex.GetType().Name} in {c.GetType().Name}.{phase} on '{name}': {ex.Message}\n{ex.StackTrace}");
    }

    static string SafeName(Component c)
    {
        try { return c.GameObject.Name; }
        catch (InvalidOperationException) { return "(detached)"; }
    }
}
