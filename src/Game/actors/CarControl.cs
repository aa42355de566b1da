/*
 * Reacts to physics callbacks, in both cases only while the car's CarController is enabled. A
 * collision sends the character hit a push direction, while a trigger reports an arrival to
 * components on gameManager, which Start finds through Manager. Either kind of arrival ends with
 * the body frozen, at once for a destination and through stopCar for a parking bay.
 */
using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Game.Quests;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Actors;

// On a car the hero drives: arrivals at destinations and parking bays, and enemies rammed
// at speed knocked back.
public class CarControl : Component
{
    public GameObject? gameManager;

    const float RamSpeed = 30f;

    CarController? _driver;
    Rigidbody? _body;

    protected override void Start()
    {
        gameManager = GetComponent<Manager>()?.gameManager;
        _driver = GetComponent<CarController>();
        _body = GetComponent<Rigidbody>();
    }

    bool Driven => _driver != null && _driver.Enabled;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Driven) return;
        // A hit on a child collider counts for the object that owns the rigidbody, so that
        // object's tag decides.
        var other = collision.Rigidbody?.GameObject ?? collision.GameObject;
        if (!other.CompareTag("Dummy") && !other.CompareTag("Enemy")) return;
        if (_driver!.SpeedKmh <= RamSpeed) return;
        var away = other.Transform.Position - Transform.Position;
        // Normalizing a zero vector gives NaN, so centres within 0.0001 units (1e-8 squared) use
        // the car's forward instead.
        other.SendMessage("Flinch", away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Transform.Forward);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Driven) return;
        var go = other.GameObject;
        if (go.Name == "SuccessDestination")
        {
            go.SetActive(false);
            gameManager?.GetComponent<PlayerTriggerEvents>()?.carOnReachDestination(GameObject);
            CarAI.RemoveMinimapItem(go);
            if (_body != null) _body.Constraints = RigidbodyConstraints.FreezeAll;
        }
        else if (go.CompareTag("Parking"))
        {
            // The freeze waits 0.2 s, while the two calls below run at once.
            Invoke(nameof(stopCar), 0.2f);
            gameManager?.GetComponent<QuestManager>()?.reached(GameObject.Name);
            gameManager?.GetComponent<Tranformation>()?.getOutOfVehicle();
        }
    }

    public void stopCar()
    {
        if (_body != null) _body.Constraints = RigidbodyConstraints.FreezeAll;
    }
}
