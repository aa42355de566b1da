namespace Marrowind.Platform.Animation;

public enum QueueMode
{
    // Waits until nothing else plays on the clip's layer.
    CompleteOthers,
    // Starts over at once.
    PlayNow,
}
