namespace Marrowind.Platform.Ads;

// Raises an ad event so that one failing handler is logged and the others still hear it.
internal static class AdEvents
{
    public static void Raise<T>(EventHandler<T>? handler, object sender, T args)
    {
        if (handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((EventHandler<T>)d)(sender, args); }
            catch (Exception ex) { Log.Error($"{ex.GetType().Name} in ad event handler {d.Method.Name}: {ex.Message}\n{ex.StackTrace}"); }
        }
    }

    public static void Raise(Action<ShowResult>? callback, ShowResult result)
    {
        if (callback == null) return;
        try { callback(result); }
        catch (Exception ex) { Log.Error($"{ex.GetType().Name} in video result callback {callback.Method.Name}: {ex.Message}\n{ex.StackTrace}"); }
    }
}
