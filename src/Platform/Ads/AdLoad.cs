namespace Marrowind.Platform.Ads;

// One pretend network load of a house ad: it ends after the set load time of real time,
// then succeeds or fails as the house-ad settings say.
internal sealed class AdLoad
{
    float _left;

    public bool Running { get; private set; }

    public void Begin()
    {
        Running = true;
        _left = HouseAds.LoadSeconds;
    }

    public void Cancel() => Running = false;

    // True on the frame the load ends; 'failure' then says why it failed, or is null.
    public bool Advance(float realDelta, string adUnitId, out string? failure)
    {
        failure = null;
        _left -= realDelta;
        if (_left > 1e-5f) return false;
        Running = false;
        failure = HouseAds.WhyLoadFails(adUnitId);
        return true;
    }
}
