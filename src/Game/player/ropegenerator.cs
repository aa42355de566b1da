/*
 * Carries the rope move from button press to arrival, split between MoveRope, the moveto routine
 * and Update. MoveRope flips Count between aiming and firing; MoveToPoint casts the ray, turns the
 * motor off and starts moveto, which waits before setting move. From then on Update shifts the
 * hero towards dummy each frame, and on arrival it turns the motor back on, leaves the aiming view
 * and raises Arrived. Start must run first, since it looks up the motor, animator, line and
 * cameras the other methods use.
 */
using System.Collections;
using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Game.Kit.Animation;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Player;

// The rope: the first press of its button aims (crosshair, aiming camera on the look pad),
// the second fires a ray from the view's centre. A building within reach is roped, and a
// second later the hero is pulled straight to the point with its wings flapping.
public class ropegenerator : Component
{
    public const float Reach = 200f;
    /// <summary>
    /// A pull from 61 units away takes about 2 seconds after the hold: 60 units at 30 a second
    /// bring the hero within ArriveWithin.
    /// </summary>
    public const float PullSpeed = 30f;
    public const float ArriveWithin = 1f;
    public const string BuildingLayer = "Building";

    public GameObject? player;
    public GameObject? wings;
    public GameObject? rop_gen_point;
    public Camera? camera;
    public Vector3 hit_pos;
    public bool move;
    /// <summary>
    /// The goal Update pulls towards, taken from hit_pos when moveto starts.
    /// </summary>
    public Vector3 dummy;
    public float dist;
    public GameObject? TpsCamera;
    public GameObject? Aim;
    /// <summary>
    /// 0 means the next press aims, 1 means it fires.
    /// </summary>
    public int Count;
    public GameObject? cross_hair;
    public GameObject? rope_btn;
    public float counter;
    public bool allowRope;
    public Ray ray_pos;
    public Vector3 pointatob;
    public Vector3 origan_point;
    // The touch pad that turns the aim; shown only while aiming.
    public GameObject? lookPad;

    // For whoever waits on the rope (the tutorial's pages): the aim is up, the pull is over.
    public event Action? Aimed;
    public event Action? Arrived;

    readonly WaitForSeconds _hold = new(1f);
    LineRenderer? _line;
    CharacterMotor? _motor;
    AttackTriggerC? _attack;
    Animator? _animator;
    ClipPlayer? _wingClips;
    FollowCamera? _follow;
    TPSCameraC? _aim;
    HeroWorld? _world;

    protected override void Start()
    {
        player ??= GameObject;
        _motor = player.GetComponent<CharacterMotor>();
        _attack = player.GetComponent<AttackTriggerC>();
        _animator = _attack?.mainModel?.GetComponent<Animator>() ?? _attack?.mainModel?.GetComponentInChildren<Animator>(true);
        _wingClips = wings?.GetComponent<ClipPlayer>();
        _line = rop_gen_point != null && rop_gen_point.Transform.ChildCount > 0
            ? rop_gen_point.Transform.GetChild(0).GameObject.GetComponent<LineRenderer>() : null;
        _follow = TpsCamera?.GetComponent<FollowCamera>();
        _aim = TpsCamera?.GetComponent<TPSCameraC>();
        _world = player.GetComponent<Manager>()?.gameManager?.GetComponent<HeroWorld>();
        camera ??= TpsCamera?.GetComponent<Camera>();

        Aim?.SetActive(false);
        // Must follow the lookups above, because it switches the view through _world, _aim and
        // _follow.
        Aiming(false);
        rop_gen_point?.SetActive(false);
        move = false;
        SetRopeStart();
    }

    public void MoveRope()
    {
        if (Count == 0)
        {
            TutorialStep(5);
            Aim?.SetActive(true);
            Aiming(true);
            Count = 1;
            Aimed?.Invoke();
            return;
        }
        Count = 0;
        Aim?.SetActive(false);
        MoveToPoint();
    }

    public void MoveToPoint()
    {
        SetRopeStart();
        if (camera == null || player == null) return;
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        int mask = Layers.GetMask(BuildingLayer);
        // The mask keeps objects on other layers from stopping the ray. The motor is still
        // untouched here, so a miss leaves it as it was.
        if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, Reach, mask)) return;
        if (!hit.Collider.GameObject.CompareTag(BuildingLayer)) return;
        // Stays off through the hold and the pull, until Update sees the arrival.
        if (_motor != null) _motor.Enabled = false;
        hit_pos = hit.Point;
        dist = Vector3.Distance(player.Transform.Position, hit_pos);
        if (_line != null && rop_gen_point != null)
        {
            var from = rop_gen_point.Transform.Position;
            var towards = hit_pos - from;
            // The far end lies towards the hit, as far from the rope's start as the hero is from
            // the hit. A near-zero direction is skipped because it cannot be normalized.
            if (towards.LengthSquared() > 1e-8f) _line.SetPosition(1, from + Vector3.Normalize(towards) * dist);
        }
        StartRoutine(moveto());
    }

    IEnumerator moveto()
    {
        dummy = hit_pos;
        dist = Vector3.Distance(player!.Transform.Position, dummy);
        _animator?.SetTrigger(ModelControllers.RopeTrigger);
        rop_gen_point?.SetActive(true);
        // The rope already shows during this wait, but Update leaves the hero in place until move
        // is set.
        yield return _hold;
        _animator?.SetLayerWeight(ModelControllers.RopeLayer, 1f);
        rop_gen_point?.SetActive(true);
        move = true;
        _wingClips?.Play("fly");
    }

    protected override void Update()
    {
        SetRopeStart();
        if (player == null) return;
        var at = player.Transform.Position;
        dist = Vector3.Distance(at, dummy);
        if (!move) return;
        player.Transform.Position = MoveTowards(at, dummy, PullSpeed * Time.DeltaTime);
        // dist was measured before this frame's step, so arrival is judged on where the hero stood
        // when the frame began.
        if (dist > ArriveWithin) return;

        TutorialStep(6);
        if (_motor != null) _motor.Enabled = true;
        _wingClips?.Play("idle");
        move = false;
        Aiming(false);
        _animator?.SetLayerWeight(ModelControllers.RopeLayer, 0f);
        rop_gen_point?.SetActive(false);
        Arrived?.Invoke();
    }

    /// <summary>
    /// Returns the goal itself once it is within one step, so the hero cannot overshoot and a zero
    /// length is not divided by. With 10 units left and a step of 0.5, the result lies 0.5 along
    /// the way.
    /// </summary>
    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxStep || len < 1e-6f ? to : from + d / len * maxStep;
    }

    /// <summary>
    /// Refreshes only point 0, so the near end follows the generator as it moves; point 1 stays
    /// where MoveToPoint put it.
    /// </summary>
    void SetRopeStart()
    {
        if (_line != null && rop_gen_point != null && _line.PositionCount > 0) _line.SetPosition(0, rop_gen_point.Transform.Position);
    }

    // Hands the view between the follow camera and the aiming camera.
    void Aiming(bool on)
    {
        lookPad?.SetActive(on);
        // When HeroWorld holds this same camera it makes the switch itself; otherwise the two
        // camera components are set to opposite states here.
        if (_world != null && _world.tpsCamera == TpsCamera)
        {
            _world.SetAiming(on);
            return;
        }
        if (_aim != null) _aim.Enabled = on;
        if (_follow != null) _follow.Enabled = !on;
    }

    /// <summary>
    /// Acts only when the tutorial's progress equals the step, so calls in ordinary play or on
    /// another page do nothing. The first press passes 5, the arrival 6.
    /// </summary>
    void TutorialStep(int step)
    {
        if (_attack == null || !_attack.tutorial) return;
        var director = _attack.questM;
        if (!QuestLink.Tutorial(director)) return;
        var tutorials = QuestLink.Tutorials(player?.GetComponent<Manager>()?.gameManager, director);
        if (QuestLink.TutorialProgress(tutorials) == step) QuestLink.TutorialOkLater(tutorials, 1f);
    }
}
