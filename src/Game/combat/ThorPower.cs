/*
 * Runs the hammer strike on two countdowns. Update accepts a press, closes allowAttack, starts the
 * button's refill and calls Strike, which stops the hero and begins the wind-up. LateUpdate steps
 * the refill, calls Blast when the wind-up ends and, once the recovery has passed, restores the
 * joystick and opens allowAttack again.
 */
using System.Numerics;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Combat;

// The hammer strike: a wind-up, a blast around the hero with thunder, then the button
// refills for twelve seconds.
public class ThorPower : Component
{
    /// <summary>
    /// One value every two seconds, from 0.2 at 2 s to 0.9 at 10 s; the last tick at 12 s sets the
    /// fill to 1.
    /// </summary>
    static readonly float[] RefillSteps = { 0.2f, 0.4f, 0.6f, 0.8f, 0.9f };

    public GameObject? fillimage;
    public Transform? particlePoint;
    public GameObject? particle;
    public GameObject? thunderParticle;
    public string? powerAnim;
    public GameObject? controls;
    public Animator? anim;
    public GameObject? cam;
    public bool allowAttack = true;

    protected override void Start() => controls ??= GameObject.Find(Player.ControlsRig.JoystickName);

    bool _fire;

    // The canvas weapon button: a press counts as the power's input on the next frame.
    public void Fire() => _fire = true;

    protected override void Update()
    {
        // Taken before the allowAttack test, so a press during a strike is lost rather than kept.
        bool button = Pressed();
        if (!allowAttack || !(button || TouchControls.GetButton("Special") || Input.GetKeyDown(Key.H) || Input.GetButtonDown("Fire4"))) return;
        allowAttack = false;
        var rig = PowerRefill.FindRig();
        if (rig != null)
        {
            var fill = PowerRefill.Fill(fillimage);
            if (fill != null) fill.FillAmount = 0.029f;
            rig.Disable(PowerRefill.WeaponZone);
            _refill.Start(fill, rig, RefillSteps, false);
        }
        Strike();
    }

    // The strike's steps go on from LateUpdate, where its routine used to resume.
    PowerRefillTimer _refill;
    /// <summary>
    /// Blast follows the press by 1.4 s and control returns after another 1.4 s, about 2.8 s in
    /// all.
    /// </summary>
    Countdown _windUp, _recover;
    const float StepSeconds = 1.4f;

    void Strike()
    {
        if (!string.IsNullOrEmpty(powerAnim) && anim != null) anim.Play(powerAnim);
        SetSpeed(Vector2.Zero);
        _windUp.Start(StepSeconds);
    }

    protected override void LateUpdate()
    {
        _refill.Tick();
        if (_windUp.Finished()) Blast();
        if (_recover.Finished())
        {
            SetSpeed(new Vector2(80f, 16f));
            allowAttack = true;
        }
    }

    void Blast()
    {
        var blast = GetComponent<SimpleExplosion>();
        // The SimpleExplosion gates the particles too: without one, neither blast nor thunder
        // appears.
        if (blast != null)
        {
            blast.launchExplosion();
            var at = particlePoint != null ? particlePoint.Position : Transform.Position;
            if (particle != null) Engine.Current.Pool.Spawn(particle, at, Transform.Rotation);
            if (thunderParticle != null) Engine.Current.Pool.Spawn(thunderParticle, at, Transform.Rotation);
        }
        // Outside the test above, since LateUpdate frees the hero only when this countdown ends.
        _recover.Start(StepSeconds);
    }

    void SetSpeed(Vector2 speed) => PowerRefill.JoystickSpeed(controls, speed);

    bool Pressed()
    {
        bool pressed = _fire;
        _fire = false;
        return pressed;
    }
}
