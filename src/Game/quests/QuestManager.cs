/*
 * Holds the scene references and quest state that the rest of the class works on, with the
 * null-tolerant helpers used to reach them. Start and getQuest fill the state, Update reads it
 * each frame to run the clock and detect success, and GameOver and Revive flip death. Some lists
 * are indexed by quest number and others by WorldLinks.HeroIndex, so the order of their entries
 * matters. Companion components are looked up on first use and cached.
 */
using Marrowind.Game.Combat;
using Marrowind.Game.Flow;
using Marrowind.Game.Player;
using Marrowind.Game.Story;

namespace Marrowind.Game.Quests;

// The quest director of the game world: sets up the quest the campaign is at, briefs the
// player, counts what the rest of the game reports, and ends the quest in success or
// failure. One instance, on the game-manager object beside its companions.
public partial class QuestManager : Component
{
    // World and region.
    public GameObject? jungle, city;
    public GameObject? zone1enemies, zone2enemies, zone3enemies, zone4enemies, zone5enemies;
    public GameObject? zone6enemies, zone7enemies, zone8enemies, zone9enemies, zone10enemies;
    public GameObject? freeQuestenemies;
    public List<GameObject?> randomObjects = new();
    public GameObject? mate, childHorse1, childHorse2;
    public GameObject? TargetPoint, successTargetPoint;
    public List<GameObject?> points = new();
    /// <summary>
    /// Indexed by quest number, as points is. Entry 5 also serves as the start for free mode and
    /// for the ending.
    /// </summary>
    public List<GameObject?> zonePositions = new();
    public List<GameObject?> players = new();
    public List<GameObject?> playerList = new();
    public GameObject? player;
    public List<GameObject?> arrow = new();
    public GameObject? CutSceneCam;

    // Controls and screen.
    public GameObject? Controlcanvas, Joystick, CFPP;
    public Canvas? canvas;
    public GameObject? drive, health, pausebutton, infobutton;
    public Text? timerLabel, timerText;
    public Image? infoBox;
    public Button? infoBoxOk;
    public Image? questInfoPanel;
    public List<GameObject?> targets = new();
    public List<GameObject?> animals = new();
    public Image? panel;
    public GameObject? gameOverPanel, pauseWindow, successBox, rateBox, skipPopUp, noVideoPopUp, gameOver;
    public GameObject? Eat;
    public Image? EatBAR;
    public GameObject? rateuscanvas;
    public AudioClip? successSound, failureSound;

    // State.
    public int questId;
    public List<string> target = new() { "", "", "", "", "", "", "", "", "" };
    /// <summary>
    /// Runs parallel to target: Amount[t] is what remains of target[t]. Update counts only entries
    /// that are exactly zero, so one that drops below zero would keep the quest from finishing.
    /// </summary>
    public List<int> Amount = new() { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };
    public int counter;
    public bool startQuest;
    public int timerCount = 55;
    /// <summary>
    /// Lets one clock tick through. Update clears it after each tick, and LateUpdate sets it again
    /// when the one-second countdown ends.
    /// </summary>
    public bool allowTimer;
    public bool tutorial = true;
    public bool lastQuest;
    public bool showWindow;
    public bool allowEat = true;
    public float eatProgress = 1f;
    /// <summary>
    /// CloseTimeUp checks this before handing the controls back, so a hero who dies during the
    /// time-up banner does not get them.
    /// </summary>
    public bool death;
    public float pivotPoint = PivotStart;

    // Found when the scene starts.
    public CanvasScript? canvasScript;
    public QuestProgress? questProgress;
    public StatusC? status;
    public PlayerInputControllerC? playerInput;

    public const float PivotStart = 190.13f;
    public const float PivotStep = 87.36f;
    /// <summary>
    /// Nearly stops the game without reaching zero: one second of game time takes 1000 real
    /// seconds. hideSuccessStartNext and skipVideoWatched set the scale back to 1.
    /// </summary>
    public const float ResultTimeScale = 0.001f;

    Quests? _quests;
    CLProgress? _progress;
    Tranformation? _transformation;
    dogsactive? _dogs;
    AudioSource? _audio;

    /// <summary>
    /// Definitions and Progress add the component when it is missing, so callers need no null
    /// check. Transformation and Dogs may stay null, and then the lookup is repeated at each
    /// access.
    /// </summary>
    Quests Definitions => _quests ??= GetComponent<Quests>() ?? GameObject.AddComponent<Quests>();
    CLProgress Progress => _progress ??= GetComponent<CLProgress>() ?? GameObject.AddComponent<CLProgress>();
    Tranformation? Transformation => _transformation ??= GetComponent<Tranformation>();
    dogsactive? Dogs => _dogs ??= GetComponent<dogsactive>();
    bool Flying => Transformation is { flying: true };

    // The hero objects at the hero index.
    GameObject? CurrentHero => Item(players, WorldLinks.HeroIndex);
    GameObject? CurrentPlayer => Item(playerList, WorldLinks.HeroIndex);
    GameObject? CurrentArrow => Item(arrow, WorldLinks.HeroIndex);

    /// <summary>
    /// Turns an index outside the list, negative ones included, into null, so that Show and the ?.
    /// calls skip it.
    /// </summary>
    internal static T? Item<T>(List<T?> list, int index) where T : class =>
        index >= 0 && index < list.Count ? list[index] : null;

    static void Show(GameObject? go, bool shown) => go?.SetActive(shown);

    static void Show(Component? c, bool shown) => c?.GameObject.SetActive(shown);

    static GameObject? Child(GameObject? parent, int index) =>
        parent != null && index >= 0 && index < parent.Transform.ChildCount ? parent.Transform.GetChild(index).GameObject : null;

    static Text? ChildText(GameObject? go) => go?.GetComponentInChildren<Text>(true);

    public int getQuestID() => questId;

    public bool questStarted() => startQuest;

    public List<string> getTargets() => target;

    public List<int> getTargetsAmount() => Amount;
}
