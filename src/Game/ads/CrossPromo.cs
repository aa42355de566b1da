using System.Collections;
using System.Globalization;

namespace Marrowind.Game.Ads;

// The run-long cross-promotion feed: fetched at the first scene load with a connection,
// again at later loads until one download gives games, then never again. The document
// comes from outside: too large, malformed or odd entries are refused with one log line.
public class CrossPromo : Component
{
    public const int MaxFeedChars = 64 * 1024;
    public const int MaxGames = 64;
    public const int MaxFieldChars = 2048;
    public const string ReferrerTag = "&referrer=utm_source=Marrowind";

    public static CrossPromo? ins;

    public string url = ReleaseSettings.Current.crossPromoUrl;
    public List<Game> loadedGames = new();
    public bool isloaded;

    readonly List<Game> _candidates = new();
    Action<Scene>? _onSceneLoaded;
    Engine? _listening;
    bool _fetching;

    protected override void Awake()
    {
        if (SingleInstance.IsLive(ins) && ins != this)
        {
            Destroy(GameObject);
            return;
        }
        ins = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable()
    {
        _listening = GameObject.Scene?.Engine;
        if (_listening == null) return;
        _onSceneLoaded ??= OnSceneLoaded;
        _listening.SceneLoaded += _onSceneLoaded;
    }

    protected override void OnDisable()
    {
        if (_listening != null && _onSceneLoaded != null) _listening.SceneLoaded -= _onSceneLoaded;
        _listening = null;
        // Its routine stopped with it; the next scene load may try again.
        _fetching = false;
    }

    protected override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    void OnSceneLoaded(Scene scene)
    {
        if (!Connection.Available)
        {
            Log.Info("No Internet Connection");
            return;
        }
        // One download at a time: a scene load during a slow fetch does not start another.
        if (loadedGames.Count == 0 && !_fetching) StartRoutine(getData());
    }

    public IEnumerator getData()
    {
        _fetching = true;
        var request = Web.Get(url);
        yield return request;
        _fetching = false;
        string? text = request.Text;
        if (request.IsNetworkError || request.IsHttpError || string.IsNullOrEmpty(text))
        {
            Log.Warn(": Error: " + PromoText.Printable(request.Error ?? "empty response"));
            yield break;
        }
        ProcessJson(text);
    }

    public void ProcessJson(string jsonString)
    {
        if (string.IsNullOrEmpty(jsonString))
        {
            Log.Warn("Cross promotion feed refused: empty document.");
            return;
        }
        if (jsonString.Length > MaxFeedChars)
        {
            Log.Warn("Cross promotion feed refused: larger than " + MaxFeedChars.ToString(CultureInfo.InvariantCulture) + " characters.");
            return;
        }
        Game?[] items;
        try
        {
            items = JsonHelper.FromJson<Game?>(jsonString);
        }
        catch (JsonFormatException e)
        {
            Log.Warn("Cross promotion feed refused: " + PromoText.Printable(e.Message));
            return;
        }
        if (items.Length > MaxGames)
        {
            Log.Warn("Cross promotion feed refused: more than " + MaxGames.ToString(CultureInfo.InvariantCulture) + " games.");
            return;
        }
        loadedGames.Clear();
        foreach (var game in items)
        {
            if (game == null) continue;
            game.Clean(MaxFieldChars);
            loadedGames.Add(game);
        }
        isloaded = true;
    }

    // A random promoted game other than this one, or null (and one log line) when the
    // feed holds none with a usable link.
    public Game? LoadGame()
    {
        _candidates.Clear();
        foreach (var game in loadedGames)
            if (IsUsableLink(game.GameLink) && !IsOwnPage(game.GameLink)) _candidates.Add(game);
        if (_candidates.Count == 0)
        {
            Log.Warn("Cross promotion: the feed holds no other game with a store or web link.");
            return null;
        }
        return _candidates[GameRandom.Range(0, _candidates.Count)];
    }

    // A web page or a store link, nothing else (no mail, no files, no scripts).
    internal static bool IsUsableLink(string link)
    {
        if (string.IsNullOrEmpty(link) || Links.Resolve(link + ReferrerTag) == null) return false;
        if (link.StartsWith("market://", StringComparison.OrdinalIgnoreCase)) return true;
        return Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
    }

    // This game's page, written as a web page or as a store link, with or without more
    // parameters after the identifier.
    internal static bool IsOwnPage(string link)
    {
        if (link == ReleaseSettings.Current.OwnStorePage) return true;
        var target = Links.Resolve(link);
        if (target == null) return false;
        return SamePage(target, Links.Resolve(ReleaseSettings.Current.OwnStorePage))
            || SamePage(target, Links.Resolve("market://details?id=" + Idspack.PACKAGE_NAME));
    }

    static bool SamePage(string target, string? own) =>
        own != null && target.StartsWith(own, StringComparison.OrdinalIgnoreCase) && (target.Length == own.Length || target[own.Length] == '&');
}
