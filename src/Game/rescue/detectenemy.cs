/*
 * Logs the name of anything but an enemy that enters its trigger.
 */
namespace Marrowind.Game.Rescue;

public class detectenemy : AnimalReaction
{
    protected override void React(GameObject other) => Log.Info(other.Name);
}
