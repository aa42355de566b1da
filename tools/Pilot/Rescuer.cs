using System.Numerics;
using Marrowind.Platform;

namespace Marrowind.Pilot;

// The rescues are races: the threat is on its way as soon as the quest starts, so the
// hero runs straight for the spot and stops for no fight on the way. Stopping to fight a
// boar by the start is what lost the kitten on the cliff: the kitten reached the drop
// first. Food is taken only when hurt and right by the way.
public sealed class Rescuer
{
    const float FoodByTheWay = 10f;

    readonly Walker _walker;
    readonly Eater _eater;

    public Rescuer(Walker walker, Eater eater)
    {
        _walker = walker;
        _eater = eater;
    }

    public void Play(GameObject hero, Vector3 marker, double now)
    {
        if (_eater.Step(hero, now, FoodByTheWay)) return;
        _walker.Towards(hero, marker, now, 0.5f);
    }
}
