namespace Marrowind.Platform.Ads;

// How a video ended for the player.
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}
