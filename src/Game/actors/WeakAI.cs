using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Actors;

// A prey animal: never attacks; when the hero or an enemy comes near it runs off for a few
// seconds (back, or left or right when it may turn), then calms down.
public class WeakAI : Component
{
    public GameObject? mainModel;
    public Transform? followTarget;
    public Vector3 runDirection;
    public int angle = 180;
    public float detectRange = 15f;
    public float lostSight = 100f;
    public float speed = 4f;
    public int turnDelay = 4;
    public bool allowTurn;
    public bool useMecanim;
    public Animator? animator;
    public string? movingAnimation;
    public string? idleAnimation;
    public string? attackAnimation;
    public string? hurtAnimation;
    public bool flinch;
    public bool stability;
    public bool freeze;
    public Transform? attackPoint;
    public bool RunningInRange;
    public int followState = 2;
    public float distance;
    public int atk;
    public int matk;
    public Vector3 knock;
    public bool cancelAttack;
    public List<GameObject> gos = new();
    public AudioClip? hurtVoice;

    static readonly Collider[] Scan = new Collider[64];
    static readonly int ScanMask = ~(1 << GameSetup.BuildingLayer);

    StatusC? _status;
    AudioSource? _audio;
    ActorBody _body;
    Countdown _run, _knock;

    protected override void Start()
    {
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
        if (!useMecanim)
        {
            _body.PlayClip(idleAnimation);
            if (_body.Clips != null && !string.IsNullOrEmpty(hurtAnimation) && _body.Clips.HasClip(hurtAnimation))
                _body.Clips[hurtAnimation].Layer = 10;
        }
    }

    bool Hurt => _status != null && _status.health < _status.maxHealth;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _body.BeginFrame();
        if (RunningInRange)
        {
            _body.Move(Transform.TransformDirection(runDirection) * speed, dt);
            return;
        }
        followTarget = null;
        float radius = detectRange + (Hurt ? lostSight + 3f : 0f);
        int n = Physics.OverlapSphereNonAlloc(Transform.Position, radius, Scan, ScanMask, hitTriggers: false);
        for (int i = 0; i < n; i++)
        {
            var go = Scan[i].GameObject;
            Scan[i] = null!;
            if (!go.CompareTag("Player") && !go.CompareTag("Enemy")) continue;
            // Prey is not frightened by itself or by the rest of the herd (prey is tagged
            // "Enemy" too, so that the hero's hits count): it would never stop running.
            if (go.GetComponent<WeakAI>() != null) continue;
            followTarget = go.Transform;
            if (!RunningInRange) running();
        }
        if (useMecanim) _body.SetBool("hurt", flinch);
        if (flinch) _body.Move(knock * 6f, dt);
    }

    // Runs and knock-backs end here, where their routines used to resume: a routine and
    // its state machine for every fright was what a herd near the hero kept allocating.
    protected override void LateUpdate()
    {
        if (_run.Finished()) EndRun();
        if (_knock.Finished()) flinch = false;
    }

    public void running()
    {
        if (allowTurn)
        {
            int pick = GameRandom.Range(0, 3);
            angle = pick == 0 ? 90 : pick == 1 ? -90 : 180;
        }
        float rad = angle * MathF.PI / 180f;
        runDirection = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad));
        if (MathF.Abs(runDirection.X) < 1e-6f) runDirection.X = 0f;
        followState = 0;
        RunningInRange = true;
        mainModel?.Transform.Rotate(Vector3.UnitY, angle);
        if (useMecanim) _body.SetBool("run", true);
        else _body.CrossFade(movingAnimation);
        _run.Start(turnDelay);
    }

    void EndRun()
    {
        mainModel?.Transform.Rotate(Vector3.UnitY, -angle);
        if (useMecanim) _body.SetBool("run", false);
        else _body.CrossFade(idleAnimation);
        RunningInRange = false;
        followState = 2;
    }

    public void Flinch(Vector3 direction)
    {
        if (stability) return;
        if (hurtVoice != null && (_status == null || _status.health > 0)) _audio?.PlayOneShot(hurtVoice);
        cancelAttack = true;
        knock = Transform.TransformDirection(-Vector3.UnitZ);
        flinch = true;
        _knock.Start(KnockSeconds);
        _body.ShowFlinch(useMecanim, hurtAnimation, movingAnimation);
        followState = 0;
    }

    const float KnockSeconds = 0.2f;
}
