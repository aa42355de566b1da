using Marrowind.Platform.Ads;

namespace Marrowind.Game.Ads;

// The game world's banner: the quest director asks it for a medium rectangle around its
// panels and hides it again. Each request replaces the banner it held.
public class BannerAd : Component
{
    public const int OffsetX = 0;
    public const int OffsetY = 45;

    public string adUnitId = ReleaseSettings.Current.worldBannerId;

    public BannerView? bannerView;

    public void RequestBanner()
    {
        if (!Connection.Available) return;
        bannerView?.Destroy();
        bannerView = new BannerView(adUnitId, AdSize.MediumRectangle, OffsetX, OffsetY);
        bannerView.OnAdLoaded += HandleAdLoaded;
        bannerView.OnAdFailedToLoad += HandleAdFailedToLoad;
        bannerView.OnAdOpening += HandleAdOpened;
        bannerView.OnAdClosed += HandleAdClosed;
        bannerView.OnAdLeavingApplication += HandleAdLeftApplication;
        // Shows by itself once loaded.
        bannerView.LoadAd(AdRequest.BuildDefault());
    }

    public void HideBanner()
    {
        if (!Connection.Available) return;
        bannerView?.Hide();
    }

    // The banner lives on the ads layer, which outlasts the scene; it must not stay
    // behind over the next one.
    protected override void OnDestroy()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    public void HandleAdLoaded(object? sender, EventArgs args) => Log.Info("World banner loaded.");

    public void HandleAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) => Log.Info("World banner failed to load: " + args.Message);

    public void HandleAdOpened(object? sender, EventArgs args) => Log.Info("World banner opened.");

    public void HandleAdClosed(object? sender, EventArgs args) => Log.Info("World banner closed.");

    public void HandleAdLeftApplication(object? sender, EventArgs args) => Log.Info("World banner left the application.");
}
