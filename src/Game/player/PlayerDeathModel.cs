namespace Marrowind.Game.Player;

// Shows the death model of the player type in play.
public class PlayerDeathModel : Component
{
    public List<GameObject?> models = new();

    protected override void Start()
    {
        PlayerDeath.Hide(models);
        PlayerDeath.Show(models, HeroIndex.Current);
    }
}
