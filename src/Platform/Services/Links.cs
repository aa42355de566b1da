namespace Marrowind.Platform.Services;

// The game hands over store, web and e-mail links. Only those kinds go out, and a
// store link is turned into the store's web page because a desktop has no store app.
public static class Links
{
    public const string DefaultStoreAppPage = "https://play.example.invalid/store/apps/details?id=";
    public const string DefaultStoreSearchPage = "https://play.example.invalid/store/search?q=";

    const string MarketScheme = "market://";
    const string MarketDetails = "details?id=";
    const string MarketSearch = "search?q=";

    static ILinkOpener _opener = new DesktopLinkOpener();

    public static ILinkOpener Opener
    {
        get => _opener;
        set => _opener = value ?? throw new ArgumentNullException(nameof(value));
    }

    static string? _storeAppPage;
    static Func<string>? _storeAppPageSource;

    // Web page that a "market://details?id=X" link opens; X is appended.
    public static string StoreAppPage
    {
        get => _storeAppPage ??= _storeAppPageSource?.Invoke() ?? DefaultStoreAppPage;
        set => _storeAppPage = value;
    }

    // Where StoreAppPage comes from when first asked for (a release file): reading it as the
    // game starts cost the first frame about 30 ms. Setting it forgets the page read so far.
    public static Func<string>? StoreAppPageSource
    {
        get => _storeAppPageSource;
        set
        {
            _storeAppPageSource = value;
            _storeAppPage = null;
        }
    }

    // The page and its source as they stand, unread: test doubles put them back as found.
    internal static (string? Page, Func<string>? Source) StoreAppPageState
    {
        get => (_storeAppPage, _storeAppPageSource);
        set => (_storeAppPage, _storeAppPageSource) = value;
    }

    // Web page that a "market://search?q=X" link opens; X is appended.
    public static string StoreSearchPage { get; set; } = DefaultStoreSearchPage;

    // Returns false (and logs one line) when the link is refused.
    public static bool Open(string url)
    {
        string? target = Resolve(url);
        if (target == null)
        {
            Log.Warn("Link rejected: " + Printable(url));
            return false;
        }
        _opener.Open(target);
        return true;
    }

    // The link that would actually be opened, or null if it is not allowed.
    public static string? Resolve(string? url)
    {
        if (string.IsNullOrEmpty(url) || HasControlCharacter(url))
        {
            return null;
        }
        if (url.StartsWith(MarketScheme, StringComparison.OrdinalIgnoreCase))
        {
            string rest = url.Substring(MarketScheme.Length);
            string? web = null;
            if (rest.StartsWith(MarketDetails, StringComparison.Ordinal))
            {
                web = string.Concat(StoreAppPage, rest.AsSpan(MarketDetails.Length));
            }
            else if (rest.StartsWith(MarketSearch, StringComparison.Ordinal))
            {
                web = string.Concat(StoreSearchPage, rest.AsSpan(MarketSearch.Length));
            }
            return web == null ? null : ResolveWeb(web);
        }
        if (url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
        {
            return Uri.TryCreate(url, UriKind.Absolute, out Uri? mail) && mail.Scheme == Uri.UriSchemeMailto
                ? mail.AbsoluteUri
                : null;
        }
        return ResolveWeb(url);
    }

    static string? ResolveWeb(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
        {
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            return null;
        }
        return string.IsNullOrEmpty(uri.Host) ? null : uri.AbsoluteUri;
    }

    static bool HasControlCharacter(string text)
    {
        foreach (char c in text)
        {
            if (char.IsControl(c))
            {
                return true;
            }
        }
        return false;
    }

    // A refused link is outside input; keep it on one log line.
    static string Printable(string? url)
    {
        if (url == null)
        {
            return "(null)";
        }
        var chars = url.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (char.IsControl(chars[i]))
            {
                chars[i] = '?';
            }
        }
        return new string(chars);
    }
}
