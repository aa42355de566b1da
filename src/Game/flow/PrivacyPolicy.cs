using Marrowind.Platform.Audio;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Flow;

// The privacy notice of the first launch. Once accepted it never shows again: waking up
// with the notice accepted goes straight on to the splash screen.
public class PrivacyPolicy : Component
{
    public GameObject? loadingobj;
    public Canvas? LoadingCanvas;

    protected override void Awake()
    {
        if (Prefs.GetInt("PrivacyPolicy") == 1) ShowSplash();
    }

    protected override void Start()
    {
        var source = GetComponent<AudioSource>();
        if (source != null) source.Enabled = !Prefs.HasKey("sound");
    }

    public void AcceptPolicy()
    {
        Prefs.SetInt("PrivacyPolicy", 1);
        ShowSplash();
    }

    public void Exit() => Application.Quit();

    void ShowSplash()
    {
        loadingobj?.SetActive(true);
        if (LoadingCanvas != null) LoadingCanvas.Enabled = true;
        GameObject.SetActive(false);
    }
}
