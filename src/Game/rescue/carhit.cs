using System.Collections;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Rescue;

// The crossing's other way of playing: the car itself is the actor, and the hero touching
// it stops it before the crossing. It can only be won.
public class carhit : Component
{
    const float SlowMotion = 0.5f;
    static readonly WaitForSeconds OneSecond = new(1f);
    static readonly WaitForSeconds Settle = new(1.5f);

    public GameObject? gm;
    public GameObject? carpoint, playerpoint;

    bool _hit;

    protected override void Start()
    {
        var qm = RescueStage.Director(gm);
        if (qm != null && qm.arrow.Count > 0) RescueStage.Show(qm.arrow[0], true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // One stop per car: the hero's second touch must not replay the stop.
        if (_hit || !other.GameObject.CompareTag("Player")) return;
        _hit = true;
        StartRoutine(Stopped());
    }

    IEnumerator Stopped()
    {
        Time.TimeScale = SlowMotion;
        for (int i = 7; i <= 9; i++) RescueStage.Show(RescueStage.Child(GameObject, i), true);
        RescueStage.Show(RescueStage.Child(GameObject, 6), false);
        RescueStage.Pause(GameObject);
        var qm = RescueStage.Director(gm);
        var model = RescueStage.HoldCar(gm, RescueStage.Child(qm?.zone6enemies, 0), carpoint, playerpoint);
        yield return OneSecond;
        yield return Settle;
        Time.TimeScale = 1f;
        var wheel = RescueStage.Child(RescueStage.Child(GameObject, 5), 1)?.GetComponent<RotateObjectC>();
        if (wheel != null) wheel.rotateX = 0f;
        for (int i = 7; i <= 9; i++) RescueStage.Show(RescueStage.Child(GameObject, i), false);
        RescueStage.Flag(model, "stop", false);
        qm?.consumed("Cat");
    }
}
