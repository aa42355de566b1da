namespace Marrowind.Game.Rescue;

// The rescue actor of the kitten running for the drop. Its race to the spot comes with the rescue work;
// for now it only remembers whether the quest director holds it still.
public class leveljunglecat : Component
{
    public GameObject? gm;
    public bool paused;

    public void Pausecat() => paused = true;

    public void resumecat() => paused = false;
}
