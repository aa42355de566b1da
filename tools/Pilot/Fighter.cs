using System.Numerics;
using Marrowind.Platform;

namespace Marrowind.Pilot;

// The furious bite from range, as a player uses it against foes that hit back: press the
// claws key, and once the markers are up, tap the foe where the screen shows it. The hero
// charges and kills it outright. A tap that meets a wall or a passer-by first does
// nothing; the pilot walks on and tries that foe again only from nearer.
public sealed class Fighter
{
    const float Reach = 18f;           // metres: near enough to see the foe clear of the street
    const float Near = 5f;             // nearer, the hero's own back is in the way of the tap
    const float Closer = 5f;           // how much nearer a foe must be after a tap that missed
    const double MarkersAfter = 0.15;  // the markers come up on the frame after the press
    const float ChargeTimeScale = 0.5f;

    readonly Hands _hands;
    readonly Eyes _eyes;
    readonly Walker _walker;
    readonly Journal _journal;
    double _armedAt = -1;
    GameObject? _tapped;
    bool _tapPending;
    float _tapDist;

    public Fighter(Hands hands, Eyes eyes, Walker walker, Journal journal)
    {
        _hands = hands;
        _eyes = eyes;
        _walker = walker;
        _journal = journal;
    }

    // True while the charge runs: the walk waits for it.
    public bool Strike(GameObject hero, GameObject foe, double now)
    {
        if (MathF.Abs(_eyes.TimeScale - ChargeTimeScale) < 0.01f)
        {
            _walker.Stop();
            _armedAt = -1;
            _tapPending = false;
            return true;
        }
        if (_tapPending)
        {
            _tapPending = false;
            _journal.Add(now, $"the tap met something before {_tapped?.Name}: on, and again from nearer");
        }
        float dist = Vector3.Distance(hero.Transform.Position, foe.Transform.Position);
        if (dist > Reach || dist < Near) return false;
        if (foe == _tapped && dist > _tapDist - Closer) return false;
        var seen = _eyes.OnScreen(foe.Transform.Position + new Vector3(0f, 1f, 0f));
        if (seen is not { } at || !Clear(at)) return false;
        if (_armedAt < 0)
        {
            _armedAt = now;
            _hands.Press(Key.Q);
            return false;
        }
        if (now - _armedAt < MarkersAfter) return false;
        _armedAt = -1;
        _journal.Add(now, $"furious bite at {foe.Name}, {dist:0.0} m away: tap at {at.X:0},{at.Y:0}");
        _hands.PointerDown(at.X, at.Y);
        _tapped = foe;
        _tapDist = dist;
        _tapPending = true;
        return false;
    }

    // Away from the controls along the screen's edges, so the tap meets the world.
    static bool Clear(Vector2 at) => at.X > 220f && at.X < 1060f && at.Y > 110f && at.Y < 540f;
}
