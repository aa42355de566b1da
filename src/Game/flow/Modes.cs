using Marrowind.Game.Ads;

namespace Marrowind.Game.Flow;

// The mode screen: career or free mode. The free mode opens for good once the campaign
// has reached quest 9; until then a lock picture covers its button.
public class Modes : Component
{
    public const int FreeModeAfterQuest = 8;

    public GameObject? CnvFreeMode;
    public GameObject? lockImage;

    protected override void Start()
    {
        if (Prefs.GetInt("Quest") > FreeModeAfterQuest) Prefs.SetString("FreeModeLock", "unlocked");
        bool unlocked = Prefs.HasKey("FreeModeLock") && Prefs.GetString("FreeModeLock") == "unlocked";
        lockImage?.SetActive(!unlocked);
    }

    public void playCareerMode()
    {
        Prefs.SetString("Scene", "CutScene");
        Prefs.SetInt("FreeMode", 0);
        Log.Info("Career Mode");
        SceneManager.LoadScene("InAppPurchase");
    }

    public void playFreeMode()
    {
        Prefs.SetString("Scene", "CutScene");
        Prefs.SetInt("FreeMode", 1);
        Log.Info("Free Mode");
        SceneManager.LoadScene("Loading");
    }

    public void showCnvFreeMode() => CnvFreeMode?.SetActive(true);

    public void hideCnvFreeMode() => CnvFreeMode?.SetActive(false);

    public void hideLocker()
    {
        CnvFreeMode?.SetActive(false);
        lockImage?.SetActive(false);
    }

    // The rewarded-video gate decides whether anything shows; here, with no quest to skip,
    // it does nothing, and nothing unlocks the free mode.
    public void watchVideo() => GetComponent<watchvideo>()?.watchVideo();
}
