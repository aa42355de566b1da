using System.Collections;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Player;

// Listens to the move joystick for the walking hero's model: the run animation while the
// stick is pushed forwards or back on the ground, and in the first quest the tutorial
// step after the first touch.
public class JoystickEvent : Component
{
    public const string MoveJoystickName = "Move_Turn_Joystick1";

    public bool i;
    public Component? footprint;
    public GameObject? gm;
    public Component? questM;
    public bool isJumping;
    public bool tutorial = true;
    public GameObject? player;
    public PlayerInputControllerC? playerInput;

    Animator? _animator;
    JoystickMoveHandler? _move, _end;

    protected override void Awake()
    {
        _move = On_JoystickMove;
        _end = On_JoystickMoveEnd;
    }

    protected override void Start()
    {
        footprint = Companions.FindInScene("FootprintSystem");
        questM = QuestLink.Director(gm);
        var registry = QuestLink.Registry(questM?.GameObject ?? gm);
        player = QuestLink.RegistryHero(registry);
        playerInput = player?.GetComponent<PlayerInputControllerC>() ?? GetComponentInParent<PlayerInputControllerC>();
        _animator = GetComponent<Animator>();
    }

    // The gait's footfalls reach the scene's footprint system through the model.
    public void drawFootprint(string state) => (footprint as Ambience.FootprintSystem)?.drawFootprint(state);

    protected override void OnEnable()
    {
        TouchJoystick.On_JoystickMove += _move;
        TouchJoystick.On_JoystickMoveEnd += _end;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        TouchJoystick.On_JoystickMove -= _move;
        TouchJoystick.On_JoystickMoveEnd -= _end;
    }

    public void On_JoystickMove(MovingJoystick move)
    {
        if (!Here()) return;
        tutorialchecking();
        if (playerInput == null) return;
        isJumping = playerInput.startedWalking;
        if (playerInput.startedWalking && move.joystickName == MoveJoystickName && move.joystickAxis.Y != 0f)
            _animator?.SetBool("run", true);
    }

    public void On_JoystickMoveEnd(MovingJoystick move)
    {
        if (!Here()) return;
        if (move.joystickName == MoveJoystickName) _animator?.SetBool("run", false);
    }

    // The joystick's events are shared by every running game; answer only those of ours.
    bool Here() => !IsDestroyed && GameObject.Scene?.Engine == Engine.Current;

    public void tutorialchecking()
    {
        if (Prefs.GetInt("Quest") == 0 && !i)
        {
            StartRoutine(joywait());
            i = true;
        }
    }

    public IEnumerator joywait()
    {
        yield return new WaitForSeconds(1.5f);
        var stick = QuestLink.Joystick(questM);
        var joystick = stick?.GetComponent<TouchJoystick>() ?? stick?.GetComponentInChildren<TouchJoystick>(true);
        if (joystick != null) joystick.enable = false;
        QuestLink.TutorialOkNow(QuestLink.Tutorials(gm, questM));
    }
}
