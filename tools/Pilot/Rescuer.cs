using System.Numerics;
using Marrowind.Platform;

namespace Marrowind.Pilot;

// The rescues are races: the threat is on its way as soon as the quest starts, so the
// hero runs for the spot and stops for no fight on the way. Where the straight line runs
// into the scenery, the way goes round it, as a player who has looked at the place would
// go; food is taken only when hurt and right by the way.
public sealed class Rescuer
{
    // Points to pass before the marker, per quest (numbered from 0), as world x and z.
    static readonly Dictionary<int, Vector2[]> Ways = new()
    {
        // The cliff and the rocks along its foot stand across the line from the start;
        // the marker is under the cliff's river side, so the way goes round their east end.
        [2] = [new(-85f, 24f)],
    };

    const float FoodByTheWay = 10f;
    const float Passed = 3f;

    readonly Walker _walker;
    readonly Eater _eater;
    int _leg;

    public Rescuer(Walker walker, Eater eater)
    {
        _walker = walker;
        _eater = eater;
    }

    // Each start of a quest, first or after a restart, begins the way again.
    public void Begin() => _leg = 0;

    public void Play(int quest, GameObject hero, Vector3 marker, double now)
    {
        if (_eater.Step(hero, now, FoodByTheWay)) return;
        var p = hero.Transform.Position;
        var way = Ways.TryGetValue(quest, out var w) ? w : [];
        while (_leg < way.Length && Vector2.Distance(way[_leg], new Vector2(p.X, p.Z)) < Passed) _leg++;
        if (_leg < way.Length) _walker.Towards(hero, new Vector3(way[_leg].X, p.Y, way[_leg].Y), now, 0f);
        else _walker.Towards(hero, marker, now, 0.5f);
    }

    public string Heading(int quest) =>
        Ways.TryGetValue(quest, out var w) && _leg < w.Length ? $"the way point ({w[_leg].X:0}, {w[_leg].Y:0})" : "the marker";
}
