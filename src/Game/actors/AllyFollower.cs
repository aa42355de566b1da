namespace Marrowind.Game.Actors;

// A companion that walks after the hero (the mate, the young ones). Following itself comes
// with the animals' behaviour; the flag is what the quest director and the home pop-up set.
public class AllyFollower : Component
{
    public bool allowFollowing;
}
