namespace Marrowind.Platform.Raylib.Hosting;

// When a drawn frame is shown, and how long a capped frame waits.
//
// The software renderer fills the last of a frame's pixels after the frame is handed over;
// showing it at once makes the game wait for that fill before it can update again. When the
// frame rate is uncapped, or the cap is being missed, a frame is instead handed over and shown
// only after the next frame's update has run, so the update and the fill overlap. A capped
// frame with time to spare is shown at once and then waits, so input is still read after the
// wait, as late as it can be. Vertical sync always shows at once: its swap is the wait.
internal sealed class FramePacer
{
    // Frames in a row missed (or made) before the showing order changes: a single slow frame
    // (a scene load, a pop-up's pictures) is not a slow machine.
    public const int SwitchAfter = 30;

    readonly Func<double> _clock;
    readonly Action _swap, _handOver;
    readonly Action<double> _wait;
    double _deadline;
    int _streak;
    bool _pending;

    public FramePacer(Func<double> clock, Action swap, Action handOver, Action<double> wait)
    {
        _clock = clock;
        _swap = swap;
        _handOver = handOver;
        _wait = wait;
    }

    // Frames a second to hold to; 0 for none.
    public int CapFps { get; set; }
    public bool VSync { get; set; }

    // True while frames are shown one update late.
    public bool Overlapping { get; private set; }

    // Shows the frame held back, if any. Called once the next frame's update has run, and
    // before anything else is drawn.
    public void ShowHeld()
    {
        if (!_pending) return;
        _pending = false;
        _swap();
    }

    // The frame's drawing is all submitted. 'now' shows it at once whatever the mode (the first
    // frame, for the cold-start figure; the last one, so it stays on screen).
    public void EndFrame(bool now)
    {
        bool overlap = !VSync && (CapFps <= 0 || Overlapping);
        if (overlap && !now)
        {
            _handOver();
            _pending = true;
        }
        else _swap();
    }

    // After the frame: a capped frame waits for its slot, and the showing order follows
    // whether the slots are being made.
    public void Pace()
    {
        if (VSync || CapFps <= 0)
        {
            _deadline = 0;
            _streak = 0;
            Overlapping = !VSync;
            return;
        }
        double period = 1.0 / CapFps, now = _clock();
        if (_deadline == 0) _deadline = now;
        bool late = now > _deadline;
        if (!late)
        {
            _wait(_deadline - now);
            now = _deadline;
        }
        _streak = late != Overlapping ? _streak + 1 : 0;
        if (_streak >= SwitchAfter)
        {
            Overlapping = late;
            _streak = 0;
        }
        // Far behind: start the slots again from now rather than rush to catch up.
        _deadline = (now - _deadline > period ? now : _deadline) + period;
    }
}
