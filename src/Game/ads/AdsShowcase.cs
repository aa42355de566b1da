using System.Collections;
using Marrowind.Platform.Ads;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Ads;

// A preview of our house ads for screenshots: the top banner and the game world's medium
// rectangle, then in a loop an interstitial (closed after a while) and a video (played
// to the end). House ads are our own content, so the preview serves them even offline.
// With the default settings, from the scene's start in real time: banners alone from 1.5 s,
// the interstitial from 4.5 s to 10.5 s, the video from 11.5 s to 26.5 s, then round again
// (banners alone for 3 s, and so on).
public class AdsShowcase : Component
{
    public float bannerSeconds = 3f;
    public float interstitialSeconds = 6f;
    public Text? status;

    BannerView? _top, _world;
    InterstitialAd? _interstitial;
    bool _previousIgnore;
    bool _videoOver;
    Action<ShowResult>? _onVideoResult;

    protected override void Awake()
    {
        HousePromotions.EnsureInstalled();
        _previousIgnore = HouseAds.IgnoreReachability;
        HouseAds.IgnoreReachability = true;
    }

    protected override void Start()
    {
        var settings = ReleaseSettings.Current;
        _top = new BannerView(settings.topBannerId, AdSize.FullWidthBanner, AdPosition.Top);
        _top.LoadAd(AdRequest.BuildDefault());
        _world = new BannerView(settings.worldBannerId, AdSize.MediumRectangle, BannerAd.OffsetX, BannerAd.OffsetY);
        _world.LoadAd(AdRequest.BuildDefault());
        _interstitial = new InterstitialAd(settings.interstitialId);
        // Early, so a video is ready when the interstitial goes.
        if (!VideoNetwork.IsInitialized) VideoNetwork.Initialize(settings.androidGameId, false);
        StartRoutine(Loop());
    }

    protected override void OnDestroy()
    {
        _top?.Destroy();
        _world?.Destroy();
        _interstitial?.Destroy();
        HouseAds.IgnoreReachability = _previousIgnore;
    }

    IEnumerator Loop()
    {
        var pause = new WaitForSecondsRealtime(1f);
        var banners = new WaitForSecondsRealtime(bannerSeconds);
        while (true)
        {
            Say("Banners");
            yield return banners;
            Say("Loading an interstitial…");
            _interstitial!.LoadAd(AdRequest.BuildDefault());
            yield return new WaitWhile(() => _interstitial.IsLoading);
            if (_interstitial.IsLoaded())
            {
                Say("Interstitial");
                _interstitial.Show();
                float shownAt = Time.RealtimeSinceStartup;
                yield return new WaitUntil(() => !_interstitial.IsShowing || Time.RealtimeSinceStartup - shownAt >= interstitialSeconds);
                _interstitial.Close();
            }
            else Say("The interstitial did not load.");
            yield return pause;

            Say("Loading a video…");
            float askedAt = Time.RealtimeSinceStartup;
            yield return new WaitUntil(() => VideoNetwork.IsReady() || Time.RealtimeSinceStartup - askedAt > 5f);
            if (VideoNetwork.IsReady())
            {
                Say("Video");
                _videoOver = false;
                _onVideoResult ??= result => { _videoOver = true; Say("Video: " + result); };
                VideoNetwork.Show(VideoNetwork.DefaultPlacement, new ShowOptions { resultCallback = _onVideoResult });
                yield return new WaitUntil(() => _videoOver);
            }
            else Say("The video did not load.");
            yield return pause;
        }
    }

    void Say(string text)
    {
        if (status != null) status.Value = text;
    }
}
