using System.Numerics;
using Marrowind.Platform.Physics;

namespace Marrowind.Platform.Kits;

// Ground locomotion on the object's character controller: a horizontal move the steering
// writes every frame, a one-frame jump request, gravity and a switch that takes control
// away (dodges, swings, sleep). Runs after the steering and the hero's controller.
public sealed class CharacterMotor : Component
{
    // Wanted horizontal velocity in units per second (direction times speed).
    public Vector3 inputMoveDirection;

    // A jump request; the steering holds it for one frame. A request made just before
    // landing still counts when the ground is reached within jumpBuffer seconds.
    public bool inputJump;
    public bool canControl = true;
    public float gravity = 20f;
    public float jumpHeight = 1.6f;
    public float maxSpeed = 60f;
    public float jumpBuffer = 0.2f;

    public bool grounded;
    public bool jumping;
    public Vector3 velocity;

    CharacterController? _controller;
    float _verticalSpeed;
    float _jumpRequest = -1f;

    public override int ExecutionOrder => ExecutionOrders.CharacterMotor;

    const float RestReach = 0.05f;
    readonly RaycastHit[] _restHits = new RaycastHit[8];

    public CharacterController? Controller => _controller ??= GetComponent<CharacterController>();

    protected override void Start() => _controller = GetComponent<CharacterController>();

    // Back from the pool: no push, jump or fall of the last life goes on in the new place.
    protected override void OnReuse()
    {
        inputMoveDirection = Vector3.Zero;
        velocity = Vector3.Zero;
        (inputJump, jumping, grounded) = (false, false, false);
        _verticalSpeed = 0f;
        _jumpRequest = -1f;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var cc = Controller;
        if (dt <= 0f || cc == null || !cc.IsActiveAndEnabled) return;
        float now = Time.Now;
        // A request is taken once: it lasts the frame it was made in.
        if (inputJump && canControl) _jumpRequest = now;
        inputJump = false;

        var move = canControl ? new Vector3(inputMoveDirection.X, 0f, inputMoveDirection.Z) : Vector3.Zero;
        float speed = move.Length();
        if (speed > maxSpeed) move *= maxSpeed / speed;

        // Standing still on the ground needs no sweep: the character stays exactly where it
        // was put, and an idle crowd costs one short ray each.
        if (move == Vector3.Zero && _jumpRequest < 0f && !jumping && _verticalSpeed <= 0f && Resting(cc))
        {
            cc.IsGrounded = true;
            grounded = true;
            _verticalSpeed = -0.5f;
            velocity = Vector3.Zero;
            return;
        }

        if (cc.IsGrounded)
        {
            if (_jumpRequest >= 0f && now - _jumpRequest <= jumpBuffer && canControl)
            {
                _verticalSpeed = MathF.Sqrt(2f * gravity * MathF.Max(0f, jumpHeight));
                jumping = true;
                _jumpRequest = -1f;
            }
            else
            {
                _verticalSpeed = -0.5f;
                jumping = false;
            }
        }
        else _verticalSpeed -= gravity * dt;

        var flags = cc.Move(new Vector3(move.X * dt, _verticalSpeed * dt, move.Z * dt));
        if ((flags & CollisionFlags.Above) != 0 && _verticalSpeed > 0f) _verticalSpeed = 0f;
        grounded = cc.IsGrounded;
        if (grounded && _verticalSpeed < 0f) jumping = false;
        velocity = cc.Velocity;
        if (_jumpRequest >= 0f && now - _jumpRequest > jumpBuffer) _jumpRequest = -1f;
    }

    bool Resting(CharacterController cc)
    {
        var origin = Transform.Position + new Vector3(0f, 0.1f, 0f);
        int n = Physics.Physics.RaycastNonAlloc(origin, -Vector3.UnitY, _restHits, 0.1f + RestReach);
        bool found = false;
        for (int i = 0; i < n; i++)
        {
            var c = _restHits[i].Collider;
            if (c != null && c != cc && !c.Transform.IsChildOf(Transform)) found = true;
            _restHits[i] = default;
        }
        return found;
    }
}
