using Marrowind.Game.Ads;

namespace Marrowind.Game.Scenes.FrontEnd;

// The run-long ad managers. The first scene of a run creates them; copies made when the
// menu scene is loaded again remove themselves.
public static class AdManagers
{
    public static void Build()
    {
        new GameObject("BannerAdsManager").AddComponent<BannerAdsManager>();
        new GameObject("VideoAdsManager").AddComponent<VideoAdsManager>();
    }
}
