namespace Marrowind.Platform.Ads;

// One video placement: loading, ready, or waiting to try again after a failed load.
internal sealed class VideoPlacement : IAdTicker
{
    enum State { Idle, Loading, Ready, Retrying }

    State _state;
    float _left;
    HouseAdSystem? _system;

    public string Name { get; }
    public bool Ready => _state == State.Ready;
    public bool LastLoadFailed { get; private set; }

    public VideoPlacement(string name) => Name = name;

    public void Load()
    {
        if (_state is State.Loading or State.Ready) return;
        _state = State.Loading;
        _left = HouseAds.LoadSeconds;
        HouseAds.LoadsStarted++;
        var system = HouseAdSystem.Current;
        if (_system != system)
        {
            // A new engine (a test, a restart) runs its own clock.
            ((IAdTicker)this).Tracked = false;
            _system = system;
        }
        system.Track(this);
    }

    // Shown: the next video loads once this one is over.
    public void Spend() => _state = State.Idle;

    public void Stop() => _state = State.Idle;

    bool IAdTicker.Tracked { get; set; }
    bool IAdTicker.NeedsTick => _state is State.Loading or State.Retrying;

    void IAdTicker.Tick(float realDelta)
    {
        _left -= realDelta;
        if (_left > 1e-5f) return;
        if (_state == State.Retrying)
        {
            _state = State.Idle;
            Load();
            return;
        }
        if (HouseAds.WhyLoadFails(Name) is { } why)
        {
            // One line per run of failures, not one per retry.
            if (!LastLoadFailed) Log.Warn($"House ads: video placement {Name} failed to load: {why}.");
            LastLoadFailed = true;
            _state = State.Retrying;
            _left = HouseAds.VideoRetrySeconds;
            return;
        }
        LastLoadFailed = false;
        _state = State.Ready;
    }
}
