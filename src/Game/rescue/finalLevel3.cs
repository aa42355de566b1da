namespace Marrowind.Game.Rescue;

// The rescue actor of the car and the people at the crossing. Its race to the spot comes with the rescue work;
// for now it only remembers whether the quest director holds it still.
public class finalLevel3 : Component
{
    public GameObject? gm;
    public bool paused;

    public void walkstopfunction() => paused = true;

    public void walkresumefunction() => paused = false;
}
