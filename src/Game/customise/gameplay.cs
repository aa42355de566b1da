/*
 * Runs the showroom where the player steps through four hero variants, unlocks them and goes on to
 * the tool choice. The index p drives everything: nextteam and backteam move it, ShowSelected
 * updates buttons and lights, and MoveCamera heads for its viewpoint each frame. Unlocks by score
 * and by video both end in SettleUnlock, which writes the result to Prefs, refreshes the cached
 * flags and restores the main canvas. The static count mirrors p, so later scenes can read the
 * choice.
 */
using System.Collections;
using System.Numerics;
using Marrowind.Platform.Ads;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Audio;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Customise;

// The showroom of the four hero variants ("vehicles"): the locked ones open by score or by
// a rewarded video; play leads through the tool choice on to the level. Score works as a
// threshold, it is never spent.
public class gameplay : Component
{
    public const float ClickVolume = 0.7f;
    /// <summary>
    /// Indexed by p, in step with PriceTexts and CarKeys; a changed threshold needs its price text
    /// changed as well.
    /// </summary>
    public static readonly int[] Thresholds = [0, 2000, 4000, 7000];
    public static readonly string[] PriceTexts = ["FREE", "2000", "4000", "7000"];
    /// <summary>
    /// Entry 0 only keeps the positions aligned: the first variant is free, and SettleUnlock uses
    /// keys 1 to 3 only.
    /// </summary>
    static readonly string[] CarKeys = ["", "car1", "car2", "car3"];

    /// <summary>
    /// Follows p in nextteam and backteam, and is static so that the customisation screen can still
    /// read it after this scene has gone.
    /// </summary>
    public static int count;
    public static int skipCounter;

    public GameObject?[] bikes = [];
    public GameObject?[] lights = [];
    public string[] playerSelectAnimName = [];
    public AudioClip?[] selectedSound = [];
    public Transform? cam;
    public Transform? pos1;
    public Transform? pos2;
    public Transform? pos3;
    public Transform? pos4;
    public float speed = 0.1f;
    public float startTime;
    public float journeyLength;
    public GameObject? prices;
    public Text? carprice;
    public Text? score;
    public GameObject? ScorePanel;
    public GameObject? buy;
    public GameObject? play;
    public Canvas? maincanvas;
    public Canvas? notEnoughscr;
    public Canvas? buycar;
    public Canvas? notavail;
    public GameObject? MainPanel;
    public GameObject? toolSelection;
    public AudioClip? sound_touch;
    public AudioSource? audio;
    public AudioClip? defaultClip;
    /// <summary>
    /// Copies of the stored "car1" to "car3" values, where 0 means locked. ShowSelected reads these
    /// and not Prefs, so they must be refreshed whenever the store changes.
    /// </summary>
    public int purchasedcar1;
    public int purchasedcar2;
    public int purchasedcar3;
    public int scorecount;
    /// <summary>
    /// p is the variant on view, 0 to 3; q is the one just left, whose light ShowSelected turns
    /// off.
    /// </summary>
    public int p;
    public int q;

    static readonly WaitForSeconds HalfSecond = new(0.5f);

    protected override void Start()
    {
        Time.TimeScale = 1f;
        // Static values outlive the scene, so each visit has to put them back in line with p.
        count = 0;
        skipCounter = 0;
        p = q = 0;
        audio ??= GetComponent<AudioSource>();
        if (audio != null)
        {
            audio.Volume = 1f;
            defaultClip = audio.Clip;
        }
        SetCanvas(buycar, false);
        SetCanvas(notEnoughscr, false);
        SetCanvas(notavail, false);

        scorecount = Prefs.GetInt("TotalScore");
        ShowScore();
        purchasedcar1 = Prefs.GetInt("car1");
        purchasedcar2 = Prefs.GetInt("car2");
        purchasedcar3 = Prefs.GetInt("car3");

        SetActive(Item(bikes, 0), true);
        if (carprice != null) carprice.Value = PriceTexts[0];
        buy?.SetActive(false);
        // The "FREE" tag shows on arrival only; coming back to variant 0 later goes through
        // ShowUnlocked, which hides it.
        prices?.SetActive(true);

        startTime = Time.Now;
        // Measured once, to the second viewpoint, and then used as the divisor for the moves to
        // all four.
        journeyLength = cam != null && pos2 != null ? Vector3.Distance(cam.Position, pos2.Position) : 0f;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) SceneManager.LoadScene("MainMenu");
        MoveCamera();
    }

    // The fraction counts from the menu's start, so the approach eases in and then snaps.
    void MoveCamera()
    {
        var target = ViewFor(p);
        if (cam == null || target == null) return;
        // The step is a share of the distance still left, since the Lerp starts from the current
        // position. With speed 0.1 and a length of 2, the share is 0.5 after 10 seconds and 1 from
        // 20 seconds on, when the camera jumps straight to a new view. A zero length gives 1 and
        // avoids the division.
        float fraction = journeyLength <= 0f ? 1f : Math.Min(1f, (Time.Now - startTime) * speed / journeyLength);
        cam.Position = Vector3.Lerp(cam.Position, target.Position, fraction);
    }

    Transform? ViewFor(int index) => index switch { 0 => pos1, 1 => pos2, 2 => pos3, _ => pos4 };

    // --- choosing a vehicle -----------------------------------------------------------

    public void nextteam()
    {
        Play_ButtonClickSound();
        // 3 is the last index; a press there clicks but changes nothing.
        if (p >= 3) return;
        // Taken before p moves: going from 1 to 2 leaves q at 1, so light 1 goes out and light 2
        // comes on.
        q = p;
        p++;
        count = p;
        Log.Info("Count : " + count);
        ShowSelected();
    }

    public void backteam()
    {
        Play_ButtonClickSound();
        if (p <= 0) return;
        q = p;
        p--;
        count = p;
        ShowSelected();
    }

    /// <summary>
    /// Call this only after both p and q are set. A locked variant offers its price and the buy
    /// button in place of play.
    /// </summary>
    void ShowSelected()
    {
        if (p == 0) ShowUnlocked();
        else if (Purchased(p) == 0)
        {
            prices?.SetActive(true);
            if (carprice != null) carprice.Value = PriceTexts[p];
            buy?.SetActive(true);
            play?.SetActive(false);
            ScorePanel?.SetActive(true);
        }
        else ShowUnlocked();

        // Variants shown earlier stay active; it is the camera that moves on to the next one.
        SetActive(Item(bikes, p), true);
        SetActive(Item(lights, p), true);
        SetActive(Item(lights, q), false);
    }

    void ShowUnlocked()
    {
        prices?.SetActive(false);
        buy?.SetActive(false);
        play?.SetActive(true);
        ScorePanel?.SetActive(false);
    }

    public void bikeselect()
    {
        Play_ButtonClickSound();
        if (p == 0)
        {
            buy?.SetActive(false);
            play?.SetActive(true);
            return;
        }
        // Reaching the threshold exactly is enough: for variant 2, 4000 unlocks and 3999 opens the
        // not-enough canvas. A sufficient score takes the same route as a watched video.
        if (scorecount >= Thresholds[p])
        {
            ifVideoWatched();
            ScorePanel?.SetActive(false);
        }
        else
        {
            SetCanvas(notEnoughscr, true);
            SetCanvas(maincanvas, false);
        }
    }

    // --- unlocking --------------------------------------------------------------------

    public void ifVideoWatched() => SettleUnlock(1);

    // No reward: the vehicle stays locked in the store, but may be played this visit.
    public void ifVideoNotWatched() => SettleUnlock(0);

    /// <summary>
    /// Stores the result for variant p and reads it back into the cached flag. Play is enabled
    /// either way, but after a 0 the flag still says locked, so stepping away and back brings the
    /// buy button again. For variant 0 nothing is stored and only the canvases are put back.
    /// </summary>
    void SettleUnlock(int unlocked)
    {
        scorecount = Prefs.GetInt("TotalScore");
        SetCanvas(buycar, false);
        if (p >= 1 && p <= 3)
        {
            Prefs.SetInt(CarKeys[p], unlocked);
            SetPurchased(p, Prefs.GetInt(CarKeys[p]));
            ShowScore();
            buy?.SetActive(false);
            play?.SetActive(true);
        }
        SetCanvas(notEnoughscr, false);
        SetCanvas(maincanvas, true);
        // Without a reward the price stays up, since the variant is still for sale.
        if (unlocked == 1) prices?.SetActive(false);
    }

    // The video network's answer decides the reward.
    public void ShowAd(string zone)
    {
        // The outcome arrives through this callback, and SettleUnlock then applies it to whichever
        // variant p points at.
        var options = new ShowOptions { resultCallback = AdCallbackhanler };
        if (VideoNetwork.IsReady(zone))
        {
            VideoNetwork.Show(zone, options);
            return;
        }
        // With no video ready, the buycar canvas takes the place of the other two; SettleUnlock
        // closes it again.
        SetCanvas(buycar, true);
        SetCanvas(maincanvas, false);
        SetCanvas(notEnoughscr, false);
    }

    /// <summary>
    /// Failed and skipped videos both settle as no reward; only a finished one unlocks.
    /// </summary>
    public void AdCallbackhanler(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                ifVideoWatched();
                break;
            case ShowResult.Failed:
                Log.Info("Ad failed");
                ifVideoNotWatched();
                break;
            case ShowResult.Skipped:
                Log.Info("Ad Skipped");
                ifVideoNotWatched();
                break;
        }
    }

    public void buyflycar()
    {
        SetCanvas(notEnoughscr, true);
    }

    public void OK()
    {
        Play_ButtonClickSound();
        SetCanvas(notEnoughscr, false);
        SetCanvas(maincanvas, true);
    }

    public void OKfalsi()
    {
        SetCanvas(notavail, false);
        SetCanvas(maincanvas, true);
    }

    // --- leaving ------------------------------------------------------------------------

    public void playlevel()
    {
        Play_ButtonClickSound();
        StartRoutine(delayPlay());
    }

    /// <summary>
    /// Loads no scene: the main panel goes at once and the tool choice opens half a second later.
    /// PlayCrazyLevel then starts the level.
    /// </summary>
    IEnumerator delayPlay()
    {
        MainPanel?.SetActive(false);
        yield return HalfSecond;
        toolSelection?.SetActive(true);
    }

    public void PlayCrazyLevel(string tool)
    {
        SceneManager.LoadScene("CrazyLevelScene");
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Type 1 adds 1000 and any other value takes 1000 away, so 2500 becomes 3500 or 1500. The
    /// scorecount copy must follow the store, because bikeselect compares that copy with the
    /// threshold.
    /// </summary>
    public void ChangeScore(int type)
    {
        int total = Prefs.GetInt("TotalScore") + (type == 1 ? 1000 : -1000);
        Prefs.SetInt("TotalScore", total);
        scorecount = total;
        ShowScore();
    }

    /// <summary>
    /// Animation and sound are checked separately, so a variant with only one of them still plays
    /// it.
    /// </summary>
    public void playAnimAndSound()
    {
        var bike = Item(bikes, count);
        if (bike != null && count < playerSelectAnimName.Length)
            bike.GetComponentInChildren<Animator>()?.Play(playerSelectAnimName[count]);
        if (selectedSound.Length > count && selectedSound[count] is { } clip && audio != null)
            audio.PlayOneShot(clip, 1f);
    }

    public void watchVideo() => Play_ButtonClickSound();

    public void Play_ButtonClickSound()
    {
        if (audio != null && sound_touch != null) audio.PlayOneShot(sound_touch, ClickVolume);
    }

    // --- helpers ------------------------------------------------------------------------

    int Purchased(int index) => index switch { 1 => purchasedcar1, 2 => purchasedcar2, 3 => purchasedcar3, _ => 1 };

    /// <summary>
    /// Index 0 is ignored here, and Purchased answers 1 for it, so the first variant can never
    /// become locked.
    /// </summary>
    void SetPurchased(int index, int value)
    {
        if (index == 1) purchasedcar1 = value;
        else if (index == 2) purchasedcar2 = value;
        else if (index == 3) purchasedcar3 = value;
    }

    void ShowScore()
    {
        if (score != null) score.Value = scorecount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Gives null outside the list, which SetActive then ignores; scenes may therefore have fewer
    /// lights than variants.
    /// </summary>
    static GameObject? Item(GameObject?[] list, int index) => index >= 0 && index < list.Length ? list[index] : null;

    static void SetActive(GameObject? go, bool active) => go?.SetActive(active);

    static void SetCanvas(Canvas? canvas, bool enabled)
    {
        if (canvas != null) canvas.Enabled = enabled;
    }

    /// <summary>
    /// Clears the statics without needing a showroom instance, unlike Start, which does so on each
    /// visit.
    /// </summary>
    public static void ResetRun()
    {
        count = 0;
        skipCounter = 0;
    }
}
