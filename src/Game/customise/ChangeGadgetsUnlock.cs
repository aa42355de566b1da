using System.Collections;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Customise;

// The one unlock notice of the run. The quest director calls it just before it loads the
// customisation screen, so it lives across scene loads and shows its canvas over whatever
// scene is up, from one to four seconds after the call. The waits run in real time: the
// call comes from a result panel whose scene may still be slowed down.
public class ChangeGadgetsUnlock : Component
{
    public const float ShowAfter = 1f;
    public const float ShowFor = 3f;

    public static ChangeGadgetsUnlock? instance;

    public Canvas? MainCanvas;
    public int number;
    public int levelnumber;
    public GameObject?[] UnlockedObjects_Images = [];
    public Text? UnlockedText;

    static readonly WaitForSecondsRealtime Delay = new(ShowAfter);
    static readonly WaitForSecondsRealtime Showing = new(ShowFor);

    protected override void Awake()
    {
        if (IsLive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public static ChangeGadgetsUnlock? Live => IsLive(instance) ? instance : null;

    // A notifier left over from an engine that has gone (a finished test run) is no one.
    static bool IsLive(ChangeGadgetsUnlock? n) =>
        n != null && !n.IsDestroyed && n.GameObject.Scene is { } s && s.Engine == Engine.Current;

    protected override void Start()
    {
        if (instance != this) return;
        if (MainCanvas != null) MainCanvas.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // What each catalogue entry is called on the notice, by Number.
    public static readonly string[] ItemNames =
    [
        "The golden body type", "The winged helmet", "The horned helmet", "The star suit", "The bolt suit",
        "The claws", "The hammer", "The web", "The sword",
    ];

    public static string NoticeLine(int number) =>
        number >= 0 && number < ItemNames.Length ? ItemNames[number] + " is ready to wear." : "A new part for your hero is ready to wear.";

    // The notice's picture of the item, when the canvas has one.
    public Image? Badge;

    public void UnlockedObjects(int Number, int LevelNumber)
    {
        number = Number;
        levelnumber = LevelNumber;
        _cardPending = true;
        if (UnlockedText != null) UnlockedText.Value = NoticeLine(Number);
        if (Badge != null && Resources.Load<Texture>("unlock_" + Number) is { } picture) Badge.Texture = picture;
        StartRoutine(OffCanvas());
    }

    // The customisation screen that opens next shows the item's own card as well; it has
    // to ask before the notice records the unlock as announced.
    public bool TakePendingCard(out int Number, out int LevelNumber)
    {
        Number = number;
        LevelNumber = levelnumber;
        bool pending = _cardPending;
        _cardPending = false;
        return pending;
    }

    bool _cardPending;

    // Home from the game world puts a notice on its way away; the canvas stays for the
    // next unlock instead of being destroyed with the rest of the run's notices.
    public void PutAway()
    {
        StopAllRoutines();
        _showing = 0;
        _cardPending = false;
        if (MainCanvas != null && !MainCanvas.IsDestroyed) MainCanvas.Enabled = false;
    }

    // Notices that overlap each keep their full three seconds: the canvas goes off with
    // the last of them.
    IEnumerator OffCanvas()
    {
        yield return Delay;
        _showing++;
        if (MainCanvas != null && !MainCanvas.IsDestroyed) MainCanvas.Enabled = true;
        if (Prefs.GetInt("UnlockedObjects") < levelnumber) Prefs.SetInt("UnlockedObjects", levelnumber);
        yield return Showing;
        _showing--;
        if (_showing == 0 && MainCanvas != null && !MainCanvas.IsDestroyed) MainCanvas.Enabled = false;
    }

    int _showing;
}
