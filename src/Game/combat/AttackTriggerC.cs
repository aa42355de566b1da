using System.Collections;
using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Combat;

// The walking hero's basic attack: a combo of up to three swings, each releasing a
// short-lived hit-box with the hero's attack values, plus the knock-back when the hero is
// hit and the tutorial's attack step.
public class AttackTriggerC : Component
{
    public GameObject? mainModel;
    public Transform? attackPoint;
    public Transform? cameraZoomPoint;
    public GameObject? attackPrefab;
    public Transform? particlePoints;
    public bool shoot;
    public bool hitting;
    public bool jumper;
    public bool useMecanim = true;
    public WhileAttack whileAttack = WhileAttack.MeleeFwd;
    public AimingType aimingType = AimingType.Normal;
    public GameObject?[] skillPrefab = new GameObject?[3];
    public bool tutorial = true;
    public bool atkDelay;
    public bool freeze;
    public float attackSpeed = 0.15f;
    public float nextFire;
    public float atkDelay1 = 0.1f;
    public float skillDelay = 0.3f;
    public bool bulletDelay = true;
    public string?[] attackCombo = new string?[3];
    public float attackAnimationSpeed = 1f;
    public string?[] skillAnimation = new string?[3];
    public float skillAnimationSpeed = 1f;
    public int[] manaCost = new int[3];
    public bool meleefwd;
    public bool isCasting;
    public int c;
    public int conCombo;
    public Transform? Maincam;
    public GameObject? attackPointPrefab;
    public Component? questM;
    public int str;
    public int matk;
    public bool flinch;
    public int skillEquip;
    public Vector3 knock;
    public AttackVoices sound;

    StatusC? _status;
    CharacterMotor? _motor;
    AnimatorDriver? _driver;
    CharacterController? _cc;
    AudioSource? _audio;
    Component? _tutorials;

    public override int ExecutionOrder => ExecutionOrders.HeroAttack;

    protected override void Awake()
    {
        mainModel ??= GameObject;
        _status = GetComponent<StatusC>();
        if (_status != null)
        {
            _status.mainModel = mainModel;
            _status.useMecanim = useMecanim;
        }
        GameObject.Tag = "Player";
        if (_status != null)
        {
            str = _status.addAtk;
            matk = _status.addMatk;
        }
        if (attackPoint == null)
        {
            if (attackPointPrefab != null)
            {
                var p = GameObject.Instantiate(attackPointPrefab, Transform.Position, Transform.Rotation, Transform);
                attackPoint = p.Transform;
            }
            else freeze = true;
        }
    }

    protected override void Start()
    {
        _motor = GetComponent<CharacterMotor>();
        _driver = GetComponent<AnimatorDriver>();
        _cc = GetComponent<CharacterController>();
        _audio = GetComponent<AudioSource>();
        var gm = GetComponent<Manager>()?.gameManager;
        questM = QuestLink.Director(gm);
        _tutorials = QuestLink.Tutorials(gm, questM);
    }

    public void Hit() => hitting = true;

    // The HUD's jump reaches the hero through here, as a plain jump of the motor.
    public void Jump()
    {
        if (_motor != null) _motor.inputJump = true;
    }

    protected override void Update()
    {
        if (freeze || atkDelay || Time.TimeScale == 0f || (_status != null && _status.freeze)) return;
        float dt = Time.DeltaTime;
        if (flinch)
        {
            _cc?.Move(knock * 6f * dt);
            return;
        }
        if (meleefwd) _cc?.Move(Transform.Forward * 5f * dt);

        bool attack = hitting || TouchControls.GetButton("Fire1") || Input.GetKeyDown(Key.LeftControl);
        float now = Time.Now;
        if (attack && now > nextFire && !isCasting)
        {
            if (now > nextFire + 0.5f) c = 0;
            TutorialHook(2, 1f);
            hitting = false;
            if (ComboLength > 0)
            {
                conCombo++;
                StartRoutine(AttackCombo());
            }
        }
    }

    int ComboLength
    {
        get
        {
            int n = 0;
            while (n < attackCombo.Length && !string.IsNullOrEmpty(attackCombo[n])) n++;
            return n;
        }
    }

    void TutorialHook(int step, float delay)
    {
        if (tutorial && QuestLink.Tutorial(questM) && QuestLink.TutorialProgress(_tutorials) == step)
            QuestLink.TutorialOkLater(_tutorials, delay);
    }

    IEnumerator AttackCombo()
    {
        if (c >= attackCombo.Length || string.IsNullOrEmpty(attackCombo[c])) yield break;
        if (_status != null)
        {
            str = _status.addAtk;
            matk = _status.addMatk;
        }
        isCasting = true;
        if (whileAttack == WhileAttack.MeleeFwd)
        {
            SetControl(false);
            StartRoutine(Dash());
        }
        else if (whileAttack == WhileAttack.Immobile) SetControl(false);
        var voices = sound.attackComboVoice;
        if (voices != null && c < voices.Length && voices[c] != null) _audio?.PlayOneShot(voices[c]);

        while (conCombo >= 1)
        {
            _driver?.AttackAnimation(attackCombo[c]!);
            float wait = (_driver?.CurrentClipCount ?? 1) - 0.3f;
            if (attackPrefab != null && attackPoint != null)
            {
                var box = GameObject.Instantiate(attackPrefab, attackPoint.Position, attackPoint.Rotation);
                box.GetComponent<BulletStatusC>()?.Setting(str, matk, "Player", GameObject);
            }
            yield return new WaitForSeconds(atkDelay1);
            c++;
            conCombo--;
            nextFire = Time.Now + attackSpeed;
            if (c < ComboLength) yield return new WaitForSeconds(attackSpeed);
            else
            {
                c = 0;
                atkDelay = true;
                yield return new WaitForSeconds(wait);
                atkDelay = false;
            }
        }
        isCasting = false;
        SetControl(true);
    }

    IEnumerator Dash()
    {
        meleefwd = true;
        yield return new WaitForSeconds(0.2f);
        meleefwd = false;
    }

    void SetControl(bool on)
    {
        if (_motor != null) _motor.canControl = on;
    }

    // The "Flinch" message of a hit: knocked back along the direction for a fifth of a second.
    public void Flinch(Vector3 direction)
    {
        if (sound.hurtVoice != null && (_status == null || _status.health > 0)) _audio?.PlayOneShot(sound.hurtVoice);
        knock = direction;
        SetControl(false);
        StartRoutine(KnockBack());
        SetControl(true);
    }

    IEnumerator KnockBack()
    {
        flinch = true;
        yield return new WaitForSeconds(0.2f);
        flinch = false;
    }
}
