namespace Marrowind.Platform.Ads;

// One pretend network load of a house ad, on real time: it ends after the set load time,
// then succeeds or fails as the house-ad settings say. Banners and interstitials load
// alike, so both hand it what to do at the end.
internal sealed class AdLoad : IAdTicker
{
    readonly Action _loaded;
    readonly Action<string> _failed;
    float _left;
    string _adUnitId = "";

    public AdLoad(Action loaded, Action<string> failed)
    {
        _loaded = loaded;
        _failed = failed;
    }

    public bool Running { get; private set; }

    public void Begin(string adUnitId, HouseAdSystem system)
    {
        Running = true;
        _left = HouseAds.LoadSeconds;
        _adUnitId = adUnitId;
        HouseAds.LoadsStarted++;
        system.Track(this);
    }

    public void Cancel() => Running = false;

    bool IAdTicker.Tracked { get; set; }
    bool IAdTicker.NeedsTick => Running;

    void IAdTicker.Tick(float realDelta)
    {
        _left -= realDelta;
        if (_left > 1e-5f) return;
        Running = false;
        var why = HouseAds.WhyLoadFails(_adUnitId);
        if (why != null) _failed(why);
        else _loaded();
    }
}
