/*
 * Logs what entered and plays the "Hit Front" clip on a ClipPlayer, its own or a child's, rather
 * than on an Animator.
 */
using Marrowind.Platform.Animation;

namespace Marrowind.Game.Rescue;

public class zebra : AnimalReaction
{
    protected override void React(GameObject other)
    {
        Log.Info(other.Name);
        var clips = GetComponent<ClipPlayer>() ?? GetComponentInChildren<ClipPlayer>(true);
        clips?.Play("Hit Front");
    }
}
