/*
 * Start brings up the ad network with the app id and then asks for both ads. Each request creates
 * its ad object the first time, attaches the handlers and only then loads. From there events carry
 * the state: the banner's loaded event sets isBannerLoaded, which ShowBanner and HideBanner check
 * before touching the view, and the interstitial's closed event leads back into
 * RequestInterstitial. Connection.Available is asked afresh at each step, so a call skipped
 * offline is not queued and has to be made again.
 */
using Marrowind.Platform.Ads;

namespace Marrowind.Game.Ads;

// The run-long banner and interstitial manager: keeps a top banner and one interstitial
// loaded, reloads the interstitial after every showing, and falls back to a video when
// no interstitial is ready. Without a connection every step quietly does nothing.
public class BannerAdsManager : Component
{
    /// <summary>
    /// Null until a manager has run Awake and again after that manager is destroyed, so callers
    /// must check it.
    /// </summary>
    public static BannerAdsManager? Instance;

    /// <summary>
    /// The identifiers are copied when the component is constructed, and that first use of
    /// ReleaseSettings.Current may read the settings file. Setting ReleaseSettings.Current later
    /// does not change a manager that already exists.
    /// </summary>
    public string appID = ReleaseSettings.Current.bannerAppId;
    public string bannerID = ReleaseSettings.Current.topBannerId;
    public string interstitialID = ReleaseSettings.Current.interstitialId;

    // Kept for the scene editor; no operation uses it.
    public string rewardBasedVideoID = ReleaseSettings.Current.rewardedId;

    /// <summary>
    /// Set by HandleAdLoaded and not set back within this class: it records that a banner has
    /// arrived, not that one is visible.
    /// </summary>
    public bool isBannerLoaded;
    public BannerView? bannerView;
    public InterstitialAd? interstitial;

    protected override void Awake()
    {
        // This runs before the singleton check, so a duplicate manager gets here too; that costs
        // nothing, since the call only assigns when the list differs.
        HousePromotions.EnsureInstalled();
        MakeSingleton();
    }

    protected override void Start()
    {
        if (!Connection.Available) return;
        BannerNetwork.Initialize(appID);
        if (!isBannerLoaded) RequestBanner();
        RequestInterstitial();
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed is not Instance, so the check keeps it from clearing the
        // reference to the surviving manager.
        if (Instance == this) Instance = null;
    }

    // The first manager stays for the whole run; a later one removes its own object.
    public void MakeSingleton()
    {
        // The comparison with this lets the current manager call the method again without
        // destroying itself. An Instance that is no longer live is simply replaced.
        if (SingleInstance.IsLive(Instance) && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public void RequestBanner()
    {
        if (!Connection.Available) return;
        // The view is created and loaded once. While it exists, a further call only writes the log
        // line.
        if (bannerView == null)
        {
            bannerView = new BannerView(bannerID, AdSize.FullWidthBanner, AdPosition.Top);
            // Handlers go on before LoadAd so that the loaded event, which sets isBannerLoaded,
            // cannot be missed.
            RegisterDelegateForBanner();
            bannerView.LoadAd(AdRequest.BuildDefault());
        }
        Log.Info("DEBUG_Request Banner");
    }

    public void RequestingBanner()
    {
        if (!isBannerLoaded) RequestBanner();
    }

    public void RequestInterstitial()
    {
        if (!Connection.Available) return;
        // One InterstitialAd object is reused for each load, so interstitialID is read only when
        // that object is created.
        interstitial ??= new InterstitialAd(interstitialID);
        // This also runs on reloads of the same object. Registering detaches first, so repeated
        // requests do not stack up handlers.
        RegisterDelegteForInterstitial();
        interstitial.LoadAd(AdRequest.BuildDefault());
    }

    public void ShowBanner()
    {
        if (!Connection.Available) return;
        if (isBannerLoaded) bannerView?.Show();
    }

    public void HideBanner()
    {
        if (!Connection.Available) return;
        if (isBannerLoaded) bannerView?.Hide();
    }

    public void ShowInterstitial()
    {
        if (!Connection.Available) return;
        if (interstitial != null && interstitial.IsLoaded())
        {
            interstitial.Show();
            return;
        }
        var video = VideoAdsManager.Instance;
        // With no interstitial loaded, the video is shown only if its manager is live and reports
        // one ready; otherwise the call ends with nothing on screen.
        if (SingleInstance.IsLive(video) && video!.IsVideoReady()) video.ShowVideoAd();
    }

    // Like ShowInterstitial, but asks for a video without checking that one is ready.
    public void ShowInterstitialorfb()
    {
        if (!Connection.Available) return;
        if (interstitial != null && interstitial.IsLoaded())
        {
            interstitial.Show();
            return;
        }
        var video = VideoAdsManager.Instance;
        if (SingleInstance.IsLive(video)) video!.ShowVideoAd();
    }

    // --- handlers ----------------------------------------------------------------------

    // Attaching detaches first, so a handler never hears an event twice.
    public void RegisterDelegateForBanner()
    {
        if (bannerView == null) return;
        // Removing a handler that was not attached does nothing in C#, so this is also fine on the
        // first call. The list here and the one in UnRegisterDelegateForBanner must name the same
        // handlers, or a repeated call would attach the extra one twice.
        UnRegisterDelegateForBanner();
        bannerView.OnAdLoaded += HandleAdLoaded;
        bannerView.OnAdFailedToLoad += HandleAdFailedToLoad;
        bannerView.OnAdOpening += HandleAdOpened;
        bannerView.OnAdClosed += HandleAdClosed;
        bannerView.OnAdLeavingApplication += HandleAdLeftApplication;
    }

    public void UnRegisterDelegateForBanner()
    {
        if (bannerView == null) return;
        bannerView.OnAdLoaded -= HandleAdLoaded;
        bannerView.OnAdFailedToLoad -= HandleAdFailedToLoad;
        bannerView.OnAdOpening -= HandleAdOpened;
        bannerView.OnAdClosed -= HandleAdClosed;
        bannerView.OnAdLeavingApplication -= HandleAdLeftApplication;
    }

    public void RegisterDelegteForInterstitial()
    {
        if (interstitial == null) return;
        UnRegisterDelegteForInterstitial();
        interstitial.OnAdLoaded += HandleInterstitialLoaded;
        interstitial.OnAdFailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.OnAdOpening += HandleInterstitialOpened;
        interstitial.OnAdClosed += HandleInterstitialClosed;
        interstitial.OnAdLeavingApplication += HandleInterstitialLeftApplication;
    }

    public void UnRegisterDelegteForInterstitial()
    {
        if (interstitial == null) return;
        interstitial.OnAdLoaded -= HandleInterstitialLoaded;
        interstitial.OnAdFailedToLoad -= HandleInterstitialFailedToLoad;
        interstitial.OnAdOpening -= HandleInterstitialOpened;
        interstitial.OnAdClosed -= HandleInterstitialClosed;
        interstitial.OnAdLeavingApplication -= HandleInterstitialLeftApplication;
    }

    public void HandleAdLoaded(object? sender, EventArgs args)
    {
        Log.Info("DEBUG_Banner Loaded");
        // This opens the gate in ShowBanner, HideBanner and RequestingBanner, which all test the
        // flag.
        isBannerLoaded = true;
    }

    public void HandleAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) { }

    public void HandleAdOpened(object? sender, EventArgs args) { }

    public void HandleAdClosed(object? sender, EventArgs args) { }

    public void HandleAdLeftApplication(object? sender, EventArgs args) { }

    // The next interstitial loads as soon as this one is closed.
    public void HandleInterstitialClosed(object? sender, EventArgs args)
    {
        UnRegisterDelegteForInterstitial();
        RequestInterstitial();
    }

    public void HandleInterstitialLoaded(object? sender, EventArgs args) { }

    public void HandleInterstitialFailedToLoad(object? sender, AdFailedToLoadEventArgs args) { }

    public void HandleInterstitialOpened(object? sender, EventArgs args) { }

    public void HandleInterstitialLeftApplication(object? sender, EventArgs args) { }
}
