using Marrowind.Game.Ads;
using Marrowind.Platform.Ads;

namespace Marrowind.Game.Quests;

// The director's calls to the advertising side, one helper per call.
public partial class QuestManager : ISkipOfferHandler
{
    // The game world's banner, asked for around the director's panels.
    public BannerAd? AdsObj;

    void FindBanner() => AdsObj = GameObject.FindObjectOfType<BannerAd>();

    void RequestBanner() => AdsObj?.RequestBanner();

    public void HideBanner() => AdsObj?.HideBanner();

    static void ShowInterstitial() => BannerAdsManager.Instance?.ShowInterstitial();

    static void ShowVideoAd() => VideoAdsManager.Instance?.ShowVideoAd();

    // The skip offer's video: the gate hides the banner, and the rewarded video's result
    // goes back through the gate. A video that cannot show counts as not watched.
    void HandOverSkip()
    {
        var gate = GetComponent<watchvideo>();
        if (gate == null)
        {
            skipVideoNotWatched();
            return;
        }
        gate.watchVideo();
        if (!Connection.Available)
        {
            gate.ifVideoNotWatched();
            return;
        }
        VideoNetwork.Show(VideoAdsManager.RewardedPlacement, new ShowOptions
        {
            resultCallback = result =>
            {
                if (result == ShowResult.Finished) gate.ifVideoWatched();
                else gate.ifVideoNotWatched();
            },
        });
    }
}
