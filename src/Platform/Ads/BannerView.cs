using System.Numerics;
using Marrowind.Platform.UI;

namespace Marrowind.Platform.Ads;

// A banner of the banner network. Shown by default: it appears as soon as a load
// succeeds, unless hidden first. A later load refreshes it with the next promotion.
public sealed class BannerView
{
    readonly HouseAdSystem _system;
    readonly AdLoad _load;
    bool _loaded, _destroyed, _wantShown = true;
    UiRect? _panel;

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }

    // From the top-left corner, in density-independent units; only for AdPosition.Custom.
    public Vector2 Offset { get; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
        : this(adUnitId, size, position, Vector2.Zero)
    {
    }

    public BannerView(string adUnitId, AdSize size, int x, int y)
        : this(adUnitId, size, AdPosition.Custom, new Vector2(x, y))
    {
    }

    BannerView(string adUnitId, AdSize size, AdPosition position, Vector2 offset)
    {
        AdUnitId = adUnitId ?? "";
        Size = size ?? throw new ArgumentNullException(nameof(size));
        Position = position;
        Offset = offset;
        _system = HouseAdSystem.Current;
        _load = new(Loaded, why => AdEvents.Raise(OnAdFailedToLoad, this, new AdFailedToLoadEventArgs(why)));
    }

    public bool IsLoaded() => _loaded && !_destroyed;
    public bool IsLoading => _load.Running;
    public bool IsDestroyed => _destroyed;

    // On screen right now.
    public bool IsShowing => _panel != null && !_panel.IsDestroyed && _panel.GameObject.ActiveSelf;

    // The banner's element on the ads canvas, once it has loaded.
    public UiRect? Panel => _panel;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_destroyed || _load.Running) return;
        _load.Begin(AdUnitId, _system);
    }

    public void Show()
    {
        _wantShown = true;
        if (_panel != null && !_panel.IsDestroyed) _panel.GameObject.SetActive(true);
    }

    public void Hide()
    {
        _wantShown = false;
        if (_panel != null && !_panel.IsDestroyed) _panel.GameObject.SetActive(false);
    }

    public void Destroy()
    {
        if (_destroyed) return;
        _destroyed = true;
        _load.Cancel();
        _loaded = false;
        RemovePanel();
        OnAdLoaded = null;
        OnAdFailedToLoad = null;
        OnAdOpening = null;
        OnAdClosed = null;
        OnAdLeavingApplication = null;
    }

    void Loaded()
    {
        _loaded = true;
        RemovePanel();
        _panel = BannerPanel.Build(_system.BannerLayer, Size, Position, Offset, HouseAds.NextCreative(), Tapped);
        _panel.GameObject.SetActive(_wantShown);
        AdEvents.Raise(OnAdLoaded, this, EventArgs.Empty);
    }

    // A house ad has nowhere to send the player: the tap opens and closes at once.
    void Tapped()
    {
        AdEvents.Raise(OnAdOpening, this, EventArgs.Empty);
        AdEvents.Raise(OnAdLeavingApplication, this, EventArgs.Empty);
        AdEvents.Raise(OnAdClosed, this, EventArgs.Empty);
    }

    void RemovePanel()
    {
        if (_panel != null) GameObject.Destroy(_panel.GameObject);
        _panel = null;
    }
}
