using Marrowind.Platform.Animation;

namespace Marrowind.Platform.Kits;

// Plays the character's one-off actions (swings, rolls, throws) on the model's state
// machine, and tells the state machine whether the character is on the ground.
public sealed class AnimatorDriver : Component
{
    public Animator? animator;

    // Sets the bool "grounded" on the animator when its controller has one.
    public bool reportGrounded = true;

    CharacterMotor? _motor;
    bool _lastGrounded = true;
    int _checkedVersion = -1;
    bool _hasGrounded;

    public override int ExecutionOrder => ExecutionOrders.AnimatorDriver;

    protected override void Start() => _motor = GetComponent<CharacterMotor>();

    public void AttackAnimation(string stateName)
    {
        if (animator == null || string.IsNullOrEmpty(stateName)) return;
        if (animator.HasState(stateName)) animator.CrossFade(stateName, 0.1f, -1, 0f);
    }

    // How many clips the current state plays; a stand-in for clip information the
    // attacks use as a wait.
    public int CurrentClipCount => animator == null ? 0 : animator.GetCurrentAnimatorClipInfoCount();

    protected override void Update()
    {
        if (!reportGrounded || animator == null || _motor == null) return;
        var controller = animator.Controller;
        if (controller == null) return;
        if (controller.Version != _checkedVersion)
        {
            _checkedVersion = controller.Version;
            _hasGrounded = controller.FindParameter("grounded") >= 0;
        }
        if (!_hasGrounded || _motor.grounded == _lastGrounded) return;
        _lastGrounded = _motor.grounded;
        animator.SetBool("grounded", _lastGrounded);
    }
}
