/*
 * Schedule turns a named method into a delegate with a due time, and Tick runs the calls that have
 * come due on the engine's clock. Cancel only flags entries; Tick drops them once its loop is
 * over. Calls scheduled while Tick runs wait in a second list and join the main one afterwards, so
 * scheduling does not alter the list being walked.
 */
using System.Reflection;

namespace Marrowind.Platform;

// Calls of a method by name after a delay, once or repeating, in scaled time.
internal sealed class InvokeScheduler
{
    sealed class Entry
    {
        public Component Owner = null!;
        public string Name = "";
        public Action Call = null!;
        public double Due;
        public float Interval;
        public bool Cancelled;
    }

    readonly Engine _engine;
    readonly List<Entry> _entries = new();
    readonly List<Entry> _adding = new();
    bool _ticking;

    public InvokeScheduler(Engine engine) => _engine = engine;

    public void Schedule(Component owner, string name, float delay, float interval)
    {
        var m = MessageTable.Find(owner.GetType(), name);
        if (m == null || m.GetParameters().Length != 0)
        {
            Log.Warn($"Trying to Invoke method: {owner.GetType().Name}.{name} couldn't be called.");
            return;
        }
        // A negative delay counts as zero: the call is then due at the next Tick, not made here.
        var e = new Entry { Owner = owner, Name = name, Call = (Action)Delegate.CreateDelegate(typeof(Action), owner, m), Due = _engine.Clock.Time + Math.Max(0f, delay), Interval = interval };
        (_ticking ? _adding : _entries).Add(e);
    }

    public void Cancel(Component owner, string? name)
    {
        foreach (var e in _entries) if (e.Owner == owner && (name == null || e.Name == name)) e.Cancelled = true;
        foreach (var e in _adding) if (e.Owner == owner && (name == null || e.Name == name)) e.Cancelled = true;
    }

    public bool IsScheduled(Component owner, string name)
    {
        foreach (var e in _entries) if (!e.Cancelled && e.Owner == owner && e.Name == name) return true;
        foreach (var e in _adding) if (!e.Cancelled && e.Owner == owner && e.Name == name) return true;
        return false;
    }

    public void Tick()
    {
        if (_entries.Count == 0 && _adding.Count == 0) return;
        _ticking = true;
        double now = _engine.Clock.Time;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (now < e.Due - RoutineScheduler.TimeEpsilon) continue;
            // Counts on from the planned time, not from now, so late ticks add no drift: due at
            // 1.0 with interval 0.5 and run at 1.1, it is next due at 1.5. A one-shot is flagged
            // before its call, so IsScheduled inside that call no longer finds this entry.
            if (e.Interval > 0f) e.Due += e.Interval;
            else e.Cancelled = true;
            try { e.Call(); }
            catch (Exception ex) { ErrorReport.ComponentFailed(e.Owner, e.Name, ex); }
        }
        _ticking = false;
        _entries.RemoveAll(static e => e.Cancelled);
        if (_adding.Count > 0)
        {
            _entries.AddRange(_adding);
            _adding.Clear();
        }
    }

    public void Clear()
    {
        _entries.Clear();
        _adding.Clear();
    }
}
