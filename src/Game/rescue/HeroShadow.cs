namespace Marrowind.Game.Rescue;

// Goes wherever the running hero goes, carrying the crossing's own tag ("Player12"), so
// the crossing can tell the hero from the other triggers' "Player" without retagging it.
public class HeroShadow : Component
{
    public GameObject? gm;

    protected override void LateUpdate()
    {
        var hero = RescueStage.Hero(gm);
        if (hero != null && hero.ActiveInHierarchy) Transform.Position = hero.Transform.Position;
    }
}
