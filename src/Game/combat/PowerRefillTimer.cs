using Marrowind.Platform.Kits;

namespace Marrowind.Game.Combat;

// The weapon button's refill, stepped by its power's LateUpdate: two seconds, then each
// fill step and two seconds more, then the button is back. A routine for every use was
// what throwing the shield kept allocating.
internal struct PowerRefillTimer
{
    const float StepSeconds = 2f;

    Image? _fill;
    TouchControls? _rig;
    float[]? _steps;
    bool _addLast;
    int _next;
    Countdown _wait;

    public void Start(Image? fill, TouchControls rig, float[] steps, bool addLast)
    {
        _fill = fill;
        _rig = rig;
        _steps = steps;
        _addLast = addLast;
        _next = 0;
        _wait.Start(StepSeconds);
    }

    public void Tick()
    {
        if (!_wait.Finished()) return;
        if (_next < _steps!.Length)
        {
            if (_fill != null) _fill.FillAmount = _steps[_next];
            _next++;
            _wait.Start(StepSeconds);
            return;
        }
        if (_fill != null) _fill.FillAmount = _addLast ? _fill.FillAmount + 1f : 1f;
        _rig!.Enable(PowerRefill.WeaponZone);
        _fill = null;
        _rig = null;
    }
}
