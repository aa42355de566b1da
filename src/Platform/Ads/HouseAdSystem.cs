using Marrowind.Platform.UI;

namespace Marrowind.Platform.Ads;

// The ad stand-ins' part of one engine: the real-time clock of loads and videos, and the
// canvas the ads draw on. The canvas sits on an object kept across scene loads, above
// every game canvas. Real time, so a paused or slowed game still sees its ads end.
internal sealed class HouseAdSystem : IEngineSystem
{
    readonly Engine _engine;
    readonly List<IAdTicker> _tickers = new();
    Canvas? _canvas;

    HouseAdSystem(Engine engine) => _engine = engine;

    public static HouseAdSystem For(Engine engine)
    {
        var s = engine.GetSystem<HouseAdSystem>();
        if (s != null) return s;
        // The canvas system first: our canvas is made during a frame, while the engine
        // walks its systems, and must not add one then.
        UiSystem.For(engine);
        s = new HouseAdSystem(engine);
        engine.AddSystem(s);
        return s;
    }

    public static HouseAdSystem Current => For(Engine.Current);

    // The full-screen ad on show (interstitial or video); only one at a time.
    public object? FullScreen { get; set; }

    public void Track(IAdTicker ticker)
    {
        if (ticker.Tracked) return;
        ticker.Tracked = true;
        _tickers.Add(ticker);
    }

    void IEngineSystem.EarlyUpdate()
    {
        if (_tickers.Count == 0) return;
        float dt = _engine.Clock.UnscaledDeltaTime;
        // Only what was there when the frame began; anything a handler starts waits a frame.
        int n = _tickers.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tickers[i];
            if (!t.NeedsTick) continue;
            try { t.Tick(dt); }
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
    public Transform BannerLayer => EnsureLayers().Banners;
    public Transform FullScreenLayer => EnsureLayers().FullScreen;

    Transform? _banners, _fullScreen;

    // Made on first use, and again if something destroyed it.
    (Transform Banners, Transform FullScreen) EnsureLayers()
    {
        if (_canvas == null || _canvas.IsDestroyed)
        {
            var go = new GameObject("HouseAds");
            go.Layer = Layers.UI;
            GameObject.DontDestroyOnLoad(go);
            _canvas = go.AddComponent<Canvas>();
            _canvas.SortOrder = HouseAds.CanvasSortOrder;
            _banners = AdUi.Fill("Banners", _canvas.Transform).Transform;
            _fullScreen = AdUi.Fill("FullScreen", _canvas.Transform).Transform;
        }
        return (_banners!, _fullScreen!);
    }

    public Canvas? Canvas => _canvas;
}
