using System.Numerics;
using Marrowind.Platform;

namespace Marrowind.Pilot;

// Drives a car along a route with the same axes the walker uses: the vertical axis is the
// pedals, the horizontal one the steering. Its speed it judges as a driver does, from how
// far the car moved since the last look. When the car stops making way it backs off with
// the wheels turned the other way, then goes on.
public sealed class Driver
{
    const float Cruise = 9f;          // metres per second on the straights
    const float Cornering = 4.5f;     // when the way on lies well off the bonnet
    const float Arrival = 4f;         // the last stretch, over the kerb and into the bay
    const float PassAt = 3.5f;          // a waypoint this near counts as passed
    const double ReverseFor = 1.6;
    // A car this near ahead, in the way, gets time to move on; one that stays is passed
    // or pushed as any other obstacle.
    const float GapAhead = 9f, InTheWay = 2.4f;
    const double YieldAtMost = 3.0;
    // Traffic stops for no one: a car that would meet this one within the look-ahead if
    // it went on, and would miss it if it waited, is let by.
    const float LookAhead = 2.5f, Meets = 2.6f;

    readonly Hands _hands;
    readonly Dictionary<GameObject, Vector3> _seen = new();
    IReadOnlyList<Vector3> _route = Array.Empty<Vector3>();
    int _next;
    Vector3 _lastPos, _from;
    double _lastLook, _slowSince, _reverseUntil, _yieldSince, _pushOnUntil;
    float _speed, _reverseSteer;
    int _stuckCount;

    public Driver(Hands hands) => _hands = hands;

    public int StuckCount => _stuckCount;
    public float Speed => _speed;

    public void Begin(IReadOnlyList<Vector3> route, int from, Vector3 at)
    {
        _route = route;
        _next = from;
        _from = from > 0 ? Flat(route[from - 1]) : Flat(at);
        _lastPos = at;
        _lastLook = 0;
        _slowSince = 0;
        _reverseUntil = 0;
        _speed = 0;
    }

    // One look and one touch of the pedals and the wheel; returns the flat distance left
    // to the route's end. `traffic` holds where the other cars are.
    public float Steer(GameObject car, double now, IReadOnlyList<GameObject> traffic)
    {
        var p = Flat(car.Transform.Position);
        float dt = (float)(now - _lastLook);
        if (_lastLook > 0 && now > _lastLook)
        {
            var f = Flat(car.Transform.Forward);
            _speed = Vector3.Dot(p - _lastPos, f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : f) / (float)(now - _lastLook);
        }
        _lastPos = p;
        _lastLook = now;

        while (_next < _route.Count - 1 && Passed(p)) { _from = Flat(_route[_next]); _next++; }
        var goal = Flat(_route[_next]);
        float left = Vector3.Distance(p, goal);
        for (int i = _next; i < _route.Count - 1; i++) left += Vector3.Distance(Flat(_route[i]), Flat(_route[i + 1]));

        if (now < _reverseUntil)
        {
            _hands.Axis("Vertical", -1f);
            _hands.Axis("Horizontal", _reverseSteer);
            return left;
        }

        float angle = AngleTo(car, goal - p);
        // Hitting the kerb at cruising speed stopped the car dead; slow for the last stretch.
        float want = MathF.Abs(angle) > 0.6f ? Cornering : left < 25f ? Arrival : Cruise;
        var go = goal - p;
        go = go.LengthSquared() > 1e-6f ? Vector3.Normalize(go) * MathF.Max(want, 3f) : Vector3.Zero;
        bool letBy = LetBy(p, go, traffic, dt);
        if (now >= _pushOnUntil && (letBy || CarAhead(car, p, traffic)))
        {
            if (_yieldSince == 0) _yieldSince = now;
            if (now - _yieldSince < YieldAtMost) want = 0f;
            else _pushOnUntil = now + YieldAtMost;
        }
        else _yieldSince = 0;
        // The pedals: push towards the wanted speed; a negative push brakes while rolling.
        float pedal = Math.Clamp((want - _speed) * 0.4f, -1f, 1f);
        _hands.Axis("Vertical", pedal);
        _hands.Axis("Horizontal", Math.Clamp(angle * 2f, -1f, 1f));

        // Pressing on and going nowhere: a wall, a kerb post or another car.
        if (pedal > 0.3f && MathF.Abs(_speed) < 0.6f)
        {
            if (_slowSince == 0) _slowSince = now;
            else if (now - _slowSince > 1.2)
            {
                _stuckCount++;
                _slowSince = 0;
                _reverseUntil = now + ReverseFor;
                // Backing up turns the car the other way round, so the nose swings towards the way on.
                _reverseSteer = angle >= 0 ? -1f : 1f;
            }
        }
        else _slowSince = 0;
        return left;
    }

    // Near a waypoint, or beyond the line across the way through it: a point inside the
    // turning circle was circled round and round, and one missed by a little sent the car
    // back for it.
    bool Passed(Vector3 p)
    {
        var wp = Flat(_route[_next]);
        if (Vector3.Distance(p, wp) < PassAt) return true;
        var way = wp - _from;
        return way.LengthSquared() > 1e-6f && Vector3.Dot(p - wp, way) > 0f;
    }

    // Each car's way from where it was at the last look; the first look sees it standing.
    bool LetBy(Vector3 p, Vector3 go, IReadOnlyList<GameObject> traffic, float dt)
    {
        bool letBy = false;
        for (int i = 0; i < traffic.Count; i++)
        {
            var o = Flat(traffic[i].Transform.Position);
            var v = dt > 1e-4f && _seen.TryGetValue(traffic[i], out var was) ? (o - was) / dt : Vector3.Zero;
            _seen[traffic[i]] = o;
            if (Vector3.DistanceSquared(o, p) > 40f * 40f) continue;
            if (Closest(o - p, v - go) < Meets && Closest(o - p, v) >= Meets) letBy = true;
        }
        return letBy;
    }

    // How near two cars come within the look-ahead, from the one's offset and relative velocity.
    static float Closest(Vector3 d, Vector3 r)
    {
        float rr = r.LengthSquared();
        float t = rr < 1e-6f ? 0f : Math.Clamp(-Vector3.Dot(d, r) / rr, 0f, LookAhead);
        return (d + r * t).Length();
    }

    static bool CarAhead(GameObject car, Vector3 p, IReadOnlyList<GameObject> traffic)
    {
        var f = Flat(car.Transform.Forward);
        if (f.LengthSquared() < 1e-6f) return false;
        f = Vector3.Normalize(f);
        for (int i = 0; i < traffic.Count; i++)
        {
            var d = Flat(traffic[i].Transform.Position) - p;
            float along = Vector3.Dot(d, f);
            float aside = MathF.Abs(f.Z * d.X - f.X * d.Z);
            if (along > 0f && along < GapAhead && aside < InTheWay) return true;
        }
        return false;
    }

    public void Stop()
    {
        _hands.Axis("Horizontal", 0f);
        _hands.Axis("Vertical", 0f);
    }

    // Signed angle about +Y from where the car points to the way on.
    static float AngleTo(GameObject car, Vector3 to)
    {
        var f = Flat(car.Transform.Forward);
        if (f.LengthSquared() < 1e-6f || to.LengthSquared() < 1e-6f) return 0f;
        f = Vector3.Normalize(f);
        var d = Vector3.Normalize(to);
        float cross = f.Z * d.X - f.X * d.Z;
        return MathF.Atan2(cross, Vector3.Dot(f, d));
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
