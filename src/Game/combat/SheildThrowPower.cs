/*
 * Runs the shield throw as a small state machine on two countdowns. Update turns a press into
 * Throw, which blocks further throws, halts the joystick and starts the wind-up; LateUpdate then
 * calls Release to spawn the projectile and, after the second countdown, Recover to give control
 * back. The button's refill runs beside this on its own timer, and allowShoot does not wait for
 * it.
 */
using Marrowind.Game.Player;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Combat;

// The shield throw: the hero stops, throws the shield as a projectile and gets it back
// after a second and a half; the button refills for twelve seconds.
public class SheildThrowPower : Component
{
    /// <summary>
    /// One value every two seconds: 0.2 at 2 s, the second 0.8 at 10 s, and the button comes back
    /// at 12 s.
    /// </summary>
    static readonly float[] RefillSteps = { 0.2f, 0.4f, 0.6f, 0.8f, 0.8f };

    public GameObject? fillimage;
    public PlayerAbilities? playerAbility;
    public GameObject? shieldPrefab;
    public AudioClip? shieldSound;
    public GameObject? currentShield;
    public bool allowShoot = true;
    public Component? dogsActiveScript;
    public Component? Qm;
    public Animator? anim;
    public Transform? attackPoint;
    public int str;
    public int matk;
    public GameObject? bulletShootout;

    AttackTriggerC? _attack;

    protected override void Start()
    {
        _attack = GetComponent<AttackTriggerC>();
        attackPoint = _attack?.attackPoint;
        var status = GetComponent<StatusC>();
        if (status != null)
        {
            str = status.addAtk;
            matk = status.matk;
        }
        anim = PowerModel.Animator(_attack?.mainModel);
        var manager = GetComponent<Manager>();
        // A playerAbility set beforehand skips both lookups, so dogsActiveScript then keeps
        // whatever it was given.
        if (manager != null && playerAbility == null)
        {
            playerAbility = manager.gameManager?.GetComponent<PlayerAbilities>();
            dogsActiveScript = QuestLink.Registry(manager.gameManager);
        }
        if (playerAbility != null) currentShield = playerAbility.HolderAt(HeroIndex.Current)?.shield;
    }

    bool _fire;

    // The canvas weapon button: a press counts as the power's input on the next frame.
    public void Fire() => _fire = true;

    protected override void Update()
    {
        // Read before the allowShoot test, so that a press made during a throw is used up and not
        // saved for later.
        bool button = Pressed();
        if (!allowShoot || !(button || TouchControls.GetButton("Special") || Input.GetKeyDown(Key.J) || Input.GetButtonDown("Fire5"))) return;
        var director = QuestLink.Director(null);
        if (_attack != null && _attack.tutorial && QuestLink.Tutorial(director))
        {
            var tutorials = QuestLink.Tutorials(null, director);
            if (QuestLink.TutorialProgress(tutorials) == 3) QuestLink.TutorialOkLater(tutorials, 1f);
        }
        Throw();
    }

    // The throw's steps go on from LateUpdate, where its routine used to resume.
    PowerRefillTimer _refill;
    /// <summary>
    /// Release comes 1 s after the press and Recover 1.5 s later, so allowShoot stays false for
    /// about 2.5 s.
    /// </summary>
    Countdown _windUp, _recover;
    const float WindUpSeconds = 1f, RecoverSeconds = 1.5f;

    void Throw()
    {
        var rig = PowerRefill.FindRig();
        if (rig != null)
        {
            var fill = PowerRefill.Fill(fillimage);
            if (fill != null) fill.FillAmount = 0.029f;
            rig.Disable(PowerRefill.WeaponZone);
            _refill.Start(fill, rig, RefillSteps, true);
        }
        anim?.Play("GiantGrabThrow2");
        allowShoot = false;
        QuestLink.HaltJoystick(dogsActiveScript);
        _windUp.Start(WindUpSeconds);
    }

    protected override void LateUpdate()
    {
        _refill.Tick();
        if (_windUp.Finished()) Release();
        if (_recover.Finished()) Recover();
    }

    void Release()
    {
        currentShield?.SetActive(false);
        if (shieldPrefab != null)
        {
            // Without an attack point the shield leaves from the hero's own transform.
            var at = attackPoint ?? Transform;
            bulletShootout = Engine.Current.Pool.Spawn(shieldPrefab, at.Position, at.Rotation);
            bulletShootout.GetComponent<BulletStatusC>()?.Setting(str, matk, "Player", GameObject);
        }
        // Started even when no prefab was set, since only Recover allows the next throw.
        _recover.Start(RecoverSeconds);
    }

    void Recover()
    {
        allowShoot = true;
        QuestLink.FreeJoystick(dogsActiveScript);
        currentShield?.SetActive(true);
    }

    bool Pressed()
    {
        bool pressed = _fire;
        _fire = false;
        return pressed;
    }
}
