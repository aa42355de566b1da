using Marrowind.Game.Actors;
using Marrowind.Game.Combat;
using Marrowind.Game.Quests;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Player;

// The driving half: taking over a car, driving it with the driving canvas and camera, and
// getting out beside it.
public partial class Tranformation
{
    public GameObject? Drive, WalkFromDrive;
    public GameObject? rccCanvas, drivingCam;
    public GameObject? vehicle;
    public GameObject? arrow;
    // Walking controls of the canvas beyond MainControl that make no sense in a car.
    public List<GameObject> hiddenWhileDriving = new();

    readonly List<GameObject> _hidden = new(16);
    // The driven car's controller, found once when the hero gets in.
    CarController? _driver;
    readonly List<GameObject> _offers = new(16);
    bool _rigWasShown;

    // The leave button shows below this speed (km/h).
    public const float LeaveSpeed = 10f;

    QuestManager? Director => GetComponent<QuestManager>();
    dogsactive? Registry => GetComponent<dogsactive>();

    protected override void Update()
    {
        if (!driving || vehicle == null || vehicle.IsDestroyed) return;
        Drive?.SetActive(false);
        var driver = _driver;
        WalkFromDrive?.SetActive(driver == null || driver.SpeedKmh < LeaveSpeed);
        // The engine hum rises with the car's speed.
        if (driver != null) Game.Audio.AppSoundManager.Get().SetCarLoopLevel(driver.SpeedKmh / MathF.Max(1f, driver.topSpeed * 3.6f));
    }

    public void showDriveButton(GameObject? car)
    {
        if (car == null) return;
        var offered = CarOf(car);
        _offers.Remove(offered);
        _offers.Add(offered);
        vehicle = offered;
        Drive?.SetActive(true);
        WalkFromDrive?.SetActive(false);
    }

    // With the car left behind, so that standing by a second car (traffic passing the one
    // the hero came for) still offers that one: without it the button went for good.
    public void hideDriveButton(GameObject? car = null)
    {
        if (car != null) _offers.Remove(CarOf(car));
        else _offers.Clear();
        // Deactivating the hero as it gets in is also a way out of the car's trigger.
        if (driving) return;
        if (_offers.Count > 0)
        {
            vehicle = _offers[^1];
            return;
        }
        Drive?.SetActive(false);
        WalkFromDrive?.SetActive(false);
    }

    // The offer comes from the zone riding along with the car, not the car itself.
    static GameObject CarOf(GameObject offer) =>
        offer.GetComponent<CarZone>()?.car ?? offer.GetComponentInParent<CarController>()?.GameObject ?? offer;

    public void sitInVehicle()
    {
        var car = vehicle;
        if (car == null || car.IsDestroyed || driving) return;
        var registry = Registry;
        var director = Director;
        registry?.getActivePlayer()?.SetActive(false);
        registry?.getActiveJoystick()?.SetActive(false);
        registry?.getActiveCamera()?.SetActive(false);

        _offers.Clear();
        WalkFromDrive?.SetActive(true);
        Drive?.SetActive(false);
        rccCanvas?.SetActive(true);

        var driver = car.GetComponent<CarController>();
        _driver = driver;
        if (driver != null) driver.Enabled = true;
        var guard = car.GetComponent<FallGuard>();
        if (guard != null) guard.Enabled = true;
        var traffic = car.GetComponent<CarAI>();
        if (traffic != null)
        {
            traffic.taken = true;
            traffic.Enabled = false;
        }
        var body = car.GetComponent<Rigidbody>();
        if (body != null) body.Constraints = RigidbodyConstraints.None;

        var pointer = ControlsRig.Find(car, "Pointer");
        if (pointer != null) pointer.SetActive(false);
        else Log.Warn($"{car.Name} has no Pointer child.");

        if (director != null && !director.lastQuest)
        {
            arrow = ControlsRig.Find(car, "ArrowObject");
            if (arrow != null && director.TargetPoint != null)
            {
                arrow.SetActive(true);
                arrow.GetComponent<arrow>()?.setTarget(director.TargetPoint.Transform);
            }
        }
        if (director != null && director.carMission && arrow != null)
        {
            arrow.SetActive(true);
            StartRoutine(changeArrowDelay(director.successTargetPoint?.Transform));
        }

        SetDirectorJoystick(false);
        _rigWasShown = director?.CFPP?.ActiveSelf ?? false;
        director?.CFPP?.SetActive(false);
        _hidden.Clear();
        foreach (var go in hiddenWhileDriving) HideForDriving(go);
        Walk?.SetActive(false);
        HideForDriving(Fly);

        var cam = drivingCam?.GetComponent<FollowCamera>();
        if (cam != null)
        {
            cam.target = car.Transform;
            cam.Snap();
        }
        drivingCam?.SetActive(true);
        HideForDriving(MainControl);
        HideForDriving(RopeButton);
        HideForDriving(Aim);
        driving = true;
        Game.Audio.AppSoundManager.Get().StartCarLoop();
    }

    public System.Collections.IEnumerator changeArrowDelay(Transform? to)
    {
        yield return new WaitForSeconds(0.5f);
        if (to != null) arrow?.GetComponent<arrow>()?.setTarget(to);
    }

    public void getOutOfVehicle()
    {
        if (!driving) return;
        driving = false;
        Game.Audio.AppSoundManager.Get().StopCarLoop();
        var registry = Registry;
        var hero = registry?.getActivePlayer();
        hero?.SetActive(true);
        registry?.getActiveJoystick()?.SetActive(true);
        registry?.getActiveCamera()?.SetActive(false);

        var car = vehicle;
        bool carThere = car != null && !car.IsDestroyed;
        if (carThere)
        {
            var driver = car!.GetComponent<CarController>();
            if (driver != null) driver.Enabled = false;
            var guard = car.GetComponent<FallGuard>();
            if (guard != null) guard.Enabled = false;
        }
        arrow?.SetActive(false);
        if (carThere && hero != null)
        {
            var at = car!.Transform.Position;
            hero.Transform.Position = new System.Numerics.Vector3(at.X + 6f, hero.Transform.Position.Y, at.Z + 1f);
        }
        SetDirectorJoystick(true);
        // The walking controls and touch zones come back as they were before the drive:
        // left off, a touch player could no longer fight on foot; all shown, the rope's
        // crosshair would hang over the hero and take-off would be offered where the quest
        // forbids flying.
        if (_rigWasShown) Director?.CFPP?.SetActive(true);
        foreach (var go in _hidden) go.SetActive(true);
        _hidden.Clear();

        Walk?.SetActive(false);
        rccCanvas?.SetActive(false);
        WalkFromDrive?.SetActive(false);
        Drive?.SetActive(false);
        drivingCam?.SetActive(false);
    }

    void HideForDriving(GameObject? go)
    {
        if (go == null || !go.ActiveSelf) return;
        go.SetActive(false);
        _hidden.Add(go);
    }

    void SetDirectorJoystick(bool on)
    {
        var stick = Director?.Joystick;
        var joystick = stick?.GetComponent<TouchJoystick>() ?? stick?.GetComponentInChildren<TouchJoystick>(true);
        if (joystick != null) joystick.enable = on;
    }
}
