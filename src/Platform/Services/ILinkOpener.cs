namespace Marrowind.Platform.Services;

// Receives only links that have already passed the checks in Links.
public interface ILinkOpener
{
    void Open(string url);
}
