/*
 * Carries references to the built interface from the builders that set them to the code that wires
 * up the game, through the one instance in WorldParts; single references start as null despite
 * their non-nullable types, so a builder must run before its fields are read.
 */
namespace Marrowind.Game.Scenes.World;

// The interface of the world as built, for the director to be wired to.
internal sealed class WorldScreen
{
    public Canvas Hud = null!;
    /// <summary>
    /// TouchPadBuilder stores its canvas in TouchPad already switched off.
    /// </summary>
    public GameObject Controlcanvas = null!, Joystick = null!, TouchPad = null!;
    public GameObject MainControl = null!, FlyingControls = null!;
    public GameObject Health = null!, PauseButton = null!, InfoButton = null!, Drive = null!;
    public Text TimerLabel = null!, TimerText = null!;
    public Image TargetPanel = null!;
    /// <summary>
    /// Unlike the single references, the lists exist from the start, but their entries may be null.
    /// </summary>
    public readonly List<GameObject?> TargetIcons = new();
    public GameObject Eat = null!;
    public Image EatBar = null!;

    public Canvas Panels = null!;
    public Image InfoBox = null!;
    public Button InfoBoxOk = null!;
    public Image QuestInfoPanel = null!;
    public readonly List<GameObject?> QuestPictures = new();
    public GameObject GameOverPanel = null!, PauseWindow = null!, SuccessBox = null!, RateBox = null!;
    public GameObject SkipPopUp = null!, NoVideoPopUp = null!, GameOver = null!, RateUsCanvas = null!;
    public GameObject HomePanel = null!;
    public Button CallMateButton = null!, SleepButton = null!;

    public GameObject TutorialPanel = null!;
    public GameObject TutorialEat = null!, DialogBox = null!;
    public Image TutorialEatBar = null!;
}
