namespace Marrowind.Game.Rescue;

// The rescue actor of the runaway on its way to the ledge. Its walk comes with the rescue
// work; for now it only remembers that the quest has sent it off.
public class finalPointchecking : Component
{
    public GameObject? gm;
    public bool walking;

    public void startokwalkanimation() => walking = true;
}
