using System.Numerics;
using Marrowind.Platform;

namespace Marrowind.Pilot;

// The furious bite from range, as a player uses it against foes that hit back: press the
// claws key, and once the markers are up, tap the foe where the screen shows it. The hero
// charges and kills it outright; a tap that meets a wall first does nothing, and the pilot
// walks on and tries again from nearer.
public sealed class Fighter
{
    const float Reach = 18f;           // metres: near enough to see the foe clear of the street
    const double MarkersAfter = 0.15;  // the markers come up on the frame after the press
    const double RetryEvery = 1.5;
    const float ChargeTimeScale = 0.5f;

    readonly Hands _hands;
    readonly Eyes _eyes;
    readonly Walker _walker;
    readonly Journal _journal;
    double _armedAt = -1, _lastTry = -10;

    public Fighter(Hands hands, Eyes eyes, Walker walker, Journal journal)
    {
        _hands = hands;
        _eyes = eyes;
        _walker = walker;
        _journal = journal;
    }

    // True when it acted this decision and the walk should wait.
    public bool Strike(GameObject hero, GameObject foe, double now)
    {
        // The charge runs in slow motion and steers itself.
        if (MathF.Abs(_eyes.TimeScale - ChargeTimeScale) < 0.01f)
        {
            _walker.Stop();
            _armedAt = -1;
            return true;
        }
        float dist = Vector3.Distance(hero.Transform.Position, foe.Transform.Position);
        var seen = _eyes.OnScreen(foe.Transform.Position + new Vector3(0f, 1f, 0f));
        if (_armedAt >= 0)
        {
            if (now - _armedAt < MarkersAfter) return true;
            _armedAt = -1;
            if (seen is not { } at || !Clear(at) || dist > Reach) return false;
            _journal.Add(now, $"furious bite at {foe.Name}, {dist:0.0} m away: tap at {at.X:0},{at.Y:0}");
            _walker.Stop();
            _hands.PointerDown(at.X, at.Y);
            return true;
        }
        if (dist > Reach || now - _lastTry < RetryEvery || seen is not { } p || !Clear(p)) return false;
        _lastTry = now;
        _armedAt = now;
        _walker.Stop();
        _hands.Press(Key.Q);
        return true;
    }

    // Away from the controls along the screen's edges, so the tap meets the world.
    static bool Clear(Vector2 at) => at.X > 220f && at.X < 1060f && at.Y > 110f && at.Y < 540f;
}
