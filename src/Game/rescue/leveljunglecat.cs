/*
 * Settles the cliff scene in its trigger: "cat" arriving first is the loss, "Player" arriving
 * first is the win, and successlevel and fail let just one of them happen. Three objects stand for
 * the kitten: cat runs, cat2fall falls in the loss and cat12suuceess falls in the win, so each
 * ending shows its own and hides cat. The public methods steer their paths and animation flags.
 */
using System.Collections;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Rescue;

// The kitten running along the cliff top towards the drop: the hero must be at the foot
// of the cliff before the kitten gets to the edge.
public class leveljunglecat : Component
{
    const float RunSpeed = 5.2f;
    static readonly WaitForSeconds FailWait = new(4.5f);

    public GameObject? gm;
    public bool successlevel, fail;
    public GameObject? cat;
    public GameObject? cat2fall;
    public GameObject? cat12suuceess;
    public GameObject? player11;
    public WaypointPath? catfall;

    protected override void OnTriggerEnter(Collider other)
    {
        var who = other.GameObject;
        if (who.CompareTag("cat") && !successlevel && !fail)
        {
            // Set at once, not after the wait in Lost, so the hero can't win while the fall is
            // playing.
            fail = true;
            RescueStage.Show(cat2fall, true);
            RescueStage.Show(cat, false);
            RescueStage.Resume(cat);
            RescueStage.Flag(cat2fall, "run", false);
            RescueStage.Flag(cat2fall, "fall", true);
            RescueStage.ControlsOff(gm, jungle: true);
            StartRoutine(Lost());
        }
        else if (who.CompareTag("Player") && !fail && !successlevel)
        {
            successlevel = true;
            RescueStage.Pause(cat);
            RescueStage.Pause(cat2fall);
            RescueStage.ControlsOff(gm, jungle: true);
            RescueStage.Show(RescueStage.Child(GameObject, 0), false);
            RescueStage.Flash(gm);
            RescueStage.Show(RescueStage.Registry(gm)?.germanshepherds, false);
            RescueStage.Show(player11, true);
            RescueStage.Show(cat12suuceess, true);
            // Hidden here too, since only the loss may show this one.
            RescueStage.Show(cat2fall, false);
            RescueStage.Show(cat, false);
            RescueStage.Flag(cat12suuceess, "run", false);
            RescueStage.Flag(cat12suuceess, "fall", true);
            RescueStage.Director(gm)?.consumed("Cat");
        }
    }

    IEnumerator Lost()
    {
        yield return FailWait;
        RescueStage.Director(gm)?.GameOver();
    }

    /// <summary>
    /// Gives the path its running speed but doesn't resume it; resumecat does that.
    /// </summary>
    public void walkanimation()
    {
        RescueStage.Flag(cat, "run", true);
        var path = RescueStage.Path(cat);
        if (path != null) path.speed = RunSpeed;
    }

    public void notwalkanimation() => RescueStage.Flag(cat, "run", false);

    /// <summary>
    /// Moves cat onto the catfall path and sets it going. With no path or no catfall that step is
    /// skipped, but cat2fall still gets its falling flags.
    /// </summary>
    public void fallfunction()
    {
        var path = RescueStage.Path(cat);
        if (path != null && catfall != null)
        {
            path.moveToPath = true;
            path.pathContainer = catfall;
            path.Resume();
        }
        RescueStage.Flag(cat2fall, "run", false);
        RescueStage.Flag(cat2fall, "fall", true);
    }

    /// <summary>
    /// Turns "fall" off before "death" goes on, so the two flags aren't both set; successdeath does
    /// the same for the winning kitten.
    /// </summary>
    public void catdeathfunction()
    {
        RescueStage.Flag(cat2fall, "fall", false);
        RescueStage.Flag(cat2fall, "death", true);
    }

    public void successdeath()
    {
        RescueStage.Flag(cat12suuceess, "fall", false);
        RescueStage.Flag(cat12suuceess, "death", true);
    }

    public void Pausecat() => RescueStage.Pause(cat);

    public void resumecat() => RescueStage.Resume(cat);
}
