using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Platform;

namespace Marrowind.Pilot;

// Eats when hurt, as a player watching the health bar does: walks to the nearest food in
// sight (the jungle's mushrooms) and, once the eat button shows, bites as often as the
// bar needs. Each bite gives its health a second after the press, and the food is gone
// by then, so the bites come quickly one after another.
public sealed class Eater
{
    const string HealthBar = "Canvas/Health/HealthFill";
    public const float Hurt = 0.45f;
    const float Fed = 0.9f;
    const float HealthPerBite = 40f;
    const int MostBites = 5;
    const double BiteGap = 0.2, BiteTakes = 1.2;

    readonly Eyes _eyes;
    readonly Walker _walker;
    readonly Hands _hands;
    readonly Journal _journal;
    bool _hungry;
    float _lowest = 1f;
    int _bites, _needed;
    double _lastBite = double.MinValue;

    public Eater(Eyes eyes, Walker walker, Hands hands, Journal journal)
    {
        _eyes = eyes;
        _walker = walker;
        _hands = hands;
        _journal = journal;
    }

    public float? Health => _eyes.Fill(HealthBar);

    // True while the hero is busy with food; the caller leaves the steering to it then.
    // Food farther than `reach` is not worth the walk.
    public bool Step(GameObject hero, double now, float reach)
    {
        if (Health is not float health) return false;
        // Each tenth lost shows in the journal, so a hard fight can be read afterwards.
        if (health <= _lowest - 0.1f || health > _lowest + 0.5f)
        {
            _lowest = health;
            _journal.Add(now, $"health {health:0.00}");
        }
        if (!_hungry && health < Hurt) _hungry = true;
        else if (_hungry && health >= Fed && now - _lastBite >= BiteTakes) _hungry = false;
        if (!_hungry) return false;

        if (_eyes.FindPath("/EatButton") != null)
        {
            _walker.Stop();
            if (_bites >= _needed && now - _lastBite >= BiteTakes) _bites = 0;
            if (_bites == 0)
            {
                // The status shows the health the bar is a share of.
                float most = hero.GetComponent<StatusC>()?.maxHealth ?? 200f;
                _needed = Math.Clamp((int)MathF.Ceiling((Fed - health) * most / HealthPerBite), 1, MostBites);
            }
            if (_bites < _needed && now - _lastBite >= BiteGap)
            {
                _bites++;
                _lastBite = now;
                _journal.Add(now, $"health {health:0.00}: bite {_bites} of {_needed}");
                _hands.Press(Key.E);
            }
            return true;
        }
        // The last bites' health is still to come: wait for it rather than walk off.
        if (now - _lastBite < BiteTakes) { _walker.Stop(); return true; }
        _bites = 0;

        var p = hero.Transform.Position;
        GameObject? food = null;
        float best = reach;
        foreach (var f in _eyes.Tagged("Food"))
        {
            float d = Vector2.Distance(new(f.Transform.Position.X, f.Transform.Position.Z), new(p.X, p.Z));
            if (d < best) { best = d; food = f; }
        }
        if (food == null) return false;
        _walker.Towards(hero, food.Transform.Position, now, 0f);
        return true;
    }
}
