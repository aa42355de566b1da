using Marrowind.Platform.Audio;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Flow;

// The splash screen: once per run of the application its bar fills in five seconds, and
// the main menu follows a few seconds later. Any later visit of the menu scene in the same
// run goes straight to the menu.
public class LogoPresetation : Component
{
    public static bool firstLaunch = true;

    public bool execution;
    public float Speed = 0.2f;
    public float loadSceneAfter = 4f;
    public GameObject? mainCanvas;
    public GameObject? loadobj;
    public Image? loadingBarFiller;
    public GameObject? BGsound;

    protected override void Awake()
    {
        if (!firstLaunch)
        {
            StartMainCanvas();
            return;
        }
        firstLaunch = false;
        mainCanvas?.SetActive(false);
        execution = true;
    }

    protected override void Start()
    {
        var music = BGsound?.GetComponent<AudioSource>();
        if (music != null) music.Enabled = !Prefs.HasKey("sound");
        if (loadingBarFiller != null) loadingBarFiller.FillAmount = 0f;
    }

    protected override void Update()
    {
        if (!execution || loadingBarFiller == null) return;
        loadingBarFiller.FillAmount += Speed * Time.DeltaTime;
        if (loadingBarFiller.FillAmount < 1f) return;
        // Scheduled once: the bar stays full while the menu waits its turn.
        execution = false;
        loadobj?.SetActive(false);
        Invoke(nameof(StartMainCanvas), loadSceneAfter);
    }

    public void StartMainCanvas()
    {
        mainCanvas?.SetActive(true);
        GameObject.SetActive(false);
    }
}
