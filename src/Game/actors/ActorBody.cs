using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Actors;

// What the behaviours of characters on foot share: moving through the motor (gravity and
// the sweep in one move a frame) or straight through the controller, and the two ways a
// model is animated. Clip-mode cross-fades always take 0.2 s.
internal struct ActorBody
{
    public const float Fade = 0.2f;

    public CharacterMotor? Motor;
    public CharacterController? Controller;
    public Animator? Animator;
    public ClipPlayer? Clips;

    public static ActorBody Of(Component owner, GameObject? model, Animator? animator)
    {
        var body = new ActorBody
        {
            Motor = owner.GetComponent<CharacterMotor>(),
            Controller = owner.GetComponent<CharacterController>(),
        };
        var m = model ?? owner.GameObject;
        body.Animator = animator ?? m.GetComponent<Animator>() ?? m.GetComponentInChildren<Animator>(true);
        body.Clips = m.GetComponent<ClipPlayer>() ?? m.GetComponentInChildren<ClipPlayer>(true);
        return body;
    }

    // A character behaviour's start: its status learns the model and the animation mode,
    // and the behaviour finds its animator and body.
    public static ActorBody Start(Component owner, GameObject model, bool useMecanim, ref Animator? animator, out StatusC? status)
    {
        status = owner.GetComponent<StatusC>();
        if (status != null)
        {
            status.useMecanim = useMecanim;
            status.mainModel = model;
        }
        if (useMecanim) animator ??= model.GetComponent<Animator>() ?? model.GetComponentInChildren<Animator>(true);
        return Of(owner, model, animator);
    }

    // The look of a flinch: in clip mode the hurt clip over the run; the state machine
    // shows it from its "hurt" flag.
    public void ShowFlinch(bool useMecanim, string? hurtClip, string? movingClip)
    {
        if (useMecanim) return;
        PlayClip(hurtClip);
        CrossFade(movingClip);
    }

    // The motor keeps its input between frames, so every frame starts standing.
    public void BeginFrame()
    {
        if (Motor != null) Motor.inputMoveDirection = Vector3.Zero;
    }

    // Seconds left standing after running into something that would not give way.
    float _rest;
    bool _retry;
    const float JamRest = 0.3f;

    // A move at a speed (units per second) for this frame. A character pressed against a
    // wall or the back of a crowd stands a moment before it pushes again: a pack pushing
    // every frame cost most of a frame in sweeps and got no nearer.
    public void Move(Vector3 velocity, float dt)
    {
        if (_rest > 0f)
        {
            _rest -= dt;
            // A resting motor does not move its controller, so the flags that stopped it
            // are stale: the next push is always tried.
            _retry = _rest <= 0f;
            return;
        }
        if (!_retry && Controller != null && (Controller.CollisionFlags & CollisionFlags.Sides) != 0
            && Controller.Velocity.LengthSquared() < 0.04f * velocity.LengthSquared())
        {
            _rest = JamRest;
            return;
        }
        _retry = false;
        if (Motor != null && Motor.IsActiveAndEnabled) Motor.inputMoveDirection += velocity;
        else Controller?.Move(velocity * dt);
    }

    public void SetBool(string name, bool value) => Animator?.SetBool(name, value);

    public void CrossFade(string? clip)
    {
        if (Clips != null && !string.IsNullOrEmpty(clip) && Clips.HasClip(clip)) Clips.CrossFade(clip, Fade);
    }

    public void PlayClip(string? clip)
    {
        if (Clips != null && !string.IsNullOrEmpty(clip) && Clips.HasClip(clip)) Clips.Play(clip);
    }

    // An action by state name on the state machine, or as a clip.
    public void PlayAction(bool useMecanim, string? name)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (useMecanim)
        {
            if (Animator != null && Animator.HasState(name)) Animator.Play(name);
        }
        else PlayClip(name);
    }

    // Turns to face a point at the character's own height.
    public static void Face(Transform t, Vector3 target)
    {
        var p = t.Position;
        var flat = new Vector3(target.X, p.Y, target.Z);
        if (Vector3.DistanceSquared(flat, p) > 1e-8f) t.LookAt(flat);
    }

    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
