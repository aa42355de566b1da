/*
 * Plays the "roar" state when anything but an enemy enters its trigger.
 */
namespace Marrowind.Game.Rescue;

public class goatanim : AnimalReaction
{
    protected override void React(GameObject other) => StateMachine?.Play("roar");
}
