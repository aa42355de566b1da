using System.Diagnostics.CodeAnalysis;

namespace Marrowind.Platform.Services;

public static class Web
{
    static IWebClient? _client;

    // Created on first use so that runs which never download open no sockets;
    // setting null goes back to that default.
    [AllowNull]
    public static IWebClient Client
    {
        get => _client ??= new HttpWebClient();
        set => _client = value;
    }

    internal static IWebClient? ClientIfCreated => _client;

    // Returns at once; poll IsDone from the main thread.
    public static WebRequest Get(string url)
    {
        if (Network.Offline)
        {
            return WebRequest.Failed(url, "offline");
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return WebRequest.Failed(url, "unsupported URL");
        }
        return Client.Get(url);
    }
}
