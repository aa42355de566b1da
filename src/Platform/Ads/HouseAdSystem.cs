using System.Runtime.CompilerServices;
using Marrowind.Platform.UI;

namespace Marrowind.Platform.Ads;

// The ad stand-ins' part of one engine: the real-time clock of loads and videos, and the
// canvas the ads draw on. Both live on one object kept across scene loads, its canvas
// above every game canvas. Real time, so a paused or slowed game still sees its ads end.
// It is an object rather than an engine system because ads are first asked for from
// button handlers, which run while the engine walks its systems.
internal sealed class HouseAdSystem
{
    static readonly ConditionalWeakTable<Engine, HouseAdSystem> PerEngine = new();

    readonly List<IAdTicker> _tickers = new();
    Canvas? _canvas;
    Transform? _banners, _fullScreen;

    readonly Engine _engine;

    HouseAdSystem(Engine engine) => _engine = engine;

    public static HouseAdSystem For(Engine engine) => PerEngine.GetValue(engine, static e => new HouseAdSystem(e));

    public static HouseAdSystem Current => For(Engine.Current);

    // The full-screen ad on show (interstitial or video); only one at a time. The game
    // under it stands still until it closes: a countdown must not run on behind an ad.
    public object? FullScreen
    {
        get => _fullScreenAd;
        set
        {
            _fullScreenAd = value;
            _engine.Clock.Held = value != null;
        }
    }

    object? _fullScreenAd;

    public void Track(IAdTicker ticker)
    {
        EnsureObject();
        if (ticker.Tracked) return;
        ticker.Tracked = true;
        _tickers.Add(ticker);
    }

    internal void Tick(float realDelta)
    {
        if (_tickers.Count == 0) return;
        // Only what was there when the frame began; anything a handler starts waits a frame.
        int n = _tickers.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tickers[i];
            if (!t.NeedsTick) continue;
            try { t.Tick(realDelta); }
            catch (Exception ex) { Log.Error($"House ads: {ex.GetType().Name} while running an ad: {ex.Message}"); }
        }
        for (int i = _tickers.Count - 1; i >= 0; i--)
        {
            var t = _tickers[i];
            if (t.NeedsTick) continue;
            t.Tracked = false;
            _tickers[i] = _tickers[^1];
            _tickers.RemoveAt(_tickers.Count - 1);
        }
    }

    // Banners go below full-screen ads, whatever order they load in.
    public Transform BannerLayer
    {
        get
        {
            EnsureObject();
            return _banners!;
        }
    }

    public Transform FullScreenLayer
    {
        get
        {
            EnsureObject();
            return _fullScreen!;
        }
    }

    public Canvas? Canvas => _canvas;

    // Made on first use, and again if something destroyed it.
    void EnsureObject()
    {
        if (_canvas != null && !_canvas.IsDestroyed) return;
        var go = new GameObject("HouseAds");
        go.Layer = Layers.UI;
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<HouseAdDriver>().System = this;
        _canvas = go.AddComponent<Canvas>();
        _canvas.SortOrder = HouseAds.CanvasSortOrder;
        _banners = AdUi.Fill("Banners", _canvas.Transform).Transform;
        _fullScreen = AdUi.Fill("FullScreen", _canvas.Transform).Transform;
    }
}
