using System.Numerics;
using Marrowind.Game.Actors;
using Marrowind.Game.Player;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Scenes.World;

// A car the hero may drive: a rigid body on four sprung wheels, its chassis box riding
// above kerb height, the player's driving (off until the hero gets in), the traffic driver
// and the trigger around it that offers the drive button.
internal static class CarRig
{
    public const float Mass = 1000f;
    static readonly Vector3 Chassis = new(1.9f, 1.15f, 4.2f);
    const float ChassisBottom = 0.45f;
    const float WheelRadius = 0.38f;

    public static GameObject Make(GameObject gameManager, Transform parent, string name, string model, Vector3 at, float yaw)
    {
        var car = new GameObject(name, parent);
        car.Transform.Position = at;
        car.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        car.Tag = "Vehicle";
        WorldModels.Build(model, car.Transform);

        var box = car.AddComponent<BoxCollider>();
        box.Size = Chassis;
        box.Center = new Vector3(0f, ChassisBottom + Chassis.Y * 0.5f, 0f);
        TriggerZone(car, "DriveOffer", Vector3.Zero, Chassis + new Vector3(4f, 1f, 3f)).Tag = "Vehicle";

        var body = car.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.AngularDrag = 3f;
        // Fast enough to cross a wall's thickness in a step: swept, so it never passes through.
        body.CollisionDetection = CollisionDetectionMode.Continuous;

        var wheels = car.AddComponent<CarSuspension>();
        float x = Chassis.X * 0.5f - 0.15f, z = Chassis.Z * 0.5f - 0.75f;
        foreach (var (wx, wz, wn) in new[] { (-x, z, "WheelColliderFL"), (x, z, "WheelColliderFR"), (-x, -z, "WheelColliderRL"), (x, -z, "WheelColliderRR") })
        {
            var w = new GameObject(wn, car.Transform).AddComponent<WheelCollider>();
            w.Transform.LocalPosition = new Vector3(wx, WheelRadius, wz);
            w.Radius = WheelRadius;
            w.SuspensionDistance = 0.3f;
            wheels.wheels.Add(w);
        }

        // The net under a car that ever drops out of the world; on only while someone drives,
        // so sixty traffic cars cost no ground rays.
        var guard = car.AddComponent<FallGuard>();
        guard.groundReach = 0.6f;
        guard.footprint = Chassis.X * 0.4f;
        guard.Enabled = false;
        car.AddComponent<CarController>().Enabled = false;
        var ai = car.AddComponent<CarAI>();
        ai.wheelColliders.AddRange(wheels.wheels);
        car.AddComponent<CarControl>();
        car.AddComponent<Manager>().gameManager = gameManager;

        var arrowObject = ControlsRig.Find(car, "ArrowObject");
        arrowObject?.AddComponent<arrow>();
        return car;
    }

    // The bobbing mark over a car the quest wants driven.
    public static void ShowPointer(GameObject car)
    {
        var pointer = ControlsRig.Find(car, "Pointer");
        if (pointer == null) return;
        var bob = pointer.AddComponent<Pointer>();
        bob.initPosition = pointer.Transform.LocalPosition;
        bob.finalPosition = bob.initPosition + new Vector3(0f, 0.8f, 0f);
        pointer.SetActive(true);
    }

    // The zone in front of a traffic car where the hero makes it wait.
    public static void AddDetector(GameObject car)
    {
        TriggerZone(car, "StopOnDetect", new Vector3(0f, 0f, Chassis.Z * 0.5f + 3f), new Vector3(3f, 2.4f, 6f)).AddComponent<StopOnDetect>();
    }

    // A zone beside the car in its holder, following it.
    static GameObject TriggerZone(GameObject car, string name, Vector3 at, Vector3 size)
    {
        var zone = new GameObject(name, car.Transform.Parent);
        var follow = zone.AddComponent<CarZone>();
        follow.car = car;
        follow.offset = at;
        follow.Follow();
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        box.IsTrigger = true;
        return zone;
    }
}
