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

    public override int ExecutionOrder => 100;

    public CharacterController? Controller => _controller ??= GetComponent<CharacterController>();

    protected override void Start() => _controller = GetComponent<CharacterController>();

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
}
