namespace Marrowind.Game.Quests;

// The director's calls to the advertising side, one helper per call. Until the ad
// managers are in, there is nothing to show and a skip finds no video.
public partial class QuestManager
{
    void FindBanner()
    {
    }

    void RequestBanner()
    {
    }

    public void HideBanner()
    {
    }

    void ShowInterstitial()
    {
    }

    void ShowVideoAd()
    {
    }

    void HandOverSkip() => skipVideoNotWatched();
}
