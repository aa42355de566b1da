using System.Collections;
using System.Numerics;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Player;

// Turns the screen (or the phone's tilt) into the flight model's requests: a drag on the
// left half steers, the bottom strip speeds up, a press left of centre fires. On a desktop
// the movement keys steer too and a key speeds up.
public class PlayerControllers : Component
{
    public FlightSystem? flight;
    public FlightView? View;
    public bool allowFire = true;
    public bool Active = true;
    public bool SimpleControl;
    public bool Acceleration;
    public float AccelerationSensitivity = 5f;
    public TouchArea? controllerTouch;
    public TouchArea? fireTouch;
    public TouchArea? switchTouch;
    public TouchArea? sliceTouch;
    public bool directVelBack;
    public GuiStyle? skin;
    public bool ShowHowto;
    public Key speedUpKey = Key.Space;
    // A held key is a steady request, unlike a drag that dies away when the finger stops,
    // so the keys ask for a gentle bank and turn; forward dives as a finger moved up does.
    public float keyRoll = 0.25f;
    public float keyPitch = 1f;
    public float keyTurn = 1.2f;

    readonly WaitForSeconds _brakeHold = new(3f);

    protected override void Start()
    {
        flight = GetComponent<FlightSystem>();
        View = GameObject.FindObjectOfType<FlightView>();
        int w = Screen.Width, h = Screen.Height;
        controllerTouch = new TouchArea(0, 0, w / 2, h - 100);
        fireTouch = new TouchArea(w / 2 - 100, 0, w / 2 - 500, h - 500);
        switchTouch = new TouchArea(0, h - 100, w / 2, 100);
        sliceTouch = new TouchArea(0, 0, w / 2, 50);
        directVelBack = flight?.DirectVelocity ?? true;
    }

    protected override void Update()
    {
        var f = flight;
        if (f == null || !Active) return;
        f.SimpleControl = SimpleControl;

        if (TouchControls.GetButtonDown("Fire3")) SwitchWeapon();
        if (Input.GetButton("Fire5") && allowFire) f.WeaponControl?.LaunchWeapon();
        if (TouchControls.GetButtonDown("Brake")) brake();

        float turn;
        if (Acceleration)
        {
            var a = Input.Acceleration;
            var input = new Vector2(a.X, (a.Y + 0.3f) * 0.5f) * AccelerationSensitivity;
            f.FixedX = false;
            f.FixedY = false;
            f.FixedZ = true;
            f.AxisControl(input.X, input.Y);
            turn = input.X;
        }
        else
        {
            f.FixedX = true;
            f.FixedY = false;
            f.FixedZ = true;
            var d = controllerTouch!.OnDragDirection();
            if (d.LengthSquared() > 1f) d = Vector2.Normalize(d);
            var k = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
            f.AxisControl(d.X * AccelerationSensitivity * 0.7f + k.X * keyRoll, -d.Y * AccelerationSensitivity * 0.7f + k.Y * keyPitch);
            turn = d.X * AccelerationSensitivity * 0.3f + k.X * keyTurn;
        }
        f.TurnControl(turn);

        float slide = sliceTouch!.OnTouchSlide().X;
        f.SpeedUp(Input.GetKey(speedUpKey) ? 1f : slide);
        if (fireTouch!.OnTouchPress()) f.WeaponControl?.LaunchWeapon();
    }

    public void brake() => StartRoutine(baraked());

    public void SwitchWeapon() => flight?.WeaponControl?.SwitchWeapon();

    IEnumerator baraked()
    {
        var body = GetComponent<Rigidbody>();
        if (body != null) body.Constraints = RigidbodyConstraints.FreezeAll;
        yield return _brakeHold;
        if (body != null) body.Constraints = RigidbodyConstraints.None;
    }

    protected override void OnGui()
    {
        if (!ShowHowto) return;
        if (Gui.Button(new Rect(20f, 150f, 220f, 40f), "Gyroscope " + Acceleration, skin)) Acceleration = !Acceleration;
        if (Gui.Button(new Rect(20f, 200f, 220f, 40f), "Change View", skin)) View?.SwitchCameras();
        if (Gui.Button(new Rect(20f, 250f, 220f, 40f), "Change Weapons", skin)) SwitchWeapon();
        if (Gui.Button(new Rect(20f, 300f, 220f, 40f), "Simple Control " + SimpleControl, skin)) SimpleControl = !SimpleControl;
    }
}
