/*
 * Ends the boulder scene in one of two ways. An object tagged "rock" entering this trigger is the
 * loss, which waits before GameOver; rockhit calls win when the hero enters the catch zone, and
 * that finishes in one call. Whichever comes first sets successlevel or fail, and both entrances
 * check the two flags.
 */
using System.Collections;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Rescue;

// The boulder rolling down on the horses: the hero must reach the rock's catch zone
// before the rock reaches the herd.
public class finaljunglesecond : Component
{
    const float FailTimeScale = 0.4f;
    static readonly WaitForSeconds FailWait = new(4.5f);

    public GameObject? gm;
    public bool successlevel, fail;
    public GameObject? rock;
    public GameObject? horse1, horse2, horse3;
    public GameObject? horse1cam;
    public GameObject? playersuccess, playersuccesscam;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("rock") || successlevel || fail) return;
        fail = true;
        Time.TimeScale = FailTimeScale;
        RescueStage.ControlsOff(gm, jungle: true);
        RescueStage.Show(horse1cam, true);
        RescueStage.Pause(horse1);
        RescueStage.Flag(horse1, "run", false);
        RescueStage.Flag(horse1, "death", true);
        StartRoutine(Lost());
    }

    IEnumerator Lost()
    {
        yield return FailWait;
        RescueStage.Director(gm)?.GameOver();
    }

    // The hero got to the rock first.
    public void win()
    {
        // rockhit checks only fail, so a second entry into the catch zone gets this far and must
        // stop here, or the quest would be counted twice.
        if (successlevel || fail) return;
        var hero = RescueStage.Registry(gm)?.germanshepherds;
        // Moved while still shown, then hidden below as playersuccess appears in its place.
        RescueStage.PlaceAt(hero, playersuccess, turn: true);
        successlevel = true;
        RescueStage.Flash(gm);
        RescueStage.Show(hero, false);
        RescueStage.Show(playersuccess, true);
        RescueStage.Show(playersuccesscam, true);
        RescueStage.Pause(rock);
        RescueStage.Show(rock, false);
        RescueStage.Director(gm)?.consumed("Cat");
        RescueStage.ControlsOff(gm, jungle: true);
    }

    public void runhorse()
    {
        RescueStage.Flag(horse1, "run", true);
        RescueStage.Flag(horse2, "run", true);
        RescueStage.Flag(horse3, "run", true);
    }

    /// <summary>
    /// Leaves horse1 out; the loss clears that horse's "run" flag itself.
    /// </summary>
    public void stophorse()
    {
        RescueStage.Flag(horse2, "run", false);
        RescueStage.Flag(horse3, "run", false);
    }

    /// <summary>
    /// Stops the rock and the horses along their paths but not their animation flags; resumehorse
    /// undoes exactly this.
    /// </summary>
    public void pausehorse()
    {
        RescueStage.Pause(rock);
        RescueStage.Pause(horse1);
        RescueStage.Pause(horse2);
        RescueStage.Pause(horse3);
    }

    public void resumehorse()
    {
        RescueStage.Resume(rock);
        RescueStage.Resume(horse1);
        RescueStage.Resume(horse2);
        RescueStage.Resume(horse3);
    }
}
