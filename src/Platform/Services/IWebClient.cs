namespace Marrowind.Platform.Services;

// Must return at once; the request completes later, off the main thread or not.
public interface IWebClient
{
    WebRequest Get(string url);
}
