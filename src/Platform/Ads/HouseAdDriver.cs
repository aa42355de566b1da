namespace Marrowind.Platform.Ads;

// Runs the ads' real-time clock once a frame, from the ads' own object.
internal sealed class HouseAdDriver : Component
{
    internal HouseAdSystem? System;

    protected override void Update() => System?.Tick(Time.UnscaledDeltaTime);
}
