/*
 * Runs the main menu: Start brings the screen in line with the stored preferences, Update handles
 * Escape and turns the progress picture, and the public methods carry out the menu's actions. Mute
 * state is held twice, as the "sound" preference, whose mere presence means muted, and as the
 * static soundOn, its inverse. Start derives soundOn from the preference, and mute must change
 * both together. Play goes on to the "InAppPurchase" scene with free mode cleared.
 */
using Marrowind.Game.Ads;
using Marrowind.Platform.Audio;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Flow;

// The main menu: play, the sound toggle, the exit confirmation (also on the phone's back
// key), the rating box, more games and the campaign reset.
public class mainmenu : Component
{
    public const float ClickVolume = 0.7f;
    const float SpinDegreesPerSecond = -75f;

    public static bool soundOn = true;

    public Canvas? exitscreen;
    public Canvas? rateuscanvas;
    public Image? progressbar;
    public bool startProgress;
    public GameObject? onBoard;
    public Button? play;
    public GameObject? sound;
    public GameObject? soundoff;
    public AudioSource? BGsound;
    public AudioClip? sound_touch;
    public AudioSource? audio;
    public AudioClip? defaultClip;
    public SettingsMenu? settings;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        audio = GetComponent<AudioSource>();
        if (audio != null)
        {
            audio.Volume = 1f;
            defaultClip = audio.Clip;
        }
        if (!Prefs.HasKey("OnBoardMM"))
        {
            if (play != null) play.Interactable = false;
            onBoard?.SetActive(true);
        }
        // Only the key's presence counts, not its value, so a first launch without the key starts
        // with sound on.
        bool muted = Prefs.HasKey("sound");
        if (BGsound != null) BGsound.Enabled = !muted;
        soundOn = !muted;
        sound?.SetActive(!muted);
        soundoff?.SetActive(muted);
        Application.Orientation = ScreenOrientation.LandscapeLeft;
        if (exitscreen != null) exitscreen.Enabled = false;
        // Written only when absent, so a value already stored survives later visits to the menu.
        if (!Prefs.HasKey("Tutorial")) Prefs.SetInt("Tutorial", 1);
    }

    protected override void Update()
    {
        // On the press only: the Escape that left the previous screen is still held here.
        // Over the settings it steps back through them instead.
        if (Input.GetKeyDown(Key.Escape))
        {
            // With the settings closed Escape opens the exit box; while that box shows, Escape
            // leaves it as it is.
            if (settings != null && settings.IsOpen) settings.Back();
            else if (!ExitShowing) Exiitscreen();
        }
        // Scaled by frame time, so the speed does not depend on the frame rate: a frame of 0.04 s
        // turns the picture by -75 * 0.04 = -3 degrees.
        if (startProgress && progressbar != null)
            progressbar.UiRect.Rotation += SpinDegreesPerSecond * Time.DeltaTime;
    }

    bool ExitShowing => exitscreen != null && exitscreen.Enabled;

    void Click()
    {
        if (audio != null && sound_touch != null) audio.PlayOneShot(sound_touch, ClickVolume);
    }

    public void PlayLevel()
    {
        Click();
        if (progressbar != null)
        {
            progressbar.GameObject.SetActive(true);
            startProgress = true;
        }
        Analytics.CustomEvent("Game Play");
        // PLAY is the campaign: a free-mode game played before must not stick to it.
        Prefs.SetInt("FreeMode", 0);
        SceneManager.LoadScene("InAppPurchase");
    }

    /// <summary>
    /// The early return keeps a repeated call from clicking and requesting another video while the
    /// box is already up.
    /// </summary>
    public void Exiitscreen()
    {
        if (ExitShowing) return;
        Click();
        VideoAdsManager.Instance?.ShowVideoAd();
        if (exitscreen != null) exitscreen.Enabled = true;
    }

    public void noexit()
    {
        Click();
        if (exitscreen != null) exitscreen.Enabled = false;
    }

    public void Exit()
    {
        Click();
        Analytics.CustomEvent("Game Exit");
        Application.Quit();
    }

    public void Rateus()
    {
        if (rateuscanvas != null) rateuscanvas.Enabled = true;
        if (exitscreen != null) exitscreen.Enabled = false;
        Links.Open(Idspack.StorePage);
    }

    public void norateus()
    {
        if (rateuscanvas != null) rateuscanvas.Enabled = false;
    }

    public void more()
    {
        Click();
        Links.Open(Idspack.MORE_APPS_URL);
    }

    public void fb() => Click();

    public void twitter() => Click();

    /// <summary>
    /// Each branch moves the music, the preference, soundOn and the two icons together; leaving one
    /// out would make the icon, the music or the next visit disagree.
    /// </summary>
    public void mute()
    {
        if (soundOn)
        {
            if (BGsound != null) BGsound.Enabled = false;
            Prefs.SetInt("sound", 1);
            soundOn = false;
            sound?.SetActive(false);
            soundoff?.SetActive(true);
        }
        else
        {
            if (BGsound != null) BGsound.Enabled = true;
            Prefs.DeleteKey("sound");
            soundOn = true;
            sound?.SetActive(true);
            soundoff?.SetActive(false);
        }
        // Comes last, when the preference and soundOn already hold the new state.
        Audio.AppSoundManager.Get().ApplySoundSwitch();
    }

    public void onBoardOff()
    {
        onBoard?.SetActive(false);
        Prefs.SetInt("OnBoardMM", 1);
    }

    /// <summary>
    /// The unlock needs deleting too: Modes stores it once Quest passes 8 and then goes by the
    /// stored value, so setting Quest to 0 alone would leave free mode open.
    /// </summary>
    public void Reset()
    {
        Prefs.SetInt("Quest", 0);
        Prefs.SetInt("Tutorial", 1);
        Prefs.DeleteKey("FreeModeLock");
    }
}
