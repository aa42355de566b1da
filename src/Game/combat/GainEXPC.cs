namespace Marrowind.Game.Combat;

// Gives the hero a little experience when it appears.
public class GainEXPC : Component
{
    public int expGain = 20;
    public GameObject? player;

    protected override void Start()
    {
        player ??= GameObject.FindWithTag("Player");
        player?.GetComponent<StatusC>()?.gainEXP(expGain);
    }
}
