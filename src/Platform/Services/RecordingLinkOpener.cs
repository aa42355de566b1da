namespace Marrowind.Platform.Services;

// Test double: remembers the final links instead of opening them.
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    public void Open(string url) => opened.Add(url);
}
