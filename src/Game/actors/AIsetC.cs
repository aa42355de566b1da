using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Actors;

// A hostile character on foot: notices the nearest hero, ally, civilian or pushable thing,
// chases it, hits it with its attack template when in reach, gives up far away (healed),
// or, set to flee, backs away instead of attacking.
public class AIsetC : Component
{
    public GameObject? mainModel;
    public Transform? followTarget;
    public float approachDistance = 2f;
    public float detectRange = 15f;
    public float lostSight = 100f;
    public float speed = 4f;
    public bool useMecanim;
    public Animator? animator;
    public string? movingAnimation;
    public string? idleAnimation;
    public string? attackAnimation;
    public string? hurtAnimation;
    public bool flinch;
    public bool fleeModeOn;
    public bool stability;
    public bool freeze;
    public GameObject? bulletPrefab;
    public Transform? attackPoint;
    public float attackCast = 0.3f;
    public float attackDelay = 0.5f;
    public int followState = 2;
    public float distance;
    public int atk;
    public int matk;
    public Vector3 knock;
    public bool cancelAttack;
    public bool attacking;
    public bool castSkill;
    public List<GameObject> gos = new();
    public AudioClip? attackVoice;
    public AudioClip? hurtVoice;

    // One scan buffer for every character: the scans run one after another on the main thread.
    static readonly Collider[] Scan = new Collider[64];
    static readonly int ScanMask = ~(1 << GameSetup.BuildingLayer | 1 << GameSetup.EnemyLayer);

    StatusC? _status;
    AudioSource? _audio;
    ActorBody _body;
    Countdown _knock;
    const float KnockSeconds = 0.2f;

    protected override void Start()
    {
        GameObject.Tag = "Enemy";
        attackPoint ??= Transform;
        mainModel ??= GameObject;
        _body = ActorBody.Start(this, mainModel, useMecanim, ref animator, out _status);
        if (_status != null)
        {
            atk = _status.atk;
            matk = _status.matk;
        }
        _audio = GetComponent<AudioSource>();
        followState = 2;
        if (!useMecanim) _body.PlayClip(idleAnimation);
    }

    // Back from the pool: nothing of the last life's chase, blows or knock-back goes on (the
    // motor forgets its own push and fall).
    protected override void OnReuse()
    {
        followTarget = null;
        distance = 0f;
        knock = Vector3.Zero;
        (flinch, freeze, cancelAttack, attacking, castSkill) = (false, false, false, false, false);
        _knock.Stop();
        _attacks.Clear();
        gos.Clear();
    }

    bool Hurt => _status != null && _status.health < _status.maxHealth;

    bool StatusFrozen => _status != null && _status.freeze;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _body.BeginFrame();
        FindTarget();
        if (useMecanim) _body.SetBool("hurt", flinch);
        if (flinch)
        {
            _body.Move(knock * 6f, dt);
            return;
        }
        if (freeze || StatusFrozen || followTarget == null) return;

        var p = Transform.Position;
        var target = followTarget.Position;
        switch (followState)
        {
            case 2:
                distance = ActorBody.FlatDistance(p, target);
                if ((distance < detectRange && MathF.Abs(target.Y - p.Y) <= 4f) || Hurt)
                {
                    followState = 0;
                    Run();
                }
                break;
            case 1:
                ActorBody.Face(Transform, target);
                if (ActorBody.FlatDistance(p, target) > approachDistance)
                {
                    followState = 0;
                    Run();
                }
                break;
            case 0:
                float full = Vector3.Distance(p, target);
                if (full <= approachDistance)
                {
                    followState = 1;
                    Stand();
                    if (!fleeModeOn) Attack();
                }
                else if (full >= lostSight)
                {
                    if (_status != null) _status.health = _status.maxHealth;
                    followState = 2;
                    Stand();
                }
                else
                {
                    var forward = Transform.Forward;
                    if (fleeModeOn)
                    {
                        forward = -forward;
                        mainModel?.Transform.LookAt(p - (target - p));
                    }
                    _body.Move(forward * speed, dt);
                    ActorBody.Face(Transform, target);
                    if (useMecanim) _body.SetBool("run", true);
                }
                break;
        }
    }

    // The nearest candidate within reach of the senses; without one the old target stays.
    // A target that has left the world (a fallen hero is hidden) is no target.
    void FindTarget()
    {
        if (followTarget != null && !followTarget.GameObject.ActiveInHierarchy) followTarget = null;
        float radius = detectRange + (Hurt ? lostSight + 3f : 0f);
        var p = Transform.Position;
        int n = Physics.OverlapSphereNonAlloc(p, radius, Scan, ScanMask, hitTriggers: false);
        float best = float.PositiveInfinity;
        for (int i = 0; i < n; i++)
        {
            var go = Scan[i].GameObject;
            Scan[i] = null!;
            if (!(go.CompareTag("Player") || go.CompareTag("Ally") || go.CompareTag("Civilian") || go.CompareTag("Dragable"))) continue;
            if (useMecanim) _body.SetBool("ready", true);
            float d = Vector3.DistanceSquared(go.Transform.Position, p);
            if (d < best)
            {
                best = d;
                followTarget = go.Transform;
            }
        }
    }

    void Run()
    {
        if (useMecanim) _body.SetBool("run", true);
        else _body.CrossFade(movingAnimation);
    }

    void Stand()
    {
        if (useMecanim) _body.SetBool("run", false);
        else _body.CrossFade(idleAnimation);
    }

    // Attacks and skills under way: their step, when they go on and, for a skill, how long
    // it recovers. They resume from LateUpdate, just after where routines resume, because a
    // routine per blow was the last thing a fight allocated each frame. Like routines they
    // stop when the fighter is disabled, and a flinch can leave a second one running.
    readonly List<(int step, double wakeAt, float recover)> _attacks = new(4);
    const int Swing = 1, SwingRecover = 2, SkillCast = 3, SkillRecover = 4;

    // Frame times are floats: without the slack a wait would miss its frame by a rounding error.
    const double WaitSlack = 1e-5;

    void Attack()
    {
        cancelAttack = false;
        if (flinch && StatusFrozen && freeze && attacking) return;
        attacking = true;
        freeze = true;
        _body.PlayAction(useMecanim, attackAnimation);
        _attacks.Add((Swing, Engine.Current.Clock.Time + attackCast, 0f));
    }

    protected override void LateUpdate()
    {
        // A knock-back ends here too, where its routine used to resume.
        if (_knock.Finished()) flinch = false;
        int n = _attacks.Count;
        for (int i = 0; i < n;)
        {
            var (step, wakeAt, recover) = _attacks[i];
            double now = Engine.Current.Clock.Time;
            if (now < wakeAt - WaitSlack) { i++; continue; }
            if (step == Swing && !cancelAttack)
            {
                if (attackVoice != null && !flinch) _audio?.PlayOneShot(attackVoice);
                Release();
                _attacks[i++] = (SwingRecover, now + attackDelay, 0f);
                continue;
            }
            if (step == SkillCast && !cancelAttack)
            {
                Release();
                _attacks[i++] = (SkillRecover, now + recover, 0f);
                continue;
            }
            _attacks.RemoveAt(i);
            n--;
            freeze = false;
            if (step <= SwingRecover) attacking = false;
            else castSkill = false;
            if (step == SwingRecover) AfterAttack();
            else if (step == SkillRecover) Run();
        }
    }

    protected override void OnDisable() => _attacks.Clear();

    void AfterAttack()
    {
        Run();
        if (followTarget == null || !followTarget.GameObject.ActiveInHierarchy)
        {
            followTarget = null;
            Stand();
            followState = 2;
        }
        else if (Vector3.Distance(Transform.Position, followTarget.Position) <= approachDistance)
        {
            ActorBody.Face(Transform, followTarget.Position);
            Attack();
        }
        else
        {
            followState = 0;
            Run();
        }
    }

    void Release()
    {
        if (bulletPrefab == null) return;
        var at = attackPoint ?? Transform;
        var shot = Engine.Current.Pool.Spawn(bulletPrefab, at.Position, at.Rotation);
        shot.GetComponent<BulletStatusC>()?.Setting(atk, matk, "Enemy", GameObject);
    }

    // The "Flinch" message of a hit; the direction it carries is not used.
    public void Flinch(Vector3 direction)
    {
        if (stability) return;
        if (hurtVoice != null && (_status == null || _status.health > 0)) _audio?.PlayOneShot(hurtVoice);
        cancelAttack = true;
        if (followTarget != null) ActorBody.Face(Transform, followTarget.Position);
        knock = Transform.TransformDirection(-Vector3.UnitZ);
        flinch = true;
        _knock.Start(KnockSeconds);
        _body.ShowFlinch(useMecanim, hurtAnimation, movingAnimation);
        followState = 0;
    }

    // A timed special attack asked for by the skill add-on; the template it names is not
    // used, the character's own attack template is released.
    public void ActivateSkill(GameObject? skill, float castTime, float delay, string? animationName, float skillDistance)
    {
        cancelAttack = false;
        if (flinch || followTarget == null || Vector3.Distance(Transform.Position, followTarget.Position) >= skillDistance
            || (_status != null && (_status.silence || _status.freeze)) || castSkill)
            return;
        castSkill = true;
        freeze = true;
        _body.PlayAction(useMecanim, animationName);
        _attacks.Add((SkillCast, Engine.Current.Clock.Time + castTime, delay));
    }
}
