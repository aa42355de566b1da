namespace Marrowind.Platform.Services;

// Test double: remembers the final links instead of opening them.
public sealed class RecordingLinkOpener : ILinkOpener
{
    readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string url) => _opened.Add(url);
}
