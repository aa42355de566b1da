/*
 * Runs the ledge rescue from one trigger: "Player" starts Won, while "otherperson" starts Lost,
 * which first waits out the kitten's hold. The hero can still win during that wait, because
 * levelfail is set only after it and Lost gives up if levelup is set by then. The public walk
 * methods change the kitten's "run" flag and its path without touching the outcome.
 */
using System.Collections;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Rescue;

// The kitten walking out along the scaffold: the hero must reach the ledge; once the
// kitten is out there it holds on for a while, then falls.
public class finalPointchecking : Component
{
    static readonly WaitForSeconds HalfSecond = new(0.5f);
    static readonly WaitForSeconds GrabPause = new(0.6f);
    static readonly WaitForSeconds OneSecond = new(1f);
    static readonly WaitForSeconds HoldsOn = new(38f);
    static readonly WaitForSeconds FailWait = new(4.5f);
    const float SlowMotion = 0.5f;

    public GameObject? gm;
    public bool levelup, levelfail;
    public GameObject? cat;
    public GameObject? cat2;
    public GameObject? point;
    public GameObject? playerposition;
    public GameObject? camerafail;
    public GameObject? iamgefade;

    /// <summary>
    /// Set when the countdown starts, unlike levelfail, which is set when it runs out; this is what
    /// keeps a second countdown from starting.
    /// </summary>
    bool _holding;

    protected override void Start() => RescueStage.Director(gm)?.speedslow();

    protected override void OnTriggerEnter(Collider other)
    {
        var who = other.GameObject;
        if (who.CompareTag("Player") && !levelfail && !levelup) StartRoutine(Won());
        // The kitten reaching the ledge starts its long hold only once.
        else if (who.CompareTag("otherperson") && !levelup && !_holding)
        {
            _holding = true;
            StartRoutine(Lost());
        }
    }

    IEnumerator Won()
    {
        notwalkanimation();
        RescueStage.Show(RescueStage.Child(GameObject, 0), false);
        var model = RescueStage.Registry(gm)?.MainModel;
        RescueStage.Flag(model, "run", false);
        // Set before the first wait, so a countdown that ends during the grab finds it and stops.
        levelup = true;
        RescueStage.Director(gm)?.Joystick?.SetActive(false);
        var path = RescueStage.Path(cat);
        path?.Pause();
        // Disabled as well as paused, so the path no longer runs while the scene swaps cat for
        // cat2.
        if (path != null) path.Enabled = false;
        yield return HalfSecond;
        Time.TimeScale = SlowMotion;
        RescueStage.Show(point, true);
        RescueStage.PlaceAt(RescueStage.Hero(gm), playerposition, turn: true);
        RescueStage.Show(cat, false);
        RescueStage.Show(playerposition, true);
        RescueStage.Show(cat2, true);
        yield return GrabPause;
        RescueStage.Play(model, "Giant2HandGrab");
        yield return OneSecond;
        // The time scale is shared by the whole game, so the slow motion has to end here before
        // the director is told.
        Time.TimeScale = 1f;
        RescueStage.Show(RescueStage.Child(cat2, 2), false);
        RescueStage.Director(gm)?.consumed("Cat");
    }

    IEnumerator Lost()
    {
        yield return HoldsOn;
        // The hero may have arrived during the 38 seconds; without this check a won rescue would
        // still end in GameOver.
        if (levelup) yield break;
        RescueStage.Director(gm)?.Joystick?.SetActive(false);
        RescueStage.Show(RescueStage.Child(GameObject, 0), false);
        RescueStage.Flag(RescueStage.Registry(gm)?.MainModel, "run", false);
        levelfail = true;
        var path = RescueStage.Path(cat);
        // The path lets go before the body is handed to physics, so the two don't both move the
        // kitten.
        if (path != null) path.Enabled = false;
        var body = cat?.GetComponent<Rigidbody>();
        if (body != null)
        {
            // It was carried along its path; now it drops.
            body.IsKinematic = false;
            body.UseGravity = true;
            body.Constraints = RigidbodyConstraints.None;
            body.Constraints = RigidbodyConstraints.FreezePositionZ;
        }
        if (cat != null) cat.Transform.LocalScale = new System.Numerics.Vector3(5f, 5f, 5f);
        RescueStage.Show(camerafail, true);
        yield return FailWait;
        RescueStage.Show(camerafail, false);
        RescueStage.Director(gm)?.GameOver();
    }

    public void startokwalkanimation()
    {
        RescueStage.Flag(cat, "run", true);
        RescueStage.Resume(cat);
    }

    /// <summary>
    /// Sets the speed only; a paused path needs startokwalkanimation to resume it.
    /// </summary>
    public void walkanimation()
    {
        RescueStage.Flag(cat, "run", true);
        var path = RescueStage.Path(cat);
        if (path != null) path.speed = 1f;
    }

    public void waitwalkanimation()
    {
        RescueStage.Flag(cat, "run", true);
        RescueStage.Pause(cat);
    }

    /// <summary>
    /// Goes further than a pause: it clears the speed and two of the path's switches. walkanimation
    /// puts the speed back to 1, but not moveToPath or onStart.
    /// </summary>
    public void notwalkanimation()
    {
        RescueStage.Flag(cat, "run", false);
        var path = RescueStage.Path(cat);
        if (path == null) return;
        path.speed = 0f;
        path.moveToPath = false;
        path.onStart = false;
    }
}
