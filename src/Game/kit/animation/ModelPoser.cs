using System.Numerics;
using Marrowind.Platform.Animation;

namespace Marrowind.Game.Kit.Animation;

// Poses a kit model from what its Animator (or ClipPlayer) is playing: it reads the current
// state of every layer, its normalised time and the cross-fade weight, turns those into
// part rotations (PoseBuffer) and writes them to the named parts. It runs in the late phase
// right after the animators, before game code that adjusts a pose.
//
// Parts are found by name (PartRoles) once, inactive ones included, so body, head and
// weapon swaps need no rebinding; a part under another poser (the hero's wings) belongs to
// that poser. States without a pose of their own are drawn as idle.
public sealed class ModelPoser : Component
{
    Transform[] _parts = Array.Empty<Transform>();
    PartRole[] _roles = Array.Empty<PartRole>();
    Vector3[] _restPositions = Array.Empty<Vector3>();
    Quaternion[] _restRotations = Array.Empty<Quaternion>();
    bool _bound;
    Animator? _animator;
    ClipPlayer? _clips;
    readonly PoseBuffer _pose = new();
    readonly PoseBuffer _layer = new();
    readonly PoseBuffer _next = new();
    string? _lastName;
    PoseKind _lastKind;
    float _idleClock;
    Vector3 _lastPosition;
    bool _hasLastPosition;
    float _wheelTurn;
    float _hipsRestHeight;

    public override int ExecutionOrder => ExecutionOrders.ModelPose;

    public BodyPlan Plan { get; set; } = BodyPlan.Biped;

    // Height of the hips above the ground when the body lies down (half its thickness).
    public float LieHeight { get; set; } = 0.2f;

    public float WheelRadius { get; set; } = 0.35f;

    // A biped that is in the air (the flying hero): its poses are flight poses.
    public bool Airborne { get; set; }

    // The pose with the most weight last frame, and the state or clip it came from.
    public PoseKind CurrentKind { get; private set; } = PoseKind.Idle;
    public string CurrentState { get; private set; } = "";

    public int PartCount
    {
        get
        {
            if (!_bound) Bind();
            return _parts.Length;
        }
    }

    public PoseBuffer LastPose => _pose;

    // Finds the parts again (after parts were added or removed by hand).
    public void Rebind() => _bound = false;

    protected override void Awake() => _bound = false;

    protected override void LateUpdate() => Pose(Time.DeltaTime);

    // One step: sample what plays, then write the parts. Tools and tests may call it.
    public void Pose(float deltaTime)
    {
        if (!_bound) Bind();
        Sample(deltaTime);
        Apply(deltaTime);
    }

    void Bind()
    {
        _bound = true;
        _animator = GameObject.GetComponent<Animator>();
        _clips = GameObject.GetComponent<ClipPlayer>();
        var parts = new List<Transform>();
        var roles = new List<PartRole>();
        Collect(Transform, parts, roles, true);
        _parts = parts.ToArray();
        _roles = roles.ToArray();
        _restPositions = new Vector3[_parts.Length];
        _restRotations = new Quaternion[_parts.Length];
        _hipsRestHeight = 0f;
        for (int i = 0; i < _parts.Length; i++)
        {
            _restPositions[i] = _parts[i].LocalPosition;
            _restRotations[i] = _parts[i].LocalRotation;
            if (_roles[i] == PartRole.Hips) _hipsRestHeight = _restPositions[i].Y;
        }
        _hasLastPosition = false;
    }

    void Collect(Transform t, List<Transform> parts, List<PartRole> roles, bool isRoot)
    {
        // A part under another poser belongs to that one; the poser's own object counts when
        // it is a part itself (a gate that swings).
        if (!isRoot && t.GameObject.GetComponent<ModelPoser>() != null) return;
        {
            var role = PartRoles.Of(t.GameObject.Name);
            if (role != PartRole.None)
            {
                parts.Add(t);
                roles.Add(role);
            }
        }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), parts, roles, false);
    }

    PoseKind KindOf(string name)
    {
        if (ReferenceEquals(name, _lastName)) return _lastKind;
        _lastName = name;
        _lastKind = PoseNames.KindOf(name);
        return _lastKind;
    }

    void Sample(float dt)
    {
        bool any = false;
        float best = -1f;
        var animator = _animator;
        if (animator != null && animator.Controller != null && animator.IsActiveAndEnabled)
        {
            int layers = animator.LayerCount;
            for (int l = 0; l < layers; l++)
            {
                var cur = animator.GetCurrentStateInfo(l);
                if (!cur.IsValid) continue;
                float w = l == 0 ? 1f : animator.GetLayerWeight(l);
                if (w <= 0f) continue;
                var kind = KindOf(cur.Name);
                if (kind == PoseKind.None) continue;
                Evaluate(kind, cur.PoseTime, cur.NormalizedTime * cur.Length, _layer);
                float curWeight = w;
                if (animator.IsInTransition(l))
                {
                    var next = animator.GetNextStateInfo(l);
                    float k = animator.GetTransitionProgress(l);
                    var nextKind = KindOf(next.Name);
                    if (nextKind != PoseKind.None)
                    {
                        Evaluate(nextKind, next.PoseTime, next.NormalizedTime * next.Length, _next);
                        _layer.Blend(_next, k);
                        if (k > 0.5f) { kind = nextKind; cur = next; }
                    }
                }
                if (!any) _pose.CopyFrom(_layer);
                else _pose.Blend(_layer, w);
                any = true;
                if (curWeight >= best)
                {
                    best = curWeight;
                    CurrentKind = kind;
                    CurrentState = cur.Name;
                }
            }
        }
        if (_clips != null && _clips.IsActiveAndEnabled) any |= SampleClips(any, ref best);
        if (!any)
        {
            _idleClock += dt;
            Evaluate(PoseKind.Idle, (_idleClock / 2.4f) % 1f, _idleClock, _pose);
            CurrentKind = PoseKind.Idle;
            CurrentState = "";
        }
    }

    // Playing clips go on top of the state machine, lower layers first, each by its weight.
    bool SampleClips(bool any, ref float best)
    {
        var clips = _clips!.Clips;
        int n = clips.Count;
        int layer = int.MinValue;
        while (true)
        {
            int nextLayer = int.MaxValue;
            for (int i = 0; i < n; i++)
            {
                var c = clips[i];
                if (c.IsPlaying && c.Weight > 0f && c.Layer > layer && c.Layer < nextLayer) nextLayer = c.Layer;
            }
            if (nextLayer == int.MaxValue) return any;
            layer = nextLayer;
            for (int i = 0; i < n; i++)
            {
                var c = clips[i];
                if (!c.IsPlaying || c.Weight <= 0f || c.Layer != layer) continue;
                var kind = KindOf(c.Name);
                if (kind == PoseKind.None) continue;
                Evaluate(kind, c.NormalizedTime, c.Time, _layer);
                if (!any) _pose.CopyFrom(_layer);
                else _pose.Blend(_layer, c.Weight);
                any = true;
                if (c.Weight >= best * 0.999f)
                {
                    best = c.Weight;
                    CurrentKind = kind;
                    CurrentState = c.Name;
                }
            }
        }
    }

    void Evaluate(PoseKind kind, float t, float seconds, PoseBuffer into)
    {
        into.Clear();
        float drop = MathF.Max(0f, _hipsRestHeight - LieHeight);
        switch (Plan)
        {
            case BodyPlan.Quadruped: QuadrupedPoses.Evaluate(kind, t, seconds, drop, into); break;
            case BodyPlan.Spider: SpiderPoses.Evaluate(kind, t, seconds, drop, into); break;
            case BodyPlan.Wings: WingPoses.Evaluate(kind, t, seconds, into); break;
            case BodyPlan.Vehicle: VehiclePoses.Evaluate(kind, t, seconds, into); break;
            case BodyPlan.Gate: GatePoses.Evaluate(kind, t, into); break;
            default: BipedPoses.Evaluate(kind, t, seconds, drop, into, Airborne); break;
        }
    }

    void Apply(float dt)
    {
        if (Plan == BodyPlan.Vehicle) RollWheels();
        var turns = _pose.Turn;
        for (int i = 0; i < _parts.Length; i++)
        {
            var part = _parts[i];
            if (part.GameObject.IsDestroyed || !part.GameObject.ActiveInHierarchy) continue;
            var role = _roles[i];
            var e = turns[(int)role];
            if (role >= PartRole.WheelFL && role <= PartRole.WheelRR) e.X += _wheelTurn;
            part.LocalRotation = e == Vector3.Zero ? _restRotations[i] : Quaternion.Concatenate(_restRotations[i], MathUtil.FromEulerDegrees(e));
            if (role is PartRole.Hips or PartRole.Body) part.LocalPosition = _restPositions[i] + _pose.Offset;
        }
    }

    // Wheels roll by how far the car went along its nose since last frame.
    void RollWheels()
    {
        var pos = Transform.Position;
        if (_hasLastPosition)
        {
            float along = Vector3.Dot(pos - _lastPosition, Transform.Forward);
            _wheelTurn = MathUtil.Wrap360(_wheelTurn + along / MathF.Max(0.05f, WheelRadius) * MathUtil.Rad2Deg);
        }
        _lastPosition = pos;
        _hasLastPosition = true;
    }
}
