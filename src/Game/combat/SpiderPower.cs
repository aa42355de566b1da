/*
 * Fires a web from the attack point when input arrives and the cooldown is over. Start reads the
 * attack point, animator and attack values once; Update spawns the pooled web and passes it those
 * values. Pressed turns Fire's flag into a single use.
 */
using Marrowind.Platform.Animation;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Combat;

// The web shot: one web a second while the weapon button is held.
public class SpiderPower : Component
{
    public GameObject? webPrefab;
    public AudioClip? webSound;
    public Animator? anim;
    public Transform? attackPoint;
    public float fireRate = 1f;
    public float nextFire;
    public int str;
    public int matk;
    public GameObject? bulletShootout;

    protected override void Start()
    {
        var attack = GetComponent<AttackTriggerC>();
        attackPoint = attack?.attackPoint;
        var status = GetComponent<StatusC>();
        if (status != null)
        {
            str = status.addAtk;
            matk = status.matk;
        }
        anim = PowerModel.Animator(attack?.mainModel);
    }

    bool _fire;

    // The canvas weapon button: a press counts as the power's input on the next frame.
    public void Fire() => _fire = true;

    protected override void Update()
    {
        // Cleared even while the cooldown runs, so an early press is dropped, not queued.
        bool button = Pressed();
        if (!(button || TouchControls.GetButton("Special") || Input.GetKeyDown(Key.J) || Input.GetButtonDown("Fire5")) || Time.Now <= nextFire) return;
        // A shot at 10 s with a rate of 1 blocks others up to and including 11 s.
        nextFire = Time.Now + fireRate;
        var at = attackPoint ?? Transform;
        // Without a prefab the pose and the cooldown still go ahead.
        bulletShootout = webPrefab != null ? Engine.Current.Pool.Spawn(webPrefab, at.Position, at.Rotation) : null;
        if (webSound != null) GetComponent<AudioSource>()?.PlayOneShot(webSound);
        anim?.Play("S_pointing_A");
        bulletShootout?.GetComponent<BulletStatusC>()?.Setting(str, matk, "Player", GameObject);
    }

    bool Pressed()
    {
        bool pressed = _fire;
        _fire = false;
        return pressed;
    }
}
