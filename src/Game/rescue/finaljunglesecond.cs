namespace Marrowind.Game.Rescue;

// The rescue actor of the rock and the horses of the ridge. Its race to the spot comes with the rescue work;
// for now it only remembers whether the quest director holds it still.
public class finaljunglesecond : Component
{
    public GameObject? gm;
    public bool paused;

    public void pausehorse() => paused = true;

    public void resumehorse() => paused = false;
}
