/*
 * Takes one ad unit through loading, showing and closing, and reports each step by event. LoadAd
 * starts an AdLoad, which ends in Loaded or in OnAdFailedToLoad; Show then spends the load and
 * puts up the panel, and Close takes it down. The FullScreen slot of HouseAdSystem is shared with
 * the videos, so only one of them can hold the screen. Destroy is final: after it LoadAd and Show
 * do nothing.
 */
using Marrowind.Platform.UI;

namespace Marrowind.Platform.Ads;

// A full-screen ad of the banner network. One load serves one showing: after the player
// closes it, it must be loaded again.
public sealed class InterstitialAd
{
    readonly HouseAdSystem _system;
    readonly AdLoad _load;
    bool _loaded, _showing, _destroyed;
    UiRect? _panel;
    HouseAdCreative? _creative;

    public string AdUnitId { get; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    public InterstitialAd(string adUnitId)
    {
        AdUnitId = adUnitId ?? "";
        _system = HouseAdSystem.Current;
        _load = new(Loaded, why => AdEvents.Raise(OnAdFailedToLoad, this, new AdFailedToLoadEventArgs(why)));
    }

    public bool IsLoaded() => _loaded && !_destroyed;
    public bool IsLoading => _load.Running;
    public bool IsShowing => _showing;
    public bool IsDestroyed => _destroyed;
    public UiRect? Panel => _panel;

    // For tests: how many handlers listen for the close (the game reloads from there).
    internal int ClosedListenerCount => OnAdClosed?.GetInvocationList().Length ?? 0;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // Ignored without an event while a load runs or the ad is on screen, so a reload has to
        // wait for the close.
        if (_destroyed || _load.Running || _showing) return;
        _load.Begin(AdUnitId, _system);
    }

    public void Show()
    {
        if (_destroyed || _showing) return;
        if (!_loaded)
        {
            Log.Warn("House ads: the interstitial is not ready yet.");
            return;
        }
        // Returns before the load is spent, so the ad stays ready and Show can be tried again
        // later.
        if (_system.FullScreen != null)
        {
            Log.Warn("House ads: another full-screen ad is showing.");
            return;
        }
        _loaded = false;
        _showing = true;
        _system.FullScreen = this;
        _panel = InterstitialPanel.Build(_system.FullScreenLayer, _creative ?? HouseAds.NextCreative(), Close, TapCard);
        // Raised last, once the flags, the slot and the panel are all in place, so a handler that
        // calls Close finds a complete showing to end.
        AdEvents.Raise(OnAdOpening, this, EventArgs.Empty);
    }

    // What the close button does.
    public void Close()
    {
        if (!_showing) return;
        // Ends the showing before the event: LoadAd refuses while _showing is set, so a reload
        // from an OnAdClosed handler would otherwise be dropped.
        EndShowing();
        AdEvents.Raise(OnAdClosed, this, EventArgs.Empty);
    }

    public void Destroy()
    {
        if (_destroyed) return;
        _destroyed = true;
        _load.Cancel();
        _loaded = false;
        // Takes the panel down and frees the slot without raising OnAdClosed, unlike Close.
        if (_showing) EndShowing();
        OnAdLoaded = null;
        OnAdFailedToLoad = null;
        OnAdOpening = null;
        OnAdClosed = null;
        OnAdLeavingApplication = null;
    }

    void EndShowing()
    {
        _showing = false;
        // Clears the slot only if this ad holds it, so another ad's claim is left alone.
        if (_system.FullScreen == this) _system.FullScreen = null;
        if (_panel != null) GameObject.Destroy(_panel.GameObject);
        _panel = null;
    }

    // A house ad has nowhere to send the player; the tap is reported and the ad stays.
    void TapCard() => AdEvents.Raise(OnAdLeavingApplication, this, EventArgs.Empty);

    void Loaded()
    {
        _loaded = true;
        _creative = HouseAds.NextCreative();
        AdEvents.Raise(OnAdLoaded, this, EventArgs.Empty);
    }
}
