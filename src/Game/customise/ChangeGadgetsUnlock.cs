using System.Collections;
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

    public void UnlockedObjects(int Number, int LevelNumber)
    {
        number = Number;
        levelnumber = LevelNumber;
        StartRoutine(OffCanvas());
    }

    // Once the canvas has been destroyed (home from the game world) the notice is not
    // shown any more, but the announcement is still recorded. Notices that overlap each
    // keep their full three seconds: the canvas goes off with the last of them.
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
