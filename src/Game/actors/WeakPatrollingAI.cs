namespace Marrowind.Game.Actors;

// Wandering for a prey animal while it is calm.
public class WeakPatrollingAI : Wandering
{
    public WeakAI? ai;

    protected override int AiFollowState => ai?.followState ?? 2;

    protected override void CopyFromAi()
    {
        ai ??= GetComponent<WeakAI>();
        if (ai != null) CopyLook(ai.mainModel, ai.useMecanim, ai.animator, ai.movingAnimation, ai.idleAnimation);
    }
}
