/*
 * Steps iterator bodies through their waits, one MoveNext per ready routine each Tick. Start puts
 * a routine in the slot array and runs its first step; Step reads what the body yielded and
 * records the wait, which Ready tests on later ticks. Stopping only marks a routine finished: Tick
 * empties its slot and Compact closes the gaps after the loop, so slots do not move while they are
 * being walked.
 */
using System.Collections;

namespace Marrowind.Platform;

internal sealed class RoutineScheduler
{
    readonly Engine _engine;
    Routine?[] _items = new Routine?[64];
    int _count;
    bool _holes;

    // Frame times are floats; without a little slack a 0.3 s wait at 0.1 s frames would
    // miss its frame by a rounding error and resume one frame late.
    internal const double TimeEpsilon = 1e-5;

    public RoutineScheduler(Engine engine) => _engine = engine;

    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _count; i++) if (_items[i] != null) n++;
            return n;
        }
    }

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine { Body = body, Owner = owner };
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warn($"Routine not started: '{owner}' is inactive.");
            r.Finish();
            return r;
        }
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        // The slot is taken before the first step, because that step may itself start routines and
        // advance _count.
        _items[_count++] = r;
        // The first step runs at once, like a call, up to its first wait.
        Step(r);
        return r;
    }

    public void Stop(Routine r) => r.Finish();

    public void StopAll(Component owner)
    {
        for (int i = 0; i < _count; i++)
        {
            var r = _items[i];
            if (r != null && r.Owner == owner) r.Finish();
        }
    }

    public void StopAllOwnedBy(GameObject go)
    {
        for (int i = 0; i < _count; i++)
        {
            var r = _items[i];
            if (r?.Owner != null && r.Owner.GameObject == go) r.Finish();
        }
    }

    public void Tick()
    {
        // Routines started during this loop land at or beyond n; they have already had their first
        // step in Start, so they wait for the next Tick.
        int n = _count;
        var clock = _engine.Clock;
        for (int i = 0; i < n; i++)
        {
            var r = _items[i];
            if (r == null) continue;
            if (r.IsDone) { _items[i] = null; _holes = true; continue; }
            if (!Ready(r, clock)) continue;
            Step(r);
            if (r.IsDone) { _items[i] = null; _holes = true; }
        }
        if (_holes) Compact();
    }

    /// <summary>
    /// NextFrame needs no test of its own, since being looked at again already means a later Tick.
    /// </summary>
    static bool Ready(Routine r, Clock clock) => r.Wait switch
    {
        WaitKind.ScaledTime => clock.Time >= r.WakeAt - TimeEpsilon,
        WaitKind.RealTime => clock.UnscaledTime >= r.WakeAt - TimeEpsilon,
        WaitKind.Condition => r.Condition!() == r.ConditionValue,
        WaitKind.Routine => r.Awaited!.IsDone,
        WaitKind.Operation => r.Operation!.IsDone,
        _ => true,
    };

    void Step(Routine r)
    {
        // Kept in a local because a body that stops itself has its Owner cleared by Finish, and
        // the error report still needs it.
        var owner = r.Owner!;
        bool more;
        try
        {
            more = r.Body!.MoveNext();
        }
        catch (Exception ex)
        {
            ErrorReport.ComponentFailed(owner, "routine", ex);
            r.Finish();
            return;
        }
        // A body can stop its own routine during MoveNext; Finish has then nulled Body, so this
        // check must come before Current is read.
        if (!more || r.IsDone) { r.Finish(); return; }
        var clock = _engine.Clock;
        r.Condition = null;
        r.Awaited = null;
        r.Operation = null;
        switch (r.Body!.Current)
        {
            case null:
                r.Wait = WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                r.Wait = WaitKind.ScaledTime;
                r.WakeAt = clock.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Wait = WaitKind.RealTime;
                r.WakeAt = clock.UnscaledTime + w.Seconds;
                break;
            case WaitUntil w:
                r.Wait = WaitKind.Condition;
                r.Condition = w.Condition;
                r.ConditionValue = true;
                break;
            case WaitWhile w:
                r.Wait = WaitKind.Condition;
                r.Condition = w.Condition;
                r.ConditionValue = false;
                break;
            case Routine other:
                r.Wait = WaitKind.Routine;
                r.Awaited = other;
                break;
            case IEnumerator nested:
                r.Wait = WaitKind.Routine;
                // The nested body runs its first step inside this call and takes a later slot than
                // its parent, so the parent resumes on the Tick after it ends.
                r.Awaited = Start(owner, nested);
                break;
            case IAsyncOperation op:
                r.Wait = WaitKind.Operation;
                r.Operation = op;
                break;
            default:
                r.Wait = WaitKind.NextFrame;
                break;
        }
    }

    void Compact()
    {
        // Order is kept: A, null, C becomes A, C with w at 2, and the one leftover slot is
        // cleared.
        int w = 0;
        for (int i = 0; i < _count; i++)
            if (_items[i] != null) _items[w++] = _items[i];
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = false;
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++) _items[i]?.Finish();
        Array.Clear(_items, 0, _count);
        _count = 0;
    }
}
