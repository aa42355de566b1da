using Marrowind.Platform.Animation;

namespace Marrowind.Game.Rescue;

// The goat in the cage: its start also swings the cage gate open.
public class goatlvl1 : AnimalReaction
{
    public GameObject? Cagegate;

    protected override void React(GameObject other)
    {
        Log.Info(other.Name);
        var gate = Cagegate?.GetComponent<Animator>() ?? Cagegate?.GetComponentInChildren<Animator>(true);
        if (gate != null) gate.Enabled = true;
        StateMachine?.Play("roar");
    }
}
