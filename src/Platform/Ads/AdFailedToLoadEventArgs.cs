/*
 * Tells a banner's OnAdFailedToLoad handlers why the load failed.
 */
namespace Marrowind.Platform.Ads;

public sealed class AdFailedToLoadEventArgs : EventArgs
{
    public string Message { get; }

    public AdFailedToLoadEventArgs(string message) => Message = message;
}
