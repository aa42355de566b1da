namespace Marrowind.Platform.Ads;

// What a video show reports back; the callback runs once, when the video is over.
public sealed class ShowOptions
{
    public Action<ShowResult>? resultCallback;
}
