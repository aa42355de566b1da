namespace Marrowind.Game.Actors;

// Wandering for a hostile character while it has nothing to chase.
public class PatrollingAiC : Wandering
{
    public AIsetC? ai;

    protected override int AiFollowState => ai?.followState ?? 2;

    protected override void CopyFromAi()
    {
        ai ??= GetComponent<AIsetC>();
        if (ai != null) CopyLook(ai.mainModel, ai.useMecanim, ai.animator, ai.movingAnimation, ai.idleAnimation);
    }
}
