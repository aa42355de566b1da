namespace Marrowind.Platform.UI;

// The operations bound to a button. The listener array is replaced, never edited, so a
// listener may add or remove listeners while the event is being raised.
public sealed class UiEvent
{
    Action[] _listeners = Array.Empty<Action>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    public void RemoveListener(Action listener)
    {
        int i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        var next = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, i);
        Array.Copy(_listeners, i + 1, next, i, next.Length - i);
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    // One failing handler is logged and the rest still run, as with failing components.
    public void Invoke()
    {
        var list = _listeners;
        for (int i = 0; i < list.Length; i++)
        {
            try { list[i](); }
            catch (Exception ex) { Log.Error($"{ex.GetType().Name} in click handler {list[i].Method.Name}: {ex.Message}\n{ex.StackTrace}"); }
        }
    }

    // A copied button must not add listeners to its template's event; the array itself is
    // never edited, so sharing it is safe.
    internal UiEvent Copy() => new() { _listeners = _listeners };
}
