namespace Marrowind.Platform.Ads;

// Something of the ad stand-ins that runs on real time: a load in progress, a video playing.
internal interface IAdTicker
{
    bool Tracked { get; set; }
    bool NeedsTick { get; }
    void Tick(float realDelta);
}
