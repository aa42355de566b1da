using System.Numerics;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Story;

// A story actor with a part of its own, chosen by its name: the elephant that charges
// and tosses the car it runs into, and the robot that stops the shot when it reaches
// its mark.
public class ActionScene : Component
{
    const string Elephant = "ELEPHANT", Spent = "expired", Robot = "Robot";
    // Per frame, not per second: the charge is meant to be sudden.
    const float ChargeStep = 0.1f;
    const float TossForce = 400f;

    public GameObject? Controller;

    CharacterController? _cc;

    protected override void Start() => _cc = GetComponent<CharacterController>();

    protected override void Update()
    {
        if (GameObject.Name == Elephant) _cc?.Move(Vector3.UnitX * ChargeStep);
    }

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (GameObject.Name != Elephant && GameObject.Name != Spent) return;
        Clips?.CrossFade("TuskComboAttack");
        GameObject.Name = Spent;
        if (hit.GameObject.Name == "HitCar") hit.Rigidbody?.AddForce(Transform.Forward * TossForce);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameObject.Name != Robot || other.GameObject.Name != "Trigger") return;
        var story = Controller?.GetComponent<StoryScene>();
        if (story != null) story.allow = false;
        Clips?.CrossFade("gun idle");
    }

    ClipPlayer? Clips => GetComponent<ClipPlayer>() ?? GetComponentInChildren<ClipPlayer>(true);
}
