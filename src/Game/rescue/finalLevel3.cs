/*
 * Settles the crossing by whose tag enters the trigger: "Player12" starts Won and "otherperson"
 * starts Lost. Each routine sets its flag, LevelUp or Levelfail, before its first wait, and a set
 * flag bars both endings from starting again. The people and the car are children of the
 * director's zone6enemies: child 0 is the car, children 1 to 4 are the walkers.
 */
using System.Collections;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Rescue;

// The driverless car and the people on the crossing: the hero must be on the crossing
// before the first of them steps onto it, and holds the car back.
public class finalLevel3 : Component
{
    static readonly WaitForSeconds OneSecond = new(1f);
    static readonly WaitForSeconds HoldCar = new(5.5f);
    static readonly WaitForSeconds FailWait = new(2.5f);

    public GameObject? gm;
    public bool LevelUp, Levelfail;
    public GameObject? carpoint, playerpoint;
    public GameObject? fadeimage;

    /// <summary>
    /// Looked up on each use and null without a director; the RescueStage helpers then do nothing.
    /// </summary>
    GameObject? Group => RescueStage.Director(gm)?.zone6enemies;

    protected override void Start()
    {
        for (int i = 1; i <= 4; i++) RescueStage.Flag(RescueStage.Child(Group, i), "run", true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var who = other.GameObject;
        // HeroShadow's object carries this tag, not the hero, so gm on the shadow must lead to the
        // same director.
        if (who.CompareTag("Player12") && !Levelfail && !LevelUp) StartRoutine(Won());
        else if (who.CompareTag("otherperson") && !LevelUp && !Levelfail) StartRoutine(Lost());
    }

    IEnumerator Won()
    {
        LevelUp = true;
        var model = RescueStage.HoldCar(gm, RescueStage.Child(Group, 0), carpoint, playerpoint);
        yield return OneSecond;
        yield return HoldCar;
        RescueStage.Flag(model, "stop", false);
        RescueStage.Director(gm)?.consumed("Cat");
    }

    IEnumerator Lost()
    {
        Levelfail = true;
        RescueStage.Director(gm)?.Joystick?.SetActive(false);
        RescueStage.Flag(RescueStage.Registry(gm)?.MainModel, "run", false);
        // Pauses the car's path too, before the car is put at its spot.
        walkstopfunction();
        RescueStage.PlaceAt(RescueStage.Child(Group, 0), carpoint, turn: false);
        var victim = RescueStage.Child(Group, 2);
        RescueStage.Flag(victim, "death", true);
        RescueStage.Show(RescueStage.Child(victim, 2), true);
        yield return FailWait;
        RescueStage.Show(RescueStage.Child(victim, 2), true);
        RescueStage.Director(gm)?.GameOver();
    }

    public void walkstopfunction()
    {
        var group = Group;
        for (int i = 1; i <= 4; i++) RescueStage.Flag(RescueStage.Child(group, i), "run", false);
        for (int i = 0; i <= 4; i++) RescueStage.Pause(RescueStage.Child(group, i));
    }

    public void walkresumefunction()
    {
        var group = Group;
        for (int i = 0; i <= 4; i++) RescueStage.Resume(RescueStage.Child(group, i));
        for (int i = 1; i <= 4; i++) RescueStage.Flag(RescueStage.Child(group, i), "run", true);
    }

    /// <summary>
    /// Pauses the walkers' paths only: their "run" flags stay as they are and the car is left
    /// alone.
    /// </summary>
    public void walkanimation()
    {
        var group = Group;
        for (int i = 1; i <= 4; i++) RescueStage.Pause(RescueStage.Child(group, i));
    }
}
