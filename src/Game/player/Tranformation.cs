using System.Collections;
using System.Numerics;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Player;

// The walk-fly switcher: take-off hides the walking hero and its controls and shows the
// flying hero ten units above it; landing does the reverse where the flying hero is. Each
// switch waits a moment first. The driving side lives beside this file.
public partial class Tranformation : Component
{
    public const float FlyHeight = 10f;

    public GameObject? Fly;
    public GameObject? Walk;
    public GameObject? flyingCtrlCanvas;
    public bool flying;
    public GameObject? MainControl;
    public GameObject? RopeButton;
    public GameObject? Aim;
    public List<GameObject?> flyingRobo = new();
    public List<GameObject?> Cameras = new();
    public GameObject? particle;
    public bool driving;
    // The walking follow camera; it gives way to the flying camera while in the air.
    public GameObject? TpsCamera;

    readonly WaitForSeconds _switchWait = new(0.2f);
    readonly WaitForSeconds _camWait = new(2f);

    public GameObject? FlyingHero => Item(flyingRobo);
    GameObject? FlyingCamera => Item(Cameras);

    static GameObject? Item(List<GameObject?> list)
    {
        int i = HeroIndex.Current;
        return i >= 0 && i < list.Count ? list[i] : null;
    }

    protected override void Start()
    {
        Show(Walk, false);
        ControlGroup.Show(flyingCtrlCanvas, false);
        Show(rccCanvas, false);
        Show(Fly, true);
        foreach (var robo in flyingRobo) robo?.SetActive(false);
        foreach (var cam in Cameras) cam?.SetActive(false);
    }

    public void flySetting()
    {
        particle = Registry?.getActivePlayer()?.Transform.Find("Particle")?.GameObject;
        StartRoutine(walkToFly());
    }

    IEnumerator walkToFly()
    {
        yield return _switchWait;
        Show(Walk, true);
        Show(Fly, false);
        var dogs = Registry;
        Show(dogs?.getActivePlayer(), false);
        Show(dogs?.getActiveJoystick(), false);
        Show(dogs?.getActiveCamera(), false);
        ControlGroup.Show(MainControl, false);
        Show(RopeButton, false);
        Show(Aim, false);
        flying = true;
        Show(particle, false);
        var robo = FlyingHero;
        if (robo != null && Director is not { lastQuest: true }) Show(robo.Transform.Find("Arrow")?.GameObject, true);
        Show(TpsCamera, false);
        Show(FlyingCamera, true);
        Show(robo, true);
        ControlGroup.Show(flyingCtrlCanvas, true);
        setPosition();
        FlyingCamera?.GetComponent<FlightView>()?.Snap();
        brake();
    }

    public void walkSetting()
    {
        Lock(true);
        particle = FlyingHero?.Transform.Find("Particle")?.GameObject;
        StartRoutine(flyToWalk());
    }

    IEnumerator flyToWalk()
    {
        yield return _switchWait;
        LandNow();
    }

    // The landing without the switch's pause: a flyer brought down puts the walker where
    // it was at once, before the game-over hides the controls this hands back.
    public void LandNow()
    {
        Show(Walk, false);
        Show(Fly, true);
        Lock(false);
        var dogs = Registry;
        Show(dogs?.getActivePlayer(), true);
        Show(dogs?.getActiveJoystick(), true);
        Show(dogs?.getActiveCamera(), false);
        ControlGroup.Show(MainControl, true);
        Show(RopeButton, true);
        // The crosshair comes back only if the rope was being aimed at take-off.
        Show(Aim, dogs?.getActivePlayer()?.GetComponent<ropegenerator>() is { Count: 1 });
        flying = false;
        Show(particle, false);
        Show(FlyingCamera, false);
        Show(FlyingHero, false);
        Show(TpsCamera, true);
        ControlGroup.Show(flyingCtrlCanvas, false);
        setPosition();
    }

    public void spawnWalkerAtPoint(float x, float y, float z)
    {
        var hero = Registry?.getActivePlayer();
        if (hero != null) hero.Transform.Position = new Vector3(x, y, z);
    }

    public void setPosition()
    {
        var hero = Registry?.getActivePlayer();
        var robo = FlyingHero;
        if (hero == null || robo == null) return;
        if (flying) robo.Transform.Position = hero.Transform.Position + new Vector3(0f, FlyHeight, 0f);
        else if (Landing(robo.Transform.Position, hero, robo, out var at)) hero.Transform.Position = at;
    }

    readonly RaycastHit[] _below = new RaycastHit[8];

    // Where the walker lands: where the flyer is, but never inside the ground (a flyer
    // skimming the street sinks its feet into it, and a walker put there falls through
    // the world), and not at all over the world's edge, where it would fall for ever:
    // then the walker stays where it took off.
    bool Landing(Vector3 flyer, GameObject hero, GameObject robo, out Vector3 at)
    {
        at = flyer;
        var from = flyer + new Vector3(0f, GroundSearch, 0f);
        int n = Physics.RaycastNonAlloc(from, -Vector3.UnitY, _below, 5000f);
        for (int i = 0; i < n; i++)
        {
            var t = _below[i].Collider.Transform;
            if (t.IsChildOf(hero.Transform) || t.IsChildOf(robo.Transform)) continue;
            if (_below[i].Point.Y > flyer.Y) at.Y = _below[i].Point.Y;
            return true;
        }
        return false;
    }

    const float GroundSearch = 2.5f;

    public void RotCamSwitch()
    {
        if (flying) StartRoutine(successCam());
    }

    IEnumerator successCam()
    {
        var rig = FlyingHero?.Transform.Find("CamRot")?.GameObject;
        yield return _camWait;
        Show(rig, true);
        yield return _camWait;
        Show(rig, false);
    }

    public void freeze() => Lock(true);

    public void unFreeze() => Lock(false);

    public void brake() => FlyingHero?.GetComponent<PlayerControllers>()?.brake();

    public void weaponSwitch() => FlyingHero?.GetComponent<PlayerControllers>()?.SwitchWeapon();

    void Lock(bool locked)
    {
        var body = FlyingHero?.GetComponent<Rigidbody>();
        if (body != null) body.Constraints = locked ? RigidbodyConstraints.FreezeAll : RigidbodyConstraints.None;
    }

    static void Show(GameObject? go, bool shown) => go?.SetActive(shown);
}
