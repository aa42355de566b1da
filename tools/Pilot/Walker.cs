using System.Numerics;
using Marrowind.Platform;

namespace Marrowind.Pilot;

// Steers the walking hero with the joystick's axes: turn towards the goal, walk when
// roughly facing it, and back off and turn when it stops making way.
public sealed class Walker
{
    readonly Hands _hands;
    Vector3 _lastPos;
    double _lastCheck;
    double _unstickUntil;
    Vector3 _detour;
    int _stuckCount;

    public Walker(Hands hands) => _hands = hands;

    public int StuckCount => _stuckCount;

    // Returns the flat distance left to the goal.
    public float Towards(GameObject hero, Vector3 goal, double now, float stopAt)
    {
        var p = hero.Transform.Position;
        var to = new Vector3(goal.X - p.X, 0f, goal.Z - p.Z);
        float dist = to.Length();
        if (now < _unstickUntil)
        {
            // Back off a little, then walk round by a point to one side of the way.
            if (now < _unstickUntil - 3.2) { _hands.Axis("Horizontal", 0f); _hands.Axis("Vertical", -1f); }
            else Face(hero, _detour - p with { Y = 0f }, walk: true);
            if (Vector3.Distance(p with { Y = 0f }, _detour with { Y = 0f }) < 1.5f) _unstickUntil = now;
            return dist;
        }
        if (dist <= stopAt)
        {
            Face(hero, to, walk: false);
            return dist;
        }
        if (now - _lastCheck > 1.5)
        {
            float moved = Vector3.Distance(p, _lastPos);
            if (_lastCheck > 0 && moved < 1.0f)
            {
                _stuckCount++;
                float side = (_stuckCount & 1) == 0 ? 1.2f : -1.2f;
                var d = dist > 0.01f ? to / dist : Vector3.UnitZ;
                var turned = Vector3.Transform(d, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side));
                _detour = p + turned * (6f + 4f * (_stuckCount % 3)) - d * 2f;
                _unstickUntil = now + 4.0;
                _hands.Press(Key.Space);
            }
            _lastPos = p;
            _lastCheck = now;
        }
        Face(hero, to, walk: true);
        return dist;
    }

    void Face(GameObject hero, Vector3 to, bool walk)
    {
        var f = hero.Transform.Forward;
        var flat = new Vector3(f.X, 0f, f.Z);
        if (flat.LengthSquared() < 1e-6f || to.LengthSquared() < 1e-6f) return;
        flat = Vector3.Normalize(flat);
        var dir = Vector3.Normalize(to);
        // Signed angle about +Y from where the hero faces to where the goal lies.
        float cross = flat.Z * dir.X - flat.X * dir.Z;
        float angle = MathF.Atan2(cross, Vector3.Dot(flat, dir));
        _hands.Axis("Horizontal", Math.Clamp(angle * 2.5f * TurnSign, -1f, 1f));
        _hands.Axis("Vertical", walk ? (MathF.Abs(angle) < 0.8f ? 1f : 0.2f) : 0f);
    }

    const float TurnSign = 1f;

    public void Stop()
    {
        _hands.Axis("Horizontal", 0f);
        _hands.Axis("Vertical", 0f);
        _lastCheck = 0;
    }
}
