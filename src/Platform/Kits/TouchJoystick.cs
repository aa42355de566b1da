using System.Numerics;
using Marrowind.Platform.UI;

namespace Marrowind.Platform.Kits;

// An on-screen stick. A finger or the mouse drags its knob; with no finger on it the
// "Horizontal" and "Vertical" inputs (keys, a gamepad stick) deflect it instead. While
// deflected it raises a move event every frame, and a move-end event once when let go.
// Its direct action turns the target by the horizontal deflection (speed.X degrees per
// second) and asks the target's motor to move along its forward by the vertical one
// (speed.Y units per second).
public sealed class TouchJoystick : Component, IPointerHandler
{
    public static event JoystickMoveHandler? On_JoystickMove;
    public static event JoystickMoveHandler? On_JoystickMoveEnd;

    // Off: no events, no steering, not drawn.
    public bool enable = true;
    public Vector2 speed = new(80f, 12f);
    public Transform? directTarget;
    public CharacterMotor? motor;

    // How far the knob travels from the centre, in reference units.
    public float radius = 90f;
    public bool keyboard = true;
    public Image? background;
    public Image? knob;

    public Vector2 JoystickAxis { get; private set; }
    public bool IsTouched => _pointer >= 0;
    public string JoystickName => GameObject.Name;

    int _pointer = -1;
    Vector2 _touchAxis;
    bool _moving;
    bool _shownEnable = true;
    UiRect? _rect;

    public override int ExecutionOrder => ExecutionOrders.TouchJoystick;

    protected override void Start()
    {
        _rect = GetComponent<UiRect>();
        background ??= GetComponent<Image>();
        if (motor == null && directTarget != null) motor = directTarget.GameObject.GetComponent<CharacterMotor>();
    }

    // A hidden stick lets go, and the hero it steered stops.
    protected override void OnDisable()
    {
        Release();
        if (motor != null) motor.inputMoveDirection = Vector3.Zero;
    }

    // The speed pair by message (a halted or freed hero, a faster or slower walk).
    public void SetSpeed(Vector2 value) => speed = value;

    protected override void Update()
    {
        if (enable != _shownEnable) ShowEnabled(enable);
        if (!enable)
        {
            Release();
            if (motor != null) motor.inputMoveDirection = Vector3.Zero;
            return;
        }

        var axis = _pointer >= 0 ? _touchAxis : Vector2.Zero;
        if (_pointer < 0 && keyboard) axis = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        if (axis.LengthSquared() > 1f) axis = Vector2.Normalize(axis);
        JoystickAxis = axis;
        if (knob != null) knob.UiRect.AnchoredPosition = axis * radius;

        if (axis != Vector2.Zero)
        {
            _moving = true;
            On_JoystickMove?.Invoke(new MovingJoystick(JoystickName, axis));
        }
        else if (_moving) End();

        Steer(axis);
    }

    void Steer(Vector2 axis)
    {
        if (directTarget == null) return;
        float dt = Time.DeltaTime;
        if (axis.X != 0f && dt > 0f) directTarget.Rotate(new Vector3(0f, axis.X * speed.X * dt, 0f), Space.World);
        if (motor == null) return;
        var f = directTarget.Forward;
        var flat = new Vector3(f.X, 0f, f.Z);
        if (flat.LengthSquared() > 1e-8f) flat = Vector3.Normalize(flat);
        motor.inputMoveDirection = flat * (axis.Y * speed.Y);
    }

    void End()
    {
        _moving = false;
        JoystickAxis = Vector2.Zero;
        On_JoystickMoveEnd?.Invoke(new MovingJoystick(JoystickName, Vector2.Zero));
    }

    void Release()
    {
        _pointer = -1;
        _touchAxis = Vector2.Zero;
        if (knob != null) knob.UiRect.AnchoredPosition = Vector2.Zero;
        if (_moving) End();
    }

    void ShowEnabled(bool on)
    {
        _shownEnable = on;
        if (background != null) background.Enabled = on;
        if (knob != null) knob.Enabled = on;
    }

    public void OnPointerDown(in UiPointerEvent e)
    {
        if (!enable) return;
        _pointer = e.PointerId;
        Follow(e.Position);
    }

    public void OnDrag(in UiPointerEvent e)
    {
        if (e.PointerId == _pointer) Follow(e.Position);
    }

    public void OnPointerUp(in UiPointerEvent e)
    {
        if (e.PointerId != _pointer) return;
        _pointer = -1;
        _touchAxis = Vector2.Zero;
    }

    void Follow(Vector2 screen)
    {
        _rect ??= GetComponent<UiRect>();
        if (_rect == null || !_rect.ScreenPointToLocal(screen, out var local)) return;
        var a = local / MathF.Max(1f, radius);
        if (a.LengthSquared() > 1f) a = Vector2.Normalize(a);
        _touchAxis = a;
    }
}
