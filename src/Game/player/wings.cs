namespace Marrowind.Game.Player;

// Shows the wings of the player type in play; only the first three types have wings here.
public class wings : Component
{
    public List<GameObject?> wingsmodel = new();

    protected override void Start()
    {
        int i = HeroIndex.Current;
        if (i is >= 0 and <= 2 && i < wingsmodel.Count) wingsmodel[i]?.SetActive(true);
    }
}
