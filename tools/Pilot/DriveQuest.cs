using System.Numerics;
using Marrowind.Platform;

namespace Marrowind.Pilot;

// The part of a quest played behind the wheel. While the target list still counts others
// than the car, the fight goes first (the pilot's usual play). Then: walk to the car, tap
// the drive button it offers, drive the route to the bay; the bay itself puts the hero
// back on foot. Out of the car short of the bay, it walks back and gets in again.
public sealed class DriveQuest
{
    const string Targets = "Canvas/TargetPanel/";

    readonly Eyes _eyes;
    readonly Hands _hands;
    readonly Walker _walker;
    readonly Journal _journal;
    readonly Driver _driver;
    readonly List<GameObject> _traffic = new();
    bool _atWheel, _parked;
    int _quest = -1;
    double _lastTap, _lastNote;
    string _phase = "";
    int _stuckNoted;

    public DriveQuest(Eyes eyes, Hands hands, Walker walker, Journal journal)
    {
        _eyes = eyes;
        _hands = hands;
        _walker = walker;
        _journal = journal;
        _driver = new Driver(hands);
    }

    public string Doing { get; private set; } = "";

    // True when this decision was its own; false leaves it to the pilot's usual play.
    public bool Play(int quest, double now)
    {
        if (!DrivePlan.Table.TryGetValue(quest, out var plan)) return false;
        if (quest != _quest) (_quest, _parked) = (quest, false);
        GameObject? car = null;
        foreach (var go in _eyes.Named(plan.Group, plan.Car)) car = go;
        if (car == null) return false;
        var at = car.Transform.Position;

        // At the wheel the walking hero is gone and the pedals are on screen.
        if (_eyes.Object("rccCanvas") != null)
        {
            if (!_atWheel)
            {
                _atWheel = true;
                _stuckNoted = _driver.StuckCount;
                _driver.Begin(plan.Route, Resume(plan.Route, at), at);
                _journal.Add(now, $"at the wheel of {plan.Car} at {Fmt(at)}; driving to {Fmt(plan.Route[^1])}");
            }
            // The driving camera rides behind the car at the wheel: far from this one, the
            // drive button took another car that was passing. Out, and try again.
            if (_eyes.Object("DrivingCamera") is { } cam && Vector3.Distance(Flat(cam.Transform.Position), Flat(at)) > 20f)
            {
                Doing = $"quest {quest + 1}: in the wrong car, getting out";
                _driver.Stop();
                if (_eyes.FindPath("/LeaveVehicleButton") is { } leave && now - _lastTap > 1.0 && !_hands.PointerHeld)
                {
                    _lastTap = now;
                    _journal.Add(now, $"in another car than {plan.Car}: tap {leave.Path}");
                    _hands.PointerDown(leave.Centre.X, leave.Centre.Y);
                }
                return true;
            }
            _traffic.Clear();
            foreach (var go in _eyes.Tagged("Vehicle"))
                if (go != car && go.GetComponent<Marrowind.Platform.Kits.CarController>() != null) _traffic.Add(go);
            float togo = _driver.Steer(car, now, _traffic);
            Doing = $"quest {quest + 1}: driving {plan.Car} at {Fmt(at)}, {_driver.Speed:0.0} m/s, {togo:0} m to the bay";
            if (_driver.StuckCount != _stuckNoted)
            {
                _stuckNoted = _driver.StuckCount;
                _journal.Add(now, $"{plan.Car} stuck at {Fmt(at)}: backing off and turning");
            }
            else if (now - _lastNote > 5)
            {
                _lastNote = now;
                _journal.Add(now, Doing);
            }
            return true;
        }
        if (_atWheel)
        {
            _atWheel = false;
            _driver.Stop();
            _journal.Add(now, $"out of {plan.Car} at {Fmt(at)}");
        }

        // Others still to beat first: the usual play. Parked with nothing left: the
        // celebration runs before the success box; the hero has nothing to chase.
        // The target list goes as the celebration starts, so remember the 0 once read.
        int? left = Count(plan.Car);
        if (left != null) _parked = left == 0;
        if (_parked)
        {
            Doing = $"quest {quest + 1}: {plan.Car} parked, waiting for the success box";
            Phase(now, Doing);
            _walker.Stop();
            return true;
        }
        if (left == null || OthersLeft(plan.Car)) return false;
        var hero = _eyes.Hero();
        if (hero == null) return false;
        var drive = _eyes.FindPath("/DriveButton");
        // Traffic passing close offers itself too, and the button takes the newest offer.
        if (drive != null && OtherCarNear(hero.Transform.Position, car))
        {
            Doing = $"quest {quest + 1}: waiting by {plan.Car} for the traffic to pass";
            Phase(now, Doing);
            _walker.Stop();
            return true;
        }
        if (drive != null)
        {
            Doing = $"quest {quest + 1}: getting into {plan.Car}";
            _walker.Stop();
            if (now - _lastTap > 1.0 && !_hands.PointerHeld)
            {
                _lastTap = now;
                _journal.Add(now, $"tap {drive.Value.Path} by {plan.Car} at {drive.Value.Centre.X:0},{drive.Value.Centre.Y:0}");
                _hands.PointerDown(drive.Value.Centre.X, drive.Value.Centre.Y);
            }
            return true;
        }
        Doing = $"quest {quest + 1}: walking to {plan.Car} at {Fmt(at)}";
        // Fresh from the fight, the walker would take the stand-up fight for being stuck.
        if (Phase(now, $"quest {quest + 1}: walking to {plan.Car}, hero at {Fmt(hero.Transform.Position)}")) _walker.Stop();
        _walker.Towards(hero, at, now, 1.5f);
        return true;
    }

    // One line in the journal as each step begins, not one a decision.
    bool Phase(double now, string what)
    {
        string step = what.Split(',')[0];
        if (step == _phase) return false;
        _phase = step;
        _journal.Add(now, what);
        return true;
    }

    // Getting in again part way: go on from the waypoint ahead of the car, not the first.
    static int Resume(Vector3[] route, Vector3 at)
    {
        int best = 0;
        for (int i = 1; i < route.Length; i++)
            if (Vector3.Distance(Flat(route[i]), Flat(at)) < Vector3.Distance(Flat(route[best]), Flat(at))) best = i;
        if (best < route.Length - 1
            && Vector3.Distance(Flat(at), Flat(route[best + 1])) < Vector3.Distance(Flat(route[best]), Flat(route[best + 1])))
            best++;
        return best;
    }

    bool OtherCarNear(Vector3 p, GameObject car)
    {
        foreach (var go in _eyes.Tagged("Vehicle"))
            if (go != car && go.GetComponent<Marrowind.Platform.Kits.CarController>() != null && Vector3.Distance(Flat(go.Transform.Position), Flat(p)) < 10f)
                return true;
        return false;
    }

    // The target list's count for a name, or null when the quest does not list it.
    int? Count(string name)
    {
        foreach (var (path, value) in _eyes.Texts())
            if (path == Targets + name + "/Count" && int.TryParse(value, out var n)) return n;
        return null;
    }

    bool OthersLeft(string car)
    {
        foreach (var (path, value) in _eyes.Texts())
        {
            if (!path.StartsWith(Targets, StringComparison.Ordinal) || !path.EndsWith("/Count", StringComparison.Ordinal)) continue;
            if (path == Targets + car + "/Count") continue;
            if (int.TryParse(value, out var n) && n > 0) return true;
        }
        return false;
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    static string Fmt(Vector3 v) => $"({v.X:0.0}, {v.Z:0.0})";
}
