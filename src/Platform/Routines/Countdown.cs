namespace Marrowind.Platform;

// A wait on the scaled clock that needs no routine: a routine started for every hit or
// flee cost a routine and its state machine each time, over 100 bytes in the middle of play.
public struct Countdown
{
    double _endsAt;

    public bool Running { get; private set; }

    public void Start(float seconds)
    {
        _endsAt = Engine.Current.Clock.Time + seconds;
        Running = true;
    }

    public void Stop() => Running = false;

    // True once, in the first frame the wait is over.
    public bool Finished()
    {
        if (!Running || Engine.Current.Clock.Time < _endsAt - RoutineScheduler.TimeEpsilon) return false;
        Running = false;
        return true;
    }
}
