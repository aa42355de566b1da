/*
 * Turns attack and skill input into timed combat actions for the walking hero. Update reads the
 * input and starts a combo swing through AttackCombo and Swing, a skill through MagicSkill, or
 * hands a special attack to SpecialAttackC. LateUpdate then drives a small state machine: _step
 * names the pending step, _stepWait tells when it is due, and NextStep carries it out and sets the
 * next. isCasting stays set from the start of a swing or skill to its end, which keeps a second
 * one from starting. The dash and the knock-back run on countdowns of their own.
 */
using System.Numerics;
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Player;
using Marrowind.Platform.Animation;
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
    /// <summary>
    /// Set for the rest after a full combo; Update does nothing while it holds.
    /// </summary>
    public bool atkDelay;
    public bool freeze;
    public Texture? skillIcon;
    public float skillIconSize = 80f;
    public Texture? aimIcon;
    public float aimIconSize = 40f;
    public float attackSpeed = 0.15f;
    /// <summary>
    /// The time that must have passed before another attack can start; blows and skills push it
    /// forward.
    /// </summary>
    public float nextFire;
    public float atkDelay1 = 0.1f;
    public float skillDelay = 0.3f;
    /// <summary>
    /// Chooses when a skill's shot leaves: near the end of its animation, or almost at once.
    /// </summary>
    public bool bulletDelay = true;
    public string?[] attackCombo = new string?[3];
    public float attackAnimationSpeed = 1f;
    public string?[] skillAnimation = new string?[3];
    public float skillAnimationSpeed = 1f;
    public int[] manaCost = new int[3];
    public string? hurt;
    public bool meleefwd;
    public bool isCasting;
    /// <summary>
    /// Index in attackCombo of the next swing. It returns to 0 after the last swing, or when the
    /// next attack comes too late.
    /// </summary>
    public int c;
    /// <summary>
    /// Swings asked for but not yet struck: an accepted attack adds one, the blow step takes one
    /// off, and any left over leads straight into another swing.
    /// </summary>
    public int conCombo;
    public Transform? Maincam;
    public GameObject? MaincamPrefab;
    public GameObject? attackPointPrefab;
    public Component? questM;
    public int str;
    public int matk;
    public bool flinch;
    public int skillEquip;
    public Vector3 knock;
    public AttackVoices sound;
    public GameObject? pet;

    // Swings turn the hero to the nearest enemy ahead within reach, as players expect: with
    // keys alone, landing a blow dead ahead took four to eight tries.
    public float swingReach = 2.6f;
    /// <summary>
    /// Degrees to either side of straight ahead, so 70 covers an arc of 140.
    /// </summary>
    public float swingCone = 70f;

    StatusC? _status;
    CharacterMotor? _motor;
    AnimatorDriver? _driver;
    CharacterController? _cc;
    AudioSource? _audio;
    Component? _tutorials;
    ClipPlayer? _clips;
    SpecialAttackC? _special;

    // The step of a swing or skill under way and when it goes on. Steps go on from
    // LateUpdate, just after where their routines used to resume: a routine, its state
    // machine and its waits for every swing were most of what a fight allocated.
    int _step;
    Countdown _stepWait, _dash, _knock;
    /// <summary>
    /// Taken from the latest swing's animation; it becomes the length of the rest once the combo is
    /// complete.
    /// </summary>
    float _restSeconds;
    int _skill;
    /// <summary>
    /// The values of _step; 0 means that no swing or skill is under way.
    /// </summary>
    const int SwingBlow = 1, SwingGap = 2, ComboRest = 3, SkillCast = 4, SkillHold = 5;
    const float DashSeconds = 0.2f, KnockSeconds = 0.2f;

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
            // Gives a skill cast before the first swing its attack values; AttackCombo copies them
            // again for each attack.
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
            else
            {
                // With no point to strike from, Update stays switched off, and the clip and
                // minimap set-up below is left out.
                freeze = true;
                return;
            }
        }
        _clips = mainModel.GetComponentInChildren<ClipPlayer>(true);
        if (!useMecanim && _clips != null)
        {
            // Swing clips go on layer 15, one below the layer MagicSkill gives a skill's clip.
            for (int i = 0; i < ComboLength; i++)
                if (_clips.HasClip(attackCombo[i]!)) _clips[attackCombo[i]!].Layer = 15;
            if (_clips.HasClip(PoseNames.Hurt)) hurt = PoseNames.Hurt;
        }
        if (Tags.IsDefined("Minimap") && GameObject.FindWithTag("Minimap")?.GetComponentInChildren<Minimap>(true) is { } map)
            map.target = Transform;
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
        _special = GetComponent<SpecialAttackC>();
        Maincam ??= Camera.Main?.Transform;
    }

    /// <summary>
    /// The request is kept until Update accepts an attack, so one made during a swing is taken up
    /// after it.
    /// </summary>
    public void Hit() => hitting = true;

    // Kept for the button binding; the hero's jump belongs to its controller.
    public void Jump()
    {
    }

    protected override void Update()
    {
        if (freeze || atkDelay || Time.TimeScale == 0f || (_status != null && _status.freeze)) return;
        float dt = Time.DeltaTime;
        // A knocked-back hero is only pushed and no input is read. At 6 units a second for 0.2 s,
        // a direction of length 1 moves him about 1.2 units.
        if (flinch)
        {
            _cc?.Move(knock * 6f * dt);
            return;
        }
        // The dash of a swing: 5 units a second for DashSeconds, about 1 unit in all.
        if (meleefwd) _cc?.Move(Transform.Forward * 5f * dt);
        if (aimingType == AimingType.Raycast) Aim();

        bool attack = hitting || TouchControls.GetButton("Fire1") || Input.GetKeyDown(Key.LeftControl);
        float now = Time.Now;
        if (attack && now > nextFire && !isCasting)
        {
            // The combo goes on only within half a second after nextFire. After a blow at 10.00 s
            // with attackSpeed 0.15, an attack at 10.60 continues it, while one at 10.70 starts
            // again from the first swing.
            if (now > nextFire + 0.5f) c = 0;
            TutorialHook(2, 1f);
            hitting = false;
            if (ComboLength > 0)
            {
                conCombo++;
                AttackCombo();
            }
        }

        // Worked out after the attack branch, so a swing started in this frame already blocks
        // skills through isCasting.
        bool ready = now > nextFire && !isCasting && !(_status != null && _status.silence);
        if (TouchControls.GetButtonDown("Shoot") && ready && HasSkill(skillEquip)) MagicSkill(skillEquip);
        // The number keys 1 to 3 only choose the skill; an empty slot is ignored, and the choice
        // is locked during a swing or cast.
        if (!isCasting)
            for (int i = 0; i < 3; i++)
                if (Input.GetKeyDown(Key.Alpha1 + i) && HasSkill(i)) skillEquip = i;
        bool fire3 = TouchControls.GetButton("Fire3"), fire2 = TouchControls.GetButton("Fire2");
        if ((fire3 || fire2) && ready && HasSkill(skillEquip))
        {
            // This has to come before tutorial is cleared, as the hook does nothing afterwards.
            TutorialHook(2, 2f);
            tutorial = false;
            var points = particlePoints;
            // Fire3 wins when both buttons are held.
            if (fire3) _special?.launchAttack(1, Point(points, 1), skillPrefab[2]);
            else _special?.launchAttack(0, Point(points, 0), skillPrefab[1]);
        }
    }

    bool HasSkill(int s) => s >= 0 && s < skillPrefab.Length && skillPrefab[s] != null;

    /// <summary>
    /// Gives null when the parent is missing or has too few children, where GetChild would be asked
    /// for a child that is not there.
    /// </summary>
    static Transform? Point(Transform? parent, int i) => parent != null && i < parent.ChildCount ? parent.GetChild(i) : null;

    // The attack point looks at what the middle of the camera's view sees.
    void Aim()
    {
        if (Maincam == null || attackPoint == null) return;
        // With nothing hit within 500 units there is no point to look at, so the camera's own
        // direction is used.
        if (Physics.Raycast(Maincam.Position, Maincam.Forward, out var hit, 500f)) attackPoint.LookAt(hit.Point);
        else attackPoint.Rotation = Maincam.Rotation;
    }

    void MagicSkill(int s)
    {
        string? clip = s < skillAnimation.Length ? skillAnimation[s] : null;
        int cost = s < manaCost.Length ? manaCost[s] : 0;
        // Mana must be above the cost, not equal to it: a cost of 10 needs more than 10. The
        // checks come before any change of state, so a refused skill leaves the hero free to act.
        if (string.IsNullOrEmpty(clip) || _status == null || _status.mana <= cost || _status.silence) return;
        if (sound.magicCastVoice != null) _audio?.PlayOneShot(sound.magicCastVoice);
        isCasting = true;
        SetControl(false);
        float wait;
        if (!useMecanim && _clips != null && _clips.HasClip(clip))
        {
            var state = _clips[clip];
            state.Layer = 16;
            state.Speed = skillAnimationSpeed;
            _clips.Play(clip);
            wait = state.Length;
        }
        else
        {
            _driver?.AttackAnimation(clip);
            wait = _driver?.CurrentClipCount ?? 0;
        }
        nextFire = Time.Now + skillDelay;
        _skill = s;
        _step = SkillCast;
        // With bulletDelay the shot leaves 0.3 s before the animation's length is up, so a length
        // of 1.2 s gives a wait of 0.9 s.
        _stepWait.Start(bulletDelay ? wait - 0.3f : 0.1f);
    }

    void CastSkill()
    {
        shoot = true;
        if (skillPrefab[_skill] is { } template && attackPoint != null)
        {
            // Shots and hit-boxes come from a pool, so each gets its attack values and owner anew
            // when it is spawned.
            var shot = Engine.Current.Pool.Spawn(template, attackPoint.Position, attackPoint.Rotation);
            shot.GetComponent<BulletStatusC>()?.Setting(str, matk, "Player", GameObject);
        }
        _step = SkillHold;
        _stepWait.Start(skillDelay);
    }

    /// <summary>
    /// Counts names up to the first empty slot, so a gap in the middle hides the swings after it: a
    /// name, a gap and a name give 1.
    /// </summary>
    int ComboLength
    {
        get
        {
            int n = 0;
            while (n < attackCombo.Length && !string.IsNullOrEmpty(attackCombo[n])) n++;
            return n;
        }
    }

    /// <summary>
    /// Reports a tutorial step as done after the delay, but only while the tutorial is on and
    /// stands at exactly that step.
    /// </summary>
    void TutorialHook(int step, float delay)
    {
        if (tutorial && QuestLink.Tutorial(questM) && QuestLink.TutorialProgress(_tutorials) == step)
            QuestLink.TutorialOkLater(_tutorials, delay);
    }

    void AttackCombo()
    {
        if (c >= attackCombo.Length || string.IsNullOrEmpty(attackCombo[c])) return;
        if (_status != null)
        {
            str = _status.addAtk;
            matk = _status.addMatk;
        }
        isCasting = true;
        float foe = TurnToFoe();
        if (whileAttack == WhileAttack.MeleeFwd)
        {
            SetControl(false);
            // Facing a foe in reach, the dash would only carry the hero past it: the blow
            // stays where it was struck.
            if (float.IsPositiveInfinity(foe)) Dash();
        }
        else if (whileAttack == WhileAttack.Immobile) SetControl(false);
        var voices = sound.attackComboVoice;
        if (voices != null && c < voices.Length && voices[c] != null) _audio?.PlayOneShot(voices[c]);
        Swing();
    }

    void Swing()
    {
        if (c > 0) TurnToFoe();
        float wait;
        if (!useMecanim && _clips != null && _clips.HasClip(attackCombo[c]!))
        {
            var state = _clips[attackCombo[c]!];
            state.Speed = attackAnimationSpeed;
            _clips.Play(attackCombo[c]!);
            wait = state.Length;
        }
        else
        {
            _driver?.AttackAnimation(attackCombo[c]!);
            // Without a driver this comes to 1 - 0.3 = 0.7 s.
            wait = (_driver?.CurrentClipCount ?? 1) - 0.3f;
        }
        if (attackPrefab != null && attackPoint != null)
        {
            // The hit-box is released as the swing starts; the blow step, atkDelay1 seconds later,
            // only moves the combo on.
            var box = Engine.Current.Pool.Spawn(attackPrefab, attackPoint.Position, attackPoint.Rotation);
            box.GetComponent<BulletStatusC>()?.Setting(str, matk, "Player", GameObject);
        }
        _restSeconds = wait;
        _step = SwingBlow;
        _stepWait.Start(atkDelay1);
    }

    protected override void LateUpdate()
    {
        // Knock-back and dash end here whatever step is pending, since neither depends on
        // _stepWait.
        if (_knock.Finished()) flinch = false;
        if (_dash.Finished()) meleefwd = false;
        if (_step != 0 && _stepWait.Finished()) NextStep();
    }

    /// <summary>
    /// Carries out the step that has come due. SwingBlow leads to SwingGap, or to ComboRest after
    /// the last swing, and SkillCast leads to SkillHold. A case that returns has set a further
    /// step; one that breaks reaches the end, where the action closes and the hero gets control
    /// back.
    /// </summary>
    void NextStep()
    {
        switch (_step)
        {
            case SwingBlow:
                c++;
                conCombo--;
                nextFire = Time.Now + attackSpeed;
                // With three swings, the first two blows leave c at 1 and 2 and take the short
                // gap; the third makes it 3, which wraps to 0 and brings the long rest.
                if (c < ComboLength)
                {
                    _step = SwingGap;
                    _stepWait.Start(attackSpeed);
                }
                else
                {
                    c = 0;
                    atkDelay = true;
                    _step = ComboRest;
                    _stepWait.Start(_restSeconds);
                }
                return;
            case SkillCast:
                CastSkill();
                return;
            case SkillHold:
                shoot = false;
                break;
            case ComboRest:
                atkDelay = false;
                goto case SwingGap;
            case SwingGap:
                if (conCombo >= 1)
                {
                    Swing();
                    return;
                }
                break;
        }
        // Step, casting flag and control are released together; with isCasting left set, no
        // further attack could start.
        _step = 0;
        isCasting = false;
        SetControl(true);
    }

    /// <summary>
    /// One shared buffer, so a search allocates nothing; it looks at 32 colliders at most.
    /// </summary>
    static readonly Collider[] Near = new Collider[32];

    // Distance to the foe it turned to, or infinity with none in the cone.
    float TurnToFoe()
    {
        var p = Transform.Position;
        var forward = Transform.Forward;
        float cosCone = MathF.Cos(swingCone * MathF.PI / 180f);
        float best = float.PositiveInfinity;
        Vector3 bestAt = default;
        int n = Physics.OverlapSphereNonAlloc(p, swingReach, Near, hitTriggers: false);
        for (int i = 0; i < n; i++)
        {
            // A collider on a limb or child stands for the object of its rigid body, whose tag and
            // status are checked below.
            var go = Near[i].AttachedRigidbody?.GameObject ?? Near[i].GameObject;
            // Cleared so that the static buffer does not keep objects alive after they leave the
            // scene.
            Near[i] = null!;
            if (!go.CompareTag("Enemy") || go.GetComponent<StatusC>() is not { dead: false }) continue;
            var d = go.Transform.Position - p;
            d.Y = 0f;
            float len = d.Length();
            // Keeps the nearest foe inside the cone, measured on the flat. One standing almost
            // exactly on the hero is passed over, as it gives no direction to divide out. With a
            // cone of 70 the limit is about 0.34: a foe 60 degrees off gives 0.5 and counts, one
            // 80 degrees off gives 0.17 and does not.
            if (len < 1e-3f || len >= best || Vector3.Dot(d / len, forward with { Y = 0f }) < cosCone) continue;
            best = len;
            bestAt = go.Transform.Position;
        }
        // Aims at the hero's own height, so a foe higher or lower does not tilt him.
        if (!float.IsPositiveInfinity(best)) Transform.LookAt(new Vector3(bestAt.X, p.Y, bestAt.Z));
        return best;
    }

    void Dash()
    {
        meleefwd = true;
        _dash.Start(DashSeconds);
    }

    void SetControl(bool on)
    {
        if (_motor != null) _motor.canControl = on;
    }

    // The "Flinch" message of a hit: knocked back along the direction for a fifth of a second.
    public void Flinch(Vector3 direction)
    {
        // The voice is left out when the hit has taken the last health.
        if (sound.hurtVoice != null && (_status == null || _status.health > 0)) _audio?.PlayOneShot(sound.hurtVoice);
        knock = direction;
        SetControl(false);
        flinch = true;
        _knock.Start(KnockSeconds);
        if (!useMecanim && !string.IsNullOrEmpty(hurt) && _clips != null && _clips.HasClip(hurt)) _clips.Play(hurt);
        SetControl(true);
    }
}
