using System.Numerics;
using Marrowind.Platform.Animation;

namespace Marrowind.Game.Actors;

// Makes an idle character wander: stand a while, walk a while on a random heading. Only
// runs while the behaviour beside it is idle (state 2), never during a chase or a flight.
public abstract class Wandering : Component
{
    public float speed = 4f;
    public int state;
    public string? movingAnimation;
    public string? idleAnimation;
    public GameObject? mainModel;
    public float idleDuration = 2f;
    public float moveDuration = 3f;
    public bool useMecanim;
    public Animator? animator;
    public float wait;

    ActorBody _body;

    // After the behaviour beside it, which clears the motor's input every frame.
    public override int ExecutionOrder => ExecutionOrders.Wandering;

    protected abstract int AiFollowState { get; }

    // The model, mode, animator and clips of the behaviour beside it.
    protected abstract void CopyFromAi();

    protected void CopyLook(GameObject? model, bool mecanim, Animator? anim, string? moving, string? idle)
    {
        mainModel = model;
        useMecanim = mecanim;
        animator = anim;
        movingAnimation = moving;
        idleAnimation = idle;
    }

    // Back from the pool, a wanderer starts standing, as it was made.
    protected override void OnReuse() => (state, wait) = (0, 0f);

    protected override void Start()
    {
        CopyFromAi();
        mainModel ??= GameObject;
        animator ??= mainModel.GetComponent<Animator>() ?? mainModel.GetComponentInChildren<Animator>(true);
        _body = ActorBody.Of(this, mainModel, animator);
    }

    protected override void Update()
    {
        if (AiFollowState != 2) return;
        float dt = Time.DeltaTime;
        if (state == 1) _body.Move(Transform.Forward * speed, dt);
        if (state == 0 && wait >= idleDuration)
        {
            var e = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(e.X, GameRandom.Range(0, 360), e.Z);
            if (useMecanim) _body.SetBool("run", true);
            else _body.CrossFade(movingAnimation);
            state = 1;
            wait = 0f;
        }
        else if (state == 1 && wait >= moveDuration)
        {
            if (useMecanim) _body.SetBool("run", false);
            else _body.CrossFade(idleAnimation);
            state = 0;
            wait = 0f;
        }
        wait += dt;
    }
}
