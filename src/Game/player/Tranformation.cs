namespace Marrowind.Game.Player;

// The walk-fly and vehicle switcher. Only what the quest director needs is here for now:
// the hero walks, so it is never flying and there is no flight to freeze or camera to
// swing. The flying heroes and their cameras are already placed in the world.
public partial class Tranformation : Component
{
    public GameObject? Fly, Walk;
    public bool flying;
    public GameObject? MainControl, RopeButton, Aim;
    public bool driving;
    public List<GameObject?> flyingRobo = new();
    public List<GameObject?> Cameras = new();

    protected override void Start()
    {
        foreach (var robo in flyingRobo) robo?.SetActive(false);
        foreach (var cam in Cameras) cam?.SetActive(false);
    }

    public void freeze()
    {
    }

    public void unFreeze()
    {
    }

    public void RotCamSwitch()
    {
    }
}
