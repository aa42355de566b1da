namespace Marrowind.Game.Ads;

// Links the skip offer to the quest director on the same object. On screens without a
// director (the mode screen) every call does nothing.
public class watchvideo : Component
{
    public string levelname = "";

    // Not used.
    public bool completed;

    protected override void Start() => levelname = SceneManager.ActiveSceneName;

    public void watchVideo() => GetComponent<ISkipOfferHandler>()?.HideBanner();

    public void ifVideoWatched() => GetComponent<ISkipOfferHandler>()?.skipVideoWatched();

    public void ifVideoNotWatched() => GetComponent<ISkipOfferHandler>()?.skipVideoNotWatched();
}
