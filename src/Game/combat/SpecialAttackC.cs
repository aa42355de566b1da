using System.Numerics;
using Marrowind.Platform.Animation;

namespace Marrowind.Game.Combat;

// The kit's special attack, kept for its two control switches; the attack itself does
// nothing in this game.
public class SpecialAttackC : Component
{
    public List<GameObject?> attackPrefabs = new();
    public List<string?> animations = new();
    public Animator? anim;
    public GameObject? joystick;
    public bool allowAttack = true;

    protected override void Start() => joystick ??= GameObject.Find(Player.ControlsRig.JoystickName);

    public void launchAttack(int type, Transform? point, GameObject? template)
    {
    }

    public void freezeControls() => SetSpeed(Vector2.Zero);

    public void freeControls()
    {
        SetSpeed(new Vector2(80f, 16f));
        allowAttack = true;
    }

    void SetSpeed(Vector2 speed) => PowerRefill.JoystickSpeed(joystick, speed);
}
